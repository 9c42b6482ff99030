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
        // The task says to lead her back to the inn, so the ring that takes the quest in lies by its front door.
        Expect(
            home is not null && (home.Position - InnsFrontDoor).Flat.Length() < 4.5f,
            $"the way home to end by the inn's front door, at {InnsFrontDoor}, but it ends at {home?.Position}"
        );
        var mark = SceneObject.Create("Mark");
        MarkOnRadar(mark, new(-107, 1.4f, -4));
        WalkTheWay("the smokehouse with the harbour master", near: 0.8f);
        // Told to lead her back to the inn, a person makes for the step before its door, where the radar draws the ring's
        // marker under his own arrow: the ring takes the quest in there, and he does not walk past it looking.
        MarkOnRadar(mark, InnsDoorStep);
        WalkTheWay("the way home with the harbour master", near: 0.8f);
        Until(
            () => Manager.CurrentLevel.quests[1].questState == QuestState.Done,
            within: 1,
            steer: WatchBodies,
            what: $"the ring by the inn's door to take the quest in on the step before the door, at {HeroPosition}"
        );
        Until(() => hostage.Transform.Position.X > -40, within: 60, steer: WatchBodies);
        // The hunter runs some way behind a hero who runs all the way, and comes up a few seconds after him, unless he fell in
        // the fight at the smokehouse, as by the fuel drum there that a stray round sets burning.
        if (Find.Named("Hunter") is not { } hunter)
        {
            Console.WriteLine("  the hunter fell at the smokehouse, and nobody else follows the hero home");
            return;
        }
        Until(
            () => Vector3.Distance(hunter.Transform.Position, HeroPosition) < 12,
            within: 10,
            steer: WatchBodies,
            what: "the hunter to have come home too"
        );
    }

    private static readonly Vector3 InnsFrontDoor = new(-17, 0, -8);
    private static readonly Vector3 InnsDoorStep = new(-17, 2.9f, -9.4f);

    // The village's ways run on grass between houses whose doors stand open, and a newcomer who keeps the line a step or so
    // to one side of him walked in at a door that the line passed two metres off.
    protected override float DoorClearance => 2.5f;

    // Every door of the level stands open. Cottages and the fisher's houses have doors 1.5 m wide, the inn's front 1.8 m.
    private static readonly Vector3 AlongX = new(0.75f, 0, 0),
        AlongZ = new(0, 0, 0.75f);

    protected override (string, Vector3, Vector3)[] Doors =>
        [
            ("the inn's front door", new(-17, 0, -8), new(0.9f, 0, 0)),
            ("the inn's side door", new(-22.5f, 0, -5.5f), AlongZ),
            ("the harbour cottage's door", new(-9, 0, -38), AlongZ),
            ("the square cottage's door", new(19, 0, -25), AlongX),
            ("the lane cottage's door", new(-34, 0, -10), AlongX),
            ("the farm cottage's door", new(73, 0, -7), AlongX),
            ("the teal house's door", new(8.5f, 0, -36.1f), AlongZ),
            ("the west teal house's door", new(-35.9f, 0, -41.5f), AlongX),
            ("the west red house's door", new(-15.5f, 0, -27.9f), AlongZ),
            ("the east red house's door", new(32.1f, 0, -13.5f), AlongX),
            ("the north red house's door", new(-5.5f, 0, 9.1f), AlongZ),
            ("the thatched cottage's door", new(16, 0, -10), AlongX),
            ("the shed's door", new(36.9f, 0, -41), AlongX),
            ("the smokehouse's front door", new(-102, 0, -4), new(0, 0, 1)),
            ("the smokehouse's side door", new(-108, 0, -7), AlongX),
            ("the barn's front door", new(80.5f, 0, 4), new(0, 0, 2.2f)),
            ("the barn's back door", new(93.5f, 0, 1.5f), AlongZ),
            ("the church's door", new(-24, 0, 64), new(1.1f, 0, 0)),
        ];

    // From about the square, the way west to the marsh passes the inn's front.
    protected override Dictionary<int, Vector2[]> OtherStarts =>
        new()
        {
            [1] =
            [
                new(-4, -12),
                new(-2, -8),
                new(-8, -11),
                new(-10, -9.5f),
                new(-6, -15),
                new(0, -14),
                new(-4, -4),
                new(0, -40),
                new(-2, -28),
                new(8, -22),
                new(-4, -42),
                new(-3, -36),
                new(-6, -33),
            ],
            // After the smokehouse, where its ring by the inn's door leaves him, and where a player who missed the ring
            // stands on the step before the door: the way north to the church goes round the inn, not in at its front
            // door and out at its side door.
            [2] =
            [
                new(-17, -9),
                new(-17, -10),
                new(-16, -9.3f),
                new(-18, -9.3f),
                new(-19, -10),
                new(-15, -9.5f),
                new(-14.5f, -11.2f),
                new(-15.5f, -12.2f),
                new(-17, -12),
            ],
        };

    // Whoever wins the square from the quay and goes west from there still takes the marsh's lantern on the way.
    protected override Dictionary<int, string> Checkpoints => new() { [1] = "MarshCheckpoint" };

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
