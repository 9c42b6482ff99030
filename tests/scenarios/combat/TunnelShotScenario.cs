namespace Kestrun.Scenarios;

/// <summary>
/// A crawler that stands down the sea caves' tunnel from the arrival, 33 m off round the bend, shows on the screen past the
/// bend's inside corner; the rifle's rounds, which leave from the gun low on the hero's left while the view looks over his
/// right shoulder, pass that corner as the view does and kill it, rather than all striking the rock a few metres out.
/// </summary>
public sealed class TunnelShotScenario : CampaignScenario
{
    private const int Rounds = 15;

    private static readonly Vector3 Arrival = new(-0.1f, 0, -123.3f);
    private static readonly Vector3 DownTheTunnel = new(-22, 0, -99);

    private readonly HeroRounds heroRounds = new();
    private readonly List<string> struck = [];
    private SceneObject? standing;
    private Vector3 stand;

    public override string Name => "combat/tunnel-shot";

    protected override void Play()
    {
        PastTheFirstQuest(Level03);

        // The west grotto's first crawler, held where it once stood; too far off to notice the hero until he hits it.
        var crawler = Find.All<AnimalAI>()
            .MinBy(each => Vector3.Distance(each.Transform.Position, new Vector3(-15, 0.9f, -91)))!
            .Object;
        (standing, stand) = (crawler, GroundAt(DownTheTunnel.X, DownTheTunnel.Z));

        WalkTo(Arrival.X, Arrival.Z, near: 0.3f);
        Draw(WeaponSlot.Rifle);
        Hero.CurrentGun!.bulletsLeft = Rounds;
        AimAt(crawler);
        Expect(IsOnScreen(crawler), "the crawler to show down the tunnel");
        Screenshot("aim");
        Press(Buttons.Zoom);
        struck.Clear();
        for (int fired = 0; fired < Rounds && !IsDestroyed(crawler); fired++)
        {
            for (int frame = 0; frame < 18; frame++)
            {
                TurnViewTo(AimPoint(crawler));
                WaitFrames();
            }
            Tap(Buttons.Fire1);
        }
        WaitSeconds(0.5f);
        Release(Buttons.Zoom);
        Screenshot("tunnel");
        var met = struck
            .GroupBy(what => what)
            .OrderByDescending(each => each.Count())
            .Select(each => $"{each.Count()} {each.Key}");
        Expect(IsDestroyed(crawler), $"{Rounds} rounds to kill the crawler, but they struck {string.Join(", ", met)}");
    }

    protected override void EveryFrame()
    {
        if (standing is not null && !IsDestroyed(standing))
            standing.Transform.Position = stand;

        // What each of the hero's rounds ended on, for the failure's message.
        foreach (var end in heroRounds.Landed(() => Hero?.playerTransform))
            struck.Add(
                end is { } hit
                    ? $"{hit.Collider.Object.Name} {Vector3.Distance(hit.Point, HeroPosition):0} m off"
                    : "nothing"
            );
    }
}
