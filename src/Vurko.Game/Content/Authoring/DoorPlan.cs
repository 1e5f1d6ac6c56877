namespace Vurko.Game.Content.Authoring;

/// <summary>Which jamb a door hangs on: Left the one at the lower x (or z, in a north-south wall), Right the other.</summary>
public enum Hinge
{
    Left,
    Right,
}

/// <summary>What keeps a door shut when the scene begins.</summary>
public enum DoorLock
{
    None,
    /// <summary>Locked until a key from the pockets turns it.</summary>
    Key,
    /// <summary>A chair is wedged under its handle on the near side.</summary>
    Chair,
    /// <summary>Locked until something in the house opens it (a scene event).</summary>
    Sealed,
}

/// <summary>
/// A door hung in an <see cref="Opening"/>: the jamb it hangs on, whether it swings toward +z (or
/// +x for a north-south wall), what keeps it shut and, for a key lock, the key's item ID.
/// </summary>
public sealed record DoorPlan(string Name, Hinge Hinge = Hinge.Left, bool SwingsPositive = true, DoorLock Lock = DoorLock.None, string? KeyItem = null)
{
    /// <summary>Degrees a second the leaf swings at.</summary>
    public float Speed { get; init; } = 110f;

    /// <summary>How far it opens, in degrees from shut.</summary>
    public float OpenDegrees { get; init; } = 95f;
}
