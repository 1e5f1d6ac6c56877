using Vurko.Platform.Storage;

namespace Vurko.Platform.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    SettingsStore Open() => new(folder.Path, log.Add);

    public static TheoryData<string> Kinds => new() { "memory", "file" };

    ISettingsStore Make(string kind) => kind == "memory" ? new MemorySettingsStore() : Open();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_absent_key_or_one_of_the_other_kind_gives_the_default(string kind)
    {
        var store = Make(kind);
        store.SetInt("Level", 2);
        store.SetString("Language", "English");

        Assert.Equal(0, store.GetInt("Missing"));
        Assert.Equal(7, store.GetInt("Missing", 7));
        Assert.Equal("", store.GetString("Missing"));
        Assert.Equal("pt", store.GetString("Level", "pt"));
        Assert.Equal(5, store.GetInt("Language", 5));
        Assert.True(store.HasKey("Level"));

        // A key changes kind when set as the other kind.
        store.SetString("Level", "hard");
        Assert.Equal(-1, store.GetInt("Level", -1));
        Assert.Equal("hard", store.GetString("Level"));

        store.DeleteKey("Level");
        Assert.False(store.HasKey("Level"));
        store.DeleteAll();
        Assert.False(store.HasKey("Language"));
    }

    [Fact]
    public void Values_survive_into_a_new_store_on_the_same_folder()
    {
        var first = Open();
        first.SetInt("Level", 3);
        first.SetInt("Lives", -1);
        first.SetInt("Big", int.MaxValue);
        first.SetString("Name", "Assombração \"da\" casa\n");
        first.SetString("Desktop.ControlMode", "touch");
        first.SetInt("Gone", 1);
        first.DeleteKey("Gone");

        var second = Open();
        Assert.Equal(3, second.GetInt("Level"));
        Assert.Equal(-1, second.GetInt("Lives"));
        Assert.Equal(int.MaxValue, second.GetInt("Big"));
        Assert.Equal("Assombração \"da\" casa\n", second.GetString("Name"));
        Assert.Equal("touch", second.GetString("Desktop.ControlMode"));
        Assert.False(second.HasKey("Gone"));
        Assert.Equal(new[] { SettingsStore.FileName }, folder.Names());
        Assert.Empty(log);

        second.DeleteAll();
        Assert.False(Open().HasKey("Level"));
    }

    [Theory]
    [InlineData("{\"Level\": 2")]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("\"Level\"")]
    [InlineData("{\"Level\": 1.5}")]
    [InlineData("{\"Level\": null}")]
    [InlineData("{\"Level\": {\"a\": 1}}")]
    [InlineData("{\"Level\": 99999999999}")]
    public void A_corrupt_file_is_moved_aside_once_and_later_values_are_kept(string contents)
    {
        File.WriteAllText(folder.File(SettingsStore.BadFileName), "an older bad file");
        File.WriteAllText(folder.File(SettingsStore.FileName), contents);

        var store = Open();
        Assert.False(store.HasKey("Level"));
        Assert.Equal(contents, File.ReadAllText(folder.File(SettingsStore.BadFileName)));
        var line = Assert.Single(log);
        Assert.Contains(SettingsStore.BadFileName, line);
        Assert.DoesNotContain('\n', line);

        store.SetInt("Level", 1);
        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Level"));
        Assert.Single(log);
        Assert.Equal(contents, File.ReadAllText(folder.File(SettingsStore.BadFileName)));
    }

    // A game killed between writing its temporary file and moving it over the settings.
    [Theory]
    [InlineData("{\"Volume\": 3")]
    [InlineData("{\"Volume\": 3}")]
    [InlineData("")]
    public void A_write_cut_short_leaves_the_old_settings_and_its_temporary_file_is_cleaned(string temporary)
    {
        Open().SetInt("Volume", 7);
        string leftover = folder.File($"{SettingsStore.FileName}.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(leftover, temporary);

        var store = Open();
        Assert.Equal(7, store.GetInt("Volume"));
        Assert.False(File.Exists(leftover));
        Assert.Empty(log);

        store.SetInt("Volume", 8);
        Assert.Equal(8, Open().GetInt("Volume"));
        Assert.Equal(new[] { SettingsStore.FileName }, folder.Names());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_and_keeps_the_value_for_the_session()
    {
        File.WriteAllText(folder.File("blocker"), "");
        var store = new SettingsStore(Path.Combine(folder.File("blocker"), "vurko"), log.Add);

        store.SetInt("Level", 2);

        Assert.Equal(2, store.GetInt("Level"));
        Assert.Single(log);
    }

    [Theory]
    [InlineData("/cfg", "/home/ana", "/cfg/vurko")]
    [InlineData("", "/home/ana", "/home/ana/.config/vurko")]
    [InlineData(null, "/home/ana", "/home/ana/.config/vurko")]
    [InlineData("relative/cfg", "/home/ana", "/home/ana/.config/vurko")]
    public void The_linux_folder_follows_xdg_config_home(string? xdg, string home, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, SettingsStore.XdgFolder(name => env.GetValueOrDefault(name)));
    }
}
