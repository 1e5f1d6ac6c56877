/*
 * Tells which WorldShape sizes apply: HalfExtents, Radius, or Radius with HalfLength.
 */
namespace Vurko.Platform.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
