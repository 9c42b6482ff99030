/*
 * Picks a light's shadows; None is zero, so a light that sets nothing casts none.
 */
namespace Kestrun.Platform;

public enum ShadowMode
{
    None,
    Hard,
    Soft,
}
