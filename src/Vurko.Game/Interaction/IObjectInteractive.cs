namespace Interaction;

/// <summary>
/// A fixture the player can use by looking at it and pressing interact: a door, a drawer, a
/// hiding place, a keypad, a socket. It must sit on the object of the collider the probe hits.
/// </summary>
public interface IObjectInteractive
{
    /// <summary>Called in the probe's step of the frame in which interact went down.</summary>
    void OnInteract();
}
