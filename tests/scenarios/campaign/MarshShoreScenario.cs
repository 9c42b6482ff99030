namespace Kestrun.Scenarios;

/// <summary>
/// A newcomer lost at night walks off the marsh into the sea and keeps going. The sea bed shelves, the air runs short, the
/// view goes under and a sound says so while the shore is still near, and a rim stops the walk before the air is gone.
/// </summary>
public sealed class MarshShoreScenario : CampaignScenario
{
    /// <summary>Seconds of walking on after everything has said that the water is deep.</summary>
    private const float Stubbornness = 25;

    public override string Name => "campaign/marsh-shore";

    private static UnderwaterEffects Water => LevelStatus.underwaterScript!;

    protected override void Play()
    {
        // Along the beach, out of the looters' sight, to the marsh's southern shore.
        StartNewGame();
        WalkTo(0, -54);
        WalkTo(-24, -52);
        WalkTo(-60, -58);
        WalkTo(-100, -46);
        WalkTo(-116, -40);
        Screenshot("shore");
        var shore = HeroPosition;
        var seaward = new Vector3(-200, 0, -90);

        WalkStraightTo(seaward, until: () => Hero.underWater || Hero.isDead);
        Expect(!Hero.isDead && Hero.playerGUI.oxigenGUI!.Object.IsActiveInHierarchy);
        float headUnder = Vector3.Distance(HeroPosition, shore);
        WalkStraightTo(seaward, until: () => Water.belowWater || Hero.isDead);
        Expect(!Hero.isDead && IsHeard([Water.uAudio!]), "the sea to be heard as the view goes under");
        Screenshot("under");

        // Holding the key down, whatever the air and the view say.
        Hold("w", seconds: Stubbornness);
        float furthest = Vector3.Distance(HeroPosition, shore);
        Expect(
            !Hero.isDead && furthest < headUnder + 12,
            $"the rim to stop a walk out to sea near where the head went under, {headUnder:0} m out, not {furthest:0} m"
        );
        Screenshot("rim");

        WalkStraightTo(shore, near: 2, until: () => Hero.isDead);
        Expect(!Hero.isDead, "the way back from the rim to be shorter than the air and the health left");
    }
}
