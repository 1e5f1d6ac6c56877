using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timeline;

/// <summary>
/// Runs its object along a path at a speed in units per second of game time, by itself, while it
/// is enabled on an active object. Setting <see cref="Position"/> (0 puts it back at the start)
/// moves the object there at once.
/// </summary>
public sealed class DollyCart : Component
{
    DollyCartSystem? system;
    float position;

    public DollyPath? Path { get; set; }

    /// <summary>Units per second along the path; negative runs backwards.</summary>
    public float Speed { get; set; }

    /// <summary>Distance along the path, kept on it (wrapped round a looped path).</summary>
    public float Position
    {
        get => position;
        set
        {
            position = Path?.ClampDistance(value) ?? value;
            Place();
        }
    }

    /// <summary>Turn the object to face the way the path runs (whichever way the cart goes).</summary>
    public bool LookAlongPath { get; set; }

    protected internal override void OnEnable()
    {
        system ??= GameObject.Scene.GetSystem<DollyCartSystem>();
        system.Add(this);
        Place();
    }

    protected internal override void OnDisable() => system?.Remove(this);

    internal void Advance(float deltaTime)
    {
        if (Path == null || Speed == 0f) return;
        Position = position + Speed * deltaTime;
    }

    void Place()
    {
        if (Path == null || attachedTo == null || IsDestroyed) return;
        Transform.Position = Path.EvaluatePosition(position);
        if (!LookAlongPath) return;
        var along = Path.EvaluateTangent(position);
        if (along.LengthSquared() > 0f) Transform.Rotation = Quat.LookRotation(along);
    }
}
