namespace Kestrun.Scenarios;

/// <summary>
/// The hero walks and runs straight into a crawler, at its head, its flank and its tail, on open ground, with a wall at
/// its back and before it has seen him, as a person who has not seen how far its legs reach does. No leg, feeler or
/// mandible of it goes into his body, whichever of the two moves: with a wall at its back it has no ground to give.
/// </summary>
public sealed class WalkedIntoScenario : CreaturesScenario
{
    private const float Away = 5;

    /// <summary>How far a vertex may touch him: the gap that a capsule keeps to what it stands by.</summary>
    private const float Touching = 0.02f;

    /// <summary>How long he keeps on at it.</summary>
    private const float Bout = 2.5f;

    private static readonly (string Name, float Side, string[] Keys, bool Wall, bool Blind)[] Approaches =
    [
        ("walking at its head", 0, ["w", "left shift"], false, false),
        ("running at its head", 0, ["w"], false, false),
        ("walking at its flank", 90, ["w", "left shift"], false, false),
        ("running at its tail", 180, ["w"], false, false),
        ("walking at its head, its back to a wall", 0, ["w", "left shift"], true, false),
        ("running at its head, its back to a wall", 0, ["w"], true, false),
        ("walking at its flank, a wall at its other side", 90, ["w", "left shift"], true, false),
        ("walking at the flank of one that has not seen him", 90, ["w", "left shift"], false, true),
    ];

    public override string Name => "creatures/walked-into";

    /// <summary>Beasts whose heads and legs reach out past their capsules.</summary>
    private static readonly string[] Creatures = ["crawler", "dog"];

    protected override void Play()
    {
        UntilInControl();
        var body = Hero.Get<CapsuleController>()!;
        List<string> faults = [];
        foreach (var creature in Creatures)
        foreach (var (approach, side, keys, wall, blind) in Approaches)
        {
            var name = $"{creature}, {approach}";
            // It is set down facing a way turned from him by the side's angle, and he goes at it as it turns to him.
            var towards = Hero.Transform.Forward.Flat.Normalized;
            var from = HeroPosition + towards * Away;
            var facing = Quaternion.About(Vector3.Up, side) * -towards;
            var (crawler, ai) = SetLoose($"templates/creatures/{creature}.yaml", from, facing);
            if (blind)
                ai.sightRange = ai.backSightRange = 0.1f;
            // The wall stands across the far side of it from him, a hand's width off its body.
            var behind = wall
                ? Assets
                    .Load<Template>("templates/props/ConcreteWall.yaml")
                    .Instantiate(
                        from + towards * (crawler.Get<CapsuleController>()!.Radius + 0.3f),
                        Quaternion.Facing(towards)
                    )
                : null;
            var (deepest, where) = (float.MinValue, "");
            void Track()
            {
                TurnViewTo(crawler.Transform.Position + Vector3.Up * 0.4f);
                var (depth, bone) = Skinning.DeepestIn(body, crawler);
                if (depth > deepest)
                    (deepest, where) = (depth, $"its {bone}{(ai.attack ? " as it bit" : "")}");
                Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints;
            }

            KeepOn(keys, Bout, name, Track);
            if (deepest > Touching)
                faults.Add($"{name}, {where} went {deepest:F2} m into him");
            crawler.Destroy();
            behind?.Destroy();
            WaitSeconds(0.5f);
        }
        Expect(faults.Count == 0, string.Join("; ", faults));
    }
}
