using System.Numerics;

namespace Vurko.Game.Content.Authoring;

/// <summary>A room by the centre lines of its walls: west and east in x, south and north in z.</summary>
public readonly record struct RoomLines(string Name, float X0, float X1, float Z0, float Z1)
{
    /// <summary>How far the inside faces of the walls stand in from the lines.</summary>
    public const float Inset = RoomKit.WallThickness;

    /// <summary>Each room's walls stand this far inside its lines, so two rooms' walls meet back to back.</summary>
    public const float HalfWall = RoomKit.WallThickness / 2f;

    public float CenterX => (X0 + X1) / 2f;

    public float CenterZ => (Z0 + Z1) / 2f;

    /// <summary>The floor's middle at height <paramref name="y"/>.</summary>
    public Vector3 Center(float y) => new(CenterX, y, CenterZ);

    /// <summary>The room as the kit builds it: its walls' own centres half a wall inside the lines.</summary>
    public Vector3 KitSize(float height) => new(X1 - X0 - 2f * HalfWall, height, Z1 - Z0 - 2f * HalfWall);

    // The inside faces of the west and south walls.
    public float InnerWest => X0 + Inset;
    public float InnerSouth => Z0 + Inset;
    public float InnerEast => X1 - Inset;
    public float InnerNorth => Z1 - Inset;

    /// <summary>The doorways of <paramref name="openings"/> that are cut into this room's walls, placed along them.</summary>
    public Doorway[] DoorwaysIn(IEnumerable<Opening> openings)
    {
        var doorways = new List<Doorway>();
        foreach (var o in openings)
        {
            if (o.AlongZ)
            {
                if (o.Along < Z0 || o.Along > Z1) continue;
                if (Same(o.Line, X1)) doorways.Add(new Doorway(Side.East, o.Along - CenterZ, o.Width, o.Height));
                else if (Same(o.Line, X0)) doorways.Add(new Doorway(Side.West, o.Along - CenterZ, o.Width, o.Height));
            }
            else
            {
                if (o.Along < X0 || o.Along > X1) continue;
                if (Same(o.Line, Z1)) doorways.Add(new Doorway(Side.North, o.Along - CenterX, o.Width, o.Height));
                else if (Same(o.Line, Z0)) doorways.Add(new Doorway(Side.South, o.Along - CenterX, o.Width, o.Height));
            }
        }
        return doorways.ToArray();
    }

    static bool Same(float a, float b) => MathF.Abs(a - b) < 1e-3f;
}
