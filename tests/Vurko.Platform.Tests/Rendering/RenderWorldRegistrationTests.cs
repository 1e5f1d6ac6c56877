/*
 * Checks that a RenderWorld lists a scene's rendering components exactly while they can be drawn.
 * Make and ListOf translate a kind name into a component and into the list where it belongs, so
 * one theory covers all the kinds. The lists are live: a test fetches one once and reads it again
 * after each change. Switching on or off shows at once, while a destroyed component stays listed
 * until the engine has stepped.
 */
using System.Collections;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Rendering;

public class RenderWorldRegistrationTests
{
    /// <summary>
    /// Each name here needs a case in both Make and ListOf; a missing one throws and fails its row.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "camera", "light", "renderer", "particles", "label", "outline", "occluder" };

    static Component Make(GameObject go, string kind) => kind switch
    {
        "camera" => go.AddComponent(new Camera()),
        "light" => go.AddComponent(new Light()),
        "renderer" => go.AddComponent(new MeshRenderer()),
        "particles" => go.AddComponent(new ParticleSystem()),
        "label" => go.AddComponent(new WorldLabel { Text = "7" }),
        "outline" => go.AddComponent(new Outline()),
        "occluder" => go.AddComponent(new Occluder()),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// The cast gives lists of different element types one common type, and it keeps the same list
    /// object, so later changes stay visible through it.
    /// </summary>
    static IList ListOf(RenderWorld world, string kind) => kind switch
    {
        "camera" => (IList)world.Cameras,
        "light" => (IList)world.Lights,
        "renderer" => (IList)world.Renderers,
        "particles" => (IList)world.ParticleSystems,
        "label" => (IList)world.Labels,
        "outline" => (IList)world.Outlines,
        "occluder" => (IList)world.Occluders,
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Listed_exactly_while_enabled_on_an_active_object(string kind)
    {
        Component c = null!;
        GameObject parent = null!;
        Component hidden = null!;
        using var w = new TestWorld(s =>
        {
            parent = s.CreateObject("parent");
            c = Make(s.CreateObject("thing", parent.Transform), kind);
            var off = s.CreateObject("off");
            // Switched off before the component is added, so the component must not be listed even
            // at the start.
            off.SetActive(false);
            hidden = Make(off, kind);
        });
        var list = ListOf(RenderWorld.Of(w.Scene), kind);
        Assert.Equal(new object[] { c }, list.Cast<object>());

        c.Enabled = false;
        Assert.Empty(list);
        c.Enabled = true;
        // The thing itself stays active; its parent alone takes it off the list.
        parent.SetActive(false);
        Assert.Empty(list);
        parent.SetActive(true);
        hidden.GameObject.SetActive(true);
        // The parent is back on and the hidden object has joined, so both are listed.
        Assert.Equal(2, list.Count);

        // A removal waits for the end of the frame, then the entry goes.
        Component.Destroy(c);
        Assert.Equal(2, list.Count);
        w.Engine.Step();
        Assert.Equal(new object[] { hidden }, list.Cast<object>());
    }

    [Fact]
    public void Each_scene_has_its_own_world_and_a_new_scene_starts_empty()
    {
        using var w = new TestWorld(s => s.CreateObject("lamp").AddComponent(new Light()));
        var first = RenderWorld.Of(w.Scene);
        Assert.Single(first.Lights);
        Assert.Same(first, RenderWorld.Active);

        var next = w.Engine.Scenes.Open(new SceneDefinition("next", _ => { }));
        // Opening the next scene empties the old world's list at once, without a step.
        Assert.Empty(first.Lights);
        Assert.Empty(RenderWorld.Of(next).Lights);
        Assert.Same(RenderWorld.Of(next), RenderWorld.Active);
    }

    [Fact]
    public void An_outline_marks_the_renderers_below_it_while_on()
    {
        MeshRenderer own = null!, child = null!;
        Outline outline = null!;
        using var w = new TestWorld(s =>
        {
            var box = s.CreateObject("box");
            own = box.AddComponent(new MeshRenderer());
            child = s.CreateObject("lid", box.Transform).AddComponent(new MeshRenderer());
            // Added switched off, so at first it must mark nothing, not even the renderer on its
            // own object.
            outline = box.AddComponent(new Outline { Enabled = false });
        });
        Assert.Null(own.Outline);
        outline.Enabled = true;
        Assert.Same(outline, own.Outline);
        // The lid has no outline component; it is marked because it lies below the box.
        Assert.Same(outline, child.Outline);
        Component.Destroy(outline);
        w.Engine.Step();
        // The destroyed outline must also let go of the renderers it marked, or they would keep
        // pointing at it.
        Assert.Null(own.Outline);
        Assert.Null(child.Outline);
    }
}
