namespace Kestrun.Scenarios;

public sealed class RouteWalk03Scenario : RouteWalkScenario
{
    public override string Name => "ways/level03";

    protected override Walkthrough Level => Level03;

    // The one house with a door, a croft on the road to the camp; the caves' nooks and grottoes; and the laboratory's rooms,
    // beside what stands in them, the upper ones once their doors are open.
    protected override Dictionary<int, (string Name, float X, float Y, float Z)[]> Visits =>
        new()
        {
            [0] =
            [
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
                ("refuge-bed", 7, LaboratoryFloor, 39),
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
        var radar = Find.First<Radar>()!;
        var keeper = radar.target;
        var mark = SceneObject.Create("Mark");
        MarkOnRadar(mark, Named("HallSwitch").Transform.Position + Vector3.Up);
        WalkTheWay("the hall's switch", near: 1.5f);
        radar.target = keeper;
    }
}
