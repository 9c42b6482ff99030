namespace Kestrun.Scenarios;

/// <summary>
/// Corvane Station as a newcomer walks round it: in the yard along the side of a blockhouse as close as one goes, into the
/// crate that stands by it, and off the wall a little to get past; in the laboratory straight at the warning sign by the
/// reception's wall, and along the pump room's wall into the pump that stands by it. Nothing there may let the hero through
/// a sign's board, nor hold him in a gap narrower than himself.
/// </summary>
public sealed class StationWallsScenario : RouteWalkScenario
{
    /// <summary>The height of the yard, above the laboratory, and of the level's start.</summary>
    private const float Surface = 18;

    public override string Name => "ways/station-walls";

    protected override Walkthrough Level => Level03;

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);
        var start = HeroPosition;

        // Through the gate as the card would open it, with the yard's soldiers stood down. The walk goes south along the
        // west side of the eastern blockhouse, with the wall to the left.
        StandDown();
        StandAt(new(0, Surface, 26));
        AlongAWall("crate", new(15.14f, 57), 180, offToTheRight: 1, () => HeroPosition.Z < 50.4f);

        // Back to the start, and down through the caves to the laboratory as the story goes, with nobody about there.
        StandAt(start);
        foreach (var quest in (ReadOnlySpan<int>)[0, 1])
        {
            Level.Quests[quest]();
            UntilQuest(quest, QuestState.Done);
        }
        StandDown();
        AlongAWall(
            "warning sign",
            new(-3.2f, -12.2f),
            0,
            offToTheRight: 1,
            () => HeroPosition.X > -2.3f,
            leaning: false
        );
        AlongAWall("warning sign's wall", new(-1.5f, -10.33f), 270, offToTheRight: -1, () => HeroPosition.X < -4.3f);

        // The pump room lies beyond doors that open later. Its west wall is walked northward, with the wall to the left.
        StandAt(new(-28, LaboratoryFloor, 57));
        AlongAWall("pump", new(-33.67f, 57), 0, offToTheRight: 1, () => HeroPosition.Z > 63);
    }

    private void StandAt(Vector3 place)
    {
        LevelStatus.instance.TeleportPlayerWithControl(place);
        UntilInControl();
        StandDown();
    }
}
