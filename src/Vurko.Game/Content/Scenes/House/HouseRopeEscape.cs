/*
 * Builds the rope escape at the bedroom window: the rope to pick up in the yard, the window with
 * its tied rope, the body on the grass and the filmed climb. Build calls DeadMan and Climb, then
 * hands their results to one EscapeRopeWindow component on the window. The tied rope, the body and
 * the shot are built switched off, and that component holds the references through which they can
 * be brought in. Z and the sill height are shared by the pieces, so the rope and the climber line
 * up with the same window.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Story;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The way out: the rope from the yard tied to the main bedroom's window, and the shot from the
/// yard of the player climbing down it past what is left of the last one who tried, and running for
/// the old van.
/// </summary>
public static class HouseRopeEscape
{
    /// <summary>
    /// Places the window along the west wall. The knot, the hanging rope, the body and the start of
    /// the climb follow it, but the camera in Climb stands at a fixed point and has to be moved by
    /// hand.
    /// </summary>
    public const float Z = 5.9f;
    /// <summary>
    /// The moment the climber's height reaches 0. The step away from the wall and the turn are
    /// timed from it (the turn comes at 4.2 + 0.2 = 4.4 s), so it has to stay more than 0.4 s below
    /// Length for the keys to remain in order.
    /// </summary>
    public const float ClimbSeconds = 4.2f;
    public const float Length = 9f;

    static float WindowBase => HousePlan.UpperLevel;

    public static EscapeRopeWindow Build(Scene scene, Transform root, GameplayCast cast)
    {
        // The same rope asset goes to ItemRope below, which is what links this pickup to the
        // window.
        var rope = PlaygroundProps.Item(scene, ItemAssets.Rope, HouseYard.RopeAt, 30f);
        cast.Hud.MakeItem(rope, ItemAssets.Rope);

        var window = WindowFrame.Build(scene, "RopeWindow", root, new Vector3(HousePlan.West, WindowBase, Z), RoomLines.Inset);
        // Slides the sash up by half the opening less 5 cm, so the window stands open for the
        // rope.
        window.Sash.Transform.LocalPosition += new Vector3(0f, WindowFrame.Height / 2f - 0.05f, 0f);
        var hemp = Surfaces.Textured(KitAssets.Fabric, new Color(0.7f, 0.58f, 0.38f));
        // World height of the sill. The hanging piece is this long and centred at half of it, so
        // it runs from the sill down to y = 0 whatever the height of the upper floor.
        float top = WindowBase + WindowFrame.Sill;
        var tied = scene.CreateObject("RopeTied", root);
        Blocks.Visual(scene, "Knot", tied.Transform, new Vector3(0.3f, top + 0.05f, Z), MeshBuilder.Torus(0.09f, 0.03f, 16, 6), hemp);
        Blocks.Visual(scene, "OverSill", tied.Transform, new Vector3(0.05f, top + 0.03f, Z), MeshBuilder.Box(new Vector3(0.5f, 0.04f, 0.04f)), hemp);
        Blocks.Visual(scene, "Hanging", tied.Transform, new Vector3(-0.22f, top / 2f, Z), MeshBuilder.Cylinder(0.022f, top, 8), hemp);
        tied.SetActive(false);

        var dead = DeadMan(scene, root);
        var director = Climb(scene, root);

        var sounds = SoundLibrary.Shared;
        window.Root.AddComponent(new AudioSource { SpatialBlend = 0.5f, MinDistance = 2f, MaxDistance = 12f });
        // Needs a cast that was built with a doll: with a null Doll, reading its Body throws here.
        var escape = window.Root.AddComponent(new EscapeRopeWindow
        {
            ItemRope = ItemAssets.Get(ItemAssets.Rope),
            RopeTired = tied,
            DiedMan = dead,
            PlayerObject = cast.Player.Body,
            DollVurko = cast.Doll!.Body,
            timelinePlayer = director,
            clipAmarra = sounds.Get(SoundNames.RopeTie),
            idioma = TextTables.Get(TextTables.Hints),
            ID_Language = "RopeWindow",
        });
        // The centre is measured from the window's root, which stands at floor level, so the sill
        // is added to reach the middle of the opening. The width goes on Z because the window sits
        // in a wall that runs along Z.
        window.Root.AddComponent(new BoxCollider { Center = new Vector3(RoomLines.Inset / 2f, WindowFrame.Sill + WindowFrame.Height / 2f, 0f), Size = new Vector3(0.5f, WindowFrame.Height, WindowFrame.Width) });
        return escape;
    }

    // Face down in the grass under the window, one arm still reaching for the wall.
    static GameObject DeadMan(Scene scene, Transform root)
    {
        var body = scene.CreateObject("DeadMan", root);
        // Lies close to the line from the escape camera to the rope: at x = -1.5 that line passes
        // z of about 5.07, and the body is at 5.9 - 1.1 = 4.8. Moving the camera or Z alone
        // changes how it sits in the shot.
        body.Transform.Position = new Vector3(-1.5f, 0f, Z - 1.1f);
        body.Transform.Rotation = Quat.Euler(0f, 70f, 0f);
        var coat = new Color(0.16f, 0.15f, 0.14f);
        var skin = new Color(0.62f, 0.55f, 0.5f);
        // One merged mesh with a colour per part, drawn with a white material so that the part
        // colours are not tinted.
        Blocks.AddMesh(body, MeshBuilder.Merge("dead.man",
            new MeshPart(MeshBuilder.Capsule(0.2f, 0.95f, 12, 8), new Vector3(0f, 0.18f, 0f), Quat.Euler(90f, 0f, 0f), color: coat),
            new MeshPart(MeshBuilder.Sphere(0.12f, 12, 8), new Vector3(0f, 0.15f, 0.62f), color: skin),
            new MeshPart(MeshBuilder.Capsule(0.06f, 0.65f, 8, 6), new Vector3(0.32f, 0.07f, 0.75f), Quat.Euler(90f, -20f, 0f), color: coat),
            new MeshPart(MeshBuilder.Capsule(0.06f, 0.6f, 8, 6), new Vector3(-0.3f, 0.07f, 0.2f), Quat.Euler(90f, 30f, 0f), color: coat),
            new MeshPart(MeshBuilder.Capsule(0.08f, 0.85f, 8, 6), new Vector3(0.12f, 0.08f, -0.75f), Quat.Euler(90f, 8f, 0f), color: new Color(0.12f, 0.12f, 0.16f)),
            new MeshPart(MeshBuilder.Capsule(0.08f, 0.85f, 8, 6), new Vector3(-0.14f, 0.08f, -0.72f), Quat.Euler(90f, -12f, 0f), color: new Color(0.12f, 0.12f, 0.16f)),
            new MeshPart(MeshBuilder.Cylinder(0.45f, 0.005f, 16), new Vector3(0.1f, 0.003f, 0.55f), color: new Color(0.22f, 0.02f, 0.02f))),
            Surfaces.Plain(Color.White));
        body.SetActive(false);
        return body;
    }

    // The player as the yard sees them: down the rope hand over hand, then a run for the van.
    static PlayableDirector Climb(Scene scene, Transform root)
    {
        var cut = scene.CreateObject("EscapeCut", root);
        var climber = scene.CreateObject("Climber", cut.Transform);
        var dark = new Color(0.2f, 0.22f, 0.26f);
        // The figure is a single mesh without joints, so the clip below can move and turn it only
        // as a whole. Its origin is at the feet, which lets a height of 0 mean standing on the
        // ground.
        Blocks.AddMesh(climber, MeshBuilder.Merge("climber",
            new MeshPart(MeshBuilder.Capsule(0.2f, 0.8f, 12, 8), new Vector3(0f, 1.1f, 0f), color: dark),
            new MeshPart(MeshBuilder.Sphere(0.12f, 12, 8), new Vector3(0f, 1.65f, 0f), color: new Color(0.7f, 0.6f, 0.54f)),
            new MeshPart(MeshBuilder.Capsule(0.07f, 0.85f, 8, 6), new Vector3(-0.1f, 0.42f, 0f), color: new Color(0.15f, 0.15f, 0.2f)),
            new MeshPart(MeshBuilder.Capsule(0.07f, 0.85f, 8, 6), new Vector3(0.1f, 0.42f, 0f), color: new Color(0.15f, 0.15f, 0.2f)),
            new MeshPart(MeshBuilder.Capsule(0.06f, 0.7f, 8, 6), new Vector3(0f, 1.6f, 0.18f), Quat.Euler(-15f, 0f, 0f), color: dark)),
            Surfaces.Plain(Color.White));

        // The origin starts 0.9 below the sill, which puts the head, 1.65 up the mesh, 0.75 above
        // it.
        float top = WindowBase + WindowFrame.Sill - 0.9f;
        // Farther from the wall than the rope at -0.22. Facing the wall, the raised arm reaches
        // 0.18 forward to about -0.20, so it meets the rope.
        const float ropeX = -0.38f;
        var van = HouseYard.VanAt + new Vector3(1.8f, 0f, -1.6f);
        // Down the rope until 4.2 s, 0.4 out from the wall by 4.6 s, then on to the van by 9 s.
        // The turn is a step, not a blend: 90 degrees faces the wall, and from 4.4 s on -40 faces
        // away from it. The curves write local positions from world coordinates, which agree while
        // the parents stay at the origin.
        var path = new AnimationClip("Climb") { Length = Length }
            .SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Smooth((0f, ropeX), (ClimbSeconds, ropeX), (ClimbSeconds + 0.4f, ropeX - 0.4f), (Length, van.X)))
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Smooth((0f, top), (ClimbSeconds, 0f), (Length, 0f)))
            .SetCurve("", AnimatedProperty.LocalPositionZ, AnimationCurve.Smooth((0f, Z), (ClimbSeconds + 0.4f, Z + 0.2f), (Length, van.Z)))
            .SetCurve("", AnimatedProperty.LocalRotationY, AnimationCurve.Steps((0f, 90f), (ClimbSeconds + 0.2f, -40f)));

        var eye = scene.CreateObject("EscapeCamera", cut.Transform);
        eye.Transform.Position = new Vector3(-6.2f, 1.5f, 1.6f);
        eye.AddComponent(new Camera { FieldOfView = 50f, Near = 0.05f, Far = 60f, Depth = 10f });
        eye.AddComponent(new LookAtTarget { Target = climber.Transform, Offset = new Vector3(0f, 1.1f, 0f) });
        var creak = eye.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(SoundNames.RopeCreak), SpatialBlend = 0f });
        eye.AddComponent(new AudioListener());

        var timeline = new TimelineAsset("RopeEscape") { Duration = Length };
        timeline.AddTrack(new AnimationTrack(climber) { Name = "Climber" }).AddClip(path, 0f);
        // Both creaks fall within the 4.2 s descent. The second is a one-shot, so it can overlap
        // the first rather than restart it.
        timeline.AddTrack(new AudioTrack { Name = "Rope" }).Add(0.2f, creak).Add(2.4f, () => creak.PlayOneShot(creak.Clip));
        var director = cut.AddComponent(new PlayableDirector { Asset = timeline });
        // The camera, the listener and the climber are under this object, so switching it off
        // keeps the whole shot out of the game until it is activated.
        cut.SetActive(false);
        return director;
    }
}
