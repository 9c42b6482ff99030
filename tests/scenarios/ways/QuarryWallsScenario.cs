namespace Kestrun.Scenarios;

/// <summary>
/// The Quarry Road as a newcomer walks round it: along the side of the wreck by the road's first brazier, and in the yard
/// down the end of the freight container by the crusher, and in the office along its wall to the table in the corner, as
/// close as one goes, into the brazier and the drum by their corners and the chair at the table, and off them a little to
/// get past. Nothing there may hold the hero in a gap narrower than himself.
/// </summary>
public sealed class QuarryWallsScenario : RouteWalkScenario
{
    public override string Name => "ways/quarry-walls";

    protected override Walkthrough Level => Level02;

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);
        StandDown();

        // The wreck lies nose to the north-east; its left side is walked from the nose back, with the wreck to the left.
        AlongAWall("wreck", new(-100.03f, -126.01f), 220, offToTheRight: 1, () => HeroPosition.Z < -130);

        // In the yard, as once the gate is open, with the raiders stood down. The container lies a little south of east; its
        // eastern end is walked southward from past its corner, with the container to the right.
        LevelStatus.instance.TeleportPlayerWithControl(GroundAt(22, 70));
        UntilInControl();
        StandDown();
        AlongAWall("container", new(25.3f, 67.5f), 192, offToTheRight: -1, () => HeroPosition.Z < 64.5f);

        // In the office, along its north wall eastward to the table in the corner, with the wall to the left, and off it into
        // the room past the chair at the table.
        AlongAWall("chair", new(5.9f, 79.39f), 90, offToTheRight: 1, () => HeroPosition.Z < 78.5f);
    }
}
