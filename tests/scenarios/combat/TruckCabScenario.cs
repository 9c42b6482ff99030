namespace Kestrun.Scenarios;

/// <summary>
/// The raiders' truck is solid as high as it is drawn: with his back to its cab, the hero's view over the shoulder stops
/// short of it instead of looking through it and showing its seats.
/// </summary>
public sealed class TruckCabScenario : CombatScenario
{
    /// <summary>The cab as drawn, in the truck's own measure, from the waist to the roof.</summary>
    private static readonly Bounds Cab = new(new(-0.72f, 1.22f, -0.45f), new(0.72f, 1.84f, 0.9f));

    public override string Name => "combat/truck-cab";

    protected override void Play()
    {
        UntilInControl();
        var truck = Named("CrewedTruck");
        var side = truck.Transform.Right;

        // Close beside the cab with his back to it, then looking along it either way: the view stops short of the cab.
        var beside = truck.Transform.ToWorldPoint(new(0, 0, 0.2f)) + side * 1.9f;
        WalkTo(beside.X, beside.Z, near: 0.3f);
        var camera = Camera.Main!.Transform;
        foreach (var way in new[] { side, side + truck.Transform.Forward, side - truck.Transform.Forward })
        {
            Face(HeroPosition + Vector3.Up * 1.5f + way.Normalized * 10);
            WaitSeconds(0.5f);
            Screenshot($"beside-the-cab-{(int)Vector3.Dot(way, truck.Transform.Forward)}");
            var (eyes, seen) = (
                truck.Transform.ToLocalPoint(Hero.Transform.FindBelow("Eyes")!.Position),
                truck.Transform.ToLocalPoint(camera.Position)
            );
            Expect(
                !Cab.Meets(eyes, seen),
                $"the camera to stop short of the truck's cab, but it looked through it from {seen}"
            );
        }
    }
}
