using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Player;

/// <summary>
/// Keeps the torch's light on the player's side of a wall. The beam starts a hand's length in front
/// of the eyes; with the face to a wall that point is inside it, and the wall would go dark just when
/// the player looks at it. Runs after the body and the head have moved.
/// </summary>
[ExecutionOrder(1000)]
public class TorchBeam : Component
{
    /// <summary>How far in front of what it meets the light is kept.</summary>
    public const float Margin = 0.06f;

    public Transform Eyes = null!;
    public LayerMask Walls = Physics.DefaultRaycastLayers;
    Vector3 rest;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        var parent = Transform.Parent;
        if (parent == null || Eyes == null) return;
        var want = parent.TransformPoint(rest);
        var from = Eyes.Position;
        var along = want - from;
        float length = along.Length();
        if (length > 1e-4f && Physics.Raycast(from, along / length, out var hit, length + Margin, Walls))
            Transform.Position = from + along / length * MathF.Max(0f, hit.Distance - Margin);
        else
            Transform.LocalPosition = rest;
    }
}
