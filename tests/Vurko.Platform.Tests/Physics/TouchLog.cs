/*
 * Appends each hit it is handed to a list that nothing here clears, so tests read them in call
 * order.
 */
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.PhysicsTests;

/// <summary>Keeps what the character's moves touched.</summary>
public sealed class TouchLog : Component, IControllerColliderHit
{
    public List<ControllerColliderHit> Hits { get; } = new();

    public void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
}
