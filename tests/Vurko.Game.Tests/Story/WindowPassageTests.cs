/*
 * Exercises WindowScript.OnInteract: a first use that only opens the window, and later uses that
 * carry the player out or in with a camera shot. Build places the window, its two dolly shots, the
 * landing points and two trigger volumes around the real player rig of a StoryWorld. The volumes
 * set the side the window believes the player is on, and that side picks the direction of the next
 * passage. The tests step through the opening and the shots, checking position, controls, torch
 * and carts on the way.
 */
using System.Numerics;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using WindowSide;

namespace Vurko.Game.Tests.Story;

/// <summary>The window that opens once and then carries the player through, out or in.</summary>
public class WindowPassageTests
{
    /// <summary>
    /// Both are landing points for the window. Inside is also where StoryWorld starts the player,
    /// so an unchanged Z shows that nobody was carried.
    /// </summary>
    static readonly Vector3 Inside = new(0f, 0.02f, 0f);
    static readonly Vector3 Outside = new(0f, 0.02f, 6f);

    static (StoryWorld World, WindowScript Window) Build()
    {
        WindowScript window = null!;
        var w = new StoryWorld((w, s) =>
        {
            var sash = StoryWorld.Thing(s, "Sash");
            var opening = sash.AddComponent(new PlayableDirector { Asset = new TimelineAsset("open") { Duration = 1.5f } });
            // Each cart rides inside its rig, so it runs only while that shot is on.
            var goIn = StoryWorld.Thing(s, "GoIn", active: false);
            var goOut = StoryWorld.Thing(s, "GoOut", active: false);
            // Both tracks are 6 units long, one for each direction along Z, and each cart is
            // parented to the rig of its shot.
            DollyCart Cart(string name, GameObject rig, float z0, float z1) => s.CreateObject(name, rig.Transform).AddComponent(new DollyCart
            {
                Path = new DollyPath(new[] { new Vector3(0f, 1.6f, z0), new Vector3(0f, 1.6f, z1) }), Speed = 2f,
            });
            var cartIn = Cart("CartIn", goIn, 7f, 1f);
            var cartOut = Cart("CartOut", goOut, -1f, 5f);
            window = StoryWorld.Thing(s, "Window").AddComponent(new WindowScript
            {
                timelinePlayer = opening,
                cameraObject = StoryWorld.Thing(s, "PassCamera", active: false),
                dollyCartIn = cartIn,
                dollyCartOut = cartOut,
                Cine_GoIN = goIn,
                Cine_GoOut = goOut,
                transPlayer = w.Rig.Body.Transform,
                characterController = w.Rig.Mover,
                audioSource = StoryWorld.Thing(s, "Creak").AddComponent(new AudioSource { Clip = StoryWorld.Silence("creak", 1f) }),
                FlashLight = new[] { w.Rig.Torch.GameObject, w.Rig.TorchLight.GameObject },
                transIn = StoryWorld.Thing(s, "LandIn", at: Inside).Transform,
                transOut = StoryWorld.Thing(s, "LandOut", at: Outside).Transform,
            });
            // The volumes are 4 deep: this one spans Z -3 to 1, the outer one 7.5 to 11.5. The
            // outside landing point at Z 6 therefore lies short of the outer volume, which the
            // second test relies on.
            Volume(s, "InsideVolume", new Vector3(0f, 1f, -1f), WindowScript.SideWindow.IsInside);
            Volume(s, "OutsideVolume", new Vector3(0f, 1f, 9.5f), WindowScript.SideWindow.IsOut);
        });
        return (w, window);
    }

    static void Volume(Scene s, string name, Vector3 at, WindowScript.SideWindow side)
    {
        var go = StoryWorld.Thing(s, name, at: at);
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 2f, 4f) });
        go.AddComponent(new SideWindow { sideWindow = side });
    }

    [Fact]
    public void The_first_use_opens_the_window_without_carrying_the_player_and_the_second_after_two_seconds_carries_them_out()
    {
        var (w, window) = Build();
        using var _ = w;
        window.OnInteract();
        w.StepSeconds(1f);
        // A use while it opens does nothing.
        window.OnInteract();
        // 1 s and 0.9 s make 1.9 s, still closed; the 0.2 s further on passes the two seconds. The
        // opening timeline itself lasts only 1.5 s.
        w.StepSeconds(0.9f);
        Assert.False(window.IsOpen);
        Assert.Equal(Inside.Z, w.Rig.Body.Transform.Position.Z, 2);
        w.StepSeconds(0.2f);
        Assert.True(window.IsOpen);
        // Either outcome is accepted: the reference cleared, or the director it points to
        // destroyed.
        Assert.True(window.timelinePlayer == null || window.timelinePlayer.IsDestroyed);

        // Never having stood in either volume counts as inside: the passage goes out.
        window.OnInteract();
        w.Step();
        Assert.Equal(Outside, w.Rig.Body.Transform.Position);
        Assert.True(window.Cine_GoOut.ActiveSelf && window.cameraObject.ActiveSelf);
        Assert.False(w.PlayerFree);
        Assert.False(w.Rig.Torch.GameObject.ActiveSelf);
        // The view is turned to match the passage: -90 going out here, 90 coming in in the other
        // test.
        Assert.Equal(-90f, w.Rig.Controller.cameraSettings.MouseX);
        // By now the shot is over, and all it took must be given back: controls, mover and both
        // torch objects.
        w.StepSeconds(2.55f);
        Assert.True(w.PlayerFree && w.Rig.Mover.Enabled);
        Assert.True(w.Rig.Torch.GameObject.ActiveSelf && w.Rig.TorchLight.GameObject.ActiveSelf);
        Assert.False(window.cameraObject.ActiveSelf || window.Cine_GoOut.ActiveSelf);
        Assert.Equal(0f, window.dollyCartOut.Position);
        // Exactly two actions: the use made while the window was opening left no event.
        Assert.Equal("open,out", string.Join(",", w.Events("window").Select(e => (string)e["action"]!)));
    }

    [Fact]
    public void Back_in_only_once_the_player_has_stood_in_the_outer_volume()
    {
        var (w, window) = Build();
        using var _ = w;
        // Set directly to skip the two-second opening, so the first use already carries the
        // player.
        window.IsOpen = true;
        window.OnInteract();
        w.StepSeconds(2.6f);
        // Landed outside but short of the outer volume: the window still thinks "inside".
        Assert.Equal(WindowScript.SideWindow.IsInside, window.sideWindow);
        // Puts the player at Z 9, well within the outer volume; the two steps let the trigger
        // report it.
        w.Rig.Body.Transform.Position = Outside + new Vector3(0f, 0f, 3f);
        w.Step(2);
        Assert.True(WindowScript.SideWindow.IsOut == window.sideWindow, $"at {w.Rig.Body.Transform.Position}");
        window.OnInteract();
        w.Step();
        Assert.Equal(Inside, w.Rig.Body.Transform.Position);
        Assert.Equal(90f, w.Rig.Controller.cameraSettings.MouseX);
        Assert.True(window.Cine_GoIN.ActiveSelf);
        // The carts ran during the shot and are put back at the start of their tracks.
        w.StepSeconds(1f);
        // Read in mid-shot to prove the cart moved; otherwise the zero after the shot would say
        // nothing about a reset.
        Assert.True(window.dollyCartIn.Position > 0f);
        w.StepSeconds(1.6f);
        Assert.Equal(0f, window.dollyCartIn.Position);
    }
}
