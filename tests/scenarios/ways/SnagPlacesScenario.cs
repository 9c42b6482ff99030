namespace Kestrun.Scenarios;

/// <summary>
/// The places in the village and the marsh where a newcomer got caught: round the inn's corner, behind its bar, by its piano
/// and its loft bed, round the west red house's front corner, past the west garden on the way to the marsh, and at the
/// smokehouse's fish rack, which stops a body like any other rack, along the smokehouse's north wall past its window,
/// past the north end of the trader's stall, round the inn's south-east corner to its door, along the church's front to
/// its tower from either side, and close past the hill road's signpost.
/// </summary>
public sealed class SnagPlacesScenario : RouteWalkScenario
{
    public override string Name => "ways/snag-places";

    protected override Walkthrough Level => Level01;

    protected override void Play()
    {
        StartNewGame();
        StandDown();
        var mark = SceneObject.Create("Mark");

        // From the square round the inn's south-east corner to the lane behind it.
        Go(mark, "square", new(-4, 2.9f, -20), 20);
        Go(mark, "inn-corner", new(-10.9f, 2.9f, -8.7f), 6);
        Go(mark, "lane", new(-10.8f, 2.9f, 3), 6);

        // Back round the corner, and along the front wall to the door, as close to the wall as one walks.
        Go(mark, "inn-front", new(-10.9f, 2.9f, -8.45f), 12);
        Face(new(-16.5f, 3.9f, -8.45f));
        Press("w");
        WaitSeconds(0.6f);
        Screenshot("along-the-inn");
        Until(() => HeroPosition.X < -15.5f, within: 2.5f, what: "the hero to walk along the inn's front to its door");
        Release("w");
        Go(mark, "bar", new(-20.7f, 3, -1.8f), 12);
        Go(mark, "piano", new(-19, 3, -6.4f), 6);

        // In at the side door, and straight across the corner of the room to the front door, as one does.
        Go(mark, "side-door", new(-21.6f, 3, -5.5f), 6);
        Face(new(-17, 4, -9));
        Press("w");
        WaitSeconds(0.8f);
        Screenshot("piano-corner");
        Until(() => HeroPosition.Z < -8.6f, within: 2.5f, what: "the hero to cross to the front door and out");
        Release("w");
        Go(mark, "bed", new(-14.4f, 6.4f, -3.2f), 12);
        Go(mark, "taproom", new(-16, 3, -5), 10);

        // Along the west red house's south wall towards the square's well, past its window, whose sill once stood so far out
        // of the wall that its end held whoever slid along the wall.
        StraightAlongAWall("window of the west red house", new(-20, -30.4f), along: 57, () => HeroPosition.X > -16.2f);

        // On along that wall and round its front corner: a crate there once stood half a body's width off that corner, and
        // held whoever came along the wall between the two.
        StraightAlongAWall("crate by the west red house", new(-16.1f, -30.5f), along: 57, () =>
            HeroPosition.X > -13.5f
        );

        // Past the north end of the trader's stall in the square, holding W as one who cuts by it from the inn's side towards
        // the wreck: a crate that stood a step off that end, where he passed, held him.
        PastTheStall("north end of the trader's stall", new(3.5f, -11), 40, () => HeroPosition.Z > -7.5f);

        // From the lane south of the west garden, straight at the marsh's boardwalk as one who cuts the corner: the garden
        // once stood open to the south, and took him in to the corner of its fences.
        Go(mark, "south-of-the-garden", new(-28, 3, -36), 16);
        Face(new(-60, 2.5f, -8));
        Press("w");
        WaitSeconds(1);
        Screenshot("past-the-garden");
        Until(() => HeroPosition.X < -45, within: 6, what: "the hero to get past the west garden towards the marsh");
        Release("w");
        Go(mark, "smokehouse-door", new(-101, 1.4f, -4), 34);
        Go(mark, "smokehouse", new(-106, 1.4f, -4), 5);
        Go(mark, "fish-rack", new(-105, 1.4f, 0.5f), 6);

        // Straight at the rack, between its legs, where the fish hang at head height.
        Look(0);
        Press("w");
        WaitSeconds(1.2f);
        Screenshot("fish-rack");
        WaitSeconds(1.3f);
        Release("w");
        Expect(
            HeroPosition.Z < 2.3f,
            $"the fish rack to stop the hero, but the hero went through it to {HeroPosition}"
        );

        // Along the smokehouse's north wall past its window, shouldering into the wall as one who cuts round to the door:
        // the end of a sill that stood a few centimetres out of the wall stopped him dead there.
        StraightAlongAWall("window of the smokehouse, going west", new(-103, -0.6f), along: 205, () =>
            HeroPosition.X < -107.5f
        );
        StraightAlongAWall("window of the smokehouse, going east", new(-109.5f, -0.6f), along: 155, () =>
            HeroPosition.X > -104.5f
        );

        // Across the square's east side to where the route line turns by the inn's south-east corner, and on north up its
        // east side as the line does: barrels a step off the front wall and the corner made a pocket there that took him in
        // and held him against the wall, running in place.
        NotHeldAtTheCorner(
            "inn's south-east corner",
            new(-11.5f, -8),
            from: new(-9.84f, -9.44f),
            [290, 300, 310],
            then: 0
        );

        // Along the church's front from either side to its tower, shouldering into the wall as one who cuts across to the
        // tower's door: the buttress at each corner stood a hand's breadth back from it, and the corner stopped whoever slid
        // along the buttress.
        RoundACorner("church's west corner", new(-29.4f, 63.6f), heading: 45, then: 45, () => HeroPosition.X > -27.2f);
        RoundACorner("church's east corner", new(-18.6f, 63.6f), heading: 315, then: 315, () =>
            HeroPosition.X < -20.8f
        );

        // Close past the signpost on the hill road, from every side: its lowest arm stood at head height and stopped whoever
        // passed under it.
        PastThePost(new(1, 19));
    }

    /// <summary>
    /// Holds W from a spot at a heading, turns at a hand's pace to another after a moment, and fails unless he is past in the
    /// time that a run round there takes.
    /// </summary>
    private void RoundACorner(string what, Vector2 from, float heading, float then, Func<bool> past, float within = 3)
    {
        const float Turning = 0.9f;
        SetOff(from, heading);
        Press("w");
        var started = Clock.RealTime;
        Until(
            past,
            within: within,
            steer: () =>
            {
                if (Clock.RealTime - started > Turning)
                    TurnViewAtHandPace(then);
            },
            what: $"the hero to get round the {what}"
        );
        Console.WriteLine($"  round the {what} in {Clock.RealTime - started:0.0} s");
        Release("w");
        Screenshot(what);
    }

    /// <summary>
    /// Holds W from a spot at each heading in turn, towards a corner, and turns at a hand's pace to another after a moment, as
    /// one who goes round it does; fails where he is then held still within half a metre of the corner. What stands in his
    /// way further off he sees, and goes round.
    /// </summary>
    private void NotHeldAtTheCorner(string what, Vector2 corner, Vector2 from, float[] headings, float then)
    {
        const float Turning = 0.9f;
        const float Pressing = 1.6f;
        const float Watched = 0.5f;
        const float Near = 0.6f;
        const float Still = 0.3f;
        List<string> held = [];
        foreach (var heading in headings)
        {
            SetOff(from, heading);
            Press("w");
            WaitSeconds(Turning);
            for (var pressed = 0f; pressed < Pressing; pressed += FrameSeconds)
            {
                TurnViewAtHandPace(then);
                WaitFrames();
            }
            var before = HeroPosition;
            for (var watched = 0f; watched < Watched; watched += FrameSeconds)
            {
                TurnViewAtHandPace(then);
                WaitFrames();
            }
            Release("w");
            var moved = (HeroPosition - before).Flat.Length();
            var off = (HeroPosition.Flat - new Vector3(corner.X, 0, corner.Y)).Length();
            Console.WriteLine(
                $"  {what} from heading {heading:0}: {off:0.00} m off it, {moved:0.00} m in the last {Watched} s"
            );
            if (moved < Still && off < Near)
            {
                held.Add($"from heading {heading:0}, held at {HeroPosition}");
                Screenshot($"{what}-{heading:000}");
            }
        }
        Expect(held.Count == 0, $"nothing to hold the hero at the {what}, but:\n{string.Join("\n", held)}");
    }

    /// <summary>Runs past a post from each heading in turn, on either side of it and a little more than a body's width off it.</summary>
    private void PastThePost(Vector2 post)
    {
        const int Headings = 12;
        const float Off = 0.45f;
        const float Run = 1.2f;
        const float Covered = 3.2f;
        List<string> held = [];
        for (var i = 0; i < Headings; i++)
            foreach (var side in (ReadOnlySpan<float>)[1, -1])
            {
                var heading = 360f * i / Headings;
                var way = new Vector2(
                    MathF.Sin(float.DegreesToRadians(heading)),
                    MathF.Cos(float.DegreesToRadians(heading))
                );
                var from = post - 2 * way + side * Off * new Vector2(way.Y, -way.X);
                SetOff(from, heading);
                var before = HeroPosition;
                Hold("w", Run);
                var moved = HeroPosition - before;
                var along = moved.X * way.X + moved.Z * way.Y;
                if (along < Covered)
                {
                    held.Add(
                        $"heading {heading:0} on the {(side > 0 ? "right" : "left")}: {along:0.0} m, to {HeroPosition}"
                    );
                    Screenshot($"signpost-{heading:000}-{(side > 0 ? "right" : "left")}");
                }
            }
        Screenshot("signpost");
        Expect(held.Count == 0, $"every run to pass the signpost, but:\n{string.Join("\n", held)}");
    }

    /// <summary>Holds W from a spot at a heading, and fails unless he is past the stall's end in the time a run there takes.</summary>
    private void PastTheStall(string what, Vector2 from, float heading, Func<bool> past)
    {
        const float Within = 2.2f;
        SetOff(from, heading);
        Press("w");
        var started = Clock.RealTime;
        Until(past, within: Within, what: $"the hero to get past the {what}");
        Console.WriteLine($"  past the {what} in {Clock.RealTime - started:0.0} s");
        Release("w");
        Screenshot(what);
    }

    /// <summary>Along a wall from a place by it, straight along the way as it lies and not into the wall.</summary>
    private void StraightAlongAWall(string what, Vector2 from, float along, Func<bool> past) =>
        AlongAWall(what, from, along, offToTheRight: 0, past, leaning: false);

    /// <summary>Puts him at a spot on the ground, in control, with the enemies about switched off, looking along a heading.</summary>
    private void SetOff(Vector2 from, float heading)
    {
        LevelStatus.instance.TeleportPlayerWithControl(GroundAt(from.X, from.Y));
        UntilInControl();
        StandDown();
        Look(heading);
    }
}
