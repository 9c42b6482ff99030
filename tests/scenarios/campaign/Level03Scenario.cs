namespace Kestrun.Scenarios;

public sealed class Level03Scenario : CampaignScenario
{
    private int questsDone;
    private int livesBeforeTheKeeper;

    public override string Name => "campaign/level03";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        PlayLevel(Level03);
    }

    // The walkthrough fires from the hall's doors and goes on firing as the Keeper comes: a careful player, who wins
    // with health to spare.
    protected override void BetweenQuests()
    {
        const int TheKeeper = 3;

        var health = Hero.playerHealth;
        if (++questsDone == TheKeeper)
            livesBeforeTheKeeper = health.lives;
        if (questsDone != TheKeeper + 1)
            return;
        Expect(
            health.lives == livesBeforeTheKeeper,
            $"the careful player to lose no life to the Keeper, not {livesBeforeTheKeeper - health.lives}"
        );
        Expect(
            health.hitPoints >= health.maximumHitPoints / 2,
            $"the careful player to end the Keeper's fight with half of his health, not {health.hitPoints:0}"
        );
    }
}
