namespace Kestrun.Scenarios;

public abstract partial class CampaignScenario
{
    /// <summary>
    /// Waits for the hero to fall and for the new life to outlast its fade-in, then stands there for
    /// <paramref name="respite"/> seconds of real time and expects nobody to have hurt him: those who won do not come
    /// after the new life.
    /// </summary>
    protected void FallAndStandUntouched(float respite = 45)
    {
        Until(() => Hero.isDead, within: 120);
        Until(() => !Hero.isDead && !GameStatus.fade, within: 30, what: "a new life to outlast its fade-in");
        Screenshot("new-life");

        float lowest = Hero.playerHealth.hitPoints;
        float end = Clock.RealTime + respite;
        Until(
            () => Clock.RealTime > end,
            within: respite + 1,
            steer: () => lowest = MathF.Min(lowest, Hero.playerHealth.hitPoints)
        );
        Screenshot("respite-over");
        ExpectEqual(lowest, Hero.playerHealth.maximumHitPoints);
    }
}
