/*
 * Names four kinds of wait, with Frame as the zero value.
 */
namespace Kestrun.Platform;

internal enum WaitKind
{
    Frame,
    Seconds,
    PhysicsStep,
    Routine,
}
