namespace Kestrun.Scenarios;

/// <summary>
/// Straight in from the sea caves' arrival with W held, the hero meets the tunnel's right-hand wall where it bends, and slides
/// along it round the bend towards the west grotto instead of running in place against it, whichever way near north he set
/// off, and the view stays back over his shoulder there.
/// </summary>
public sealed class TunnelBendScenario : CampaignScenario
{
    /// <summary>Seconds of holding W that take a runner round the bend along its wall, at the widest angle to it.</summary>
    private const float RoundTheBend = 11;

    /// <summary>West of this the hero has come round the bend.</summary>
    private const float PastTheBend = -10;

    public override string Name => "ways/tunnel-bend";

    protected override void Play()
    {
        PastTheFirstQuest(Level03);

        var arrival = GroundAt(-0.1f, -123.3f);
        foreach (float heading in new float[] { 0, -10, 10 })
        {
            LevelStatus.instance.TeleportPlayerWithControl(arrival);
            UntilInControl();
            Look(heading);
            Press("w");
            WaitSeconds(4);
            Screenshot($"bend-{heading}");
            Until(
                () => HeroPosition.X < PastTheBend,
                within: RoundTheBend - 4,
                what: $"the hero, setting off at {heading} degrees, to slide round the bend"
            );
            WaitSeconds(1);
            Release("w");

            // The smoothed wall keeps the view where the rock left it: over the shoulder, not pulled in onto his head.
            WaitSeconds(0.5f);
            float apart = Vector3.Distance(Hero.camTransform.Position, HeroPosition + Vector3.Up * 1.5f);
            Expect(apart > 1.5f, $"the view to stay back from the hero at {HeroPosition}, not {apart:0.00} m off");
        }
    }
}
