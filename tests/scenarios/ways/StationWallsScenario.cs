namespace Kestrun.Scenarios;

/// <summary>
/// The station's yard as a newcomer walks round it once its gate is open: along the sides of both blockhouses as close as
/// one goes, into the drums by the one and the crate by the other, and off the wall a little to get past them. Nothing there
/// may hold the hero in a gap narrower than himself.
/// </summary>
public sealed class StationWallsScenario : RouteWalkScenario
{
    public override string Name => "ways/station-walls";

    protected override Walkthrough Level => Level03;

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);

        // Through the gate as the card would open it, with the yard's soldiers stood down.
        StandDown();
        LevelStatus.instance.TeleportPlayerWithControl(GroundAt(0, 26));
        UntilInControl();
        StandDown();

        // Both walks go south along a blockhouse's side: the east side of the western one, with the wall to the right, and
        // the west side of the eastern one, with the wall to the left.
        const float South = 180;
        AlongAWall("drums", new(-15.14f, 36), South, offToTheRight: -1, () => HeroPosition.Z < 30.4f);
        AlongAWall("crate", new(15.14f, 57), South, offToTheRight: 1, () => HeroPosition.Z < 50.4f);
    }
}
