namespace Kestrun.Scenarios;

public sealed class RouteWalk03Scenario : RouteWalkScenario
{
    public override string Name => "ways/level03";

    protected override Walkthrough Level => Level03;

    // The blue card, which the way to it comes within a couple of metres of and which the gate wants; the one house with a
    // door, a croft on the road to the camp; the caves' nooks and grottoes; and the laboratory's rooms, beside what stands
    // in them, the upper ones once their doors are open.
    protected override Dictionary<int, (string Name, float X, float Y, float Z)[]> Visits =>
        new()
        {
            [0] =
            [
                ("blue-card", -29, 18, -52),
                ("croft", 36, 18.15f, -14),
                ("croft-bed", 36.3f, 18.15f, -16.9f),
                ("croft-hearth", 37, 18.15f, -11.4f),
                ("croft-road", 6, 18, -20),
            ],
            [1] =
            [
                ("nook-barrels", 42, 0.7f, -90.5f),
                ("cavern-boat", 25, 0.7f, -62),
                ("west-grotto", -21, 0.7f, -94),
                ("north-cave-desk", -6, 0.7f, -31.5f),
            ],
            [2] =
            [
                ("ward-beds", -30.5f, LaboratoryFloor, 15),
                ("atrium-benches", 0, LaboratoryFloor, 16.5f),
                ("atrium-vats", -6, LaboratoryFloor, 18),
                ("reception-desk", 3.2f, LaboratoryFloor, -13),
                ("reception-cabinets", -3.5f, LaboratoryFloor, -12.7f),
            ],
            [3] =
            [
                ("refuge-east-end", 7, LaboratoryFloor, 39),
                ("refuge-shop", -5, LaboratoryFloor, 38),
                ("control-room", -28, 9, 19),
                ("control-desks", -28, 9, 16.6f),
                ("refuge-again", 0, LaboratoryFloor, 37),
            ],
        };

    // The keeper's hall shuts behind whoever goes in, so that way is walked as far as the switch that opens its doors.
    protected override bool WalksWayOf(int quest) => quest != 3;

    // The flood's way goes on from the pump room, where its milestone sends the radar to the stairhead: up the pump room's
    // stairs and along the upper corridor past the last beam. Once that is walked the quest is played from the pump room, as
    // it would have been.
    protected override void AfterWay(int quest, Wayfaring way)
    {
        if (quest != 4)
            return;
        var radar = Find.First<Radar>()!;
        var stairhead = Named("Stairhead").Transform;
        Until(
            () => radar.target == stairhead,
            within: 3,
            what: "the pump room's milestone to send the radar to the stairhead"
        );
        var pumpRoom = HeroPosition;
        WalkTheWay("the way up to the stairhead");
        LevelStatus.instance.TeleportPlayerWithControl(pumpRoom);
        UntilInControl();
    }

    protected override void BeforeWay(int quest)
    {
        if (quest != 3)
            return;
        AlongTheRefugesWestWall();
        var radar = Find.First<Radar>()!;
        var keeper = radar.target;
        var mark = SceneObject.Create("Mark");
        MarkOnRadar(mark, Named("HallSwitch").Transform.Position + Vector3.Up);
        WalkTheWay("the hall's switch", near: 1.5f);
        radar.target = keeper;
    }

    /// <summary>The back of the trader's counter, and half its length, in the stall's own frame.</summary>
    private const float CounterBack = 0.2f;

    private const float CounterHalf = 1.65f;

    /// <summary>Degrees that the walk along the wall turns into it, and then off it as one makes to get by.</summary>
    private const float IntoTheWall = 10;

    private const float OffTheWall = 25;

    /// <summary>Degrees off the wall that one turns, for a second, where a thing in the way holds him up.</summary>
    private const float RoundIt = 80;

    /// <summary>Seconds for the walk past the stall, the trader's greeting put away on the way.</summary>
    private const float PastTheStall = 8;

    /// <summary>
    /// Along the refuge's west wall northward and back, past the trader's stall that stands by it, as a newcomer presses
    /// along a wall: the walk gets past, putting away the trader's menu where it comes up, and never comes in behind the
    /// counter.
    /// </summary>
    private void AlongTheRefugesWestWall()
    {
        var stall = Find.All<Shop>().MinBy(shop => Vector3.Distance(shop.Transform.Position, HeroPosition))!.Transform;
        var cameBehind = false;
        foreach (
            var (from, to, along, offToTheRight) in (ReadOnlySpan<(float, float, float, float)>)
                [(34.8f, 41.2f, 0, 1), (41.2f, 34.8f, 180, -1)]
        )
        {
            WalkTo(-9.4f, from, near: 0.15f);
            Look(along - (offToTheRight * IntoTheWall));
            Press("w");
            var end = Clock.Time + PastTheStall;
            var (held, roundingUntil) = (0f, 0f);
            while (along == 0 ? HeroPosition.Z < to : HeroPosition.Z > to)
            {
                Expect(
                    Clock.Time < end,
                    $"the walk along the refuge's west wall to get past the stall, but it stands at {HeroPosition}"
                );
                var local = stall.ToLocalPoint(HeroPosition);
                cameBehind |= local.Z < CounterBack && MathF.Abs(local.X) < CounterHalf;
                if (IsShown("Select Action"))
                {
                    Release("w");
                    Choose("Exit");
                    Press("w");
                }
                held = HeroSpeed < 0.5f ? held + FrameSeconds : 0;
                if (held > 0.5f)
                    roundingUntil = Clock.Time + 1;
                var off =
                    Clock.Time < roundingUntil ? RoundIt
                    : Clock.Time > end - PastTheStall + 1 ? OffTheWall
                    : -IntoTheWall;
                TurnViewAtHandPace(along + (offToTheRight * off));
                WaitFrames();
            }
            Release("w");
            Screenshot($"refuge-west-wall-{along:0}");
        }
        Expect(!cameBehind, "a walk along the refuge's west wall to keep out from behind the trader's counter");
    }
}
