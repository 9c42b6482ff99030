/*
 * Runs one frame of the full host, with real colliders, a rigid body, a clip and a key press, and
 * checks the order in which they reach a single component. The crate's Diarist writes a word in
 * each callback, and the routine, the timed call and the clip's event write through its Note
 * method. The expected line is thus the order of phases itself.
 */
namespace Kestrun.Platform.Tests;

/// <summary>The phases of a frame as the systems fill them: input, physics with its events, routines, clips and the rest.</summary>
public sealed class PhaseOrderTests : IDisposable
{
    /// <summary>
    /// The event at 0.03 s lies within the single frame of 0.045 s, so it fires in that frame. The
    /// clip calls Note by name, so renaming that method breaks it.
    /// </summary>
    private readonly TemporaryContent content = new(
        (
            "clips/Mark.yaml",
            "{ length: 1, tracks: { .: { position: { 0: [0, 0, 0] } } }, events: [{ time: 0.03, call: Note, argument: clip }] }"
        )
    );

    public void Dispose() => content.Dispose();

    [Fact]
    public void InputPhysicsAndItsEventsRoutinesAndClipsComeInTheirPlaces()
    {
        // Long enough for two physics steps of 0.02 s: the first brings enter and the second stay.
        content.Host.FrameSeconds = 0.045f;
        // Both objects sit at the origin, so the crate is inside the trigger from the first
        // physics step.
        SceneObject.Create("Zone").Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new(4), true));
        var crate = SceneObject.Create("Crate");
        crate.Add<BoxCollider>();
        crate.Add<RigidBody>(body => body.UsesGravity = false);
        var diarist = crate.Add<Diarist>();
        crate.Add<ClipPlayer>().Play(Assets.Load<AnimationClip>("clips/Mark.yaml"));
        diarist.Run(NextFrame());
        diarist.CallLater(() => diarist.Note("call"), 0);
        // Pressed before the step, so key notes in both physics steps show that input is read
        // ahead of physics.
        content.Host.Devices.SetKey("space", isDown: true);

        content.Host.Step();

        Assert.Equal(
            "start physics+key enter physics+key stay frame routine call clip late gui",
            string.Join(' ', diarist.Notes)
        );
        Assert.Empty(content.Host.Errors);

        Routine NextFrame()
        {
            yield return Wait.Frame;
            diarist.Note("routine");
        }
    }

    private sealed class Diarist : Component
    {
        public List<string> Notes { get; } = [];

        public void Note(string what) => Notes.Add(what);

        protected internal override void OnStart() => Note("start");

        /// <summary>
        /// Reads the key here rather than in OnFrame, because physics is the earlier phase.
        /// </summary>
        protected internal override void OnPhysicsStep() => Note(Input.IsKeyHeld("space") ? "physics+key" : "physics");

        protected internal override void OnTriggerEntered(Collider other) => Note("enter");

        protected internal override void OnTriggerStayed(Collider other) => Note("stay");

        protected internal override void OnFrame() => Note("frame");

        protected internal override void OnLateFrame() => Note("late");

        protected internal override void OnGui() => Note("gui");
    }
}
