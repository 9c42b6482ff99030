namespace Kestrun.Scenarios;

/// <summary>
/// Into the blight's growths on the Headland as a newcomer runs past one, holding W aslant at it from a few steps off, on the
/// moor and by the yard's wire, the lighthouse's path and the croft. He must slide round the spikes and go on, as he does
/// round a rock, where he once ran in place in the crook between two of them or between one and the mound at their foot.
/// </summary>
public sealed class GrowthsScenario : RouteWalkScenario
{
    /// <summary>Metres from a growth's middle at which a walk begins, and degrees off its middle at which it heads.</summary>
    private const float Off = 3;
    private const float Aslant = 25;

    /// <summary>
    /// Seconds of holding W, and the metres he must cover in them: half of what a run on open ground covers. Caught, he
    /// covered less than two.
    /// </summary>
    private const float Held = 1.2f;
    private const float LeastWay = 2.5f;

    /// <summary>
    /// Growths by where they stand and their size, each with the heading of a walk at it (from the south, 0, or the east,
    /// 90, and so on) and the side of its middle that the walk heads for, 1 to the right and -1 to the left.
    /// </summary>
    private static readonly (string Name, float X, float Z, float Scale, float Heading, int Side)[] Walks =
    [
        ("south-moor", -31, -26.7f, 1.54f, 90, 1),
        ("west-moor", -32.2f, 4.8f, 1.46f, 180, 1),
        ("east-moor", 27.7f, -17.1f, 1.52f, 180, 1),
        ("lighthouse-path", -6.7f, 79.2f, 1.47f, 270, 1),
        ("north-wire", -14.7f, 104.6f, 1.39f, 0, 1),
        ("north-east-from-south", 20.8f, 81.5f, 1.6f, 0, 1),
        ("north-east-from-east", 20.8f, 81.5f, 1.6f, 270, 1),
    ];

    public override string Name => "ways/growths";

    protected override Walkthrough Level => Level03;

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);
        StandDown();
        var growths = Growths();
        foreach (var (name, x, z, scale, heading, side) in Walks)
        {
            var growth = growths.MinBy(growth => Vector2.Distance(new(x, z), Flat(growth.Transform.Position)));
            Expect(
                growth is not null
                    && Vector2.Distance(new(x, z), Flat(growth.Transform.Position)) < 0.2f
                    && MathF.Abs(growth.Transform.LocalScale.X - scale) < 0.01f,
                $"a growth of size {scale} to stand at {x}, {z} on the Headland"
            );
            var way = new Vector2(
                MathF.Sin(float.DegreesToRadians(heading)),
                MathF.Cos(float.DegreesToRadians(heading))
            );
            var from = new Vector2(x, z) - Off * way;
            LevelStatus.instance.TeleportPlayerWithControl(GroundAt(from.X, from.Y));
            UntilInControl();
            StandDown();
            Look(heading + side * Aslant);
            var before = HeroPosition;
            Press("w");
            WaitSeconds(Held);
            Screenshot(name);
            Release("w");
            var moved = (HeroPosition - before).Flat.Length();
            Console.WriteLine($"  {name}: {moved:0.00} m in {Held} s");
            Expect(
                moved >= LeastWay,
                $"the hero to slide round the growth by the {name}, but he covered {moved:0.00} m from {before}"
            );
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>Each growth once, found by the boxes that stop a body at it.</summary>
    private static List<SceneObject> Growths() =>
        [
            .. Find.All<BoxCollider>()
                .Select(box =>
                {
                    Transform? place = box.Object.Transform;
                    while (place is not null && place.Object.Name != "Growth")
                        place = place.Parent;
                    return place?.Object;
                })
                .OfType<SceneObject>()
                .Distinct(),
        ];
}
