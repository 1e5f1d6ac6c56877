using Vurko.Game.Content.Texts;

namespace Vurko.Game.Content.Furniture;

/// <summary>The rows of the doors' own text table: what the furniture says that the hints do not.</summary>
public static class DoorTexts
{
    /// <summary>The table's name, as its file under the texts folder is called.</summary>
    public const string Table = "Doors";

    public const string ChairWedged = "ChairWedged";
    public const string DrawerStuck = "DrawerStuck";
    public const string SignPlain = "SignPlain";
    public const string SignKey = "SignKey";
    public const string SignChair = "SignChair";
    public const string SignSealed = "SignSealed";
    public const string SignFurniture = "SignFurniture";
    public const string SignNoise = "SignNoise";
}
