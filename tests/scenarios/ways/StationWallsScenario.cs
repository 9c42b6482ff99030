namespace Kestrun.Scenarios;

/// <summary>
/// Corvane Station as a newcomer walks round it: in the yard along the side of a blockhouse as close as one goes, into the
/// crate that stands by it, and off the wall a little to get past; in the laboratory straight at the warning sign by the
/// reception's wall and at the column in the hall, and along the pump room's wall and the hall's into the pump and the
/// column that stand by them, and at the growth beside the column. Nothing there may let the hero into a sign's board, the
/// column's foot or a growth's spikes, nor hold him in a gap narrower than himself.
/// </summary>
public sealed class StationWallsScenario : RouteWalkScenario
{
    /// <summary>The height of the yard, above the laboratory, and of the level's start.</summary>
    private const float Surface = 18;

    /// <summary>Metres from the middle of the laboratory's column to the faces of its foot, outside which the hero stands.</summary>
    private const float ColumnFoot = 3;

    /// <summary>
    /// Short of where the box at the foot of the growth west of the column stops a body walked straight at it, about 71.9:
    /// its spikes lean out there before the box and must stop him first.
    /// </summary>
    private const float GrowthFace = 71.6f;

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

        // The hall, which opens later still: straight at the column at its end, whose foot must stop a body as its picture
        // does, and along the hall's end wall eastward behind the column, with the wall to the left.
        StandAt(new(0, LaboratoryFloor, 68));
        WalkTo(0, 69, near: 0.15f);
        Look(0);
        Hold("w", seconds: 1.6f);
        Screenshot("column");
        var column = new Vector3(0, LaboratoryFloor, 74.2f);
        Expect(
            (HeroPosition - column).Flat.Length() > ColumnFoot,
            $"the column's foot to stop the hero, but he went into it to {HeroPosition}"
        );
        AlongAWall("column's wall", new(-8, 77.6f), 90, offToTheRight: 1, () => HeroPosition.X > 4.2f);

        // Straight at the largest growth, beside the column, whose spikes must stop a body as the column's foot does.
        StandAt(new(-8, LaboratoryFloor, 67));
        Look(0);
        Hold("w", seconds: 1.6f);
        Screenshot("growth");
        Expect(
            HeroPosition.Z < GrowthFace,
            $"the growth by the column to stop the hero, but he went into its spikes to {HeroPosition}"
        );
    }

    private void StandAt(Vector3 place)
    {
        LevelStatus.instance.TeleportPlayerWithControl(place);
        UntilInControl();
        StandDown();
    }
}
