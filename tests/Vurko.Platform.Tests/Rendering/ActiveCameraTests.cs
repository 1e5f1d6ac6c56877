/*
 * Checks which camera a scene shows, which one counts as the main one, and how a camera maps world
 * points to the viewport. The tests build a scene through TestWorld, whose callback fills in the
 * camera variables, and then ask the scene's RenderWorld after switching objects or components on
 * and off. The choice seen here goes by depth first and, at equal depth, by which camera was
 * switched on last. Switching takes effect at once, while the tests step the engine after
 * destroying an object.
 */
using System.Numerics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Rendering;

public class ActiveCameraTests
{
    /// <summary>
    /// The object is tagged and switched off before the camera is added, so a camera made with
    /// active false is not on even for a moment and cannot take the view during setup.
    /// </summary>
    static Camera AddCamera(Scene s, string name, float depth = 0f, bool active = true, string tag = "Untagged")
    {
        var go = s.CreateObject(name);
        go.Tag = tag;
        if (!active) go.SetActive(false);
        return go.AddComponent(new Camera { Depth = depth });
    }

    [Fact]
    public void A_hiding_place_camera_takes_the_view_while_on_and_gives_it_back_when_off()
    {
        Camera player = null!, closet = null!;
        using var w = new TestWorld(s =>
        {
            player = AddCamera(s, "player", tag: Camera.MainCameraTag);
            closet = AddCamera(s, "closet", active: false);
        });
        var world = RenderWorld.Of(w.Scene);
        Assert.Same(player, world.ActiveCamera);

        // Both cameras have depth 0, so the one switched on later wins.
        closet.GameObject.SetActive(true);
        Assert.Same(closet, world.ActiveCamera);
        // The main camera stays the player's while another one shows.
        Assert.Same(player, world.MainCamera);
        Assert.Same(player, Camera.Main);

        closet.GameObject.SetActive(false);
        Assert.Same(player, world.ActiveCamera);

        // Switching the component alone counts the same as switching the object.
        closet.GameObject.SetActive(true);
        closet.Enabled = false;
        // The closet object is still active here; the disabled component alone hands the view
        // back.
        Assert.Same(player, world.ActiveCamera);
        closet.Enabled = true;
        Assert.Same(closet, world.ActiveCamera);
    }

    [Fact]
    public void Higher_depth_wins_over_a_camera_switched_on_later_and_destroyed_cameras_drop_out()
    {
        Camera cutscene = null!, player = null!, late = null!;
        using var w = new TestWorld(s =>
        {
            cutscene = AddCamera(s, "cutscene", depth: 5f);
            player = AddCamera(s, "player", tag: Camera.MainCameraTag);
            late = AddCamera(s, "late", active: false);
        });
        var world = RenderWorld.Of(w.Scene);
        late.GameObject.SetActive(true);
        // Depth 5 beats depth 0, although the late camera was switched on last.
        Assert.Same(cutscene, world.ActiveCamera);

        Component.Destroy(cutscene.GameObject);
        // Destruction is carried out during the step, so the view is checked only after it.
        w.Engine.Step();
        // The player and the late camera are left, both at depth 0, and the late one was switched
        // on last.
        Assert.Same(late, world.ActiveCamera);

        // A camera under a switched-off parent does not count.
        var rig = w.Scene.CreateObject("rig");
        var inRig = rig.Transform;
        // Depth 9 puts this camera ahead of the others, so only the parent's state can take the
        // view from it below.
        var child = w.Scene.CreateObject("child", inRig).AddComponent(new Camera { Depth = 9f });
        Assert.Same(child, world.ActiveCamera);
        rig.SetActive(false);
        Assert.Same(late, world.ActiveCamera);
    }

    [Fact]
    public void No_camera_tagged_main_leaves_main_empty()
    {
        using var w = new TestWorld(s => AddCamera(s, "untagged"));
        Assert.Null(Camera.Main);
        // An untagged camera can still be the current one; only the lookup by tag comes up empty.
        Assert.NotNull(Camera.Current);
    }

    [Fact]
    public void Viewport_points_put_right_on_the_right_and_up_at_the_top()
    {
        Camera cam = null!;
        using var w = new TestWorld(s =>
        {
            cam = AddCamera(s, "cam");
            cam.Transform.Position = new Vector3(0f, 1f, 0f);
        });
        // The camera stands at height 1 and looks along +z, so this point lies straight ahead. The
        // viewport runs from 0 to 1 with its middle at 0.5, and Z is the distance in world units,
        // here 5, not a depth between 0 and 1.
        var ahead = cam.WorldToViewportPoint(new Vector3(0f, 1f, 5f), 16f / 9f);
        Assert.Equal(0.5f, ahead.X, 4);
        Assert.Equal(0.5f, ahead.Y, 4);
        Assert.Equal(5f, ahead.Z, 4);

        var right = cam.WorldToViewportPoint(new Vector3(1f, 1f, 5f), 16f / 9f);
        var up = cam.WorldToViewportPoint(new Vector3(0f, 2f, 5f), 16f / 9f);
        // Only the direction is checked, so these two lines do not depend on the field of view.
        Assert.True(right.X > 0.5f);
        Assert.True(up.Y > 0.5f);

        // Turned a quarter to the right, the camera looks along +x.
        cam.Transform.Rotation = Vurko.Platform.Mathematics.Quat.Euler(0f, 90f, 0f);
        var nowAhead = cam.WorldToViewportPoint(new Vector3(5f, 1f, 0f), 1f);
        Assert.Equal(0.5f, nowAhead.X, 4);
        Assert.Equal(5f, nowAhead.Z, 4);
    }
}
