namespace Kestrun.Scenarios;

/// <summary>
/// The sea caves as a newcomer runs them, close along the rock rather than down the middle: from the grotto into its
/// passage, past the pool on the way to the cavern, in at the cavern's mouth and by its pillar, along the way to the battery's
/// nook and round the nook, along the way from the cavern to the north cave, and round the grotto's east side, the hero holds
/// W aslant into the rock and must slide along it. Stalagmites that stood on the walkable foot of the rock once left gaps
/// narrower than he is, in which he ran in place; and where the rock's cells were all folded along one diagonal, a wall that
/// ran across that diagonal rose in knuckles that faced him, on which he stopped dead.
/// </summary>
public sealed class CaveWallsScenario : CampaignScenario
{
    /// <summary>Degrees off the way toward the rock at which the hero sets off.</summary>
    private const float IntoTheRock = 30;

    /// <summary>Seconds in which he sets off and turns no matter how he moves.</summary>
    private const float SettingOff = 0.5f;

    /// <summary>Least metres that he must cover in any second after he has set off: well under a run, well over a stand.</summary>
    private const float LeastInASecond = 0.8f;

    private const float Sample = 0.25f;

    /// <summary>
    /// Where each run starts, the way's heading there, to which side of it the rock is (-1 left, 1 right), and for how many
    /// seconds W is held: round a room, no longer than it takes to come round to where the wall faces him.
    /// </summary>
    private static readonly (string Name, Vector2 Start, float Way, float Rock, float Seconds)[] Runs =
    [
        ("grotto-passage-left", new(-19.8f, -88.4f), 36.9f, -1, 4),
        ("grotto-passage-right", new(-18, -86), 36.9f, 1, 4),
        ("pool-north", new(-8.02f, -77.56f), 83.7f, -1, 4),
        ("pool-north-east", new(-5.04f, -77.23f), 83.7f, -1, 4),
        ("cavern-mouth", new(17.29f, -69.55f), 60.3f, 1, 4),
        ("cavern-pillar", new(20.76f, -68.65f), 130.6f, -1, 4),
        ("nook-passage-south", new(32.1f, -78.4f), 130.6f, 1, 4),
        ("nook-passage-back", new(40.2f, -85), 308.7f, -1, 4),
        ("nook-east", new(48.9f, -87), -12, 1, 2.5f),
        ("nook-north-east", new(46.7f, -85), 132, -1, 2.5f),
        ("north-way-east", new(17.1f, -58.4f), -16.7f, 1, 4),
        ("north-way-bend", new(12.2f, -47.2f), -66.8f, -1, 4),
        ("north-way-back", new(4.8f, -44.1f), 113.2f, -1, 4),
        ("grotto-east", new(-13.5f, -94), 0, 1, 2.5f),
    ];

    public override string Name => "ways/cave-walls";

    protected override void Play()
    {
        PastTheFirstQuest(Level03);

        var held = new List<string>();
        foreach (var (name, start, way, rock, seconds) in Runs)
        {
            LevelStatus.instance.TeleportPlayerWithControl(FloorAt(start));
            UntilInControl();
            StandDown();
            Look(way + rock * IntoTheRock);
            Press("w");
            WaitSeconds(SettingOff);
            var track = new List<Vector3>();
            for (var end = Clock.Time + seconds - SettingOff; Clock.Time < end; WaitSeconds(Sample))
                track.Add(HeroPosition);
            Screenshot(name);
            Release("w");

            int perSecond = (int)(1 / Sample);
            var (least, at) = Enumerable
                .Range(0, track.Count - perSecond)
                .Select(i => (Moved: (track[i + perSecond] - track[i]).Flat.Length(), From: track[i]))
                .MinBy(window => window.Moved);
            Console.WriteLine($"  {name}: at least {least:0.00} m a second");
            if (least < LeastInASecond)
                held.Add($"{name} at {at}, {least:0.00} m in a second");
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
