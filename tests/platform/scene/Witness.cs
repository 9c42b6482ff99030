/*
 * Turns the callbacks of a component into words in the shared diary. Each override passes its word
 * to Note, directly or, for the recurring steps, through NoteStep, and Note then runs the action
 * that During holds for that word.
 */
namespace Kestrun.Platform.Tests;

/// <summary>Notes its callbacks in the fixture's diary as "name.callback", and lets a test act inside them.</summary>
public class Witness : Component
{
    /// <summary>Whether the recurring steps are noted too.</summary>
    public bool notesSteps;

    /// <summary>
    /// Keyed by the word passed to Note. Actions for physics, frame, late and gui run only while
    /// notesSteps is set.
    /// </summary>
    public Dictionary<string, Action> During { get; } = [];

    public void Note(string what)
    {
        // Written before the action runs, so whatever the action causes is noted after it.
        SceneFixture.Diary.Add($"{Object.Name}.{what}");
        During.GetValueOrDefault(what)?.Invoke();
    }

    public void AskForStartCall() => CallInStartPhase(() => Note("use"));

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnPhysicsStep() => NoteStep("physics");

    protected internal override void OnFrame() => NoteStep("frame");

    protected internal override void OnLateFrame() => NoteStep("late");

    protected internal override void OnGui() => NoteStep("gui");

    /// <summary>
    /// Tells an end by unloading or disposing (torn) from ordinary disabling.
    /// </summary>
    protected internal override void OnDisabled() => Note(IsTearingDown ? "torn" : "disabled");

    protected internal override void OnDestroyed() => Note("destroyed");

    /// <summary>
    /// The bool is written as True or False, giving for example "focusFalse".
    /// </summary>
    protected internal override void OnFocusChanged(bool hasFocus) => Note($"focus{hasFocus}");

    protected internal override void OnSuspensionChanged(bool isSuspended) => Note($"suspended{isSuspended}");

    protected internal override void OnQuit() => Note("quit");

    private void NoteStep(string step)
    {
        if (notesSteps)
            Note(step);
    }
}
