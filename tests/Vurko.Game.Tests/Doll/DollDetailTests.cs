using Vurko.Game.Content.Doll;
using Vurko.Platform;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Doll;

public class DollDetailTests
{
    // At the lowest quality every part of the doll draws a coarse stand-in: the same part in the
    // same place, at a fraction of the triangles a software renderer pays for one by one.
    [Fact]
    public void Every_part_of_the_doll_has_a_coarse_stand_in_of_the_same_size()
    {
        using var engine = new Engine();
        engine.Scenes.Open(new SceneDefinition("doll", s => DollModel.Build(s, s.CreateObject("Doll").Transform)));
        engine.Step();
        var parts = engine.Scenes.Active.FindObjectsOfType<MeshRenderer>(true);
        Assert.Equal(8, parts.Length);
        int full = 0, coarse = 0;
        foreach (var r in parts)
        {
            var mesh = r.Mesh!;
            var low = mesh.LowDetail;
            Assert.True(low != null, $"{mesh.Name} has no coarse stand-in");
            Assert.True(low!.TriangleCount * 5 < mesh.TriangleCount * 3, $"{mesh.Name}: {low.TriangleCount} of {mesh.TriangleCount} triangles");
            Assert.Null(low.LowDetail);
            // The outline a player sees stays: within a few millimetres every way.
            Assert.True((low.BoundsMin - mesh.BoundsMin).Length() < 0.01f && (low.BoundsMax - mesh.BoundsMax).Length() < 0.01f,
                $"{mesh.Name}: {low.BoundsMin}..{low.BoundsMax} against {mesh.BoundsMin}..{mesh.BoundsMax}");
            full += mesh.TriangleCount;
            coarse += low.TriangleCount;
        }
        Assert.True(coarse * 3 < full, $"the coarse doll has {coarse} of {full} triangles");
    }
}
