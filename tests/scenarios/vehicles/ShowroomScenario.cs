/*
 * Picks two cars in turn by their buttons and checks that the throttle, the sole control and the
 * camera have gone to the one picked.
 */
namespace Kestrun.Scenarios;

/// <summary>The showroom's buttons hand the camera and the keys from car to car.</summary>
public sealed class ShowroomScenario : Scenario
{
    public override string Name => "vehicles/showroom";

    protected override string FirstScene => "ProvingGroundShowroom";

    protected override void Play()
    {
        WaitSeconds(1);
        Screenshot("choice");
        foreach (string name in (string[])["Pickup", "PoliceCar"])
        {
            var car = Named(name).Get<VehicleControl>()!;
            Click(Named($"Choose{name}").Get<HudRect>()!.ScreenRect.Center);
            Hold(Throttle, 1.5f);
            Screenshot(name);
            Expect(car.speed > 15);
            // Single throws unless exactly one car has control, so a car that kept it after the
            // switch fails here too.
            Expect(Find.All<VehicleControl>().Single(other => other.activeControl) == car);
            ExpectNear(Vector3.Distance(Camera.Main!.Transform.Position, car.Transform.Position), 6.5f, 1);
        }
    }
}
