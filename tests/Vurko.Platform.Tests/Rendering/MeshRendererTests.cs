/*
 * Checks two things about MeshRenderer: who owns its material and how its world bounds are worked
 * out. Reading Material gives the renderer a private copy, while SharedMaterial leaves the shared
 * object in place until then. The bounds come from the vertices of the MeshFilter on the same
 * object, carried through its own transform and its parent's, and have to follow later changes to
 * any of them.
 */
using System.Numerics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Rendering;

public class MeshRendererTests
{
    /// <summary>
    /// The first two vertices are opposite corners, which is enough for bounds from -0.5 to 0.5 on
    /// each axis; the third only completes a triangle.
    /// </summary>
    static Mesh UnitBox() => new("box",
        new[] { new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0.5f, -0.5f, 0.5f) },
        new Vector3[3], new Vector2[3], [0, 1, 2]);

    [Fact]
    public void Reading_the_material_gives_this_renderer_its_own_copy()
    {
        var red = new Material { Name = "button", Color = Color.Red };
        MeshRenderer a = null!, b = null!;
        using var w = new TestWorld(s =>
        {
            a = s.CreateObject("a").AddComponent(new MeshRenderer { SharedMaterial = red });
            b = s.CreateObject("b").AddComponent(new MeshRenderer { SharedMaterial = red });
        });
        // The red button lights up; its twin stays as it was.
        a.Material!.ShaderName = Material.UnlitTexture;
        // The copy has replaced the shared material on this renderer, so SharedMaterial now
        // returns the copy too.
        Assert.Equal(Material.UnlitTexture, a.SharedMaterial!.ShaderName);
        Assert.Equal(Material.Standard, red.ShaderName);
        Assert.Same(red, b.SharedMaterial);
        // A second read returns the same copy; a new one each time would lose earlier edits.
        Assert.Same(a.Material, a.Material);

        // An assigned material is taken as it is.
        var fade = new Material { Transparent = true };
        b.Material = fade;
        Assert.Same(fade, b.Material);
        Assert.Same(fade, b.Materials[0]);
    }

    [Fact]
    public void World_bounds_follow_the_object_and_its_parent()
    {
        MeshRenderer r = null!;
        Vurko.Platform.Scenes.GameObject parent = null!;
        var mesh = UnitBox();
        using var w = new TestWorld(s =>
        {
            parent = s.CreateObject("shelf");
            var go = s.CreateObject("box", parent.Transform);
            go.AddComponent(new MeshFilter { Mesh = mesh });
            r = go.AddComponent(new MeshRenderer());
        });
        Assert.Equal(new Vector3(-0.5f), r.Bounds.Min);

        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal(10f, r.Bounds.Center.X, 4);

        // A quarter turn about y swaps the box's x and z reach, whatever the turn's sign.
        r.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        r.Transform.LocalRotation = Vurko.Platform.Mathematics.Quat.Euler(0f, 90f, 0f);
        // The reach of 4 along local x now lies along z, and the depth of 1 along x.
        Assert.Equal(4f, r.Bounds.Size.Z, 3);
        Assert.Equal(1f, r.Bounds.Size.X, 3);

        mesh.Vertices[1] = new Vector3(0.5f, 3f, 0.5f);
        // The vertex was edited in place, so the mesh has to be told. Its y then runs from -0.5 to
        // 3, a height of 3.5.
        mesh.MarkChanged();
        Assert.Equal(3.5f, r.Bounds.Size.Y, 3);
    }
}
