/*
 * Holds references to the parts of one assembled doll, filled in by DollPrefab.Build. Each is
 * required and init-only, so a rig can't be created with one left unset or have one swapped
 * afterwards.
 */
using Doll;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Doll;

/// <summary>The pieces of a built doll, for the scene builder to wire into the rest of the house.</summary>
public sealed class DollRig
{
    public required GameObject Body { get; init; }
    public required DollIA IA { get; init; }
    public required NavMeshAgent Agent { get; init; }
    public required Animator Animator { get; init; }
    public required SoundDoll Sound { get; init; }
    public required DollIK IK { get; init; }
    public required DollGait Gait { get; init; }
    public required DollFootsteps Footsteps { get; init; }
    public required CapsuleCollider Collider { get; init; }
    /// <summary>
    /// SoundDoll and DollIK share this source, so changing its settings affects both.
    /// </summary>
    public required AudioSource Voice { get; init; }
    public required AudioSource Feet { get; init; }
    public required DollModel Model { get; init; }
    /// <summary>
    /// Stands under its own root, not under Body, so the points stay put as the doll moves.
    /// </summary>
    public required PathDoll Patrol { get; init; }
}
