namespace Interaction;

/// <summary>An item lying in the house, or a spot where one is used up; reached like a fixture.</summary>
public interface IItem
{
    /// <summary>Called in the probe's step of the frame in which interact went down.</summary>
    void ItemAction();
}
