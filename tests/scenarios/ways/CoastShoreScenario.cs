namespace Kestrun.Scenarios;

/// <summary>
/// Off the Quarry Road, a newcomer leaves the truck's lay-by for the beach and wades on out to sea. The bed shelves, the air
/// runs short and the view goes under while the shore is near, and a rim stops the walk before the air is gone. The way
/// waded, sounded as the ways walks sound their routes, is found too deep.
/// </summary>
public sealed class CoastShoreScenario : RouteWalkScenario
{
    /// <summary>Seconds of walking on after everything has said that the water is deep.</summary>
    private const float Stubbornness = 25;

    /// <summary>Metres past where the head went under within which the rim stands, on a bed that shelves gently.</summary>
    private const float RimBeyond = 30;

    public override string Name => "ways/coast-shore";

    protected override Walkthrough Level => Level02;

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);
        StandDown();
        WalkTo(-188, -140);
        Screenshot("beach");
        var shore = HeroPosition;
        var seaward = new Vector3(-188, 0, -256);

        WalkStraightTo(seaward, until: () => Hero.underWater || Hero.isDead);
        Expect(
            !Hero.isDead && Hero.playerGUI.oxigenGUI!.Object.IsActiveInHierarchy,
            "the air to show as the head goes under"
        );
        float headUnder = Vector3.Distance(HeroPosition, shore);
        Hold("w", seconds: Stubbornness);
        float furthest = Vector3.Distance(HeroPosition, shore);
        Screenshot("rim");
        Expect(
            !Hero.isDead && furthest < headUnder + RimBeyond,
            $"the rim to stop a walk out to sea near where the head went under, {headUnder:0} m out, not {furthest:0} m"
        );
        Expect(
            DeepWaterOn("the way out to the rim", [shore, HeroPosition]) is not null,
            "a way from the beach out to the rim to be sounded too deep to wade"
        );

        WalkStraightTo(shore, near: 2, until: () => Hero.isDead);
        Expect(!Hero.isDead, "the way back from the rim to be shorter than the air and the health left");
    }
}
