/*
 * Drives a frame from loading to presentation in a fixed order of phases, each time the host calls
 * Step. A phase runs hooks over the installed systems, component steps from the schedule, or both,
 * and most close with EndPhase, which starts new components and then tells the profiler. Physics
 * runs before the frame steps, so these see its results, and due destruction comes before Present,
 * so that nothing destroyed there is still presented.
 */
namespace Kestrun.Platform;

public sealed partial class World
{
    /// <summary>Set by a profiler: told as each phase of a frame ends.</summary>
    public Action<FramePhase>? PhaseEnded { get; set; }

    /// <summary>Runs one frame.</summary>
    /// <param name="realSeconds">The real time since the last one.</param>
    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Scenes.Advance();
        EndPhase(FramePhase.Loading);

        ReadInput();
        EndPhase(FramePhase.Input);

        StepPhysics();
        EndPhase(FramePhase.Physics);

        ForEachSystem(static system => system.Deliver());
        // Starts what Deliver brought to life, before its first frame step.
        Steps.RunStarts();
        Steps.Frame.Run();
        EndPhase(FramePhase.FrameSteps);

        Routines.ResumeDue();
        TimedCalls.RunDue();
        EndPhase(FramePhase.Routines);

        ForEachSystem(static system => system.Animate());
        EndPhase(FramePhase.Animation);

        Steps.LateFrame.Run();
        EndPhase(FramePhase.LateSteps);

        DrawGui();
        EndPhase(FramePhase.Gui);

        Destruction.DestroyDue();
        ForEachSystem(static system => system.Present());
        ForEachSystem(static system => system.EndFrame());
        // Bypasses EndPhase, so components that come to life this late are not started here but
        // stay pending.
        PhaseEnded?.Invoke(FramePhase.Presentation);
    }

    // Whatever came to life in a phase starts before the next. After a load that waits for the input snapshot.
    private void EndPhase(FramePhase phase)
    {
        if (phase != FramePhase.Loading)
            Steps.RunStarts();
        PhaseEnded?.Invoke(phase);
    }

    private void ReadInput()
    {
        ForEachSystem(static system => system.ReadInput());
        // A frame wait begun while pointers are routed in frame 10 falls due at 10, not 11, so
        // ResumeDue picks it up later in this same frame.
        Routines.FrameWaitsEndThisFrame = true;
        ForEachSystem(static system => system.RoutePointers());
        Routines.FrameWaitsEndThisFrame = false;
    }

    private void StepPhysics()
    {
        while (Clock.BeginPhysicsStep())
        {
            ForEachSystem(static system => system.PreparePhysicsStep());
            Steps.Physics.Run();
            ForEachSystem(static system => system.StepPhysics(Platform.Clock.PhysicsStep));
            // Comes before EndPhysicsStep, so resumed routines still read the fixed step as their
            // frame time.
            Routines.ResumeAfterPhysicsStep();
            Clock.EndPhysicsStep();
            Steps.RunStarts();
        }

        ForEachSystem(static (system, fraction) => system.FinishPhysics(fraction), Clock.PhysicsFraction);
    }

    private void DrawGui()
    {
        ForEachSystem(static system => system.BeginGui());
        Steps.Gui.Run();
        ForEachSystem(static system => system.EndGui());
    }

    private void RunGuiStep(Component component)
    {
        ForEachSystem(static (system, component) => system.BeginComponentGui(component), component);
        component.Guarded(static component => component.OnGui());
        ForEachSystem(static (system, component) => system.EndComponentGui(component), component);
    }
}
