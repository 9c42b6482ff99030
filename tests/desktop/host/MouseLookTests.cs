using System.Runtime.InteropServices;

namespace Kestrun.Desktop.Tests;

public partial class MouseLookTests
{
    private const int Steps = 60;
    private const int StepPixels = 40;

    // Far more than the screen is wide, so the pointer reaches its edge long before the end.
    private static readonly string Hands =
        "search --sync --name ^Kestrun$ mousemove --window %1 160 120 sleep 1 click 1 sleep 1 "
        + string.Concat(Enumerable.Repeat($"mousemove_relative -- {StepPixels} 0 sleep 0.02 ", Steps))
        + "sleep 0.5 key e";

    /// <summary>Without a window manager nobody gives the window the focus back once it has gone to the screen.</summary>
    [Fact]
    public void ACapturedMouseTurnsOnPastTheEdgeOfTheScreenAlsoWhenTheWindowHadNoFocus()
    {
        var setup = new GameSetup(GameAssembly.Value, ContentFiles.Shipped());
        using var host = new DesktopHost(new Resolution(320, 240));
        using var world = setup.CreateWorld();
        World.Get<InputDevices>().Bindings = Assets.Load<InputBindings>("settings/input.yaml");
        var looker = SceneObject.Create("Looker").Add<Looker>();
        looker.Hands = Hands;

        host.Play(mouseIsFinger: false, start: () => { });
        Focus(XFocus.PointerRoot);
        looker.Dispose();

        Assert.True(looker.SawKey, "the closing key never arrived");
        Assert.True(looker.HandsDidAll, "the hands did not finish");
        Assert.True(looker.Captured, "the click did not capture the mouse");
        Assert.InRange(looker.Turned, 0.9f * Steps * StepPixels, float.MaxValue);
        // Losing the focus pauses the game; the focus that the capture took back must not pause it again.
        Assert.DoesNotContain(true, looker.FocusChanges);
    }

    /// <summary>
    /// A person's small steps, each of which must turn the view: the first after the mouse is captured, and the first after
    /// it was let go for a menu and captured again.
    /// </summary>
    [Fact]
    public void EveryStepTurnsTheViewFromTheFirstAfterEachCapture()
    {
        const int StepsEachTime = 4;
        const int SmallStep = 10;
        var steps = string.Concat(Enumerable.Repeat($"mousemove_relative -- {SmallStep} 0 sleep 0.1 ", StepsEachTime));
        var setup = new GameSetup(GameAssembly.Value, ContentFiles.Shipped());
        using var host = new DesktopHost(new Resolution(320, 240));
        using var world = setup.CreateWorld();
        World.Get<InputDevices>().Bindings = Assets.Load<InputBindings>("settings/input.yaml");
        var looker = SceneObject.Create("Looker").Add<Looker>();
        looker.Hands =
            "search --sync --name ^Kestrun$ mousemove --window %1 160 120 sleep 1 click 1 sleep 1 "
            + steps
            + "key q sleep 1 mousemove --window %1 100 100 sleep 0.5 click 1 sleep 1 "
            + steps
            + "sleep 0.5 key e";

        host.Play(mouseIsFinger: false, start: () => { });
        Focus(XFocus.PointerRoot);
        looker.Dispose();

        Assert.True(looker.SawKey, "the closing key never arrived");
        Assert.True(looker.HandsDidAll, "the hands did not finish");
        Assert.Equal(2, looker.Captures);
        Assert.Equal(2 * StepsEachTime * SmallStep, looker.Turned, tolerance: 0.01f);
    }

    /// <summary>A window manager may have given the focus to another application, which must keep it.</summary>
    [Fact]
    public void CapturingTheMouseLeavesTheFocusWithAnotherWindow() =>
        PlayBesideAnotherWindow(
            "search --sync --name ^Kestrun$ mousemove --window %1 160 120 sleep 1 click 1",
            (looker, display, other) =>
            {
                Assert.True(looker.HandsDidAll, "the hands did not finish");
                Assert.True(looker.Captured, "the click did not capture the mouse");
                Assert.Equal(other, XFocus.Holder(display));
            }
        );

    /// <summary>
    /// While another window holds the focus, the capture asks for none; the focus that the player then gives the window is a
    /// real change, which the game must hear of.
    /// </summary>
    [Fact]
    public void TheFocusThePlayerGivesAfterACaptureReachesTheGame() =>
        PlayBesideAnotherWindow(
            "search --sync --name ^Kestrun$ mousemove --window %1 160 120 sleep 1 click 1 sleep 1 "
                + "windowfocus --sync %1 sleep 0.5 key e",
            (looker, _, _) =>
            {
                Assert.True(looker.HandsDidAll, "the hands did not finish");
                Assert.True(looker.SawKey, "the closing key never arrived");
                Assert.Equal([false, true], looker.FocusChanges);
            }
        );

    /// <summary>
    /// Plays the game's window by the hands while another window of this process is mapped and takes the focus on the first
    /// frame, then judges what the looker saw while that window still stands; the focus goes back to the pointer after.
    /// </summary>
    private static void PlayBesideAnotherWindow(string hands, Action<Looker, IntPtr, nuint> judge)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        var other = XCreateSimpleWindow(display, XFocus.XDefaultRootWindow(display), 0, 0, 40, 40, 0, 0, 0);
        _ = XMapWindow(display, other);
        _ = XSync(display, discard: 0);
        try
        {
            var setup = new GameSetup(GameAssembly.Value, ContentFiles.Shipped());
            using var host = new DesktopHost(new Resolution(320, 240));
            using var world = setup.CreateWorld();
            World.Get<InputDevices>().Bindings = Assets.Load<InputBindings>("settings/input.yaml");
            var looker = SceneObject.Create("Looker").Add<Looker>();
            looker.FocusOnFrame = other;
            looker.Hands = hands;

            host.Play(mouseIsFinger: false, start: () => { });
            looker.Dispose();

            judge(looker, display, other);
        }
        finally
        {
            Focus(XFocus.PointerRoot);
            _ = XDestroyWindow(display, other);
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XCreateSimpleWindow(
        IntPtr display,
        nuint parent,
        int x,
        int y,
        uint width,
        uint height,
        uint borderWidth,
        nuint border,
        nuint background
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XMapWindow(IntPtr display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(IntPtr display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Hands the focus to a window, or with none to the screen itself, whence keys reach whatever window the pointer is over.</summary>
    private static void Focus(nuint? window = null)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        XFocus.Give(display, window ?? XFocus.XDefaultRootWindow(display));
        _ = XCloseDisplay(display);
    }

    /// <summary>
    /// Lets a click capture the mouse and the key q let it go, and adds up the motion while it is captured. The hands start
    /// only once the focus has been given away, so that however slow the first frames are, the click comes after that; and
    /// the window closes only once they are done.
    /// </summary>
    private sealed class Looker : Component, IDisposable
    {
        private const float Patience = 30;
        private const int FramesBeforeUnfocusing = 10;
        private const int FramesCaptured = 30;

        private int framesCaptured;
        private RealHands? hands;

        /// <summary>What xdotool does, once the focus has been given away.</summary>
        public string Hands { get; set; } = "";

        /// <summary>The window that gets the focus early on, or with none the screen itself.</summary>
        public nuint? FocusOnFrame { get; set; }

        public float Turned { get; private set; }

        public bool Captured { get; private set; }

        /// <summary>How often the mouse went from free to captured.</summary>
        public int Captures { get; private set; }

        public bool SawKey { get; private set; }

        public List<bool> FocusChanges { get; } = [];

        public bool HandsDidAll => hands is { DidAll: true };

        protected override void OnFrame()
        {
            if (Clock.FrameNumber == FramesBeforeUnfocusing)
            {
                Focus(FocusOnFrame);
                hands = new RealHands(Hands);
            }
            if (Input.WasKeyPressed(Keys.MouseLeft))
                Cursor.Visible = false;
            if (Input.WasKeyPressed("q"))
                Cursor.Visible = true;
            if (Captured)
                Turned += Input.RawAxis("Mouse X") / World.Get<InputDevices>().Bindings.axes["Mouse X"].scale;
            Captures += !Captured && Cursor.IsCaptured ? 1 : 0;
            Captured = Cursor.IsCaptured;

            SawKey |= Input.WasKeyPressed("e");
            framesCaptured += Captured ? 1 : 0;
            bool hasSeenCapture = FocusOnFrame is not null && framesCaptured > FramesCaptured;
            if (((SawKey || hasSeenCapture) && hands is { AreDone: true }) || Clock.RealTime > Patience)
                Application.Quit();
        }

        protected override void OnFocusChanged(bool hasFocus) => FocusChanges.Add(hasFocus);

        public void Dispose() => hands?.Dispose();
    }
}
