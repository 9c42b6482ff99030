namespace Kestrun.Scenarios;

/// <summary>
/// The driven car is parked beside, behind and across other cars, wrecks and turrets in the levels that have cars: those
/// that stand there, and those that are brought to an open place near it. The orbit goes round it by the mouse, high and
/// low. In no frame may the near plane touch another car or anything else solid, the lens stand behind one from the car,
/// or the lens be within what the driven car or its neighbour draws.
/// </summary>
public sealed class CarByCarsScenario : CampaignScenario
{
    private const float Pictures = 12;

    private static readonly LayerMask Solid = Layers.Mask("Default", "Glass", "Mech");

    /// <summary>The levels, the car that is driven in each, the cars of the level that it is parked by, and what is brought.</summary>
    private static readonly (string Level, string Car, string[] Parked, string[] Brought)[] Levels =
    [
        ("Level02", "GunTruck", ["Saloon"], ["vehicles/wreck"]),
        ("Level02", "Saloon", ["GunTruck", "DryPickup"], ["vehicles/wreck", "combat/hazards/turret"]),
        ("Level01", "DryPickup", [], ["vehicles/saloon", "vehicles/wreck", "combat/hazards/turret"]),
    ];

    private readonly List<string> faults = [];
    private readonly HashSet<string> pictured = [];
    private int watched;
    private int visits;
    private bool isWatching;
    private string where = "";
    private VehicleControl? driven;
    private Transform? neighbour;

    public override string Name => "vehicles/car-by-cars";

    protected override string FirstScene => "LevelByLevel";

    protected override void Play()
    {
        foreach (var (level, carName, parked, brought) in Levels)
        {
            var car = driven = AtTheWheel(level, carName);

            List<Transform> neighbours =
            [
                .. parked.Select(name => Find.All<VehicleControl>().First(each => each.Object.Name == name).Transform),
            ];
            var start = car.Transform.Position;
            foreach (var template in brought)
                neighbours.Add(Bring(template, start, car, neighbours));

            foreach (var other in neighbours)
            {
                Endure(other);
                foreach (var (index, (spot, heading)) in SpotsBy(other, car).Index())
                    Visit($"{level} {carName} by the {other.Object.Name} {index}", car, other, spot, heading);
            }
            QuitAndRestart();
        }

        Console.Error.WriteLine($"places: {visits}, frames watched: {watched}");
        Expect(visits >= 30, $"at least 30 places by other cars, wrecks and turrets, but there were {visits}");
        ExpectAClearOrbit(faults);
    }

    protected override void EveryFrame()
    {
        // He is a visitor here: the raiders' and the turrets' shots may not end the visit.
        if (LevelStatus.player.IfExists() is { isDead: false, playerHealth: var health })
            health.hitPoints = health.maximumHitPoints;
        if (isWatching && driven.Exists() && neighbour.Exists())
            Judge(driven, neighbour);
    }

    /// <summary>Makes the thing at the nearest open place round the start, where the car can be parked on each side of it.</summary>
    private static Transform Bring(string template, Vector3 start, VehicleControl car, List<Transform> others)
    {
        var room = car.Get<BoxCollider>()!.Size.Z + 4;
        for (var radius = 12f; radius < 80; radius += 4)
        for (var turn = 0; turn < 360; turn += 30)
        {
            var at = start + (Quaternion.About(Vector3.Up, turn) * Vector3.Forward * radius);
            if (others.Exists(other => Vector3.Distance(other.Position.Flat, at.Flat) < room * 2))
                continue;
            if (OpenGround(at, Vector3.Forward, new Vector3(room * 2, 2, room * 2), car.Transform) is { } ground)
                return Assets
                    .Load<Template>($"templates/{template}.yaml")
                    .Instantiate(ground + (Vector3.Up * 0.1f), Quaternion.FromAngles(0, turn, 0))
                    .Transform;
        }
        throw new InvalidOperationException($"no open place near {start} for {template}");
    }

    /// <summary>Places round a neighbour where the car stands with it behind, beside, and across behind.</summary>
    private static IEnumerable<(Vector3 Spot, float Heading)> SpotsBy(Transform other, VehicleControl car)
    {
        var near = Extent(other);
        var size = car.Get<BoxCollider>()!.Size;
        var (forward, right) = (Vector3.Normalize(other.Forward.Flat), Vector3.Normalize(other.Right.Flat));
        var centre = other.Position;
        (Vector3 Centre, Vector3 Forward)[] places =
        [
            // It is behind, close and as far as the orbit reaches.
            (centre + (forward * (near.Z + 0.5f + (size.Z / 2))), forward),
            (centre + (forward * (near.Z + 2.5f + (size.Z / 2))), forward),
            (centre - (forward * (near.Z + 0.5f + (size.Z / 2))), -forward),
            // Beside, one way and the other.
            (centre + (right * (near.X + 0.5f + (size.X / 2))), forward),
            (centre - (right * (near.X + 0.5f + (size.X / 2))), -forward),
            // Across behind.
            (centre + (right * (near.X + 1 + (size.Z / 2))), right),
            (centre - (right * (near.X + 1 + (size.Z / 2))), -right),
        ];
        foreach (var (place, heading) in places)
            if (OpenGround(place, heading, size, car.Transform, other) is { } ground)
                yield return (ground, heading.Heading);
    }

    /// <summary>Half the size of what the neighbour's solid colliders span, along its own axes.</summary>
    private static Vector3 Extent(Transform other)
    {
        var extent = Vector3.Zero;
        foreach (var box in other.Object.GetAllBelow<BoxCollider>())
            if (!box.IsTrigger && box.Object.Layer == Layers.IndexOf("Mech"))
                extent = Vector3.Max(
                    extent,
                    Vector3.Abs(other.ToLocalPoint(box.Transform.ToWorldPoint(box.Center))) + (box.Size / 2)
                );
        return extent with { Y = 0 };
    }

    /// <summary>The ground under a car's place, if the car fits there clear of all but the ground, itself and one other.</summary>
    private static Vector3? OpenGround(
        Vector3 centre,
        Vector3 forward,
        Vector3 size,
        Transform car,
        Transform? beside = null
    )
    {
        var down = Physics.Raycast(
            centre with
            {
                Y = centre.Y + 30,
            },
            Vector3.Down,
            out var floor,
            60,
            Layers.Mask("Default"),
            hitTriggers: false
        );
        if (!down || floor.Collider is not TerrainCollider || floor.Normal.Y < 0.95f)
            return null;
        var reach = MathF.Max(0, (size.Z / 2) - (size.X / 2));
        var middle = floor.Point + (Vector3.Up * ((size.X / 2) + 0.3f));
        var inTheWay = Physics
            .CollidersInCapsule(
                middle + (forward * reach),
                middle - (forward * reach),
                size.X / 2,
                Solid,
                hitTriggers: false
            )
            .Any(collider =>
                collider is not TerrainCollider
                && collider.Transform.Root != car
                && (beside is null || collider.Transform.Root != beside.Root)
            );
        return inTheWay ? null : floor.Point;
    }

    private void Visit(string place, VehicleControl car, Transform other, Vector3 spot, float heading)
    {
        where = place;
        visits++;
        ParkStill(car, spot, heading);

        (neighbour, isWatching) = (other, true);
        OrbitRound(LookRound);
        isWatching = false;
        WaitSeconds(1.2f);
    }

    /// <summary>Turns the orbit by the mouse, and pictures each neighbour once, looking down at it.</summary>
    private void LookRound(Vector2 motion)
    {
        MoveMouse(motion, seconds: 0.4f);
        var kind = where[..where.LastIndexOf(' ')];
        if (motion.Y > 0 && pictured.Count < Pictures && pictured.Add(kind))
            Screenshot(string.Concat(kind.Split(' ')));
    }

    private void Judge(VehicleControl car, Transform other)
    {
        if (CarShapes.OrbitOf(car) is not var (rig, camera))
            return;

        watched++;
        var lens = camera.Transform.Position;
        var reach = ClearView.LensRadius(camera);
        foreach (var fault in CarShapes.LensFaults(car, rig, camera, Solid))
            Fault(fault);
        if (CarShapes.PartWithin(other.Object, lens, reach, withGlass: true) is { } theirs)
            Fault($"the lens is within the {other.Object.Name}'s {theirs}");
        var isAtThem =
            CarShapes.PartWithin(other.Object, lens, reach + 0.3f, withGlass: true, drawnOnly: false) is not null;
        if (!isAtThem && other.Object.GetAllBelow<MeshRenderer>().Any(model => model.ShadowOnly))
            Fault($"the {other.Object.Name} is left out of the picture while the lens is clear of it");

        void Fault(string what) => faults.Add(CarShapes.Fault(where, what, rig, camera));
    }
}
