using System.Numerics;

namespace Vurko.Game.Content.Authoring;

/// <summary>
/// A way a player must be able to walk, as the scene that builds it knows it: a doorway or a flight
/// of stairs, as points on the floor to be walked in order, and back again.
/// </summary>
public sealed record Passage(string Name, params Vector3[] Points)
{
    /// <summary>Through a doorway in a north-south wall at x, centred at z, from the west side to the east.</summary>
    public static Passage ThroughWallX(string name, float x, float z, float floorY, float reach = 0.9f) =>
        new(name, new Vector3(x - reach, floorY, z), new Vector3(x + reach, floorY, z));

    /// <summary>Through a doorway in an east-west wall at z, centred at x, from the south side to the north.</summary>
    public static Passage ThroughWallZ(string name, float z, float x, float floorY, float reach = 0.9f) =>
        new(name, new Vector3(x, floorY, z - reach), new Vector3(x, floorY, z + reach));
}
