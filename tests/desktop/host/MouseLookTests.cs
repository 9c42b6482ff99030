using System.Diagnostics;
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
        using var hands = Process.Start("xdotool", Hands);

        host.Play(mouseIsFinger: false, start: () => { });

        Assert.True(looker.SawKey, "the closing key never arrived");
        Assert.True(looker.Captured, "the click did not capture the mouse");
        Assert.InRange(looker.Turned, 0.9f * Steps * StepPixels, float.MaxValue);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Hands the focus to the screen itself, so that keys reach whatever window the pointer is over.</summary>
    private static void FocusTheScreen()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        _ = XSetInputFocus(display, XDefaultRootWindow(display), revertTo: 1, time: 0);
        _ = XCloseDisplay(display);
    }

    /// <summary>Lets a click capture the mouse, and adds up the motion while it is captured.</summary>
    private sealed class Looker : Component
    {
        private const float Patience = 30;
        private const int FramesBeforeUnfocusing = 10;

        public float Turned { get; private set; }

        public bool Captured { get; private set; }

        public bool SawKey { get; private set; }

        protected override void OnFrame()
        {
            if (Clock.FrameNumber == FramesBeforeUnfocusing)
                FocusTheScreen();
            if (Input.WasKeyPressed(Keys.MouseLeft))
                Cursor.Visible = false;
            if (Captured)
                Turned += Input.RawAxis("Mouse X") / World.Get<InputDevices>().Bindings.axes["Mouse X"].scale;
            Captured = Cursor.IsCaptured;

            SawKey |= Input.WasKeyPressed("e");
            if (SawKey || Clock.RealTime > Patience)
                Application.Quit();
        }
    }
}
