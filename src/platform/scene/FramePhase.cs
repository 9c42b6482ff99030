namespace Kestrun.Platform;

/// <summary>The phases of a frame, in order.</summary>
public enum FramePhase
{
    Loading,
    Input,
    Physics,
    FrameSteps,
    Routines,
    Animation,
    LateSteps,
    Gui,
    Presentation,
}
