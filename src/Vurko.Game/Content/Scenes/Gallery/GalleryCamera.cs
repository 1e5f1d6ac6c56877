using Vurko.Platform.Device;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// Keeps the whole row of pedestals in the picture whatever the window's shape: the camera's width of
/// view stays fixed, so a squarer window shows more floor and ceiling rather than losing the end pedestals.
/// </summary>
public sealed class GalleryCamera : Component
{
    Camera? camera;

    /// <summary>The horizontal field of view held, in degrees.</summary>
    public float HorizontalFieldOfView { get; set; } = 78f;

    /// <summary>The narrowest vertical field of view, for very wide windows.</summary>
    public float MinVerticalFieldOfView { get; set; } = 46f;

    protected override void Awake()
    {
        camera = GetComponent<Camera>();
        Apply();
    }

    protected override void Update() => Apply();

    /// <summary>The vertical field of view that shows the held width on a window of this shape.</summary>
    public static float VerticalFor(float horizontalDegrees, float aspect, float minVerticalDegrees)
    {
        float halfWidth = MathF.Tan(horizontalDegrees * 0.5f * Quat.Deg2Rad);
        float vertical = 2f * MathF.Atan(halfWidth / MathF.Max(aspect, 0.1f)) * Quat.Rad2Deg;
        return MathF.Max(vertical, minVerticalDegrees);
    }

    void Apply()
    {
        if (camera == null || Screen.Height <= 0) return;
        camera.FieldOfView = VerticalFor(HorizontalFieldOfView, Screen.Width / (float)Screen.Height, MinVerticalFieldOfView);
    }
}
