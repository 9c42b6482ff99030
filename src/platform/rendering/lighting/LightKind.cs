/*
 * Tells whether a Light shines from a point, through a cone or along one direction; Point is the
 * default.
 */
namespace Kestrun.Platform;

public enum LightKind
{
    Point,
    Spot,
    Directional,
}
