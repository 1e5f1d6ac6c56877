using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.TestRoom;

/// <summary>
/// A room to walk in while the house is being built: crates, a flight of stairs up to a landing,
/// a lamp, and the player with the torch. Temporary; the house replaces it.
/// </summary>
public static class TestRoomScene
{
    public const string Name = "room";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene scene)
    {
        RenderWorld.Of(scene).AmbientLight = new Color(0.02f, 0.02f, 0.026f);

        RoomKit.Room(scene, "Room", null, Vector3.Zero, new Vector3(10f, 3.4f, 12f), GameLayers.FirstFloor,
            doorways: new Doorway(Side.South, -2.5f));
        // A dark corridor behind the doorway, so the opening leads somewhere.
        RoomKit.Room(scene, "Corridor", null, new Vector3(-2.5f, 0f, -8f), new Vector3(2.2f, 3.4f, 4f), GameLayers.FirstFloor,
            doorways: new Doorway(Side.North, 0f));
        scene.LoadProgress = 0.3f;

        Blocks.Box(scene, "Crate", null, new Vector3(-3.2f, 0.4f, 3.5f), new Vector3(0.8f, 0.8f, 0.8f), Surfaces.Crate);
        Blocks.Box(scene, "Crate", null, new Vector3(-2.3f, 0.35f, 4.1f), new Vector3(0.7f, 0.7f, 0.7f), Surfaces.Crate);
        Blocks.Box(scene, "Crate", null, new Vector3(-3.0f, 1.1f, 3.7f), new Vector3(0.6f, 0.6f, 0.6f), Surfaces.Crate);
        Blocks.Box(scene, "Table", null, new Vector3(0f, 0.75f, 1.5f), new Vector3(1.6f, 0.06f, 0.9f), Surfaces.Wood);
        foreach (var (x, z) in new[] { (-0.7f, 1.15f), (0.7f, 1.15f), (-0.7f, 1.85f), (0.7f, 1.85f) })
            Blocks.Box(scene, "TableLeg", null, new Vector3(x, 0.36f, z), new Vector3(0.07f, 0.72f, 0.07f), Surfaces.Wood);

        // Stairs along the east wall up to a landing on the upper floor's layer.
        RoomKit.Stairs(scene, "Stairs", null, new Vector3(4.1f, 0f, -2.5f), 1.5f, 1.6f, 8, 0.5f, GameLayers.FirstFloor);
        Blocks.Box(scene, "Landing", null, new Vector3(3.85f, 0.8f, 3.5f), new Vector3(2.0f, 1.6f, 5f), Surfaces.Floor,
            layer: GameLayers.SecondFloor, tag: "Floor", tile: 0.5f);
        Blocks.Box(scene, "Rail", null, new Vector3(2.9f, 2.1f, 3.5f), new Vector3(0.06f, 1.0f, 5f), Surfaces.Wood);
        scene.LoadProgress = 0.6f;

        LightKit.CeilingLamp(scene, "Lamp", null, new Vector3(-1.5f, 3.0f, 1.0f), new Color(1f, 0.78f, 0.5f), 1.3f, 6.5f);
        LightKit.CeilingLamp(scene, "LandingLamp", null, new Vector3(3.9f, 3.1f, 4.5f), new Color(0.6f, 0.7f, 1f), 0.7f, 4f);

        var hud = ControlsHud.Build(scene);
        PlayerRig.Build(scene, hud, new Vector3(-1f, 0.02f, -3.5f), 20f);
        scene.LoadProgress = 1f;
    }
}
