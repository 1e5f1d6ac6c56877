namespace Vurko.Platform.Animation;

/// <summary>
/// Names of the properties a clip can animate without any registration. Other names are looked
/// up in <see cref="AnimatableProperties"/>.
/// </summary>
public static class AnimatedProperty
{
    public const string LocalPositionX = "LocalPosition.x";
    public const string LocalPositionY = "LocalPosition.y";
    public const string LocalPositionZ = "LocalPosition.z";

    // Rotation is keyed and blended as Euler angles in degrees, then turned into a quaternion,
    // so a fan blade can spin past 360 within one clip.
    public const string LocalRotationX = "LocalRotation.x";
    public const string LocalRotationY = "LocalRotation.y";
    public const string LocalRotationZ = "LocalRotation.z";

    public const string LocalScaleX = "LocalScale.x";
    public const string LocalScaleY = "LocalScale.y";
    public const string LocalScaleZ = "LocalScale.z";

    /// <summary>The object's own active flag: on above 0.5.</summary>
    public const string Active = "GameObject.active";

    // Registered by their own modules; named here so clips and registrations agree.
    public const string ImageAlpha = "Image.color.a";
    public const string CanvasGroupAlpha = "CanvasGroup.alpha";
    public const string CameraFieldOfView = "Camera.fieldOfView";

    /// <summary>The enabled flag of the first component of that type name on the object, e.g. "Light.enabled".</summary>
    public static string Enabled(string componentTypeName) => componentTypeName + ".enabled";
}
