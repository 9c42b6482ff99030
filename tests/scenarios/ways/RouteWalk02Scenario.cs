namespace Kestrun.Scenarios;

public sealed class RouteWalk02Scenario : RouteWalkScenario
{
    public override string Name => "ways/level02";

    protected override Walkthrough Level => Level02;

    // The houses with doors: the cottage on the coast road, a house and a shed at the sawmill, and in the quarry the weigh
    // house, the guard hut, the lock-up and the office. The way to the powder already ends in the magazine.
    protected override Dictionary<int, (string Name, float X, float Y, float Z)[]> Visits =>
        new()
        {
            [1] = [("weigh-house", 48, 8.15f, 27), ("heath", 56, 8, 22)],
            [2] =
            [
                ("guard-hut", -13, 8.15f, 105),
                ("lock-up", -13, 8.15f, 129),
                ("office", 6, 8.15f, 76),
                ("pen", -4, 8, 118),
            ],
        };

    // The sawmill is where the drive ends, inside its checkpoint, so its houses are seen before the way on is walked. The
    // cottage stands on the road beyond the first ambush, so it is walked back to once the road has been driven and its
    // raiders are gone, as a player who saw it from the truck would.
    protected override void BeforeWay(int quest)
    {
        if (quest == 1)
            Visit([
                ("sawmill-house", 122, 5.65f, -35),
                ("sawmill-shed", 154, 5.65f, -16),
                ("coast-cottage", -76, 4.4f, -114),
                ("coast-road", -74, 5, -124),
                ("sawmill-road", 150, 5.2f, -40),
            ]);
    }
}
