namespace Kestrun.Platform;

internal enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    PhysicsStep,
    Routine,
}
