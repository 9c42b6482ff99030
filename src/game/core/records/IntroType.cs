/*
 * Tells whether an intro is a movie, a camera flight or absent.
 */
namespace Kestrun;

public enum IntroType
{
    NoIntro = 0,
    IntroMovie = 1,
    IntroCamera = 2,
}
