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
    public void A_save_waits_while_the_other_copy_holds_the_lock()
    {
        // Bounds far past anything a busy machine takes: the test waits on what the save does, never on a clock.
        var generous = TimeSpan.FromMinutes(1);
        var store = Open();
        store.SetInt("Level", 1);
        // The save finds the lock taken again and again while the other copy keeps it.
        using var foundTaken = new CountdownEvent(3);
        store.LockPatience = generous;
        store.LockBusy = () => { if (!foundTaken.IsSet) foundTaken.Signal(); };
        var held = new FileStream(folder.File(SettingsStore.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        using var saved = new ManualResetEventSlim();
        var saver = new Thread(() =>
        {
            store.SetInt("Level", 2);
            saved.Set();
        }) { IsBackground = true };
        saver.Start();
        try
        {
            int which = WaitHandle.WaitAny(new[] { foundTaken.WaitHandle, saved.WaitHandle }, generous);
            Assert.True(which != WaitHandle.WaitTimeout, "the save neither finished nor tried the lock");
            Assert.False(saved.IsSet, "the save did not wait for the lock");
            Assert.Contains("\"Level\": 1", File.ReadAllText(folder.File(SettingsStore.FileName)));
        }
        finally
        {
            held.Dispose();
        }

        Assert.True(saved.Wait(generous), "the save never finished");
        Assert.True(saver.Join(generous));
        Assert.Equal(2, Open().GetInt("Level"));
        Assert.Empty(log);
    }
}
