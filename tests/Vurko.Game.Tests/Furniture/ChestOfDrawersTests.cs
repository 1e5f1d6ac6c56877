using System.Numerics;
using Vurko.Game.Content.Furniture;
using Vurko.Platform.Physics;

namespace Vurko.Game.Tests.Furniture;

/// <summary>A shut chest of drawers keeps what lies in it from the hand.</summary>
public class ChestOfDrawersTests
{
    // Eyes a step or so in front of the chest, looking at every height of its front.
    [Theory]
    [InlineData(0.9f)]
    [InlineData(1.3f)]
    [InlineData(2.0f)]
    public void From_in_front_the_hand_meets_a_drawer_front_or_the_carcass_never_what_lies_inside(float away)
    {
        using var w = new LeafWorld(s => ChestOfDrawers.Build(s, "Chest", null, Vector3.Zero, 0f, 3));
        var eyes = new Vector3(0.1f, 1.6f, away);
        int looks = 0;
        for (float y = 0.1f; y <= ChestOfDrawers.Height; y += 0.005f)
        {
            var at = new Vector3(0.1f, y, ChestOfDrawers.Depth / 2f);
            if (!Physics.Raycast(eyes, Vector3.Normalize(at - eyes), out var hit, 4f)) continue;
            looks++;
            // A front or the carcass, never a drawer's floor, where a fuse or a key would lie.
            Assert.True(hit.Collider!.GameObject.Name != "Tray", $"looking at {y:0.000} the hand found a drawer's floor at {hit.Point}");
        }
        Assert.True(looks > 100);
    }
}
