using System.Numerics;
using Player;
using Vurko.Game.Content.Furniture;

namespace Vurko.Game.Tests.Doll;

public class HideTests
{
    // Seen past the end of a short wall, or right behind it; a wardrobe stands beside the player.
    static readonly Vector3 Open = new(-3f, 0.02f, 6f);
    static readonly Vector3 BehindWall = new(0f, 0.02f, 6f);

    static DollWorld World(Vector3 player, out HideScripts wardrobe, float runSpeed = 0f)
    {
        HideScripts? place = null;
        var w = new DollWorld(player, extra: (w, s) =>
        {
            w.IA.RunSpeed = runSpeed;
            w.IA.timeOffView = 100f;
            DollWorld.Wall(s, 3f, width: 2f);
            // Its doors face the doll; the doll comes to look right in front of them.
            place = Wardrobe.Build(s, "Wardrobe", null, new Vector3(2.5f, 0f, 7.5f), 180f, w.Kit.Hiding);
        });
        wardrobe = place!;
        return w;
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Hiding_works_unless_the_doll_is_watching(bool chasing, bool behindWallWhenHiding, bool hidden)
    {
        using var w = World(chasing ? Open : BehindWall, out var wardrobe);
        Assert.Equal(chasing, w.IA.IsFollowingPlayer);
        if (behindWallWhenHiding) w.PlacePlayer(BehindWall);
        w.Frames(1);

        wardrobe.OnInteract();

        Assert.Equal(hidden, w.Player.IsHidding);
        Assert.Equal(hidden, (bool)w.Events("hide.enter").Single()["hidden"]!);
        bool lost = chasing && hidden;
        Assert.Equal(chasing && !lost, w.IA.IsFollowingPlayer);
        Assert.Equal(lost, w.IA.HideOnFollow);
        Assert.Equal(lost ? ["hide"] : Array.Empty<string>(), w.Fields("doll.giveup", "cause"));
        // Seen getting in, the chase goes on; unseen, the doll does not find the player again.
        w.Frames(1);
        Assert.Equal(chasing && !lost, w.IA.IsFollowingPlayer);
    }

    [Fact]
    public void Losing_the_player_at_a_hiding_place_the_doll_goes_to_look_there_then_patrols_again()
    {
        using var w = World(Open, out var wardrobe, runSpeed: 3f);
        w.IA.StoppedTime = 1f;
        w.PlacePlayer(BehindWall);
        w.Frames(1);
        wardrobe.OnInteract();
        var lookAt = wardrobe.transPointHide.Position;

        // At the chase's speed but the walking playback, the chase music still on.
        Assert.Equal("hide", w.Fields("doll.target", "why").Last());
        Assert.Equal(lookAt, w.IA.CurrentTarget!.Position);
        w.Frames(1);
        Assert.Equal(3f, w.Doll.Agent.Speed);
        Assert.Equal(1f, w.Doll.Animator.Speed);
        Assert.Equal("chase", w.Fields("music", "action").Last());

        int frames = 0;
        while (w.IA.HideOnFollow && frames++ < 64 * 10) w.Frames(1);
        Assert.True(Vector3.Distance(w.DollPosition, lookAt) < 1f, $"the doll stopped at {w.DollPosition}, far from {lookAt}");
        Assert.True(w.Doll.Agent.IsStopped);
        Assert.Equal("ambient", w.Fields("music", "action").Last());
        Assert.False(w.Doll.IK.Enabled);

        w.Frames(65);
        Assert.True(w.Doll.IK.Enabled);
        Assert.Equal("patrol", w.Fields("doll.target", "why").Last());
        var points = w.Doll.Patrol.FirstArea.Concat(w.Doll.Patrol.SecondArea).ToList();
        Assert.Contains(w.IA.CurrentTarget, points);
        // The patrol points stay where they were authored.
        Assert.All(points, p => Assert.Equal(Vector3.Zero, p.Position));
        Assert.False(w.Doll.Agent.IsStopped);
        Assert.Equal(w.IA.WallkSpeed, w.Doll.Agent.Speed);
    }

    [Fact]
    public void Halted_in_reach_behind_a_wall_the_doll_still_sets_off_to_where_the_player_hid()
    {
        HideScripts wardrobe = null!;
        using var w = new DollWorld(new Vector3(0f, 0.02f, 1.4f), extra: (w, s) =>
        {
            w.IA.RunSpeed = 3f;
            w.IA.timeOffView = 100f;
            DollWorld.Wall(s, 0.7f, width: 2f);
            wardrobe = Wardrobe.Build(s, "Wardrobe", null, new Vector3(2.5f, 0f, 3.4f), 180f, w.Kit.Hiding);
        });
        // Chasing a player it cannot see, within the knife's reach: it stands still.
        w.IA.IsFollowingPlayer = true;
        w.Frames(2);
        Assert.True(w.Doll.Agent.IsStopped);
        Assert.False(w.IA.IsInView);

        var start = w.DollPosition;
        wardrobe.OnInteract();
        Assert.True(w.IA.HideOnFollow);
        w.Frames(12);
        // Off to look where the player hid, not standing there for ever with the chase music on.
        Assert.False(w.Doll.Agent.IsStopped);
        Assert.True(Vector3.Distance(start, w.DollPosition) > 0.15f, $"the doll stayed at {w.DollPosition}");
    }

    [Fact]
    public void Found_again_on_its_way_to_the_hiding_place_the_doll_is_chasing_not_searching()
    {
        using var w = World(Open, out var wardrobe);
        w.PlacePlayer(BehindWall);
        w.Frames(1);
        wardrobe.OnInteract();
        Assert.True(w.IA.HideOnFollow);

        w.Kit.HideExit.Press();
        w.PlacePlayer(Open);
        w.Frames(2);
        Assert.True(w.IA.IsFollowingPlayer);
        Assert.False(w.IA.HideOnFollow);
    }
}
