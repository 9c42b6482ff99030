/*
 * Plays the game by touch on a device that reports a touch screen, with one finger for each thumb.
 * The steps run in order and build on each other: walking while firing on the pad, switching to
 * the stick through the pause menu, then opening, pinching, dragging and closing the map. Each
 * step lifts its fingers before the next begins, since a finger placed stays down until it is
 * lifted.
 */
namespace Kestrun.Scenarios;

public sealed class TouchScenario : ViewScenario
{
    private const int LeftThumb = 0;
    private const int RightThumb = 1;

    public override string Name => "view/touch";

    protected override DeviceFacts Device => new() { HasTouchScreen = true };

    protected override void Play()
    {
        UntilInControl();
        WaitSeconds(1);
        WalkAndFire();
        ChooseTheStick();
        PinchTheMap();
    }

    private static Vector2 CentreOf(Joystick? control) => control!.gui.Rect.ScreenRect.Center;

    /// <summary>
    /// Slides the left thumb from the control's centre up to 80 along Y, 8 a frame, and leaves it
    /// there so that the hero keeps walking. The caller must lift it.
    /// </summary>
    private void PushForward(Joystick? control)
    {
        var centre = CentreOf(control);
        for (var step = 0; step <= 10; step++)
        {
            PlaceFinger(centre + new Vector2(0, 8 * step), LeftThumb);
            WaitFrames();
        }
    }

    private void WalkAndFire()
    {
        var (start, yaw, rounds) = (HeroPosition, ViewYaw, Hero.CurrentGun!.bulletsLeft);
        var restSize = CrosshairAnimator.rt!.Size.X;
        PushForward(Hud.altMovementJoystick);

        // The first press only raises the gun.
        var trigger = CentreOf(Hud.fireButton);
        TapScreen(trigger, RightThumb);
        WaitSeconds(0.4f);
        // The finger drifts 118 to the right over 60 frames without leaving the screen, so one
        // touch both fires and turns the view.
        for (var step = 0; step < 60; step++)
        {
            PlaceFinger(trigger + new Vector2(2 * step, 0), RightThumb);
            WaitFrames();
        }
        Screenshot("pad");
        Expect(Vector3.Distance(HeroPosition, start) > 1);
        Expect(Scalar.AngleDifference(yaw, ViewYaw) > 15, "the finger on the fire button to turn the view");
        Expect(Hero.CurrentGun.bulletsLeft < rounds);
        Expect(CrosshairAnimator.rt.Size.X > restSize * 1.3f);

        // A finger that rests turns nothing.
        WaitSeconds(0.3f);
        // Read only after the pause, because the comparison that follows is exact and any leftover
        // turning would fail it.
        yaw = Hero.tpsAnim.inputX;
        Throughout(0.3f, () => Hero.tpsAnim.inputX == yaw);
        LiftFinger(LeftThumb);
        LiftFinger(RightThumb);
        WaitSeconds(1);
    }

    private void ChooseTheStick()
    {
        TapScreen(CentreOf(Hud.pauseMenuButton));
        Until(() => Clock.IsStopped, within: 1);
        ChooseOptionAndPlayOn("Joystick");
        Expect(Hud.origMovementJoystick!.IsRunning && !Hud.altMovementJoystick!.IsRunning);

        var start = HeroPosition;
        PushForward(Hud.origMovementJoystick);
        WaitSeconds(1);
        Screenshot("stick");
        Expect(Vector3.Distance(HeroPosition, start) > 1);
        LiftFinger(LeftThumb);
        WaitSeconds(1);
    }

    private void PinchTheMap()
    {
        TapScreen(Radar.radarRect.Rect.ScreenRect.Center);
        WaitSeconds(1);
        Expect(Radar.IsFullMap && Radar.radarScale == 0.25f);

        var (centre, yaw) = (Screen.Size / 2, ViewYaw);
        // The fingers close from 300 apart to 100, and the scale must go from 0.25 to 0.65 by the
        // end.
        for (var spread = 150; spread >= 50; spread -= 5)
        {
            PlaceFinger(centre - new Vector2(spread, 0), LeftThumb);
            PlaceFinger(centre + new Vector2(spread, 0), RightThumb);
            WaitFrames();
        }
        LiftFinger(LeftThumb);
        LiftFinger(RightThumb);
        WaitFrames(2);
        ExpectNear(Radar.radarScale, 0.65f, 0.01f);

        var place = Radar.Transform.Position;
        Swipe(centre, centre + new Vector2(40, 0), seconds: 0.3f);
        // Dragging the map to the right moves the radar towards lower X, so the ground shown goes
        // along with the finger.
        Expect(Radar.Transform.Position.X < place.X - 10, "the map to follow the finger");
        ExpectNear(ViewYaw, yaw, 0.01f);

        TapScreen(Named("CloseMapButton").Get<HudRect>()!.ScreenRect.Center);
        Expect(!Radar.IsFullMap && Radar.radarScale == 1);
    }
}
