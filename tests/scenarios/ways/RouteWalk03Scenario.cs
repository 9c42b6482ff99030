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
        AtTheStationsDoorsAtAnAngle();
    }

    /// <summary>Whether the hall's switch shows the green lamp of a switch that has done its work.</summary>
    private static bool SwitchShowsDone => Named("HallSwitch").Transform.FindBelow("Done")!.Object.IsActiveInHierarchy;

    /// <summary>Degrees off square to a doorway at which he comes at it, and metres that he walks to it.</summary>
    private static readonly float[] AtAnAngle = [30, 45];

    /// <summary>Steeper still, as one who sees the room beyond late turns into it.</summary>
    private static readonly float[] AtASteepAngle = [.. AtAnAngle, 60];

    private const float RunUp = 5;

    /// <summary>Metres beyond the bulkhead that count as through, and seconds to spare and held at most.</summary>
    private const float Through = 1;

    private const float ToSpare = 2;

    private const float HeldAtMost = 0.5f;

    /// <summary>
    /// The laboratory's doorways, the red doors and the hall's open and the ward's without leaves, come at as a person
    /// comes at a door from off to one side, heading for the room beyond and cutting across the doorway by its far jamb:
    /// the keys and the mouse hold that heading, and each walk must go through in a run's time, held for no more than a
    /// moment by the jamb or in the corner between it and the side wall.
    /// </summary>
    private void AtTheStationsDoorsAtAnAngle()
    {
        var post = Named("HallSwitch").Transform.Position;
        WalkTo(post, near: 1.2f);
        Face(post + Vector3.Up * 1.5f);
        Expect(!SwitchShowsDone, "the hall's switch to show red before it is thrown");
        Tap(Buttons.Action);
        Until(
            () => !Named("HallDoors").Get<Doors>()!.closed,
            within: 3,
            what: "the hall's doors to open at the switch"
        );
        Expect(SwitchShowsDone, "the hall's switch to show green once it has opened the doors");
        // Each doorway from both sides of its way in, and back where that is walked: the hall only as far as its doors,
        // since it shuts behind whoever goes further, and the ward's door not from the atrium's side where a growth stands.
        (int Way, float Side)[] bothWays = [(1, 1), (1, -1), (-1, 1), (-1, -1)];
        (string Name, Vector3 Middle, Vector3 Through, (int Way, float Side)[] Approaches, float[] Angles)[] doors =
        [
            ("the red doors", new(0, LaboratoryFloor, 32), new(0, 0, -1), bothWays, AtASteepAngle),
            ("the hall's doors", new(0, LaboratoryFloor, 44), new(0, 0, 1), [(1, 1), (1, -1)], AtASteepAngle),
            ("the ward's door", new(-20, LaboratoryFloor, 16), new(-1, 0, 0), [.. bothWays.Skip(1)], AtASteepAngle),
        ];
        List<string> held = [];
        foreach (var (door, middle, through, approaches, angles) in doors)
        foreach (var (way, side) in approaches)
        foreach (var angle in angles)
        {
            var ahead = way * through;
            var across = side * new Vector3(ahead.Z, 0, -ahead.X);
            var (cos, sin) = (MathF.Cos(float.DegreesToRadians(angle)), MathF.Sin(float.DegreesToRadians(angle)));
            var heading = cos * ahead - sin * across;
            // Aimed at the far jamb's face, a little before it, and across the doorway to it.
            var start = middle - 0.6f * ahead - 1.7f * across - RunUp * heading;
            var what =
                $"{door}, {(way == 1 ? "in" : "back")}, {angle} degrees from the {(side > 0 ? "right" : "left")}";
            var yaw = float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Z));
            WalkTo(start, near: 0.3f);
            Look(yaw);
            Press("w");
            var (end, crawling, longest) = (Clock.Time + RunUp / 4.4f + ToSpare, 0f, 0f);
            while (Vector3.Dot(HeroPosition - middle, ahead) < Through && Clock.Time < end)
            {
                TurnViewAtHandPace(yaw);
                WaitFrames();
                crawling = HeroSpeed < 0.5f ? crawling + FrameSeconds : 0;
                longest = MathF.Max(longest, crawling);
            }
            Release("w");
            Console.WriteLine($"  {what}: held {longest:0.0} s at most, ends at {HeroPosition}");
            if (longest > HeldAtMost || Clock.Time >= end)
            {
                held.Add($"{what}: held {longest:0.0} s, at {HeroPosition}");
                Screenshot($"held-at-{door.Replace(' ', '-').Replace("'", "")}-{held.Count}");
            }
        }
        Expect(
            held.Count == 0,
            $"every walk at the laboratory's doorways to go through, but:\n{string.Join("\n", held)}"
        );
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
