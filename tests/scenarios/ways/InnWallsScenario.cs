namespace Kestrun.Scenarios;

/// <summary>
/// The inn as a newcomer walks round it once the square is safe: along its front wall as close as one goes, into the
/// barrels by its corner, the bench by its door and the table by its window, and off the wall a little to get past them,
/// and so past the logs stacked against a cottage; then behind the bar, where the innkeeper stands, to its far end and
/// back into the taproom. Nothing there may hold the hero in a gap narrower than himself.
/// </summary>
public sealed class InnWallsScenario : RouteWalkScenario
{
    public override string Name => "ways/inn-walls";

    protected override Walkthrough Level => Level01;

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        Level01.Quests[0]();
        UntilQuest(0, QuestState.Done);
        StandDown();

        // The inn's front faces south, and one walks it eastward: outside from the door to the corner, then from the far corner
        // to the door; inside from the door past the table by the window. Off the wall is a turn to the right outside and
        // to the left inside.
        const float East = 90;
        const float North = 0;
        const float Outside = -8.6f;
        const float Inside = -7.4f;
        AlongAWall("barrels", new(-16.2f, Outside), East, offToTheRight: 1, () => HeroPosition.X > -11.8f);
        AlongAWall("bench", new(-22.9f, Outside), East, offToTheRight: 1, () => HeroPosition.X > -19.1f);
        AlongAWall("table", new(-16.4f, Inside), East, offToTheRight: -1, () => HeroPosition.X > -12.6f);

        // Logs stacked against the side wall of the cottage by the harbour, walked northward.
        AlongAWall("logs by the harbour cottage", new(-15.6f, -40.5f), North, offToTheRight: -1, () =>
            HeroPosition.Z > -35.5f
        );

        var mark = SceneObject.Create("Mark");
        Go(mark, "behind-the-bar", new(-21.8f, 3, -2.2f), 14);
        Go(mark, "taproom", new(-17, 3, -5.5f), 10);
    }
}
