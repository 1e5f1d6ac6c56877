namespace Vurko.Platform.Physics;

/// <summary>Which parts of the character's capsule met something during its last move.</summary>
[Flags]
public enum CollisionSides
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
