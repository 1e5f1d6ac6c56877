/*
 * Tests the settings store: typed reads with defaults, persistence across stores on one folder,
 * and recovery from damaged, odd or half-written files. Open makes a file store on the test's
 * temporary folder, so opening a second one plays the part of the next run of the game. Warnings
 * from those stores go to one list, and the tests count its lines as well as checking the values.
 * The contract on keys and defaults also runs against the in-memory store.
 */
using Vurko.Platform.Storage;

namespace Vurko.Platform.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the folder and the log
    /// start empty every time.
    /// </summary>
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
        // Level holds a number, so reading it as text gives the caller's default and not "2".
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
        // Quotes, accented letters and a line break all have to survive the trip through the file.
        first.SetString("Name", "Assombração \"da\" casa\n");
        first.SetString("Desktop.ControlMode", "touch");
        first.SetInt("Gone", 1);
        first.DeleteKey("Gone");

        // The first store is neither closed nor told to save, so each change must already be on
        // disk by now.
        var second = Open();
        Assert.Equal(3, second.GetInt("Level"));
        Assert.Equal(-1, second.GetInt("Lives"));
        Assert.Equal(int.MaxValue, second.GetInt("Big"));
        Assert.Equal("Assombração \"da\" casa\n", second.GetString("Name"));
        Assert.Equal("touch", second.GetString("Desktop.ControlMode"));
        Assert.False(second.HasKey("Gone"));
        // The exact list of names also shows that saving leaves no temporary file behind.
        Assert.Equal(new[] { SettingsStore.FileName, SettingsStore.LockFileName }, folder.Names());
        Assert.Empty(log);

        second.DeleteAll();
        Assert.False(Open().HasKey("Level"));
    }

    /// <summary>
    /// Each case spoils the file as a whole: cut short, empty, not JSON, a root that is no object,
    /// or a second document after the first. Even where a good Level comes before the break, none
    /// of it is kept.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\": 2")]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("\"Level\"")]
    [InlineData("{\"Level\": 2} {\"Idioma\": \"Ingles\"}")]
    // Bytes that are no UTF-8, and escapes that decode to half of a character, in a name or a value.
    [InlineData("{\"L\u00ffevel\": 1}")]
    [InlineData("{\"Level\": 1, \"Idioma\": \"Ingl\u00c3\"}")]
    [InlineData("{\"Idioma\": \"\\ud800\"}")]
    [InlineData("{\"\\udc00x\": 1}")]
    [InlineData("{\"Idioma\": \"a\\udbff\\u0041\"}")]
    public void A_corrupt_file_is_moved_aside_once_and_later_values_are_kept(string contents)
    {
        // Each char of the case stands for one byte, so broken UTF-8 reaches the disk as it is.
        byte[] bytes = contents.Select(c => (byte)c).ToArray();
        // A bad file from an earlier time is already there, so the move has to replace it.
        File.WriteAllText(folder.File(SettingsStore.BadFileName), "an older bad file");
        File.WriteAllBytes(folder.File(SettingsStore.FileName), bytes);

        var store = Open();
        Assert.False(store.HasKey("Level"));
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(SettingsStore.BadFileName)));
        var line = Assert.Single(log);
        Assert.Contains(SettingsStore.BadFileName, line);
        Assert.DoesNotContain('\n', line);

        store.SetInt("Level", 1);
        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Level"));
        // Still the one line from the first opening: the reopened store found a good file and had
        // nothing to report.
        Assert.Single(log);
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(SettingsStore.BadFileName)));
    }

    /// <summary>
    /// JSON that parses but holds neither text nor a whole number that fits an int. The last case
    /// is past int.MaxValue, which is 2147483647.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("{\"a\": 1}")]
    [InlineData("[3]")]
    [InlineData("99999999999")]
    public void A_value_of_the_wrong_kind_is_left_out_alone_with_one_warning(string value)
    {
        // The bad value sits between two good ones, so the keys before and after it must both be
        // kept.
        string contents = $"{{\"Idioma\": \"Ingles\", \"Level\": {value}, \"Desktop.ControlMode\": \"touch\"}}";
        File.WriteAllText(folder.File(SettingsStore.FileName), contents);

        var store = Open();

        Assert.False(store.HasKey("Level"));
        Assert.Equal(2, store.GetInt("Level", 2));
        Assert.Equal("Ingles", store.GetString("Idioma"));
        Assert.Equal("touch", store.GetString("Desktop.ControlMode"));
        var line = Assert.Single(log);
        Assert.Contains("\"Level\"", line);
        // One bad value does not condemn the file, so nothing is moved aside.
        Assert.False(File.Exists(folder.File(SettingsStore.BadFileName)));

        // The next save keeps the good keys and puts a good value in place of the bad one.
        store.SetInt("Level", 1);
        var reopened = new SettingsStore(folder.Path, _ => { });
        Assert.Equal(1, reopened.GetInt("Level"));
        Assert.Equal("Ingles", reopened.GetString("Idioma"));
        Assert.Equal("touch", reopened.GetString("Desktop.ControlMode"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("folder")]
    [InlineData("huge")]
    public async Task Only_a_plain_file_of_a_settings_size_is_read(string kind)
    {
        // The cases need mkfifo and /dev/zero, so on other systems the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        string path = folder.File(SettingsStore.FileName);
        switch (kind)
        {
            // 0x1B6 is octal 666: read and write for everyone, before the process's umask is
            // applied.
            case "pipe": Assert.Equal(0, Mkfifo(path, 0x1B6)); break;
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Valid JSON padded with 1,048,576 spaces, so that its size is the only reason to
            // refuse it.
            case "huge": File.WriteAllText(path, "{\"Level\": 1" + new string(' ', 1 << 20) + "}"); break;
        }

        // A pipe with no writer, or a device without end, must not hold the start.
        var opening = Task.Run(Open);
        // Opening runs on a pool thread, so a read that blocks shows up as a failure after 20
        // seconds and not as a stuck test run.
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))) == opening, "opening the settings hung");
        var store = await opening;

        Assert.False(store.HasKey("Level"));
        Assert.Contains("unreadable", Assert.Single(log));
        store.SetInt("Level", 3);
        // For the pipe, the device and the huge file, saving must leave something a new store can
        // read. No such claim is made when a folder has the file's name.
        if (kind != "folder") Assert.Equal(3, Open().GetInt("Level"));
    }

    /// <summary>
    /// Returns 0 on success, which the caller asserts.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int Mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPStr)] string path, int mode);

    // A game killed between writing its temporary file and moving it over the settings.
    [Theory]
    [InlineData("{\"Volume\": 3")]
    [InlineData("{\"Volume\": 3}")]
    [InlineData("")]
    public void A_write_cut_short_leaves_the_old_settings_and_its_temporary_file_is_cleaned(string temporary)
    {
        // The true value is 7 and the leftover says 3, so taking anything from the temporary file
        // would show. That matters most for the second case, which is complete JSON.
        Open().SetInt("Volume", 7);
        string leftover = folder.File($"{SettingsStore.FileName}.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(leftover, temporary);

        var store = Open();
        Assert.Equal(7, store.GetInt("Volume"));
        Assert.False(File.Exists(leftover));
        Assert.Empty(log);

        // Saving still works after the clean-up and again leaves just the settings and the lock
        // file.
        store.SetInt("Volume", 8);
        Assert.Equal(8, Open().GetInt("Volume"));
        Assert.Equal(new[] { SettingsStore.FileName, SettingsStore.LockFileName }, folder.Names());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_and_keeps_the_value_for_the_session()
    {
        // A plain file stands where the parent folder would be, so the store's folder cannot be
        // created, whatever rights the test runs with.
        File.WriteAllText(folder.File("blocker"), "");
        var store = new SettingsStore(Path.Combine(folder.File("blocker"), "vurko"), log.Add);

        store.SetInt("Level", 2);

        Assert.Equal(2, store.GetInt("Level"));
        // Opening and setting together give one warning, and the value is still served from
        // memory.
        Assert.Single(log);
    }

    /// <summary>
    /// Only an absolute XDG_CONFIG_HOME is used. Empty, unset and relative values fall back to
    /// .config under HOME.
    /// </summary>
    [Theory]
    [InlineData("/cfg", "/home/ana", "/cfg/vurko")]
    [InlineData("", "/home/ana", "/home/ana/.config/vurko")]
    [InlineData(null, "/home/ana", "/home/ana/.config/vurko")]
    [InlineData("relative/cfg", "/home/ana", "/home/ana/.config/vurko")]
    public void The_linux_folder_follows_xdg_config_home(string? xdg, string home, string expected)
    {
        // The expected paths use forward slashes, so the check is left out on Windows.
        if (OperatingSystem.IsWindows()) return;
        // Variables come through a lookup function, so the test never touches the environment of
        // the process.
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, SettingsStore.XdgFolder(name => env.GetValueOrDefault(name)));
    }
}
