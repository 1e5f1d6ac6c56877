/*
 * Drives Game.Revive in a simulated world and checks which effects are immediate, which wait until
 * the game stops being over, and which come later still. Each test settles a fresh FlowWorld and
 * disposes it. Where a death is needed, Dead() starts it and GameOverShown() carries the world to
 * the finished screen. Time passes only through Step and StepSeconds, so a change can be pinned to
 * a single frame.
 */
using System.Numerics;
using Player;
using Vurko.Platform.Mathematics;

namespace Vurko.Game.Tests.Flow;

public class ReviveTests
{
    [Fact]
    public void A_revive_lifts_the_screen_at_once_and_brings_player_doll_lives_and_music_back_a_second_later()
    {
        using var w = new FlowWorld().Settled();
        // With a quarter turn in place, a revive that reset the rotation would fail the comparison
        // further down.
        w.Rig.Body.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        var facing = w.Rig.Body.Transform.Rotation;
        w.Music.FollowSound();
        // Both flags start opposite to the values checked at the end, so those checks cannot pass
        // merely because nothing touched them.
        w.Doll.IsFollowingPlayer = true;
        w.Doll.SeePlayerEffect = false;
        w.Dead().GameOverShown();
        var deathSpot = w.Rig.Body.Transform.Position;
        w.Trace.ClearRecent();

        w.Game.Revive();
        Assert.False(w.Kit.GameOver.Panel.ActiveSelf);
        Assert.Equal((0f, false), (w.Kit.GameOver.Group.Alpha, w.Kit.GameOver.Group.Interactable));
        Assert.Equal(0.2f, w.Kit.Fade.Animator.Speed);
        Assert.False(w.Controls.ActiveSelf);

        // The game stays over while the black lifts: keypads stay shut until the player is back.
        w.Step(w.Frames(1f) - 1);
        Assert.True(w.Game.IsGameOver);
        Assert.Equal(deathSpot, w.Rig.Body.Transform.Position);
        Assert.Equal(0, w.Health.LifeCount);
        Assert.True(PlayerAnimation.Instance!.IsDie);

        w.Step();
        Assert.False(w.Game.IsGameOver);
        Assert.False(PlayerAnimation.Instance.IsDie);
        Assert.True(Vector3.Distance(FlowWorld.PlayerRespawnPoint, w.Rig.Body.Transform.Position) < 0.05f);
        Assert.Equal(facing, w.Rig.Body.Transform.Rotation);
        Assert.Equal(w.Health.LifeCountLevel, w.Health.LifeCount);
        // It has already taken this frame's step toward its patrol point.
        Assert.True(Vector3.Distance(FlowWorld.DollRespawnPoint, w.Doll.Transform.Position) < 0.1f);
        Assert.False(w.Doll.IsFollowingPlayer);
        Assert.True(w.Doll.SeePlayerEffect);
        string[] patrol = ["PointA", "PointB"];
        Assert.Contains(w.Doll.CurrentTarget!.GameObject.Name, patrol);
        Assert.Equal(("ambient", true), (w.MusicSource.Clip!.Name, w.MusicSource.IsPlaying));
        Assert.Equal(1f, w.Kit.Fade.Animator.Speed);
        Assert.Single(w.Events("revive"));

        // The controls come back later than the player: they are off right after Revive and are
        // looked at again only a second after the respawn.
        w.StepSeconds(1f);
        Assert.True(w.Controls.ActiveSelf);
    }

    [Fact]
    public void A_revive_asks_nothing_and_uses_the_respawn_point_moved_in_the_meantime()
    {
        using var w = new FlowWorld().Settled();
        var attic = w.Scene.CreateObject("Attic").Transform;
        attic.Position = new Vector3(5f, 0.02f, -3f);
        w.Game.SetNewTargetRespawnerPlayerPosition(attic);
        // One life is left and nobody has died, so the refill must work without a game over before
        // it.
        w.Health.LifeCount = 1;

        w.Game.Revive();
        w.StepSeconds(1f);
        Assert.True(Vector3.Distance(attic.Position, w.Rig.Body.Transform.Position) < 0.05f);
        Assert.Equal(w.Health.LifeCountLevel, w.Health.LifeCount);
        Assert.False(w.Game.IsGameOver);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.4f)]
    public void Hiding_the_game_over_screen_while_it_is_still_coming_leaves_it_to_come_with_its_sting_and_revive(float after)
    {
        using var w = new FlowWorld().Settled().Dead();
        w.StepSeconds(after);
        // The call lands 1 s or 2.4 s after the death, while the screen is still on its way, and
        // must not cancel it. The wait below adds 3 s.
        w.Health.HideUIGameOver();
        w.StepSeconds(2f + 20 * 0.05f);

        var screen = w.Kit.GameOver;
        Assert.True(screen.Panel.ActiveSelf && screen.Background.ActiveSelf);
        Assert.Equal((1f, true), (screen.Group.Alpha, screen.Group.Interactable));
        Assert.True(w.ReviveButton.IsInteractable());
        // Counts exactly one sting: the early hide neither swallowed it nor made it play twice.
        Assert.Single(w.Events("music"), e => (string?)e["action"] == "gameover");

        // Once it is up, the same call fades it away.
        w.Health.HideUIGameOver();
        w.StepSeconds(1.5f);
        Assert.Equal((0f, false, false), (screen.Group.Alpha, screen.Group.Interactable, screen.Background.ActiveSelf));
    }

    [Fact]
    public void A_revive_switches_the_doll_off_and_on_its_laugh_cut_and_its_look_around_ended()
    {
        using var w = new FlowWorld().Settled();
        w.Doll.StoppedTime = 6f;
        var voice = w.Doll.soundDoll.audioSource;
        // Thirty seconds of samples, so the laugh cannot run out by itself before the revive is
        // checked.
        voice.PlayOneShot(new Vurko.Platform.Audio.AudioClip("laugh", new float[Vurko.Platform.Audio.AudioClip.DefaultSampleRate * 30]));
        // At its point: the doll stands and looks around for six seconds.
        w.Doll.Transform.Position = w.Doll.CurrentTarget!.Position;
        w.Step(2);
        Assert.True(w.Doll.agent.IsStopped);
        w.Dead().GameOverShown();
        w.Game.Revive();
        while (w.Game.IsGameOver) w.Step();
        // Cut in the frame the doll is put back, before it can have seen anyone again.
        Assert.Equal(0, voice.OneShotCount);
        w.StepSeconds(0.1f);
        // Targets chosen by the respawn itself are cleared here. A look-around that survived the
        // revive would then show up as a new "doll.target" event.
        w.Trace.ClearRecent();

        // Past the end of the old look-around: only the revive's own walk.
        w.StepSeconds(2.5f);
        Assert.Empty(w.Events("doll.target"));
        Assert.False(w.Doll.agent.IsStopped);
    }
}
