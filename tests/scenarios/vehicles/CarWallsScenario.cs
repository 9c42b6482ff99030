namespace Kestrun.Scenarios;

/// <summary>
/// The driven car stands against the walls of the buildings of the levels that have cars, side on, tail on and nose on, and
/// under the saw shed's roof, and the orbit goes round it by the mouse, high and low. In no frame may the near plane touch
/// a collider, the lens stand behind a wall from the car, or the lens be within the car's body or its glass.
/// </summary>
public sealed class CarWallsScenario : CampaignScenario
{
    /// <summary>Between the car and the wall that it stands against.</summary>
    private const float Gap = 0.3f;

    /// <summary>Beyond this from the car's colliders the lens is well clear of its body.</summary>
    private const float ClearOfCar = 0.6f;

    private const int Pictures = 16;

    private static readonly LayerMask Walls = Layers.Mask("Default", "Glass");

    /// <summary>The levels, the car that is taken in each, and the buildings that it is stood against.</summary>
    private static readonly (string Level, string Car, string[] Buildings, string[] Roofs)[] Levels =
    [
        (
            "Level01",
            "DryPickup",
            ["Cottage", "TealHouse", "RedHouse", "ThatchedCottage", "Shed", "Inn", "Church", "Smokehouse", "Barn"],
            []
        ),
        ("Level02", "Saloon", ["Cottage", "Shed", "WeighHouse", "Office", "Magazine", "SawShed"], ["SawShed"]),
        ("Level02", "GunTruck", ["Cottage", "Shed", "SawShed"], ["SawShed"]),
    ];

    private readonly List<string> faults = [];
    private int watched;
    private bool isWatching;
    private string where = "";
    private VehicleControl? driven;

    /// <summary>The lens is at the car's body in the last frame judged.</summary>
    private bool isAtCar;

    private readonly HashSet<string> pictured = [];

    public override string Name => "vehicles/car-walls";

    protected override string FirstScene => "LevelByLevel";

    protected override void Play()
    {
        foreach (var (level, carName, buildings, roofs) in Levels)
        {
            var car = driven = AtTheWheel(level, carName);
            foreach (var building in Named(buildings))
            foreach (var (index, (spot, heading)) in SpotsBy(building, car).Index())
                Visit($"{level} {building.Object.Name} at {building.Position.Flat:0} {index}", car, spot, heading);
            foreach (var roof in Named(roofs))
                Visit($"{level} under the {roof.Object.Name}", car, roof.Position, roof.Angles.Y);
            QuitAndRestart();
        }

        Console.Error.WriteLine($"frames watched: {watched}");
        Expect(watched > 0, "frames of the orbit by walls");
        ExpectAClearOrbit(faults);
    }

    protected override void EveryFrame()
    {
        // He is a visitor here: the raiders' shots may not end the visit.
        if (LevelStatus.player.IfExists() is { isDead: false, playerHealth: var health })
            health.hitPoints = health.maximumHitPoints;
        if (isWatching && driven.Exists())
            Judge(driven);
    }

    /// <summary>Each solid thing of the level that bears one of the names.</summary>
    private static List<Transform> Named(string[] names) =>
        [
            .. Find.All<Collider>()
                .Where(collider => !collider.IsTrigger)
                .Select(collider => Ancestor(collider.Transform, names))
                .OfType<Transform>()
                .Distinct(),
        ];

    private static Transform? Ancestor(Transform? from, string[] names)
    {
        for (; from is not null; from = from.Parent)
            if (names.Contains(from.Object.Name))
                return from;
        return null;
    }

    /// <summary>Places by each of a building's four sides where the car stands side on, tail on and nose on to the wall.</summary>
    private static IEnumerable<(Vector3 Spot, float Heading)> SpotsBy(Transform around, VehicleControl car)
    {
        var size = car.Get<BoxCollider>()!.Size;
        foreach (var side in (Vector3[])[around.Right, -around.Right, around.Forward, -around.Forward])
        {
            var outward = Vector3.Normalize(side.Flat);
            var from = around.Position + (outward * 20) + (Vector3.Up * 1.2f);
            if (
                !Physics.Raycast(from, -outward, out var wall, 20, Walls, hitTriggers: false)
                || !wall.Collider.Transform.IsWithin(around)
            )
                continue;

            var normal = Vector3.Normalize(wall.Normal.Flat);
            var along = Vector3.Cross(Vector3.Up, normal);
            var surface = wall.Point.Flat;
            foreach (
                var (centre, forward) in (IEnumerable<(Vector3, Vector3)>)
                    [
                        (surface + (normal * ((size.X / 2) + Gap)), along),
                        (surface + (normal * ((size.Z / 2) + Gap)), normal),
                        (surface + (normal * ((size.Z / 2) + Gap)), -normal),
                    ]
            )
                if (Ground(centre, forward, size) is { } ground)
                    yield return (ground, forward.Heading);
        }
    }

    /// <summary>The ground under a car's place, if the car fits there clear of everything but the ground.</summary>
    private static Vector3? Ground(Vector3 centre, Vector3 forward, Vector3 size)
    {
        if (!Physics.Raycast(centre + (Vector3.Up * 6), Vector3.Down, out var floor, 12, Walls, hitTriggers: false))
            return null;
        var reach = (size.Z / 2) - (size.X / 2);
        var middle = floor.Point + (Vector3.Up * (size.X / 2 + 0.3f));
        var inTheWay = Physics
            .CollidersInCapsule(
                middle + (forward * reach),
                middle - (forward * reach),
                size.X / 2,
                Walls,
                hitTriggers: false
            )
            .Any(collider => collider is not TerrainCollider);
        return inTheWay ? null : floor.Point;
    }

    private void Visit(string place, VehicleControl car, Vector3 spot, float heading)
    {
        where = place;
        ParkStill(car, spot, heading);

        isWatching = true;
        OrbitRound(LookRound);
        isWatching = false;
        WaitSeconds(1.2f);
    }

    /// <summary>Turns the orbit by the mouse, and pictures the first view from at the car by each kind of building.</summary>
    private void LookRound(Vector2 motion)
    {
        MoveMouse(motion, seconds: 0.4f);
        if (isAtCar && pictured.Count < Pictures && pictured.Add(string.Join(' ', where.Split(' ').Take(2))))
            Screenshot(string.Concat(where.Split(' ', '<', '>', ',')));
    }

    private void Judge(VehicleControl car)
    {
        if (CarShapes.OrbitOf(car) is not var (rig, camera))
            return;

        watched++;
        var lens = camera.Transform.Position;
        var reach = ClearView.LensRadius(camera);
        foreach (var fault in CarShapes.LensFaults(car, rig, camera, Walls))
            Fault(fault);

        // Only a lens that is within the car, or all but, leaves it out of the picture.
        var isClearOfCar =
            !Physics
                .CollidersInSphere(lens, reach + ClearOfCar, hitTriggers: false)
                .Exists(collider => collider.Transform.Root == car.Transform)
            && CarShapes.PartWithin(car, lens, reach + ClearOfCar, withGlass: true, drawnOnly: false) is null;
        isAtCar = !isClearOfCar;
        if (isClearOfCar && car.Object.GetAllBelow<MeshRenderer>().Any(model => model.ShadowOnly))
            Fault("the car is left out of the picture while the lens is clear of it");

        void Fault(string what) => faults.Add(CarShapes.Fault(where, what, rig, camera));
    }
}
