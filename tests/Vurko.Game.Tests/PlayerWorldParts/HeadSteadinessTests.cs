/*
 * Measures how far the head moves while walking or standing, with the head bob and camera sway
 * options switched on or off after the scene has started.
 */
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.PlayerWorldParts;

public sealed class HeadSteadinessTests : IDisposable
{
    /// <summary>
    /// The store is static, so a fresh one keeps these options from reaching other tests.
    /// </summary>
    public void Dispose() => Settings.Store = new MemorySettingsStore();

    // How far the head strays from rest over a stretch of walking or standing.
    static float Stray(PlayerWorldScene w, bool walking)
    {
        w.Engine.Input.SetKey("w", walking);
        w.Engine.Step(30);
        float most = 0f;
        for (int i = 0; i < 240; i++)
        {
            w.Engine.Step();
            var head = w.Kit.Body.Head;
            // Adds centimetres of height to degrees of pitch: 0.01 up with a pitch of 359, read as
            // -1, gives 1 + 1 = 2.
            most = MathF.Max(most, MathF.Abs(head.LocalPosition.Y) * 100f + MathF.Abs(head.LocalEulerAngles.X is var x && x > 180f ? x - 360f : x));
        }
        return most;
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(false, 1, 1)]
    [InlineData(false, 1, 0)]
    public void The_bob_and_the_sway_follow_their_options_while_the_game_runs(bool walking, int bob, int sway)
    {
        Settings.Store = new MemorySettingsStore();
        using var w = new PlayerWorldScene().Settled();
        PlayerOptions.HeadBob.Set(bob);
        PlayerOptions.CameraSway.Set(sway);
        bool wanted = walking ? bob == 1 : sway == 1;

        float stray = Stray(w, walking);

        if (wanted) Assert.True(stray > 0.2f, $"the head should move ({stray})");
        else Assert.True(stray < 0.01f, $"the head should hold still ({stray})");
    }
}
