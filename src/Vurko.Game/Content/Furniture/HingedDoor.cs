using System.Numerics;
using _Door;
using Doll;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>What one door declaration made, for the scene to wire and the tests to reach.</summary>
public sealed record HingedDoorRig(Door Door, GameObject Root, DollCheckDoor? DollCheck, ChairBlockDoor? Chair, DoorHit Hit, DoorwayBlock Block);

/// <summary>
/// A panelled door hung in an opening of a single wall: the leaf with a lever handle on each face
/// and a keyhole plate, its frame, the edge that thuds home against the latch jamb, the doll's
/// door check on both sides, the doorway's block for the doll's paths while the door cannot be
/// opened by it, and what keeps it shut (a key lock, a wedged chair, a seal).
/// </summary>
public static class HingedDoor
{
    public const float LeafThickness = 0.045f;
    public const float HandleHeight = 1.0f;
    const float Gap = 0.012f;
    const float Clearance = 0.015f;
    const float FrameWidth = 0.07f;

    static readonly Color Brass = new(0.66f, 0.5f, 0.24f);

    /// <param name="wallThickness">The wall the opening is cut through; the frame wraps it.</param>
    /// <param name="doll">The doll whose door check stands at the door, if the scene has one.</param>
    /// <param name="turnAway">Where a locked door sends the doll.</param>
    public static HingedDoorRig Build(Scene scene, Transform? parent, Opening o, float floorY, float wallThickness,
        DollIA? doll = null, IReadOnlyList<Transform>? turnAway = null)
    {
        var plan = o.Door ?? throw new ArgumentException("the opening has no door", nameof(o));
        var across = o.AlongZ ? Vector3.UnitZ : Vector3.UnitX;
        var normal = o.AlongZ ? Vector3.UnitX : Vector3.UnitZ;
        var middle = o.AlongZ ? new Vector3(o.Line, floorY, o.Along) : new Vector3(o.Along, floorY, o.Line);
        float side = plan.Hinge == Hinge.Left ? -1f : 1f;
        var hinge = middle + across * (side * o.Width / 2f);
        var toLatch = -side * across;
        var swing = plan.SwingsPositive ? normal : -normal;

        var root = scene.CreateObject(plan.Name + "Way", parent);
        root.Transform.Position = middle;
        Blocks.Visual(scene, "Frame", root.Transform, Vector3.Zero, Frame(o, wallThickness), Surfaces.Textured(KitAssets.WoodDark, new Color(0.75f, 0.68f, 0.6f)));

        // The leaf's own x runs from the hinge to the latch; shut and open are yaws in the world's frame.
        float closedYaw = MathF.Atan2(-toLatch.Z, toLatch.X) * Quat.Rad2Deg;
        float turn = MathF.Sign(toLatch.Z * swing.X - toLatch.X * swing.Z);
        float openYaw = closedYaw + turn * plan.OpenDegrees;
        // A hair off the floor and under the head, so a swinging leaf touches nothing it does not hit.
        float w = o.Width - 2f * Gap, h = o.Height - 2f * Clearance;

        // The leaf carries the door's name: it is what the trace and the hand speak of.
        var leaf = scene.CreateObject(plan.Name, root.Transform);
        leaf.Transform.Position = hinge;
        leaf.Transform.LocalRotation = Quat.Euler(0f, closedYaw, 0f);
        var leafBox = new Vector3(w, h, LeafThickness);
        var leafCenter = new Vector3(Gap + w / 2f, Clearance + h / 2f, 0f);
        leaf.AddComponent(new BoxCollider { Center = leafCenter, Size = leafBox });
        // Shut, the leaf hides the room behind it, which then need not be drawn.
        leaf.AddComponent(new Occluder { Center = leafCenter, Size = new Vector2(w, h) });
        var obstacle = leaf.AddComponent(new NavMeshObstacle { Center = leafCenter, Size = leafBox });
        leaf.AddComponent(new AudioSource());
        Blocks.Visual(scene, "Panel", leaf.Transform, new Vector3(0f, Clearance, 0f), Leaf(w, h, plan.Lock == DoorLock.Key), Surfaces.Textured(KitAssets.WoodDark, new Color(0.9f, 0.82f, 0.74f)));

        var sounds = SoundLibrary.Shared;
        var hints = TextTables.Get(TextTables.Hints);
        Door door = plan.Lock == DoorLock.Key
            ? new DoorPuzzle { itemScriptable = ItemAssets.Get(plan.KeyItem ?? throw new ArgumentException($"{plan.Name} has a key lock but no key", nameof(o))) }
            : new Door();
        door.axis = Door.Axis.Y;
        door.SpeedRotation = plan.Speed;
        door.RotateToValue = openYaw;
        door.timeCanUse = 0.9f;
        door.IsLocked = plan.Lock != DoorLock.None;
        door.clipOpen = sounds.Get(SoundNames.DoorOpen);
        door.clipUnlock = sounds.Get(SoundNames.DoorUnlock);
        door.ClipLocked = sounds.Get(SoundNames.DoorLocked);
        door.navigationObstacle = obstacle;
        door.idioma = plan.Lock == DoorLock.Chair ? TextTables.Get(DoorTexts.Table) : hints;
        door.ID_Language = plan.Lock switch
        {
            DoorLock.Key => "DoorNeedsKey",
            DoorLock.Chair => DoorTexts.ChairWedged,
            _ => "DoorLocked",
        };
        leaf.AddComponent(door);

        // The latch edge and the jamb it thuds against.
        var edge = scene.CreateObject("Edge", leaf.Transform);
        edge.Tag = DoorHit.EdgeTag;
        edge.Transform.LocalPosition = new Vector3(Gap + w - 0.02f, HandleHeight, 0f);
        edge.AddComponent(new BoxCollider { Size = new Vector3(0.04f, 0.3f, LeafThickness), IsTrigger = true });
        var jamb = scene.CreateObject("DoorHit", root.Transform);
        jamb.Transform.Position = middle - side * across * (o.Width / 2f - 0.02f) + new Vector3(0f, HandleHeight, 0f);
        jamb.AddComponent(new BoxCollider { Size = new Vector3(0.12f, 0.3f, 0.12f), IsTrigger = true });
        jamb.AddComponent(new AudioSource { Clip = sounds.Get(SoundNames.DoorClose), SpatialBlend = 1f, MinDistance = 1f, MaxDistance = 12f });
        var hit = jamb.AddComponent(new DoorHit { door = door });

        var blockGo = scene.CreateObject("DoorwayBlock", root.Transform);
        blockGo.Transform.Position = middle + new Vector3(0f, o.Height / 2f, 0f);
        var blockSize = o.AlongZ ? new Vector3(wallThickness + 0.1f, o.Height, o.Width) : new Vector3(o.Width, o.Height, wallThickness + 0.1f);
        var block = blockGo.AddComponent(new DoorwayBlock
        {
            door = door,
            obstacle = blockGo.AddComponent(new NavMeshObstacle { Size = blockSize }),
        });

        DollCheckDoor? check = null;
        if (doll != null)
        {
            var volume = scene.CreateObject("DollCheck", root.Transform);
            volume.Transform.Position = middle + new Vector3(0f, 1f, 0f);
            var size = o.AlongZ ? new Vector3(2.6f, 2f, o.Width) : new Vector3(o.Width, 2f, 2.6f);
            volume.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
            check = volume.AddComponent(new DollCheckDoor { VurkoDoll = doll, door = door, Through = normal });
            if (turnAway != null) check.Points.AddRange(turnAway);
        }

        ChairBlockDoor? chair = plan.Lock == DoorLock.Chair ? WedgedChair(scene, root.Transform, door, hinge, toLatch, swing, w) : null;
        return new HingedDoorRig(door, root, check, chair, hit, block);
    }

    // On the side the door swings away from, its back rail under the handle; once moved it stands
    // aside against the wall, upright.
    static ChairBlockDoor WedgedChair(Scene scene, Transform parent, Door door, Vector3 hinge, Vector3 toLatch, Vector3 swing, float w)
    {
        var near = -swing;
        // The seat looks back at whoever comes to move it; its back is to the door.
        float faceYaw = MathF.Atan2(near.X, near.Z) * Quat.Rad2Deg;
        var chairMesh = WoodenPieces.Chair();
        var wood = Surfaces.Wood;

        var moved = scene.CreateObject("ChairMoved", parent);
        moved.Transform.Position = hinge + toLatch * (w + 0.55f) + near * 0.45f;
        moved.Transform.Rotation = Quat.Euler(0f, faceYaw - 30f, 0f);
        Blocks.Visual(scene, "Look", moved.Transform, Vector3.Zero, chairMesh, wood);
        moved.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(0.45f, 1f, 0.45f) });
        // Neither chair is baked into the doll's floor: each carves where it stands while it is there.
        moved.AddComponent(new NavMeshObstacle { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(0.45f, 1f, 0.45f), Carving = true });
        var scrape = moved.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(SoundNames.ChairDrag), SpatialBlend = 1f, MinDistance = 1f, MaxDistance = 10f });
        moved.SetActive(false);

        var wedged = scene.CreateObject("ChairWedged", parent);
        wedged.Transform.Position = hinge + toLatch * (w - 0.2f) + near * 0.42f;
        // Tipped back on two legs so the top rail catches the handle.
        wedged.Transform.Rotation = Quat.Euler(0f, faceYaw, 0f) * Quat.Euler(-24f, 0f, 0f);
        Blocks.Visual(scene, "Look", wedged.Transform, Vector3.Zero, chairMesh, wood);
        wedged.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(0.45f, 1f, 0.5f) });
        wedged.AddComponent(new NavMeshObstacle { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(0.45f, 1f, 0.5f), Carving = true });
        return wedged.AddComponent(new ChairBlockDoor { door = door, chairChange = moved, audioSource = scrape });
    }

    /// <summary>A four-panel leaf, its x from the hinge to the latch, with a lever each side and a keyhole plate.</summary>
    public static Mesh Leaf(float w, float h, bool keyhole)
    {
        var b = new MeshBuilder();
        float t = LeafThickness;
        float x0 = Gap;
        var rail = new Color(0.95f, 0.9f, 0.85f);
        var panel = new Color(0.78f, 0.72f, 0.66f);
        b.AddBox(new Vector3(x0 + 0.06f, h / 2f, 0f), new Vector3(0.12f, h, t), 0.5f, rail);
        b.AddBox(new Vector3(x0 + w - 0.06f, h / 2f, 0f), new Vector3(0.12f, h, t), 0.5f, rail);
        foreach (float y in new[] { 0.1f, h * 0.45f, h - 0.08f })
            b.AddBox(new Vector3(x0 + w / 2f, y, 0f), new Vector3(w - 0.24f, y < 0.2f ? 0.2f : 0.14f, t), 0.5f, rail);
        // The sunken panels, a little thinner than the rails, two below and two above the lock rail.
        float pw = (w - 0.24f - 0.08f) / 2f;
        foreach (float px in new[] { x0 + 0.12f + pw / 2f, x0 + w - 0.12f - pw / 2f })
        {
            b.AddBox(new Vector3(px, (0.2f + h * 0.45f - 0.07f) / 2f, 0f), new Vector3(pw, h * 0.45f - 0.07f - 0.2f, t * 0.6f), 0.5f, panel);
            b.AddBox(new Vector3(px, (h * 0.45f + 0.07f + h - 0.15f) / 2f, 0f), new Vector3(pw, h - 0.15f - h * 0.45f - 0.07f, t * 0.6f), 0.5f, panel);
        }
        // The muntin between the two columns of panels, from the bottom rail to the top one.
        b.AddBox(new Vector3(x0 + w / 2f, (0.2f + h - 0.15f) / 2f, 0f), new Vector3(0.08f, h - 0.35f, t * 0.6f), 0.5f, rail);
        // Levers and roses on both faces near the latch, and the keyhole plate under them.
        float hx = x0 + w - 0.07f;
        foreach (float f in new[] { -1f, 1f })
        {
            float z = f * (t / 2f + 0.006f);
            b.Append(new MeshPart(MeshBuilder.Cylinder(0.028f, 0.012f, 16), new Vector3(hx, HandleHeight, z), Quat.Euler(90f, 0f, 0f), color: Brass));
            b.Append(new MeshPart(MeshBuilder.Cylinder(0.009f, 0.05f, 10), new Vector3(hx, HandleHeight, z + f * 0.025f), Quat.Euler(90f, 0f, 0f), color: Brass));
            b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.12f, 0.018f, 0.018f)), new Vector3(hx - 0.055f, HandleHeight, z + f * 0.05f), color: Brass));
            b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.04f, 0.09f, 0.006f)), new Vector3(hx, HandleHeight - 0.09f, z), color: Brass));
            if (keyhole)
                b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.008f, 0.022f, 0.004f)), new Vector3(hx, HandleHeight - 0.1f, z + f * 0.003f), color: new Color(0.05f, 0.04f, 0.03f)));
        }
        return b.ToMesh("door.leaf");
    }

    // Two jambs and a head on each face of the wall, and the lining inside the opening.
    static Mesh Frame(Opening o, float wallThickness)
    {
        var b = new MeshBuilder();
        float half = o.Width / 2f;
        float face = wallThickness / 2f + 0.012f;
        foreach (float f in new[] { -1f, 1f })
        {
            Add(b, o, f * face, -half - FrameWidth / 2f, o.Height / 2f, new Vector3(FrameWidth, o.Height + FrameWidth, 0.024f));
            Add(b, o, f * face, half + FrameWidth / 2f, o.Height / 2f, new Vector3(FrameWidth, o.Height + FrameWidth, 0.024f));
            Add(b, o, f * face, 0f, o.Height + FrameWidth / 2f, new Vector3(o.Width + 2f * FrameWidth, FrameWidth, 0.024f));
        }
        Add(b, o, 0f, -half + 0.01f, o.Height / 2f, new Vector3(0.02f, o.Height, wallThickness));
        Add(b, o, 0f, half - 0.01f, o.Height / 2f, new Vector3(0.02f, o.Height, wallThickness));
        Add(b, o, 0f, 0f, o.Height - 0.01f, new Vector3(o.Width, 0.02f, wallThickness));
        return b.ToMesh("door.frame");
    }

    // The frame is drawn as if the wall ran along x; a wall along z swaps the axes.
    static void Add(MeshBuilder b, Opening o, float acrossWall, float along, float y, Vector3 size)
    {
        if (o.AlongZ) b.AddBox(new Vector3(acrossWall, y, along), new Vector3(size.Z, size.Y, size.X), 0.5f);
        else b.AddBox(new Vector3(along, y, acrossWall), size, 0.5f);
    }
}
