using System.Numerics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Rendering;

/// <summary>
/// A view into the scene. The view shown is the enabled camera on an active object with the
/// highest <see cref="Depth"/>; among equals the one switched on last wins, so the camera inside a
/// hiding place or a cut-scene takes over when it is switched on and gives the view back when it goes off.
/// </summary>
public sealed class Camera : Component
{
    // Cut-scenes push the view in by animating the lens.
    static Camera() => Vurko.Platform.Animation.AnimatableProperties.Register(
        Vurko.Platform.Animation.AnimatedProperty.CameraFieldOfView,
        go => go.GetComponent<Camera>() is { } c ? v => c.FieldOfView = v : null,
        go => go.GetComponent<Camera>() is { } c ? () => c.FieldOfView : null);

    public const string MainCameraTag = "MainCamera";

    internal long enabledSerial;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane; small, so the torch in the hand is not cut.</summary>
    public float Near { get; set; } = 0.05f;

    public float Far { get; set; } = 100f;

    /// <summary>Higher depth wins the view.</summary>
    public float Depth { get; set; }

    /// <summary>What shows where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The main camera of the active scene: the first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main => RenderWorld.Active?.MainCamera;

    /// <summary>The camera whose view is on screen in the active scene.</summary>
    public static Camera? Current => RenderWorld.Active?.ActiveCamera;

    /// <summary>World to camera space; the camera looks along +z with y up, as the world does.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var inverse);
            return inverse;
        }
    }

    /// <summary>
    /// Where a world point falls in the view: x 0 (left) to 1 (right), y 0 (bottom) to 1 (top), z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var p = Vector3.Transform(world, WorldToCamera);
        float tan = MathF.Tan(FieldOfView * 0.5f * Quat.Deg2Rad);
        float z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        float x = p.X / (z * tan * aspect);
        float y = p.Y / (z * tan);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, p.Z);
    }

    protected internal override void OnEnable() => GameObject.Scene.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisable() => GameObject.Scene.GetSystem<RenderWorld>().Remove(this);
}
