namespace Kestrun.Scenarios;

/// <summary>
/// A player who comes through the arch into the sea caves and falls to the crawlers there begins again at the arch, and
/// the crawlers that killed him do not come back down the tunnel after the new life, however long the player stands there
/// and looks about. He runs back to the arch once bitten, and where they give up the chase there, he goes back in to fall.
/// The first crawler to bite comes alone, however long he stands and fumbles at the grotto's mouth, or backs off into the
/// mouth of the way on to the pool: three that came at once there killed a newcomer in under three seconds, before he could
/// turn the gun from one to the next.
/// </summary>
public sealed class CavesSecondLifeScenario : CampaignScenario
{
    /// <summary>Seconds of standing bitten in the grotto's mouth before turning to run.</summary>
    private const float Fumbling = 4;

    public override string Name => "campaign/caves-second-life";

    protected override void Play()
    {
        PastTheFirstQuest(Level03);

        ExpectEqual(Respawn.currentRespawn.Object, Named("CaveCheckpoint"));
        Screenshot("arrival");
        // Down the tunnel until the crawlers bite, then back to the arch to fall there.
        bool Bitten() => Hero.playerHealth.hitPoints < Hero.playerHealth.maximumHitPoints;
        WalkTo(-21, -96, until: Bitten);
        var hunters = new HashSet<SceneObject>();
        void CountHunters() =>
            hunters.UnionWith(Find.All<AnimalAI>().Where(each => each.target is not null).Select(each => each.Object));
        for (var end = Clock.RealTime + Fumbling; Clock.RealTime < end && !Hero.isDead; WaitFrames())
            CountHunters();
        // Backing off into the grotto's mouth on the way on to the pool, where the crawler waiting in that way once saw
        // him from 11 m and called a skirmisher, so that three were on him.
        WalkTo(-17, -86, until: () =>
        {
            CountHunters();
            return Hero.isDead;
        });
        for (var end = Clock.RealTime + Fumbling; Clock.RealTime < end && !Hero.isDead; WaitFrames())
            CountHunters();
        Expect(
            hunters.Count <= 1,
            $"the first crawler in the west grotto to come alone, but {string.Join(", ", hunters.Select(each => $"a {each.Name} at {each.Transform.Position}"))} came"
        );
        WalkTo(-1, -122, until: () => Hero.isDead);
        if (!Hero.isDead)
            WalkTo(-21, -96, until: () => Hero.isDead);
        FallAndStandUntouched(respite: 40);
    }
}
