namespace Kestrun.Scenarios;

public sealed class RouteWalk01Scenario : RouteWalkScenario
{
    public override string Name => "ways/level01";

    protected override Walkthrough Level => Level01;

    // With the square safe, the hunter is hired, and goes with the hero from then on.
    protected override void BeforeWay(int quest)
    {
        if (quest != 1)
            return;
        var price = Hero.recruitFriend!.price;
        Expect(GameStatus.levelScore >= price, $"money for the hunter, {price}, but there is {GameStatus.levelScore}");
        RecruitByKey("Hunter");
    }

    // The harbour master and the hunter follow the hero into the smokehouse, out of its door and along the route line home.
    protected override void LeadHome(SceneObject hostage)
    {
        var radar = Find.First<Radar>()!;
        var home = radar.target;
        var mark = SceneObject.Create("Mark");
        MarkOnRadar(mark, new(-107, 1.4f, -4));
        WalkTheWay("the smokehouse with the harbour master", near: 0.8f);
        radar.target = home;
        WalkTheWay("the way home with the harbour master");
        Until(() => hostage.Transform.Position.X > -40, within: 60, steer: WatchBodies);
        // The hunter runs some way behind a hero who runs all the way, and comes up a few seconds after him.
        var hunter = Named("Hunter");
        Until(
            () => Vector3.Distance(hunter.Transform.Position, HeroPosition) < 12,
            within: 10,
            steer: WatchBodies,
            what: "the hunter to have come home too"
        );
    }

    // The inn stands at (-17, -4), turned about, so its bar, piano and loft bed lie to the west of its middle.
    protected override Dictionary<int, (string Name, float X, float Y, float Z)[]> Visits =>
        new()
        {
            [0] =
            [
                ("harbour-cottage", -12, 2.55f, -38),
                ("teal-house", 12, 2.55f, -37),
                ("shed", 36, 2.55f, -39),
                ("square-cottage", 19, 2.55f, -28),
                ("east-red-house", 33, 2.55f, -10),
                ("thatched-cottage", 16, 2.55f, -7),
                ("north-red-house", -9, 2.55f, 10),
                ("taproom", -16, 2.55f, -5),
                ("behind-the-bar", -20.7f, 2.55f, -1.8f),
                ("by-the-piano", -19, 2.55f, -6.4f),
                ("by-the-bed", -14.4f, 5.95f, -3.2f),
                ("taproom-again", -16, 2.55f, -5),
                ("lane-cottage", -34, 2.55f, -7),
                ("west-red-house", -19, 2.55f, -27),
                ("west-teal-house", -35, 2.55f, -38),
                ("square", -4, 2.45f, -20),
            ],
            [1] = [("smokehouse", -106, 0.9f, -4), ("islet", -97, 0.9f, -4)],
            [2] = [("church", -24, 12.1f, 72), ("churchyard", -24, 12.1f, 55)],
            [3] = [("farm-cottage", 73, 2.5f, -10), ("barn", 87, 2.5f, 4), ("yard", 72, 2.5f, 6)],
        };
}
