namespace Kestrun.Scenarios;

/// <summary>
/// A newcomer who steps off the pier into the harbour keeps his head above water, and the radar's route line leads him out
/// of it and on to the square.
/// </summary>
public sealed class OffThePierScenario : CampaignScenario
{
    public override string Name => "campaign/off-the-pier";

    protected override void Play()
    {
        StartNewGame();
        WalkTo(0, -70);
        WalkStraightTo(new Vector3(8, 0, -70), until: () => HeroPosition.Y < 0);
        Until(() => Hero.cm.grounded, within: 5);
        Screenshot("in-the-harbour");
        float leastAir = Hero.playerHealth.oxigenAmount;
        PlayAsNewcomer(
            () =>
            {
                leastAir = MathF.Min(leastAir, Hero.playerHealth.oxigenAmount);
                return HeroPosition.Y > 2 || Hero.isDead;
            },
            within: 90
        );
        Expect(
            !Hero.isDead && leastAir == Hero.playerHealth.maxOxigenAmount,
            $"the head to stay above water, but the air fell to {leastAir:0}"
        );
    }
}
