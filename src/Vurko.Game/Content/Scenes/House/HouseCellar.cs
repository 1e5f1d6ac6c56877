using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Furniture.FurnitureSet;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The cellar under the laundry: a steep wooden flight down through a hatch by the laundry's east
/// wall, boxed in on its open side, into a low stone room. One weak bulb hangs over the workbench
/// where the safe's code was left; the rest is the torch's. Old shelving, crates and the boiler fill
/// the corners, and a packing crate by the west wall is the one place to hide.
/// </summary>
public static class HouseCellar
{
    public const string Name = "Cellar";

    /// <summary>The cellar's floor; its walls rise to the laundry's boards.</summary>
    public const float Floor = -2.6f;

    public const float Height = -Floor;

    /// <summary>The laundry's boards are thick enough to be the cellar's ceiling too.</summary>
    public const float Slab = 0.2f;

    public static readonly RoomLines Lines = new(Name, StairEast, East, FrontRooms, North);

    // The flight, against the east wall, rising north from its foot to the hatch's north edge.
    public const int Steps = 13;
    public const float StepDepth = 0.28f;
    public const float FlightWest = 12.7f;
    public const float FlightTop = 9.9f;
    public const float FlightFoot = FlightTop - Steps * StepDepth;

    /// <summary>The hatch is open over the whole flight: a body going down leans ahead of its feet, and its head clears the boards only past the foot.</summary>
    public const float HatchSouth = FlightFoot - 0.1f;

    public static float FlightEast => Lines.InnerEast;
    public static float FlightX => (FlightWest + FlightEast) / 2f;

    /// <summary>On the workbench under the bulb: the note with the wall safe's code.</summary>
    public static readonly Vector3 NoteAt = new(9.9f, Floor + 0.86f, 8.6f);

    public static readonly Vector3 NoteStand = new(10.8f, Floor, 8.6f);

    public static readonly Vector3 HidingAt = new(9.98f, Floor, 6.0f);

    public static Transform Build(Scene scene)
    {
        var root = scene.CreateObject("Cellar").Transform;
        LaundryBoards(scene, root);
        var walls = HouseSurfaces.CellarStone;
        // Its ceiling is the laundry's boards.
        RoomKit.Room(scene, Name, root, Lines.Center(Floor), Lines.KitSize(Height), GroundFloor.Layer, HouseSurfaces.Concrete, walls, withCeiling: false);
        Flight(scene, root, walls);
        Dressing(scene, root);
        var bulb = LightKit.CeilingLamp(scene, "CellarBulb", root, new Vector3(10.3f, -Slab - 0.55f, 8.6f), new Color(1f, 0.8f, 0.55f), 1.5f, 4.2f);
        bulb.GameObject.AddComponent(new FlickeringLamp { light = bulb, intensity = bulb.Intensity, seed = 11, dropouts = 0.07f });
        return root;
    }

    // The laundry's floor in three pieces round the hatch, down to the cellar's ceiling.
    static void LaundryBoards(Scene scene, Transform root)
    {
        float h = HalfWall;
        float x0 = Laundry.X0 + h, x1 = Laundry.X1 - h, z0 = Laundry.Z0 + h, z1 = Laundry.Z1 - h;
        Board(scene, root, "LaundryFloorWest", x0, FlightWest, z0, z1);
        Board(scene, root, "LaundryFloorSouth", FlightWest, x1, z0, HatchSouth);
        Board(scene, root, "LaundryFloorNorth", FlightWest, x1, FlightTop, z1);

        // A rail round the hatch's open sides, so nobody walks into it but down the steps.
        Rail(scene, root, "HatchRailWest", new Vector3(FlightWest - 0.04f, 0f, HatchSouth - 0.08f), new Vector3(FlightWest - 0.04f, 0f, FlightTop));
        Rail(scene, root, "HatchRailSouth", new Vector3(FlightWest - 0.04f, 0f, HatchSouth - 0.04f), new Vector3(FlightEast, 0f, HatchSouth - 0.04f));
    }

    // Iron posts and two bars between two points on the boards, one solid plate to the body.
    static void Rail(Scene scene, Transform root, string name, Vector3 from, Vector3 to)
    {
        const float height = 0.95f;
        var iron = Surfaces.Textured(KitAssets.Metal, new Color(0.3f, 0.28f, 0.27f));
        var go = scene.CreateObject(name, root);
        go.Transform.Position = (from + to) / 2f;
        var along = to - from;
        float length = along.Length();
        bool alongX = MathF.Abs(along.X) > MathF.Abs(along.Z);
        Vector3 Size(float l, float h, float t) => alongX ? new Vector3(l, h, t) : new Vector3(t, h, l);
        var parts = new List<MeshPart>
        {
            new(MeshBuilder.Box(Size(length, 0.05f, 0.06f)), new Vector3(0f, height - 0.025f, 0f)),
            new(MeshBuilder.Box(Size(length, 0.03f, 0.03f)), new Vector3(0f, height / 2f, 0f)),
        };
        int posts = Math.Max(2, (int)MathF.Ceiling(length / 0.6f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float s = -length / 2f + length * i / (posts - 1);
            parts.Add(new(MeshBuilder.Box(new Vector3(0.04f, height, 0.04f)), (alongX ? new Vector3(s, 0f, 0f) : new Vector3(0f, 0f, s)) + new Vector3(0f, height / 2f, 0f)));
        }
        Blocks.AddMesh(go, MeshBuilder.Merge("cellar.rail." + name, parts.ToArray()), iron);
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, height / 2f, 0f), Size = Size(length, height, 0.08f) });
    }

    static void Board(Scene scene, Transform root, string name, float x0, float x1, float z0, float z1) =>
        Blocks.Box(scene, name, root, new Vector3((x0 + x1) / 2f, -Slab / 2f, (z0 + z1) / 2f), new Vector3(x1 - x0, Slab, z1 - z0),
            HouseSurfaces.Concrete, layer: GroundFloor.Layer, tag: "Floor", tile: 0.5f);

    static void Flight(Scene scene, Transform root, Material walls)
    {
        RoomKit.Stairs(scene, "CellarStairs", root, new Vector3(FlightX, Floor, FlightFoot), FlightEast - FlightWest, Height, Steps, StepDepth,
            GroundFloor.Layer, HouseSurfaces.DarkBoards);
        // Boxed in on the west, up to the boards: the steps' underside and the drop beside them are walled off.
        Blocks.Box(scene, "FlightWall", root, new Vector3(FlightWest - 0.05f, (Floor - Slab) / 2f, (FlightFoot + FlightTop) / 2f),
            new Vector3(0.1f, -Slab - Floor, FlightTop - FlightFoot), walls, tile: 0.5f);
    }

    static void Dressing(Scene scene, Transform root)
    {
        float y = Floor;
        // The workbench under the bulb, against the west wall.
        Table(scene, root, new Vector3(Lines.InnerWest + 0.36f, y, 8.6f), 90f, 1.7f, 0.7f, 0.86f);
        Chair(scene, root, new Vector3(10.55f, y, 9.5f), -70f);
        Shelving(scene, root, new Vector3(11.1f, y, Lines.InnerNorth - 0.23f), 180f, 1.8f);
        Shelving(scene, root, new Vector3(Lines.InnerWest + 0.23f, y, 10.8f), 90f, 1.4f);

        // Old crates stacked by the boiler, and the boiler itself in the north-east corner.
        var crate = Surfaces.Crate;
        Blocks.Box(scene, "CrateLow", root, new Vector3(12.35f, y + 0.3f, 11.35f), new Vector3(0.7f, 0.6f, 0.7f), crate);
        Blocks.Box(scene, "CrateHigh", root, new Vector3(12.4f, y + 0.82f, 11.4f), new Vector3(0.5f, 0.44f, 0.5f), crate);
        Blocks.Box(scene, "CrateLoose", root, new Vector3(12.2f, y + 0.22f, 10.5f), new Vector3(0.45f, 0.44f, 0.45f), crate);
        var rust = Surfaces.Textured(KitAssets.Metal, new Color(0.45f, 0.36f, 0.3f));
        var boiler = Blocks.Visual(scene, "Boiler", root, new Vector3(13.35f, y + 0.85f, 11.3f), MeshBuilder.Merge("cellar.boiler",
            new MeshPart(MeshBuilder.Cylinder(0.36f, 1.7f, 20), Vector3.Zero),
            new MeshPart(MeshBuilder.Cylinder(0.05f, 0.9f, 8), new Vector3(0f, 1.3f, 0f)),
            new MeshPart(MeshBuilder.Box(new Vector3(0.2f, 0.14f, 0.06f)), new Vector3(0f, 0.1f, -0.37f), color: new Color(0.2f, 0.2f, 0.2f))), rust);
        boiler.AddComponent(new BoxCollider { Size = new Vector3(0.74f, 1.7f, 0.74f) });

        // Damp creeping up the walls, and the floor wet under the bench.
        HouseDressing.Wall(scene, root, "CellarDampSouth", new Vector3(11.2f, y + 0.8f, Lines.InnerSouth), 0f, 2.4f, 1.4f, HouseDressing.Damp);
        HouseDressing.Wall(scene, root, "CellarDampWest", new Vector3(Lines.InnerWest, y + 1.6f, 7.0f), 90f, 1.6f, 1.2f, HouseDressing.Damp);
        HouseDressing.Floor(scene, root, "CellarPuddle", new Vector3(10.6f, y, 7.3f), 1.3f, 25f, HouseDressing.Damp);
    }
}
