namespace Kestrun.Scenarios;

/// <summary>
/// The laboratory's laser corridor as a newcomer runs it: straight through both beams without waiting for them, from each
/// side of the corridor and its middle, each time at another moment of the beams' swing. A beam that catches the hero may
/// hurt him, but must not stop him where it catches him again, and he must come out with health to spare.
/// </summary>
public sealed class LaserCorridorScenario : RouteWalkScenario
{
    /// <summary>Where the corridor begins and ends, along its length.</summary>
    private const float Before = -7;
    private const float Past = 4;

    /// <summary>The share of full health that a run through both beams leaves at least.</summary>
    private const float Spared = 0.4f;

    /// <summary>Seconds that the run through may take: it is 11 m.</summary>
    private const float Through = 4.5f;

    public override string Name => "ways/laser-corridor";

    protected override Walkthrough Level => Level03;

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);
        foreach (var quest in (ReadOnlySpan<int>)[0, 1])
        {
            Level.Quests[quest]();
            UntilQuest(quest, QuestState.Done);
        }
        foreach (var (x, wait) in (ReadOnlySpan<(float, float)>)[(1, 0), (0, 0.7f), (-1, 1.5f), (1, 2.3f), (0, 3.1f)])
        {
            LevelStatus.instance.TeleportPlayerWithControl(new(x, LaboratoryFloor, Before));
            UntilInControl();
            Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints;
            Look(0);
            WaitSeconds(wait);
            Press("w");
            Until(
                () => HeroPosition.Z > Past || Hero.isDead,
                within: Through,
                what: "the hero to run through the beams"
            );
            Release("w");
            Screenshot($"through-{x}-{wait}");
            Expect(
                !Hero.isDead && HeroHealth >= Spared * Hero.playerHealth.maximumHitPoints,
                $"a run through the beams from {x} m across, {wait} s on, to leave health to spare, but it left {HeroHealth}"
            );
        }
    }
}
