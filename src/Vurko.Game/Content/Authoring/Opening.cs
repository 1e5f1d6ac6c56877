namespace Vurko.Game.Content.Authoring;

/// <summary>
/// An open doorway through the wall on one line of the plan. <see cref="AlongZ"/>: the wall runs
/// north-south on x = <see cref="Line"/> and the doorway's middle is at z = <see cref="Along"/>;
/// otherwise the wall runs east-west on z = <see cref="Line"/> and the middle is at x = <see cref="Along"/>.
/// </summary>
public readonly record struct Opening(bool AlongZ, float Line, float Along, float Width = Opening.DoorWidth, float Height = Opening.DoorHeight)
{
    /// <summary>An ordinary door's opening: wide enough to pass without brushing, a hand over a tall man's head.</summary>
    public const float DoorWidth = 1.1f;

    public const float DoorHeight = 2.1f;

    /// <summary>The door hung in the opening, if it has one; an open doorway when null.</summary>
    public DoorPlan? Door { get; init; }

    /// <summary>The same opening with a door hung in it.</summary>
    public Opening WithDoor(DoorPlan door) => this with { Door = door };

    /// <summary>A doorway in a north-south wall at x, centred at z.</summary>
    public static Opening InWallX(float x, float z, float width = DoorWidth) => new(true, x, z, width);

    /// <summary>A doorway in an east-west wall at z, centred at x.</summary>
    public static Opening InWallZ(float z, float x, float width = DoorWidth) => new(false, z, x, width);
}
