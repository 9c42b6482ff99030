/*
 * Plays a whole visit to the overturned police car through the touch screen: walking up, getting
 * in, righting it, trying its switches, driving and getting out. Controls are looked up by name
 * and touched at the centre of their rectangles. Fingers that are placed stay down until lifted,
 * which lets forward and right be held together.
 */
namespace Kestrun.Scenarios;

/// <summary>The police car that lies on its side, by fingers alone.</summary>
public sealed class TouchDrivingScenario : CarScenario
{
    public override string Name => "vehicles/touch";

    protected override void Play()
    {
        UntilInControl();
        Until(() => Find.Named("PoliceCar") is not null);
        var car = Named("PoliceCar").Get<VehicleControl>()!;
        var marker = car.goVehicle!.touchObject!;
        WalkByStickTo(marker);
        TapScreen(OnScreen(marker).AsVector2());
        Until(() => car.activeControl);
        // The height of the up vector is the cosine of the tilt: below 0.5 the car leans more than
        // 60 degrees, and above 0.95 less than about 18.
        Expect(car.Transform.Up.Y < 0.5f);
        Screenshot("upset");

        TapControl("CarFlip");
        WaitSeconds(2.5f);
        Expect(car.Transform.Up.Y > 0.95f);

        TapControl("CarLights");
        TapControl("CarSiren");
        var siren = car.Get<PoliceLights>()!;
        Expect(car.carLights.AreFrontLightsOn && siren is { activeLight: true, policeAudioSource.IsPlaying: true });
        Screenshot("lit");
        // The car starts in view 0, so the first tap gives 1 and the third comes round to 0 again.
        foreach (int view in new[] { 1, 2, 0 })
        {
            TapControl("CarView");
            WaitSeconds(0.5f);
            ExpectEqual(Rig.Switch, view);
            Screenshot($"view-{view}");
        }

        float heading = car.Transform.Angles.Y;
        PlaceFinger(PlaceOf("CarForward"), finger: 1);
        PlaceFinger(PlaceOf("CarRight"), finger: 2);
        Until(() => car.speed > 15, within: 3);
        Expect(Scalar.AngleDifference(heading, car.Transform.Angles.Y) > 5);
        TapControl("CarGetOut");
        // The button must do nothing at speed; the same tap gets the driver out once the car has
        // slowed below 1.
        Expect(LevelStatus.vehicle);

        LiftFinger(1);
        LiftFinger(2);
        Until(() => car.speed < 1);
        TapControl("CarGetOut");
        Expect(!LevelStatus.vehicle);
    }

    protected override DeviceFacts Device => new() { HasTouchScreen = true };

    private static Vector2 PlaceOf(string control) => Named(control).Get<HudRect>()!.ScreenRect.Center;

    private static Vector3 OnScreen(SceneObject thing) => Camera.Main!.WorldToScreen(thing.Transform.Position);

    private void TapControl(string control)
    {
        TapScreen(PlaceOf(control));
        WaitFrames(2);
    }

    /// <summary>Swipes until the marker is ahead, and pushes the stick until it shows.</summary>
    private void WalkByStickTo(SceneObject marker)
    {
        var pad = PlaceOf("WideLookPad") + new Vector2(0, 60);
        // Signed angle from the camera's heading to the marker, worked out anew at each call
        // because both swiping and walking change it.
        float Bearing() =>
            Scalar.AngleDifference(Camera.Main!.Transform.Angles.Y, (marker.Transform.Position - HeroPosition).Heading);
        for (int swipes = 0; MathF.Abs(Bearing()) > 5 && swipes < 40; swipes++)
        {
            // The swipe is twice the bearing, so 30 degrees off gives 60 to the side, and from 60
            // degrees on it stays at 120.
            Swipe(pad, pad + new Vector2(Scalar.Clamp(2 * Bearing(), -120, 120), 0), seconds: 0.2f);
            WaitSeconds(0.35f);
        }

        var stick = PlaceOf("MovePad");
        // The finger slides out from the centre to 70 in steps of 10, a frame apart, so that the
        // pad sees a drag. It stays there until the marker shows.
        for (int push = 0; push < 80; push += 10)
        {
            PlaceFinger(stick + new Vector2(0, push));
            WaitFrames();
        }
        Until(() => marker.IsActive, within: 15);
        LiftFinger();
        WaitSeconds(0.5f);
    }
}
