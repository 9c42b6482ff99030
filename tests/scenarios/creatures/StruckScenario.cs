namespace Kestrun.Scenarios;

/// <summary>
/// Each beast and infected person that strikes, set in turn on a hero who stands still. They hit him, and no part of
/// them, head, jaws, claws or hands, passes into his body: each stops where its strikes come to him and not into him.
/// </summary>
public sealed class StruckScenario : CreaturesScenario
{
    /// <summary>How long each one has at him, and how many of its strikes land at the least in that time.</summary>
    private const float Bout = 8;
    private const int LeastHits = 2;

    /// <summary>Frames into a strike at which it is pictured.</summary>
    private const int StrikeShown = 15;

    /// <summary>Less than a hit, more than he heals in a frame.</summary>
    private const float LeastHit = 1;

    private static readonly (string Name, float Away)[] Attackers =
    [
        ("crawler", 6),
        ("skirmisher", 6),
        ("spitter", 5),
        ("infected", 6),
        ("keeper", 12),
        ("ai/raider-brawler", 6),
    ];

    public override string Name => "creatures/struck";

    protected override void Play()
    {
        UntilInControl();
        var body = Hero.Get<CapsuleController>()!;
        List<string> faults = [];
        foreach (var (name, away) in Attackers)
        {
            // From his side, so that the camera behind him sees both in profile.
            var from = HeroPosition + Hero.Transform.Right.Flat.Normalized * away;
            var (attacker, ai) = SetLoose(
                name.Contains('/') ? $"templates/{name}.yaml" : $"templates/creatures/{name}.yaml",
                from,
                (HeroPosition - from).Flat
            );

            var (deepest, hits, health, striking) = (float.MinValue, 0, HeroHealth, 0);
            var start = Clock.RealTime;
            Until(
                () => Clock.RealTime > start + Bout,
                within: Bout + 1,
                steer: () =>
                {
                    deepest = MathF.Max(deepest, Skinning.Vertices(attacker).Max(v => Skinning.DepthIn(body, v)));
                    if (HeroHealth < health - LeastHit)
                        hits++;
                    // Each strike is pictured well under way, the last over the others.
                    striking = ai.attack ? striking + 1 : 0;
                    if (striking == StrikeShown)
                        Screenshot(name.Replace('/', '-'));
                    // He is kept alive through the boss's blows.
                    Hero.playerHealth.hitPoints = health = Hero.playerHealth.maximumHitPoints;
                }
            );
            if (deepest > 0)
                faults.Add($"the {name} went {deepest:F2} m into the hero");
            if (hits < LeastHits)
                faults.Add($"the {name} hit him {hits} times, not {LeastHits} or more");
            attacker.Destroy();
            WaitSeconds(0.5f);
        }
        Expect(faults.Count == 0, string.Join("; ", faults));
    }
}
