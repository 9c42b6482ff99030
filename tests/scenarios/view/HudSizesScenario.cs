/*
 * Changes the screen's size during play and checks each time that the radar's picture is as wide
 * in pixels as its place on the screen, and that the enabled touch buttons fit.
 */
namespace Kestrun.Scenarios;

public sealed class HudSizesScenario : ViewScenario
{
    public override string Name => "view/hud-sizes";

    protected override DeviceFacts Device => new() { HasTouchScreen = true };

    protected override void Play()
    {
        UntilInControl();
        foreach (var size in (Resolution[])[new(800, 600), new(3840, 2160), new(1280, 720)])
        {
            Machine.ScreenSize = size;
            WaitFrames(2);
            var map = Radar.radarRect;
            ExpectNear(map.Picture!.Width, map.Rect.ScreenRect.Width, 1);

            var buttons = Find.All<Joystick>().FindAll(it => it.controlStyle == ControlStyle.Button && it.gui.Enabled);
            foreach (var button in buttons.Where(it => it.Transform.Parent != map.Transform))
            {
                var box = button.gui.Rect.ScreenRect;
                // The right edge may overrun by one pixel, the bottom by none: at 800 by 600, 801
                // passes across but 601 fails down.
                Expect(
                    box is { X: >= 0, Y: >= 0 } && box.MaxX <= size.Width + 1 && box.MaxY <= size.Height,
                    $"{button.Object.Name} to be on the screen"
                );
            }
        }
    }
}
