/*
 * Follows a stab from Damage through the lost life, the blood splash and, on the last life, the
 * game over screen. Timing is counted in frames from the call: the life goes after 0.25 seconds,
 * the splash starts 0.3 seconds later, and the game over screen opens two seconds after the last
 * life is lost. Many checks stop one frame short of an event, then step once more, so both early
 * and late changes fail.
 */
using Vurko.Game.Content.Player;

namespace Vurko.Game.Tests.PlayerWorldParts;

public class HealthTests
{
    [Theory]
    [InlineData(0.05f, 0.5f, -1f)]
    [InlineData(0.1f, 1f, -1f)]
    [InlineData(0.05f, 0.5f, 0.1f)]
    [InlineData(0.05f, 0.5f, 0.8f)]
    public void The_blood_fades_in_over_fifteen_steps_holds_and_vanishes_and_a_second_stab_does_not_restart_it(
        float speedEffect, float timeShow, float secondStab)
    {
        using var w = new PlayerWorldScene().Settled();
        var health = w.Kit.Health;
        health.speedEffect = speedEffect;
        health.timeShow = timeShow;
        var blood = w.Kit.Blood;
        // Fifteen alpha values have fourteen waits between them. At 60 frames a second the first
        // row gives 15 + 18 + 14 * 3 + 30 = 105 frames.
        int gone = w.Frames(0.25f) + w.Frames(0.3f) + 14 * w.Frames(speedEffect) + w.Frames(timeShow);

        health.Damage();
        var alphas = new List<float>();
        for (int frame = 1; frame < gone; frame++)
        {
            // At 0.1 seconds the second stab comes before the first has cost its life, and at 0.8
            // it comes during the fade-in. Both still take a life, but the splash keeps its one
            // timeline.
            if (secondStab >= 0f && frame == w.Frames(secondStab)) health.Damage();
            w.Engine.Step();
            if (!blood.GameObject.ActiveSelf) continue;
            Assert.True(health.IsBlood);
            // Only changes are kept, so the frames between two steps and the final hold add
            // nothing to the count.
            if (alphas.Count == 0 || alphas[^1] != blood.Color.A) alphas.Add(blood.Color.A);
        }
        Assert.Equal(15, alphas.Count);
        Assert.Equal(0.05f, alphas[0], 5);
        Assert.True(alphas[^1] >= health.max);
        Assert.True(blood.GameObject.ActiveSelf);

        w.Engine.Step();
        Assert.False(blood.GameObject.ActiveSelf);
        Assert.False(health.IsBlood);
        Assert.Equal(0f, blood.Color.A);
        Assert.Equal(secondStab >= 0f ? 1 : 2, health.LifeCount);
        // A splash started twice would come back or linger.
        w.Engine.Step(120);
        Assert.False(blood.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_stabs_take_three_lives_and_only_the_last_ends_the_game(bool crouched)
    {
        using var w = new PlayerWorldScene().Settled();
        var health = w.Kit.Health;
        var group = w.Kit.GameOver.Group;
        for (int stab = 1; stab <= 2; stab++)
        {
            health.Damage();
            // One second is enough for a stab to cost its life and leave the controls working
            // before the next.
            w.Engine.Step(60);
            Assert.Equal(3 - stab, health.LifeCount);
            Assert.False(w.Game.IsGameOver);
            Assert.True(w.ControlsShown);
            Assert.False(w.Kit.Body.Animation.IsDie);
        }
        if (crouched)
        {
            w.Rig.Controller.Crouch();
            w.Engine.Step(30);
            Assert.True(w.Rig.Controller.IsCrouched);
        }
        // The inventory is opened so that its closing on death can be seen.
        w.Hud.Inventory.Show(true);

        health.Damage();
        w.Engine.Step(w.Frames(0.25f) - 1);
        Assert.False(w.Game.IsGameOver);
        w.Engine.Step();
        Assert.Equal(0, health.LifeCount);
        Assert.True(w.Game.IsGameOver);
        Assert.False(w.ControlsShown);
        Assert.False(w.Hud.InventoryPanel.Panel.ActiveSelf);
        Assert.True(w.Kit.Body.Animation.IsDie);
        Assert.Equal([2, 1, 0], w.Events("life.lost").Select(e => (int)e["lives"]!));
        Assert.Single(w.Events("gameover"));

        // The screen comes two seconds later and answers only once it is fully there.
        w.Engine.Step(w.Frames(2f) - 1);
        Assert.False(w.Kit.GameOver.Panel.ActiveSelf);
        w.Engine.Step();
        Assert.True(w.Kit.GameOver.Panel.ActiveSelf);
        Assert.True(w.Kit.GameOver.Background.ActiveSelf);
        var alphas = new List<float> { group.Alpha };
        while (group.Alpha < 1f)
        {
            Assert.False(group.Interactable);
            w.Engine.Step();
            if (group.Alpha != alphas[^1]) alphas.Add(group.Alpha);
        }
        Assert.True(group.Interactable);
        Assert.Equal(20, alphas.Count);
        Assert.True(w.Kit.GameOver.ReviveButton.IsInteractable());

        Assert.True(w.Kit.Body.Animator.GetCurrentAnimatorStateInfo(0).IsName(BodyAnimation.DieState));
        // In the crouched case this shows that dying also brings the camera holder back to
        // standing height; the low camera below comes from the fallen body.
        Assert.Equal(w.Rig.Controller.DefaultHeight, w.Rig.CameraHolder.LocalPosition.Y);
        Assert.True(w.Rig.Camera.Transform.Position.Y < 0.5f);

        // A stab on the dead player must neither take the count below zero nor report a second
        // game over.
        health.Damage();
        w.Engine.Step(30);
        Assert.Equal(0, health.LifeCount);
        Assert.Single(w.Events("gameover"));
    }

    [Fact]
    public void Hiding_the_game_over_resets_the_screen_and_the_blood_for_the_next_stab()
    {
        using var w = new PlayerWorldScene(lives: 1).Settled();
        var health = w.Kit.Health;
        health.Damage();
        // With one life, this is frame 35: the splash has begun at about 33, while the game over
        // screen is not due until about 135.
        w.Engine.Step(w.Frames(0.25f) + w.Frames(0.3f) + 2);
        Assert.True(health.IsBlood);

        health.HideGameOver();
        // The lives are refilled here and the dead mark is cleared further down, both by the test,
        // so that the next stab meets a living player.
        health.LifeCount = health.LifeCountLevel;
        Assert.False(w.Kit.Blood.GameObject.ActiveSelf);
        Assert.False(health.IsBlood);
        // Neither the screen's fade-in nor the old splash comes back.
        w.Engine.Step(w.Frames(2.5f));
        Assert.False(w.Kit.GameOver.Panel.ActiveSelf);
        Assert.Equal(0f, w.Kit.GameOver.Group.Alpha);
        Assert.False(w.Kit.Blood.GameObject.ActiveSelf);

        w.Kit.Body.Animation.IsDie = false;
        health.Damage();
        w.Engine.Step(w.Frames(0.25f) + w.Frames(0.3f) + 1);
        Assert.True(w.Kit.Blood.GameObject.ActiveSelf);
    }
}
