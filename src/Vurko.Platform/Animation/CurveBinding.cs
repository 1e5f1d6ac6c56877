namespace Vurko.Platform.Animation;

/// <summary>
/// One animated value of a clip: which object (a path of child names below the animated object,
/// "" for the object itself, "Arm/Hand" for a grandchild), which property, and its curve.
/// </summary>
public sealed record CurveBinding(string Path, string Property, AnimationCurve Curve);
