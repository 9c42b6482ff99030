namespace Kestrun.Scenarios;

public sealed class RouteWalk03Scenario : RouteWalkScenario
{
    public override string Name => "ways/level03";

    protected override Walkthrough Level => Level03;

    // The one house with a door, a croft on the road to the camp.
    protected override Dictionary<int, (string Name, float X, float Y, float Z)[]> Visits =>
        new() { [0] = [("croft", 36, 18.15f, -14), ("croft-road", 6, 18, -20)] };

    // The keeper's hall shuts behind whoever goes in, so that way is walked as far as the switch that opens its doors.
    protected override bool WalksWayOf(int quest) => quest != 3;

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
