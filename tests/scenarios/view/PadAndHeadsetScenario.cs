/*
 * Turns the view by the pad's stick, then switches to the headset's split picture and turns it by
 * the gyroscope. Each input is set back to zero before the angle is read, or the view would still
 * be turning.
 */
namespace Kestrun.Scenarios;

public sealed class PadAndHeadsetScenario : ViewScenario
{
    public override string Name => "view/pad-and-headset";

    protected override DeviceFacts Device => new() { HasTouchScreen = true, HasGyroscope = true };

    protected override void Play()
    {
        UntilInControl();
        TiltRightStick(Vector2.UnitX);
        WaitSeconds(0.5f);
        TiltRightStick(Vector2.Zero);
        WaitSeconds(0.3f);
        ExpectNear(ViewYaw, 90, 10);

        // Held for half a second, so a press that repeated could change the groups back.
        Hold("pad down", seconds: 0.5f);
        Expect(Hud.inventoryGroup!.IsActive, "one press to change the groups once");

        Tap(Buttons.Cancel);
        ChooseOptionAndPlayOn("VR Headset Mode");
        WaitSeconds(0.5f);
        Expect(Rig.cameraL!.IsRunning && Rig.cameraL.Viewport.Width == 0.5f && Rig.cameraR.Viewport.X == 0.5f);

        // The device's own y is up, and its frame is right-handed: this is a turn to the left.
        var yaw = ViewYaw;
        TurnGyroscope(Vector3.UnitY);
        WaitSeconds(0.5f);
        TurnGyroscope(Vector3.Zero);
        WaitSeconds(0.5f);
        // One radian a second for half a second is about 28.6 degrees, negative to the left.
        ExpectNear(Scalar.AngleDifference(yaw, ViewYaw), -0.5f * Scalar.RadiansToDegrees, 2);
        ExpectNear(Scalar.AngleDifference(0, Rig.Transform.Angles.X), 0, 2);
        Screenshot("headset");
    }
}
