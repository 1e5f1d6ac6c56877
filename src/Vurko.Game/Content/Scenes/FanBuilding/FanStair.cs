using System.Numerics;
using _Generator;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Animation;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>
/// The hump of steps over the fan's shaft: up from the south half, across a bridge of two iron
/// plates, down into the north half. The plates are the trap: "OpenStair" swings them down on their
/// hinges. A volume over the bridge watches for the doll; a red button by the wall opens the plates.
/// </summary>
public sealed class FanStair
{
    public const float OpenSeconds = 0.35f;

    public required Animator Animator { get; init; }
    public required CheckStairDieVurko Watch { get; init; }
    public required ButtonStair Button { get; init; }

    public static FanStair Build(Scene scene, Transform root)
    {
        var steel = Surfaces.Textured(KitAssets.Metal, new Color(0.55f, 0.55f, 0.58f));
        float w = FanPlan.Hump * 2f;
        RoomKit.Stairs(scene, "StairsSouth", root, new Vector3(0f, 0f, -FanPlan.BridgeHalf - FanPlan.StairRun), w, FanPlan.BridgeTop, FanPlan.Steps, FanPlan.StepDepth, GameLayers.FirstFloor, steel);
        var north = scene.CreateObject("StairsNorthFlight", root);
        north.Transform.LocalPosition = new Vector3(0f, 0f, FanPlan.BridgeHalf + FanPlan.StairRun);
        north.Transform.LocalRotation = Quat.Euler(0f, 180f, 0f);
        RoomKit.Stairs(scene, "StairsNorth", north.Transform, Vector3.Zero, w, FanPlan.BridgeTop, FanPlan.Steps, FanPlan.StepDepth, GameLayers.FirstFloor, steel);

        // The bridge: two plates hinged along the shaft's east and west edges.
        var bridge = scene.CreateObject("Bridge", root);
        var plate = Surfaces.Textured(KitAssets.Rust, new Color(0.7f, 0.62f, 0.55f));
        foreach (var (name, side) in new[] { ("HingeWest", -1f), ("HingeEast", 1f) })
        {
            var hinge = scene.CreateObject(name, bridge.Transform);
            hinge.Transform.LocalPosition = new Vector3(side * FanPlan.Hump, FanPlan.BridgeTop, 0f);
            Blocks.Box(scene, "Plate", hinge.Transform, new Vector3(-side * FanPlan.Hump / 2f, -0.05f, 0f), new Vector3(FanPlan.Hump - 0.01f, 0.1f, FanPlan.BridgeHalf * 2f),
                plate, layer: GameLayers.FirstFloor, tag: "Stair", tile: 0.5f);
        }
        var animator = bridge.AddComponent(new Animator { Controller = Trap() });

        Rails(scene, root, steel);
        Shaft(scene, root, steel);

        var volume = scene.CreateObject("StairWatch", root);
        volume.Transform.LocalPosition = new Vector3(0f, FanPlan.BridgeTop + 0.7f, 0f);
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(w - 0.2f, 1.4f, FanPlan.BridgeHalf * 2f - 0.2f) });
        var watch = volume.AddComponent(new CheckStairDieVurko());

        var button = ButtonOnWall(scene, root);
        return new FanStair { Animator = animator, Watch = watch, Button = button };
    }

    // The plates drop fast, as a trap does, and rise again slowly: the swings are the cross-fades
    // between two held poses, so the bridge rests flat until the first press.
    static AnimatorController Trap()
    {
        var controller = new AnimatorController("Trap").AddBool(GeneratorFan.OpenStairParameter);
        var layer = controller.BaseLayer;
        var closed = layer.AddState("Closed", Pose("Closed", 0f));
        var open = layer.AddState("Open", Pose("Open", 88f));
        closed.AddTransition(open).AddCondition(AnimatorConditionMode.If, GeneratorFan.OpenStairParameter).WithDuration(OpenSeconds);
        open.AddTransition(closed).AddCondition(AnimatorConditionMode.IfNot, GeneratorFan.OpenStairParameter).WithDuration(1.2f);
        return controller;
    }

    static AnimationClip Pose(string name, float degrees) => new AnimationClip(name) { Length = 1f }
        .SetCurve("HingeWest", AnimatedProperty.LocalRotationZ, AnimationCurve.Constant(0f, 1f, -degrees))
        .SetCurve("HingeEast", AnimatedProperty.LocalRotationZ, AnimationCurve.Constant(0f, 1f, degrees));

    // Hand rails on both flanks of the hump, so nothing walks off its sides.
    static void Rails(Scene scene, Transform root, Material steel)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (FanPlan.Hump + 0.05f);
            Blocks.Box(scene, "Rail", root, new Vector3(x, FanPlan.BridgeTop + 1.0f, 0f), new Vector3(0.06f, 0.06f, FanPlan.BridgeHalf * 2f + 1.2f), steel);
            for (float z = -FanPlan.BridgeHalf; z <= FanPlan.BridgeHalf + 0.01f; z += FanPlan.BridgeHalf)
                Blocks.Box(scene, "Post", root, new Vector3(x, FanPlan.BridgeTop + 0.5f, z), new Vector3(0.06f, 1f, 0.06f), steel);
        }
    }

    // The shaft under the bridge: its flanks closed to the halls, with a barred window in each so
    // the fan can be seen turning inside.
    static void Shaft(Scene scene, Transform root, Material steel)
    {
        var wall = Surfaces.Textured(KitAssets.Concrete, new Color(0.5f, 0.47f, 0.44f));
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (FanPlan.Hump + 0.1f);
            float len = FanPlan.BridgeHalf * 2f;
            Blocks.Box(scene, "ShaftFoot", root, new Vector3(x, 0.15f, 0f), new Vector3(0.2f, 0.3f, len), wall, tile: 0.5f);
            Blocks.Box(scene, "ShaftHead", root, new Vector3(x, (1.2f + FanPlan.BridgeTop - 0.1f) / 2f, 0f), new Vector3(0.2f, FanPlan.BridgeTop - 0.1f - 1.2f, len), wall, tile: 0.5f);
            // The bars block the body but let the eye through.
            for (float z = -FanPlan.BridgeHalf + 0.25f; z < FanPlan.BridgeHalf; z += 0.25f)
                Blocks.Visual(scene, "Bar", root, new Vector3(x, 0.75f, z), MeshBuilder.Cylinder(0.018f, 0.9f, 6), steel);
            var grille = scene.CreateObject("Grille", root);
            grille.Transform.LocalPosition = new Vector3(x, 0.75f, 0f);
            grille.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.9f, len) });
        }
    }

    static ButtonStair ButtonOnWall(Scene scene, Transform root)
    {
        var box = Blocks.Box(scene, "StairButton", root, new Vector3(-3.2f, 1.3f, -0.22f), new Vector3(0.32f, 0.42f, 0.14f), Surfaces.Plain(new Color(0.85f, 0.66f, 0.1f)));
        Blocks.Visual(scene, "Knob", box.Transform, new Vector3(0f, 0f, -0.09f), MeshBuilder.Cylinder(0.08f, 0.05f, 16), Surfaces.Glow(new Color(0.8f, 0.08f, 0.05f)))
            .Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        return box.AddComponent(new ButtonStair());
    }
}
