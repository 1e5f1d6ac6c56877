namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// An open doorway through the wall on one line of the plan. <see cref="AlongZ"/>: the wall runs
/// north-south on x = <see cref="Line"/> and the doorway's middle is at z = <see cref="Along"/>;
/// otherwise the wall runs east-west on z = <see cref="Line"/> and the middle is at x = <see cref="Along"/>.
/// </summary>
public readonly record struct Opening(bool AlongZ, float Line, float Along, float Width = HousePlan.DoorWidth, float Height = HousePlan.DoorHeight)
{
    /// <summary>A doorway in a north-south wall at x, centred at z.</summary>
    public static Opening InWallX(float x, float z, float width = HousePlan.DoorWidth) => new(true, x, z, width);

    /// <summary>A doorway in an east-west wall at z, centred at x.</summary>
    public static Opening InWallZ(float z, float x, float width = HousePlan.DoorWidth) => new(false, z, x, width);
}
