using System.Numerics;

namespace Vurko.Game.Content.Authoring.Chain;

/// <summary>What the player does at a step, so whoever follows the chain knows how to use its object.</summary>
public enum StepKind
{
    /// <summary>Walk into a volume (a scare, a creak): nothing to press.</summary>
    Walk,
    /// <summary>Pick an item up.</summary>
    Pick,
    /// <summary>Read a note: the code it shows is learnt, nothing goes into the pockets.</summary>
    Read,
    /// <summary>Type a learnt code into a keypad or a safe.</summary>
    Code,
    /// <summary>Use a lock, a socket or a piece of furniture, giving it the items it wants.</summary>
    Use,
    /// <summary>Go through a window or down a rope: the scene's way on.</summary>
    Leave,
    /// <summary>Spring a trap: press only while the doll stands where it bites.</summary>
    Trap,
}

/// <summary>
/// A place a step's object may lie in when the house is scattered: a marker object of the scene,
/// the room it is in, where to stand and the point to look at to reach it.
/// </summary>
public sealed record ChainPlace(string Marker, string Room, Vector3 Stand, Vector3 Use);

/// <summary>
/// One step of a scene's escape. <see cref="ObjectName"/> is the name of the scene object to use,
/// standing at <see cref="Stand"/> and looking at <see cref="Use"/>; it lies in <see cref="Room"/>
/// unless the scene scatters it, when <see cref="Places"/> lists where it may be instead.
/// <see cref="Needs"/> are items it takes out of the pockets, <see cref="Knows"/> codes that must
/// have been read, <see cref="Gives"/> items that go into the pockets, <see cref="Teaches"/> a code
/// it shows, and <see cref="Opens"/> doorways of the chain it opens.
/// </summary>
public sealed record ChainStep(string Id, StepKind Kind, string ObjectName, string Room, Vector3 Stand, Vector3 Use)
{
    public IReadOnlyList<string> Needs { get; init; } = Array.Empty<string>();
    public IReadOnlyList<string> Knows { get; init; } = Array.Empty<string>();
    public IReadOnlyList<string> Gives { get; init; } = Array.Empty<string>();
    public string? Teaches { get; init; }
    public IReadOnlyList<string> Opens { get; init; } = Array.Empty<string>();
    public IReadOnlyList<ChainPlace> Places { get; init; } = Array.Empty<ChainPlace>();

    /// <summary>The step that must be done first, when this one's object only shows or opens after it (a key in a drawer).</summary>
    public string? After { get; init; }

    /// <summary>A shortcut or a trap on the way: the escape does not wait for it.</summary>
    public bool Optional { get; init; }
}
