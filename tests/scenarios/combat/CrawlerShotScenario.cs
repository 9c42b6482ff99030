namespace Kestrun.Scenarios;

/// <summary>
/// A person aims at what he sees of a crawler: its head, a foreleg, its flank, its tail, held 10 m off on open ground and
/// up on a low step. Each part takes the rounds, but for the odd one that the pistol's spread takes off its edge, where
/// the head, tail and legs, reaching out past its small capsule, once let every round at a leg pass on into the floor.
/// </summary>
public sealed class CrawlerShotScenario : CreaturesScenario
{
    private const float Away = 10;
    private const int RoundsEach = 4;

    private static readonly (string Part, string Bone)[] Parts =
    [
        ("head", "Head"),
        ("foreleg", "RightFrontShin"),
        ("flank", "RightMiddleLeg"),
        ("tail", "Tail"),
    ];

    private readonly HeroRounds heroRounds = new();
    private readonly List<string> struck = [];
    private SceneObject? crawler;
    private Vector3 stand;

    public override string Name => "combat/crawler-shot";

    protected override void Play()
    {
        UntilInControl();
        Draw(WeaponSlot.Pistol);
        var ahead = Hero.Transform.Forward.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, ahead).Normalized;
        List<string> faults = [];
        foreach (var step in new[] { 0, 0.4f })
        {
            // Turned a little from him, so that its head, a foreleg and its tail all show.
            var at = HeroPosition + ahead * Away;
            var plinth = step > 0 ? MakeStep(at, step) : null;
            stand = at + Vector3.Up * step;
            (crawler, var ai) = SetLoose("templates/creatures/crawler.yaml", stand, -ahead + side * 0.8f);
            ai.sightRange = ai.backSightRange = 0.1f;
            WaitSeconds(0.5f);
            foreach (var (part, bone) in Parts)
            {
                var mark = crawler.Transform.FindBelow(bone)!;
                struck.Clear();
                Press(Buttons.Zoom);
                for (int fired = 0; fired < RoundsEach; fired++)
                {
                    for (int frame = 0; frame < 20; frame++)
                    {
                        TurnViewTo(mark.Position);
                        WaitFrames();
                    }
                    Tap(Buttons.Fire1);
                }
                WaitSeconds(0.5f);
                Release(Buttons.Zoom);
                var missed = struck.Where(what => what != crawler.Name).ToList();
                // The pistol's spread may take one round of them off its edge.
                if (missed.Count > 1)
                    faults.Add($"aimed at its {part}{(step > 0 ? " up on a step" : "")}: {string.Join(", ", missed)}");
            }
            Screenshot(step > 0 ? "on-a-step" : "on-the-ground");
            crawler.Destroy();
            plinth?.Destroy();
            crawler = null;
        }
        Expect(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>A slab whose top is the given height above the ground, wide enough for the crawler to stand on.</summary>
    private static SceneObject MakeStep(Vector3 at, float height)
    {
        var slab = SceneObject.Create("Step");
        slab.Transform.Position = at + Vector3.Up * (height / 2);
        slab.Add<BoxCollider>(box => box.Size = new Vector3(3, height, 3));
        return slab;
    }

    protected override void EveryFrame()
    {
        if (crawler is not null && !IsDestroyed(crawler))
        {
            crawler.Transform.Position = stand;
            crawler.Get<CharacterDamage>()!.hitPoints = crawler.Get<CharacterDamage>()!.maximumHitPoints;
        }

        // What each of the hero's rounds ended on.
        foreach (var end in heroRounds.Landed(() => Hero?.playerTransform))
            struck.Add(end is { } hit ? hit.Collider.Transform.Root.Object.Name : "nothing");
    }
}
