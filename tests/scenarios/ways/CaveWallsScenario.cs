namespace Kestrun.Scenarios;

/// <summary>
/// The sea caves past the west grotto as a newcomer runs them, close along the rock rather than down the middle: from the
/// grotto into its passage, past the pool on the way to the cavern, in at the cavern's mouth and by its pillar, the hero
/// holds W aslant into the rock and must slide along it. Stalagmites that stood on the walkable foot of the rock there
/// left gaps narrower than he is, in which he ran in place.
/// </summary>
public sealed class CaveWallsScenario : CampaignScenario
{
    /// <summary>Degrees off the way toward the rock at which the hero sets off.</summary>
    private const float IntoTheRock = 30;

    /// <summary>Seconds of holding W before the slide is measured, in which he reaches the rock.</summary>
    private const float ToTheRock = 2.5f;

    /// <summary>Seconds over which he must slide along the way at least <see cref="Sliding"/> metres.</summary>
    private const float Measured = 1.5f;

    private const float Sliding = 1.2f;

    /// <summary>Where each run starts, the way's heading there, and to which side of it the rock is: -1 left, 1 right.</summary>
    private static readonly (string Name, Vector2 Start, float Way, float Rock)[] Runs =
    [
        ("grotto-passage-left", new(-19.8f, -88.4f), 36.9f, -1),
        ("grotto-passage-right", new(-18, -86), 36.9f, 1),
        ("pool-north", new(-8.02f, -77.56f), 83.7f, -1),
        ("pool-north-east", new(-5.04f, -77.23f), 83.7f, -1),
        ("cavern-mouth", new(17.29f, -69.55f), 60.3f, 1),
        ("cavern-pillar", new(20.76f, -68.65f), 130.6f, -1),
    ];

    public override string Name => "ways/cave-walls";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        Level03.Quests[0]();
        UntilQuest(0, QuestState.Done);

        var held = new List<string>();
        foreach (var (name, start, way, rock) in Runs)
        {
            LevelStatus.instance.TeleportPlayerWithControl(FloorAt(start));
            UntilInControl();
            StandDown();
            Look(way + rock * IntoTheRock);
            Press("w");
            WaitSeconds(ToTheRock);
            var before = HeroPosition;
            WaitSeconds(Measured);
            Screenshot(name);
            Release("w");
            var (moved, along) = (HeroPosition - before, float.DegreesToRadians(way));
            float slid = moved.X * MathF.Sin(along) + moved.Z * MathF.Cos(along);
            Console.WriteLine($"  {name}: slid {slid:0.00} m from {before}");
            if (slid < Sliding)
                held.Add($"{name} at {before}, {slid:0.00} m in {Measured} s");
        }
        Expect(held.Count == 0, $"the hero to slide along the rock, but he was held: {string.Join("; ", held)}");
    }

    /// <summary>The caves' floor under a point, found from below their roof.</summary>
    private static Vector3 FloorAt(Vector2 spot)
    {
        const float UnderTheRoof = 3;
        var top = new Vector3(spot.X, UnderTheRoof, spot.Y);
        return Physics.Raycast(top, Vector3.Down, out var hit, 2 * UnderTheRoof, LayerMask.Only(0), hitTriggers: false)
            ? hit.Point
            : top;
    }
}
