using System.Numerics;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Where the doll walks to on each floor: the middle of every room and both ends of each hall,
/// each on open boards clear of the furniture.
/// </summary>
public static class HousePatrol
{
    const float Up = HousePlan.UpperLevel;

    public static readonly IReadOnlyList<Vector3> Ground = new[]
    {
        new Vector3(6.25f, 0f, 10.8f),
        new Vector3(6.25f, 0f, 5.0f),
        new Vector3(3.3f, 0f, 3.2f),
        new Vector3(3.8f, 0f, 8.2f),
        new Vector3(9.0f, 0f, 3.8f),
        // Past the laundry and down its steps, into the cellar.
        new Vector3(11.3f, HouseCellar.Floor, 7.0f),
    };

    public static readonly IReadOnlyList<Vector3> Upper = new[]
    {
        new Vector3(6.25f, Up, 1.5f),
        new Vector3(6.25f, Up, 9.0f),
        new Vector3(3.2f, Up, 4.8f),
        new Vector3(2.5f, Up, 8.8f),
        new Vector3(10.0f, Up, 2.8f),
        new Vector3(11.3f, Up, 8.5f),
        new Vector3(HousePlan.StairCenterX, Up, HousePlan.StairDoorUp),
    };
}
