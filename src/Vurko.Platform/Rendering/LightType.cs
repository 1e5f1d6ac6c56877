/*
 * Tells apart three kinds of light; an unset value is Point.
 */
namespace Vurko.Platform.Rendering;

public enum LightType
{
    Point,
    Spot,
    Directional,
}
