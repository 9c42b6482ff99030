/*
 * Checks the order of callbacks within a frame, how the clock scales and caps time, and what is
 * reported on errors, focus, suspension and quitting. The tests make witnesses, drop the notes of
 * their creation with Take, drive the world with Step, and then compare the diary or the clock.
 * Actions stored in During run inside the callback of that name, which lets a test create, destroy
 * or throw in the middle of a frame.
 */
namespace Kestrun.Platform.Tests;

public sealed class FrameTests : SceneFixture
{
    [Fact]
    public void PhasesRunInOrderAndNewcomersStartBeforeTheNext()
    {
        var a = Make("a");
        a.notesSteps = true;
        // Born in a's frame step, b starts before the routines and joins in at late, with no frame
        // step of its own yet.
        a.During["frame"] = () => Make("b").notesSteps = true;
        // Destruction waits for the end of the frame, so a still gets its gui step.
        a.During["late"] = () => a.Object.Destroy();
        a.CallLater(() => a.Note("call"), 0);
        a.Run(NextFrame());
        Take();

        // 0.045 s holds two whole physics steps of 0.02 s, hence a.physics twice.
        Step(seconds: 0.045f);

        Assert.Equal(
            "a.start a.physics a.physics a.frame b.created b.enabled b.start a.routine a.call a.late b.late a.gui b.gui a.disabled a.destroyed",
            Take()
        );

        Routine NextFrame()
        {
            yield return Wait.Frame;
            a.Note("routine");
        }
    }

    [Fact]
    public void APauseStopsPhysicsAndTimersButNotFrames()
    {
        var a = Make("a");
        Step();
        a.notesSteps = true;
        // Even a delay of zero does not run out while scaled time stands still; of the three waits
        // here only Wait.Frame ends.
        a.CallLater(() => a.Note("call"), 0);
        a.Run(After(Wait.Seconds(0), "seconds"));
        a.Run(After(Wait.Frame, "frames"));
        Clock.TimeScale = 0;
        var (time, real) = (Clock.Time, Clock.RealTime);
        Take();

        Step(seconds: 0.1f);

        Assert.Equal("a.frame a.frames a.late a.gui", Take());
        Assert.Equal((time, 0f), (Clock.Time, Clock.FrameTime));
        Assert.Equal(real + 0.1f, Clock.RealTime, 5);

        Routine After(Wait wait, string note)
        {
            yield return wait;
            a.Note(note);
        }
    }

    [Fact]
    public void ATinyTimeScaleReadsBackAndSlowsPhysicsAndTimersAlike()
    {
        var a = Make("a");
        int steps = 0;
        a.During["physics"] = () => steps++;
        a.notesSteps = true;
        Clock.TimeScale = 0.001f;
        a.CallLater(() => a.Note("after10ms"), 0.01f);
        a.CallLater(() => a.Note("after30ms"), 0.03f);

        // 1300 frames last about 21.67 s, or 0.0217 s when scaled: enough for one physics step of
        // 0.02 s and the 10 ms call, too little for the 30 ms one.
        Step(frames: 1300);

        Assert.Equal(0.001f, Clock.TimeScale);
        Assert.Equal(1300 * Frame * 0.001f, Clock.Time, 6);
        Assert.Equal(1, steps);
        Assert.Contains("a.after10ms", Diary);
        Assert.DoesNotContain("a.after30ms", Diary);
    }

    [Fact]
    public void ALongFrameIsCappedAndPhysicsSeesTheFixedStep()
    {
        var a = Make("a");
        a.notesSteps = true;
        var stepTimes = new List<float>();
        a.During["physics"] = () => stepTimes.Add(Clock.FrameTime);

        // The frame is cut to 1/3 s, which holds 16 whole steps of 0.02 s. FrameTime reads 0.02
        // inside a step and the frame's own length afterwards.
        Step(seconds: 5);

        Assert.Equal(1f / 3, Clock.FrameTime);
        Assert.Equal(Enumerable.Repeat(0.02f, 16), stepTimes);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        var (a, b) = (Make("a", SceneObject.Create("top").Transform), Make("b"));
        a.notesSteps = b.notesSteps = true;
        a.During["frame"] = () => throw new InvalidOperationException("broken");

        Step();

        Assert.Contains("b.frame", Diary);
        Assert.StartsWith("/top/a", Assert.Single(Logged).Text);
        // Dispose fails a test that leaves an Error entry in Logged, so the expected entry is
        // removed.
        Logged.Clear();
    }

    [Fact]
    public void FocusAndSuspensionAreReportedOnlyOnAChangeAndQuitFindsEverythingAlive()
    {
        var (a, b) = (Make("a"), Make("b"));
        a.During["quit"] = () => Assert.True(b.IsRunning);
        Step();
        Take();

        // Adds no note, and neither does the repeated suspension below, because the value does not
        // change.
        World.Get<Machine>().HasFocus = true;
        Step();
        World.Get<Machine>().HasFocus = false;
        Step();
        World.Get<Machine>().IsSuspended = true;
        Step();
        World.Get<Machine>().IsSuspended = true;
        Step();
        World.Get<Machine>().IsSuspended = false;
        Step();
        // All hear quit before the first is torn down, and all are torn down before the first is
        // destroyed.
        World.Dispose();

        Assert.Equal(
            "a.focusFalse b.focusFalse a.suspendedTrue b.suspendedTrue a.suspendedFalse b.suspendedFalse a.quit b.quit a.torn b.torn a.destroyed b.destroyed",
            Take()
        );
    }
}
