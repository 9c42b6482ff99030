namespace Kestrun.Scenarios;

/// <summary>
/// A crawler set on a hero who does not stand still for it: he backs away from it as it springs, steps aside past it, and
/// runs by it close enough to brush it. No part of it, feelers, mandibles or legs, passes into his body, nor its body into
/// his, whichever of the two moves.
/// </summary>
public class PassingScenario : CreaturesScenario
{
    private const float Away = 6;

    /// <summary>How long each way of moving is kept up.</summary>
    private const float Bout = 1.2f;

    private static readonly (string Name, string[] Keys)[] Moves =
    [
        ("backing away", ["s"]),
        ("stepping left", ["a"]),
        ("stepping right", ["d"]),
        ("backing away to the left", ["s", "a"]),
        ("running past", ["w", "d"]),
        ("running past the other way", ["w", "a"]),
    ];

    public override string Name => "creatures/passing";

    protected virtual string Creature => "crawler";

    protected override void Play()
    {
        UntilInControl();
        var body = Hero.Get<CapsuleController>()!;
        var from = HeroPosition + Hero.Transform.Forward.Flat.Normalized * Away;
        var (crawler, ai) = SetLoose($"templates/creatures/{Creature}.yaml", from, (HeroPosition - from).Flat);
        var own = crawler.Get<CapsuleController>()!;

        var (deepest, overlap, where, phase) = (float.MinValue, float.MinValue, "", "waiting");
        void Track()
        {
            TurnViewTo(crawler.Transform.Position + Vector3.Up * 0.5f);
            var (depth, bone) = Skinning.DeepestIn(body, crawler);
            if (depth > deepest)
                (deepest, where) = (depth, $"{phase}, its {bone}{(ai.attack ? " as it snapped" : "")}");
            var apart = (crawler.Transform.Position - HeroPosition).Flat.Length();
            overlap = MathF.Max(overlap, own.Radius + body.Radius - apart);
            Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints;
        }

        foreach (var (name, keys) in Moves)
        {
            // Each move begins as it springs at him, and lasts a little past its landing.
            phase = "waiting";
            Until(() => ai.attack, within: 10, steer: Track);
            phase = name;
            KeepOn(keys, Bout, name, Track);
            var start = Clock.RealTime;
            Until(() => Clock.RealTime > start + 0.5f, within: 1.5f, steer: Track);
        }
        crawler.Destroy();

        List<string> faults = [];
        if (deepest > 0)
            faults.Add($"the {Creature} went {deepest:F2} m into the hero while he was {where}");
        if (overlap > 0.01f)
            faults.Add($"their bodies overlapped by {overlap:F2} m");
        Expect(faults.Count == 0, string.Join("; ", faults));
    }
}

/// <summary>
/// The same with a skirmisher, which snaps on its way in and runs off: its tail, curled up over its back, reaches further
/// behind it than its capsule.
/// </summary>
public sealed class SkirmisherPassingScenario : PassingScenario
{
    public override string Name => "creatures/passing-skirmisher";

    protected override string Creature => "skirmisher";
}
