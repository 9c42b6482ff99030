/*
 * Routes components to their start step and then to the lists of their recurring steps. Enter
 * queues a component that has not started and offers a started one to the lists, which pick by its
 * type's steps. RunStarts empties the queue.
 */
namespace Kestrun.Platform;

/// <summary>Who is owed a start step, and who takes which recurring step.</summary>
internal sealed class StepSchedule
{
    private readonly Queue<Component> awaitingStart = [];
    private readonly StepList[] lists;

    public StepSchedule(Action<Component> guiStep)
    {
        Gui = new StepList(Steps.Gui, guiStep);
        // Property initializers run before this body, so the other three lists exist by now; Gui
        // had to wait for its callback.
        lists = [Physics, Frame, LateFrame, Gui];
    }

    public StepList Physics { get; } = new(Steps.Physics, static component => component.OnPhysicsStep());

    public StepList Frame { get; } = new(Steps.Frame, static component => component.OnFrame());

    public StepList LateFrame { get; } = new(Steps.LateFrame, static component => component.OnLateFrame());

    public StepList Gui { get; }

    public void AwaitStart(Component component) => awaitingStart.Enqueue(component);

    public void Enter(Component component)
    {
        if (!component.IsStarted)
            AwaitStart(component);
        else
            foreach (var list in lists)
                list.Enter(component);
    }

    public void Leave(Component component)
    {
        foreach (var list in lists)
            list.Leave(component);
    }

    /// <summary>Also starts whatever the start steps themselves bring to life.</summary>
    public void RunStarts()
    {
        // Dequeued before it runs, so a start step can safely add to the queue.
        while (awaitingStart.TryDequeue(out var component))
            component.RunStartPhase();
    }
}
