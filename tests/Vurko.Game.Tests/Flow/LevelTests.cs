/*
 * Checks the path of the difficulty level from the settings store to the running game. One test
 * covers what SetLevel agrees to write, one what each stored level does to player, lives and doll,
 * and one what happens when the store holds something unusable. The expected numbers come from
 * FlowWorld.Presets, indexed by level.
 */
using Level;
using Vurko.Platform.Diagnostics;
using Player;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Flow;

public class LevelTests
{
    [Theory]
    [InlineData(2, 4, 2)]
    [InlineData(2, -1, 2)]
    [InlineData(2, 0, 0)]
    [InlineData(0, 3, 3)]
    public void Only_the_four_levels_are_ever_stored(int stored, int asked, int expected)
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetInt(LevelSettings.SettingKey, stored);
        // A level outside 0 to 3 leaves the old value in place and is not clamped: with 2 stored,
        // asking for 4 or -1 still reads 2.
        new LevelSettings().SetLevel(asked);
        Assert.Equal(expected, Settings.GetInt(LevelSettings.SettingKey));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_stored_level_sets_player_and_doll_and_its_walking_speeds_hold_afterwards(int? stored, int row)
    {
        // A null level writes nothing to the store, and the row expected for it is 0, the easy
        // one.
        using var w = new FlowWorld(storedLevel: stored).PastTheAd();
        var p = FlowWorld.Presets[row];
        var player = PlayerController.Instance!;
        Assert.Equal((p.Walk, p.Walk, p.Run), (player.WallkSpeed, player.defaultSpeed, player.runSpeed));
        Assert.Equal((p.Lives, p.Lives), (w.Health.LifeCount, w.Health.LifeCountLevel));
        Assert.Equal((p.DollWalk, p.DollWalk, p.DollRun, p.OffView, (double)p.Stab),
            (w.Doll.WallkSpeed, w.Doll.DefaultSpeed, w.Doll.RunSpeed, w.Doll.timeOffView, w.Doll.timeAtack));

        // Down and up again: the stand-up gives back the level's walking speed.
        player.Crouch();
        // Forty frames, two thirds of a second, give the crouch time to finish before its state is
        // read.
        w.Step(40);
        Assert.True(player.IsCrouched);
        player.Crouch();
        w.Step(40);
        Assert.False(player.IsCrouched);
        Assert.Equal(p.Walk, player.WallkSpeed);
        // The doll falls back to it after a lost chase or a revive.
        w.Doll.WallkSpeed = 9f;
        w.Doll.ResetSettings();
        Assert.Equal(p.DollWalk, w.Doll.WallkSpeed);
    }

    [Theory]
    [InlineData("99")]
    [InlineData("-5")]
    [InlineData("abc")]
    public void A_stored_level_outside_the_four_plays_as_easy_with_one_warning(string stored)
    {
        var lines = new List<string>();
        // The sink is static, so the previous one is kept and put back in the finally block even
        // when an assertion fails.
        var sink = Log.Sink;
        Log.Sink = line =>
        {
            // Log lines may arrive from another thread while the list is in use, hence the lock
            // here and around the final count.
            lock (lines) lines.Add(line);
        };
        try
        {
            var easy = FlowWorld.Presets[0];
            // Two worlds load the same bad value, yet one warning is expected in all, so the
            // second load must stay silent.
            for (int run = 0; run < 2; run++)
            {
                // "99" and "-5" parse and are stored as numbers; "abc" does not and is stored as
                // text. Exactly one of the two arguments is non-null.
                using var w = new FlowWorld(storedLevel: int.TryParse(stored, out int n) ? n : null, storedText: int.TryParse(stored, out _) ? null : stored).PastTheAd();
                var player = PlayerController.Instance!;
                Assert.Equal((easy.Walk, easy.Run, easy.Lives), (player.WallkSpeed, player.runSpeed, w.Health.LifeCount));
                Assert.Equal(easy.DollWalk, w.Doll.WallkSpeed);
            }
            // The quotes around the value keep the count to warnings about this very setting.
            lock (lines) Assert.Single(lines, l => l.Contains("warning") && l.Contains($"'{stored}'"));
        }
        finally
        {
            Log.Sink = sink;
        }
    }
}
