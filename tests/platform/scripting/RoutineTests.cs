/*
 * Checks when routines and timed calls resume, and what stops them. Routines here are local
 * iterator methods started with Run, which executes them at once up to their first unfinished
 * wait; Step then carries them on. Results are gathered in captured variables or in the diary.
 */
namespace Kestrun.Platform.Tests;

public sealed class RoutineTests : SceneFixture
{
    [Fact]
    public void AWaiterLosesNoFrame()
    {
        var a = Make("a");
        var frames = new List<int>();
        a.Run(Outer());
        // Disabling the component does not stop its routines; deactivating its object does.
        a.Enabled = false;
        Step(5);
        // Frames(0) ends without waiting, so the first entry is made inside Run, in frame 0.
        // Frames(2) ends in frame 2, and the waiter resumes in that same frame.
        Assert.Equal([0, 2], frames);

        Routine Outer()
        {
            yield return a.Run(Frames(0));
            frames.Add(Clock.FrameNumber);
            yield return a.Run(Frames(2));
            frames.Add(Clock.FrameNumber);
        }
    }

    [Fact]
    public void DeactivatingFromInsideRunsOnToTheNextWaitAndThenTheFinallyBlock()
    {
        var a = Make("a");
        Take();
        a.Run(Vanish());
        // The object is inactive by now, so this one never begins: the diary holds only one
        // "after".
        a.Run(Vanish());
        a.Object.IsActive = true;
        a.Enabled = false;
        Step(2);
        Assert.Equal("a.disabled a.after a.finally a.enabled a.disabled", Take());

        Routine Vanish()
        {
            try
            {
                a.Object.IsActive = false;
                a.Note("after");
                yield return Wait.Frame;
                a.Note("never");
            }
            finally
            {
                a.Note("finally");
            }
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AWaiterIsCutOffOnlyWhenTheAwaitedOnesSceneUnloads(bool unloads, bool goesOn)
    {
        Define("Cave", () => [Dormant("bat")]);
        Finish(Scenes.LoadAdditive("Cave"));
        // The search runs before a is made, so it can only find bat.
        var (bat, a) = (Find.First<Witness>()!, Make("a"));
        var run = a.Run(Outer());

        if (unloads)
            Scenes.Unload("Cave");
        else
            bat.Object.IsActive = false;
        Step(3);

        Assert.True(run.IsDone);
        Assert.Equal(goesOn, Diary.Contains("a.resumed"));

        Routine Outer()
        {
            // 100 frames are far more than the three steps taken, so the wait cannot end by
            // itself.
            yield return bat.Run(Frames(100));
            a.Note("resumed");
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AWaitNeverEndsEarlyEvenInRoundedTime(int fps)
    {
        var waits = 0;
        Make("a").Run(Repeat());
        Step(600 * fps, 1f / fps);
        // A wait may overrun by up to two frames but may not fall short. At 30 frames a second
        // that allows 2250 to 3000 waits in 600 s.
        Assert.InRange(waits, 600 / (0.2f + 2f / fps), 600 / 0.2f);

        Routine Repeat()
        {
            for (; ; waits++)
            {
                var start = Clock.Time;
                yield return Wait.Seconds(0.2f);
                // Tested as a difference and as a sum, since the two round differently once the
                // time grows large.
                Assert.True(Clock.Time - start >= 0.2f && Clock.Time >= start + 0.2f);
            }
        }
    }

    [Fact]
    public void AFlagSetByAPointerEventIsSeenByOneFrameStep()
    {
        var a = Make("a");
        var (flag, seen) = (false, 0);
        a.notesSteps = true;
        // Routines resume after the frame step, so clearing the flag too late would give 2, and
        // too early 0.
        a.During["frame"] = () => seen += flag ? 1 : 0;
        World.Get<Tapper>().Tap = () => a.Run(Pulse());
        Step(4);
        Assert.Equal(1, seen);

        Routine Pulse()
        {
            flag = true;
            yield return Wait.Frame;
            flag = false;
        }
    }

    [Fact]
    public void TimedCallsGoOnWhileInactiveUntilCancelledFromInside()
    {
        var a = Make("a");
        var times = new List<float>();
        a.CallEvery(Tick, 0.5f, 1);
        a.Object.IsActive = false;
        // Steps of 0.25 s stay below the frame cap and are exact in binary, so the times can be
        // compared for equality.
        Step(40, 0.25f);

        Assert.Equal([0.5f, 1.5f, 2.5f], times);
        Assert.False(a.IsCallPending(Tick));

        void Tick()
        {
            times.Add(Clock.Time);
            // Cancelling within the third call, at 2.5 s, must prevent the one due at 3.5 s.
            if (times.Count == 3)
                a.CancelCalls(Tick);
        }
    }

    private static Routine Frames(int count)
    {
        for (var i = 0; i < count; i++)
            yield return Wait.Frame;
    }

    private sealed class Tapper : WorldSystem
    {
        public Action? Tap { get; set; }

        protected internal override void RoutePointers()
        {
            Tap?.Invoke();
            // Cleared after one use, so only a single pulse is started.
            Tap = null;
        }
    }
}
