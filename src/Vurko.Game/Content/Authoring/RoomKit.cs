using System.Numerics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>Which wall of a room a doorway is cut into.</summary>
public enum Side
{
    North,
    South,
    East,
    West,
}

/// <summary>A gap in a wall: its side, the offset of its centre along the wall, its width and height.</summary>
public readonly record struct Doorway(Side Side, float Offset, float Width = 1.1f, float Height = 2.1f);

/// <summary>Rooms: a floor, a ceiling and four walls, with doorways cut where asked.</summary>
public static class RoomKit
{
    public const float WallThickness = 0.15f;

    /// <summary>
    /// Builds a room whose floor's centre is at <paramref name="floorCenter"/>; x is the width
    /// (east-west), z the depth (north-south), y the height.
    /// </summary>
    public static GameObject Room(Scene scene, string name, Transform? parent, Vector3 floorCenter, Vector3 size,
        int floorLayer, Material? floor = null, Material? walls = null, Material? ceiling = null,
        bool withCeiling = true, params Doorway[] doorways) =>
        Build(scene, name, parent, floorCenter, size, floorLayer, floor, walls, ceiling, withFloor: true, withCeiling, doorways);

    /// <summary>The same room with no floor of its own, for a floor that someone cuts a hatch into.</summary>
    public static GameObject Shell(Scene scene, string name, Transform? parent, Vector3 floorCenter, Vector3 size,
        Material? walls, Material? ceiling, bool withCeiling, params Doorway[] doorways) =>
        Build(scene, name, parent, floorCenter, size, 0, null, walls, ceiling, withFloor: false, withCeiling, doorways);

    static GameObject Build(Scene scene, string name, Transform? parent, Vector3 floorCenter, Vector3 size,
        int floorLayer, Material? floor, Material? walls, Material? ceiling, bool withFloor, bool withCeiling, Doorway[] doorways)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = floorCenter;
        var t = root.Transform;
        float hw = size.X / 2f, hd = size.Z / 2f, h = size.Y;
        if (withFloor)
            Blocks.Box(scene, "Floor", t, new Vector3(0, -0.05f, 0), new Vector3(size.X, 0.1f, size.Z), floor ?? Surfaces.Floor,
                layer: floorLayer, tag: "Floor", tile: 0.5f);
        if (withCeiling)
            Blocks.Box(scene, "Ceiling", t, new Vector3(0, h + 0.05f, 0), new Vector3(size.X, 0.1f, size.Z), ceiling ?? Surfaces.Ceiling, tile: 0.5f);
        var wallMat = walls ?? Surfaces.Wall;
        Wall(scene, t, Side.North, new Vector3(0, 0, hd), size.X, h, wallMat, doorways);
        Wall(scene, t, Side.South, new Vector3(0, 0, -hd), size.X, h, wallMat, doorways);
        Wall(scene, t, Side.East, new Vector3(hw, 0, 0), size.Z, h, wallMat, doorways);
        Wall(scene, t, Side.West, new Vector3(-hw, 0, 0), size.Z, h, wallMat, doorways);
        return root;
    }

    /// <summary>One wall along a side, split into pieces around its doorways.</summary>
    static void Wall(Scene scene, Transform room, Side side, Vector3 center, float length, float height, Material mat, Doorway[] doorways)
    {
        bool alongX = side is Side.North or Side.South;
        var gaps = doorways.Where(d => d.Side == side).OrderBy(d => d.Offset).ToList();
        float start = -length / 2f;
        int piece = 0;
        foreach (var gap in gaps)
        {
            float gapStart = gap.Offset - gap.Width / 2f, gapEnd = gap.Offset + gap.Width / 2f;
            Segment(scene, room, side, center, alongX, start, gapStart, 0f, height, mat, piece++);
            // The lintel over the doorway.
            Segment(scene, room, side, center, alongX, gapStart, gapEnd, gap.Height, height, mat, piece++);
            start = gapEnd;
        }
        Segment(scene, room, side, center, alongX, start, length / 2f, 0f, height, mat, piece);
    }

    static void Segment(Scene scene, Transform room, Side side, Vector3 center, bool alongX, float from, float to,
        float bottom, float top, Material mat, int piece)
    {
        float len = to - from;
        if (len <= 0.01f || top - bottom <= 0.01f) return;
        float mid = (from + to) / 2f;
        var pos = center + (alongX ? new Vector3(mid, 0, 0) : new Vector3(0, 0, mid)) + new Vector3(0, (bottom + top) / 2f, 0);
        var size = alongX ? new Vector3(len, top - bottom, WallThickness) : new Vector3(WallThickness, top - bottom, len);
        Blocks.Box(scene, $"Wall{side}{piece}", room, pos, size, mat, tile: 0.5f);
    }

    /// <summary>
    /// A straight flight of steps rising from <paramref name="bottom"/> toward +z of the parent, each a solid box tagged "Stair".
    /// </summary>
    public static GameObject Stairs(Scene scene, string name, Transform? parent, Vector3 bottom, float width, float totalRise,
        int steps, float stepDepth, int layer, Material? material = null)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = bottom;
        float rise = totalRise / steps;
        for (int i = 0; i < steps; i++)
        {
            float top = rise * (i + 1);
            var size = new Vector3(width, top, stepDepth);
            var center = new Vector3(0, top / 2f, stepDepth * (i + 0.5f));
            Blocks.Box(scene, $"Step{i}", root.Transform, center, size, material ?? Surfaces.Wood, layer: layer, tag: "Stair", tile: 0.5f);
        }
        return root;
    }
}
