using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.PhysicsTests;

/// <summary>Moves its object's character by a fixed displacement every frame, as the player's mover does.</summary>
public sealed class Walker : Component
{
    public Vector3 PerFrame { get; set; }

    protected internal override void Update() => GetComponent<CharacterController>()!.Move(PerFrame);
}
