namespace Kestrun.Scenarios;

/// <summary>
/// The pickup is driven up the road from the farm towards the checkpoint keeping to the right, its near wheels on the
/// road's edge, as one does on a bend: nothing that stands beside the road may touch it on the way.
/// </summary>
public sealed class RoadsideScenario : CampaignScenario
{
    /// <summary>The stretch of the road's middle that is driven, and how far right of it the car keeps.</summary>
    private static readonly Vector2 From = new(44, 36),
        To = new(68, 56);
    private const float KeepRight = 2.2f;

    private const float Speed = 14;

    public override string Name => "vehicles/roadside";

    protected override string FirstScene => "LevelByLevel";

    protected override void Play()
    {
        var car = AtTheWheel("Level01", "DryPickup");
        // Filled, as with the can from the farm.
        car.goVehicle!.SetFuelAmount(1);
        var along = Vector2.Normalize(To - From);
        var right = new Vector2(along.Y, -along.X) * KeepRight;
        var (start, end) = (From - 6 * along + right, To + right);
        var wreck = Find.All<BoxCollider>()
            .Where(box => box.Object.Name == "Wreck")
            .MinBy(box => (box.Transform.Position.Flat - new Vector3(To.X, 0, To.Y)).Length())!;
        var wreckBoxes = wreck.Object.GetAll<BoxCollider>().ToList();
        var carBoxes = car.Object.GetAllBelow<BoxCollider>().Where(box => !box.IsTrigger).ToList();

        Expect(carBoxes.Count > 0, "the pickup to have boxes to measure by");
        ParkStill(car, GroundAt(start.X, start.Y), float.RadiansToDegrees(MathF.Atan2(along.X, along.Y)));
        Vector3? touched = null;
        DriveAlong([(end.X, end.Y)], Speed, until: () =>
        {
            touched ??= Touching(carBoxes, wreckBoxes);
            return false;
        });
        StopCar();
        Screenshot("past-the-wreck");
        Expect(touched is null, $"the pickup to pass the wreck by the road, but it touched it at {touched}");
    }

    /// <summary>A corner or edge point of the car's boxes that lies within one of the other's, if any does.</summary>
    private static Vector3? Touching(List<BoxCollider> car, List<BoxCollider> other)
    {
        const int Steps = 4;
        foreach (var box in car)
            for (var i = 0; i <= Steps; i++)
            for (var j = 0; j <= Steps; j++)
                foreach (var k in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                {
                    var local =
                        box.Center + box.Size * new Vector3((float)i / Steps - 0.5f, k, (float)j / Steps - 0.5f);
                    var world = box.Transform.ToWorldPoint(local);
                    foreach (var them in other)
                    {
                        var inside = Vector3.Abs(them.Transform.ToLocalPoint(world) - them.Center) * 2;
                        if (inside.X < them.Size.X && inside.Y < them.Size.Y && inside.Z < them.Size.Z)
                            return world;
                    }
                }
        return null;
    }
}
