using Vurko.Platform.Storage;

namespace Vurko.Platform.Tests.Storage;

/// <summary>Two copies of the game running at once on one settings folder.</summary>
public sealed class SettingsTwoCopiesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    SettingsStore Open() => new(folder.Path, log.Add);

    [Fact]
    public void Each_copy_writes_only_what_it_changed_so_neither_undoes_the_other()
    {
        Open().SetString("Idioma", "Portugues");
        var first = Open();
        var second = Open();

        first.SetInt("Level", 3);
        second.SetString("Desktop.ControlMode", "touch");
        second.SetString("Idioma", "Espanhol");
        first.SetString("Desktop.WindowMode", "full");

        var next = Open();
        Assert.Equal(3, next.GetInt("Level"));
        Assert.Equal("touch", next.GetString("Desktop.ControlMode"));
        Assert.Equal("Espanhol", next.GetString("Idioma"));
        Assert.Equal("full", next.GetString("Desktop.WindowMode"));

        // A deletion reaches the disk even for a key only the other copy wrote.
        first.DeleteKey("Desktop.ControlMode");
        second.SetInt("Level", 1);
        next = Open();
        Assert.False(next.HasKey("Desktop.ControlMode"));
        Assert.Equal(1, next.GetInt("Level"));
        Assert.Equal("full", next.GetString("Desktop.WindowMode"));
        Assert.Empty(log);
    }

    [Fact]
    public async Task A_save_waits_while_the_other_copy_holds_the_lock()
    {
        var store = Open();
        store.SetInt("Level", 1);
        var held = new FileStream(folder.File(SettingsStore.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        var saving = Task.Run(() => store.SetInt("Level", 2));
        // The other copy lets go on a thread of its own: the test's own turn may come back later
        // than the save is willing to wait for the lock.
        var (finishedWhileHeld, during) = await Task.Run(async () =>
        {
            bool finished = await Task.WhenAny(saving, Task.Delay(300)) == saving;
            string text = File.ReadAllText(folder.File(SettingsStore.FileName));
            held.Dispose();
            return (finished, text);
        });
        Assert.Contains("\"Level\": 1", during);

        Assert.False(finishedWhileHeld, "the save did not wait for the lock");
        Assert.True(await Task.WhenAny(saving, Task.Delay(TimeSpan.FromSeconds(10))) == saving, "the save never finished");
        Assert.Equal(2, Open().GetInt("Level"));
        Assert.Empty(log);
    }
}
