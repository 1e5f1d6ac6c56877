namespace Vurko.Game.Content.Authoring.Chain;

/// <summary>A room of a chain: its name, the floor it is on (0 the ground) and its extent on that floor.</summary>
public sealed record ChainRoom(string Name, int Floor, float X0, float X1, float Z0, float Z1, float FloorY, float Height)
{
    public static ChainRoom Of(RoomLines lines, int floor, float floorY, float height) =>
        new(lines.Name, floor, lines.X0, lines.X1, lines.Z0, lines.Z1, floorY, height);

    public bool Holds(System.Numerics.Vector3 p) =>
        p.X >= X0 && p.X <= X1 && p.Z >= Z0 && p.Z <= Z1 && p.Y >= FloorY - 0.2f && p.Y <= FloorY + Height + 0.2f;
}

/// <summary>
/// A way between two rooms: open from the start when <see cref="Gate"/> is null, else shut until the
/// step of that ID has been done. Once open it goes both ways.
/// </summary>
public sealed record ChainDoorway(string Name, string A, string B, string? Gate = null);
