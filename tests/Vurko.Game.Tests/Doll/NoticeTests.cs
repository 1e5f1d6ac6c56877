/*
 * Checks what makes the doll start a chase: seeing the player, or the player being very close.
 * Each case places the player by angle and distance from the doll, adds a wall where needed, and
 * runs two frames. The cause in the doll.chase event tells sight from closeness, and a hidden
 * player triggers neither.
 */
using System.Numerics;
using Vurko.Game.Content.Sounds;

namespace Vurko.Game.Tests.Doll;

public class NoticeTests
{
    // The doll stands at the origin looking along +z: sight reaches 14 m within 55 degrees, closeness 2 m.
    static Vector3 At(float degrees, float distance) =>
        new(MathF.Sin(degrees * MathF.PI / 180f) * distance, 0.02f, MathF.Cos(degrees * MathF.PI / 180f) * distance);

    /// <summary>
    /// The cases sit on both sides of each limit: 13.5 and 14.5 m around the 14 m range, 50 and 60
    /// degrees around the 55 degree cone. The wall at 2.5 m cuts the line to a player at 5 m.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, false, true)]
    [InlineData(0f, 13.5f, false, true)]
    [InlineData(0f, 14.5f, false, false)]
    [InlineData(50f, 5f, false, true)]
    [InlineData(60f, 5f, false, false)]
    [InlineData(180f, 5f, false, false)]
    [InlineData(0f, 5f, true, false)]
    [InlineData(0f, 1.7f, false, true)]
    public void A_chase_starts_when_the_player_is_in_range_within_the_cone_with_a_clear_line(float degrees, float distance, bool wall, bool chases)
    {
        using var w = new DollWorld(At(degrees, distance), extra: (_, s) =>
        {
            if (wall) DollWorld.Wall(s, 2.5f);
        });
        w.Frames(2);

        Assert.Equal(chases, w.IA.IsFollowingPlayer);
        Assert.Equal(chases, w.IA.IsInView);
        // Close enough to be felt too, the player in plain view is seen first.
        Assert.Equal(chases ? ["sight"] : Array.Empty<string>(), w.Fields("doll.chase", "cause"));
        // Time out of sight counts only in a chase.
        if (!chases) Assert.Equal(0, w.IA.viewOutIncrement);
        if (!chases) return;
        // The laugh, the chase music and a stab ready for the moment the knife reaches.
        Assert.False(w.IA.SeePlayerEffect);
        Assert.Equal(SoundNames.DollLaugh, w.IA.soundDoll.clipRisada!.Name);
        // Still one after two frames: the laugh belongs to the start of the chase, not to each
        // frame of it.
        Assert.Equal(1, w.Doll.Voice.OneShotCount);
        Assert.Equal("chase", w.Fields("music", "action").Last());
        // The stab timer starts full, so the first stab need not wait out an interval.
        Assert.Equal(w.IA.timeAtack, w.IA.atackByTime);
        Assert.False(w.Doll.Agent.IsStopped);
    }

    /// <summary>
    /// At 1.9 m the player is felt through a wall in front, through one behind, and at the side
    /// outside the cone; 2.1 m is just too far. A null wallZ builds no wall.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.9f, 1f, true)]
    [InlineData(180f, 1.9f, -1f, true)]
    [InlineData(90f, 1.9f, null, true)]
    [InlineData(180f, 2.1f, null, false)]
    public void Closeness_starts_a_chase_through_walls_and_behind_the_back(float degrees, float distance, float? wallZ, bool chases)
    {
        using var w = new DollWorld(At(degrees, distance), extra: (_, s) =>
        {
            if (wallZ is { } z) DollWorld.Wall(s, z);
        });
        w.Frames(2);

        Assert.Equal(chases, w.IA.IsFollowingPlayer);
        // The chase runs without sight, so closeness alone must not mark the player as in view.
        Assert.False(w.IA.IsInView);
        Assert.Equal(chases ? ["proximity"] : Array.Empty<string>(), w.Fields("doll.chase", "cause"));
        if (!chases) return;
        Assert.False(w.IA.SeePlayerEffect);
        Assert.Equal(1, w.Doll.Voice.OneShotCount);
        Assert.Equal("chase", w.Fields("music", "action").Last());
        Assert.Equal(w.IA.timeAtack, w.IA.atackByTime);
    }

    [Fact]
    public void A_hidden_player_is_neither_seen_nor_felt()
    {
        // Straight ahead at 1.9 m the player would meet both conditions, so only the hiding can
        // hold the chase back.
        using var w = new DollWorld(At(0f, 1.9f), extra: (w, _) => w.Player.IsHidding = true);
        w.Frames(5);
        Assert.False(w.IA.IsFollowingPlayer);
        Assert.Empty(w.Events("doll.chase"));
    }
}
