using System.Numerics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Story;

/// <summary>A cut-scene camera that keeps its subject in the middle of the frame.</summary>
public sealed class LookAtTarget : Component
{
    public Transform? Target;
    public Vector3 Offset;

    protected override void Update()
    {
        if (Target == null || Target.GameObject.IsDestroyed) return;
        var to = Target.Position + Offset - Transform.Position;
        if (to.LengthSquared() > 1e-6f) Transform.Rotation = Quat.LookRotation(to);
    }
}
