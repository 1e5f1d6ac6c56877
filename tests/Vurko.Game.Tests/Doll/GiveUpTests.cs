/*
 * Checks how a chase ends: by time out of sight, by hiding, or by the revive reset. Each test
 * takes a chase already running from Chase, cuts or restores the line of sight by switching the
 * wall on and off, and steps the world a counted number of frames. Results are read from the
 * doll's fields and from the recorded events, whose order shows which cause ended which chase.
 */
using System.Numerics;
using Doll;
using Player;
using Vurko.Game.Content.Furniture;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Doll;

public class GiveUpTests
{
    // 0.5 s out of sight at 1/64 s a frame.
    const int Patience = 32;

    /// <summary>
    /// The player seen 5 m ahead by a doll that does not move, a wall ready to drop between them,
    /// and a wardrobe beside the player.
    /// </summary>
    static DollWorld Chase(out GameObject wall, out HideScripts wardrobe)
    {
        GameObject? made = null;
        HideScripts? place = null;
        // The extra callback has to run before the constructor returns, since made and place are
        // filled there and handed out just below.
        var w = new DollWorld(new Vector3(0f, 0.02f, 5f), extra: (w, s) =>
        {
            w.IA.RunSpeed = 0f;
            made = DollWorld.Wall(s, 2.5f);
            made.SetActive(false);
            place = Wardrobe.Build(s, "Wardrobe", null, new Vector3(2.5f, 0f, 6.5f), 180f, w.Kit.Hiding);
        });
        wall = made!;
        wardrobe = place!;
        // Every test here relies on the chase having begun during construction, so a broken setup
        // stops at this line.
        Assert.True(w.IA.IsFollowingPlayer);
        return w;
    }

    [Fact]
    public void Breaks_of_sight_add_up_and_the_doll_gives_up_when_they_reach_its_patience()
    {
        using var w = Chase(out var wall, out _);
        w.IA.WallkSpeed = 9f;

        wall.SetActive(true);
        w.Frames(Patience / 2);
        wall.SetActive(false);
        w.Frames(10);
        Assert.True(w.IA.IsInView);
        wall.SetActive(true);
        // 16 + 15 = 31 frames out of sight, one short of 32. The 10 frames in view between them
        // neither count nor clear the sum.
        w.Frames(Patience / 2 - 1);
        Assert.True(w.IA.IsFollowingPlayer);
        Assert.Empty(w.Events("doll.giveup"));

        // The 32nd hidden frame brings the sum to 0.5 s and ends the chase.
        w.Frames(1);
        Assert.False(w.IA.IsFollowingPlayer);
        Assert.Equal(["lost"], w.Fields("doll.giveup", "cause"));
        // Losing the player empties the sum; hiding and the revive, tested below, leave it
        // standing.
        Assert.Equal(0, w.IA.viewOutIncrement);
        Assert.True(w.IA.SeePlayerEffect);
        Assert.Equal(w.IA.DefaultSpeed, w.IA.WallkSpeed);
        Assert.Equal(1f, w.Doll.Animator.Speed);
        Assert.Equal("ambient", w.Fields("music", "action").Last());
        Assert.Equal("patrol", w.Fields("doll.target", "why").Last());
    }

    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(10f, -3f)]
    [InlineData(-5f, 3f)]
    public void Out_of_range_or_outside_the_cone_the_player_is_never_lost(float x, float z)
    {
        using var w = Chase(out _, out _);
        w.PlacePlayer(new Vector3(x, 0.02f, z));
        // 160 frames is five times the patience, yet the sum stays at zero, because the player is
        // beyond the doll's range or cone rather than behind something.
        w.Frames(5 * Patience);
        Assert.True(w.IA.IsFollowingPlayer);
        Assert.Equal(0, w.IA.viewOutIncrement);
    }

    [Fact]
    public void Time_out_of_sight_carries_over_into_the_next_chase_when_a_chase_ends_by_hiding()
    {
        using var w = Chase(out var wall, out var wardrobe);
        wall.SetActive(true);
        w.Frames(Patience / 2);
        // The wall is still up, so the doll does not see the player get in and hiding ends the
        // chase.
        wardrobe.OnInteract();
        Assert.False(w.IA.IsFollowingPlayer);
        Assert.Equal(["hide"], w.Fields("doll.giveup", "cause"));

        // Out again and seen: a new chase, with half the patience already spent.
        w.Kit.HideExit.OnClick.Invoke();
        wall.SetActive(false);
        // One frame in clear view starts the second chase. The 16 frames kept from the first plus
        // 15 more make 31, and the next one loses the player.
        w.Frames(1);
        Assert.Equal(["sight", "sight"], w.Fields("doll.chase", "cause"));
        wall.SetActive(true);
        w.Frames(Patience / 2 - 1);
        Assert.True(w.IA.IsFollowingPlayer);
        w.Frames(1);
        Assert.Equal(["hide", "lost"], w.Fields("doll.giveup", "cause"));
    }

    [Fact]
    public void The_revive_ends_the_chase_forgets_what_the_doll_saw_and_keeps_the_time_out_of_sight()
    {
        using var w = Chase(out var wall, out var wardrobe);
        wall.SetActive(true);
        w.Frames(4);
        wall.SetActive(false);
        w.Frames(1);
        // Sight must be on before the reset, or finding it off afterwards would prove nothing.
        Assert.True(w.IA.IsInView);
        w.Doll.Animator.SetLayerWeight(DollIA.StabLayer, 1f);
        w.IA.WallkSpeed = 9f;

        w.IA.ResetSettings();

        Assert.False(w.IA.IsFollowingPlayer);
        Assert.True(w.IA.SeePlayerEffect);
        Assert.Equal(0f, w.IA.atackByTime);
        Assert.Equal(0f, w.Doll.Animator.GetLayerWeight(DollIA.StabLayer));
        Assert.Equal(w.IA.DefaultSpeed, w.IA.WallkSpeed);
        // The four frames behind the wall, 4/64 = 0.0625 s, survive the reset.
        Assert.Equal(4 * DollWorld.Step, w.IA.viewOutIncrement);
        Assert.Equal(["revive"], w.Fields("doll.giveup", "cause"));
        // What it saw before the revive does not spoil the next hiding place.
        Assert.False(w.IA.IsInView);
        // No frame runs between the reset and this call, so the doll has no chance to refresh its
        // sight; a leftover IsInView would spoil the hiding.
        wardrobe.OnInteract();
        Assert.True(w.Player.IsHidding);
    }
}
