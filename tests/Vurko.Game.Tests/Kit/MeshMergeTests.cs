/*
 * Merges box, sphere and capsule parts with MeshBuilder.Merge and checks what becomes of their
 * indices, bounds, colours, winding and normals. The tests read the merged arrays directly or hand
 * them to MeshChecks, which compares the winding with the normals and, for convex shapes, with the
 * direction away from a centre. The tests share no state.
 */
using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.Kit;

public class MeshMergeTests
{
    [Fact]
    public void Merged_mesh_holds_every_part_placed_and_tinted()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var ball = MeshBuilder.Sphere(0.5f, 8, 6);
        var red = new Color(0.8f, 0.1f, 0.1f);
        var merged = MeshBuilder.Merge("table",
            new MeshPart(box, new Vector3(0f, 1f, 0f), scale: new Vector3(2f, 0.1f, 1f)),
            new MeshPart(ball, new Vector3(3f, 0f, 0f), color: red));

        MeshChecks.AssertWellFormed(merged);
        Assert.Equal("table", merged.Name);
        Assert.Equal(box.Vertices.Length + ball.Vertices.Length, merged.Vertices.Length);
        Assert.Equal(box.Indices.Length + ball.Indices.Length, merged.Indices.Length);
        // The ball's indices are moved past the box's vertices.
        Assert.Equal(box.Indices.Min() + box.Vertices.Length, merged.Indices.Skip(box.Indices.Length).Min());
        // The box spans x -1 to 1 and y 0.95 to 1.05 once scaled and moved; the ball spans x 2.5
        // to 3.5 and y -0.5 to 0.5. The bounds must be the union of the two, taken after placing.
        Assert.Equal(new Vector3(-1f, -0.5f, -0.5f), merged.BoundsMin);
        Assert.Equal(new Vector3(3.5f, 1.05f, 0.5f), merged.BoundsMax);
        // One tinted part is enough to give the whole mesh colours, and the untinted box is then
        // filled with white.
        Assert.NotNull(merged.Colors);
        Assert.All(merged.Colors!.Take(box.Vertices.Length), c => Assert.Equal(Color.White, c));
        Assert.All(merged.Colors!.Skip(box.Vertices.Length), c => Assert.Equal(red, c));
    }

    [Fact]
    public void Untinted_parts_give_a_mesh_without_colours()
    {
        var merged = MeshBuilder.Merge("two boxes",
            new MeshPart(MeshBuilder.Box(Vector3.One), Vector3.Zero),
            new MeshPart(MeshBuilder.Box(Vector3.One), Vector3.UnitX * 2f));
        Assert.Null(merged.Colors);
    }

    [Fact]
    public void Turned_parts_keep_their_faces_and_normals_outward()
    {
        var turned = Quat.Euler(30f, 45f, 10f);
        var merged = MeshBuilder.Merge("turned", new MeshPart(MeshBuilder.Box(new Vector3(1f, 2f, 3f)), new Vector3(5f, 0f, 0f), turned));
        MeshChecks.AssertWellFormed(merged);
        MeshChecks.AssertFacesOutward(merged, new Vector3(5f, 0f, 0f));
    }

    [Fact]
    public void A_mirroring_scale_does_not_turn_the_mesh_inside_out()
    {
        // A negative scale on one axis reverses the winding, so Merge has to turn the triangles
        // back. The first check ties winding to normals, and the second rules out both pointing
        // inward together.
        var merged = MeshBuilder.Merge("mirrored", new MeshPart(MeshBuilder.Capsule(0.3f, 1f, 10, 6), Vector3.Zero, scale: new Vector3(-1f, 1f, 2f)));
        MeshChecks.AssertWellFormed(merged);
        MeshChecks.AssertFacesOutward(merged, Vector3.Zero);
    }

    [Fact]
    public void Squashed_sphere_normals_follow_the_squashed_surface()
    {
        var scale = new Vector3(2f, 1f, 1f);
        var merged = MeshBuilder.Merge("egg", new MeshPart(MeshBuilder.Sphere(1f, 16, 12), Vector3.Zero, scale: scale));
        for (int i = 0; i < merged.Vertices.Length; i++)
        {
            // The surface x²/4 + y² + z² = 1 has its gradient along (x/4, y, z).
            var v = merged.Vertices[i];
            // Normals don't scale like positions. The sphere point (0.707, 0.707, 0) lands on
            // (1.414, 0.707, 0), where the true normal is (0.447, 0.894, 0); an unchanged normal
            // would reach a dot product of only 0.95.
            var expected = Vector3.Normalize(new Vector3(v.X / 4f, v.Y, v.Z));
            Assert.True(Vector3.Dot(expected, merged.Normals[i]) > 0.999f, $"normal at {v}");
        }
    }
}
