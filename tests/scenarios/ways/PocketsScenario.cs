namespace Kestrun.Scenarios;

/// <summary>
/// Out of doors, where a crate, a rock, a log, a drum or a growth may stand a little way off something solid: by the
/// checkpoint's crate and container in Saltmarsh Landing, by the lay-by's crate and the cut stones on the heath of the Quarry
/// Road, each walked across from twelve headings, and on the Headland behind its east wall, along the croft's wall and past
/// the drums at the western blockhouse's corner, each walked along both ways at three distances off it, along the croft's
/// front both ways holding W aslant into it, and round both of the
/// yard's blockhouses, from one walled-up end to the other by way of the front, and round the lighthouse, both ways. Every walk follows the
/// route line as a person runs along the way, and must get there in the time that its length allows: a gap narrower than
/// the hero holds him or turns him back.
/// </summary>
public sealed class PocketsScenario : RouteWalkScenario
{
    /// <summary>Metres from the place to where a walk across it begins and ends.</summary>
    private const float Reach = 4;

    /// <summary>Metres a second of a run, how much longer than the planned way a run may be, and seconds for getting going.</summary>
    private const float RunSpeed = 4.4f;
    private const float Detour = 1.15f;
    private const float GettingGoing = 0.5f;

    /// <summary>Seconds of pressing on at a crawl that a run may have, in getting going and in a brush past a corner.</summary>
    private const float HeldUpAtMost = 0.8f;

    private const int Headings = 12;

    /// <summary>
    /// Degrees into a wall at which a run along it is held, seconds of it before it is measured, and seconds over which he
    /// must cover at least half a run's length.
    /// </summary>
    private const float IntoTheWall = 8;
    private const float ToTheWall = 0.4f;
    private const float Hugged = 1.5f;

    /// <summary>Seconds at most of looking at the map for the line before a run.</summary>
    private const float Glance = 2;

    public override string Name => "ways/pockets";

    protected override Walkthrough Level => Level02;

    protected override void Play()
    {
        var mark = Begin(Level01.Level);
        WalkAcross(mark, "checkpoint-crate", new(84, 89.2f));

        mark = Begin(Level02.Level);
        WalkAcross(mark, "lay-by", new(-141.7f, -117.2f));
        WalkAcross(mark, "heath", new(57.5f, 17.8f));

        mark = Begin(Level03.Level);
        AlongAWall(mark, "headland-wall", new(4, -73), new(2.3f, -62), offToTheRight: 1);
        AlongAWall(mark, "croft-wall", new(28, -26.6f), new(42, -23.6f), offToTheRight: -1);
        HugAWall("croft-front-north", new(32.55f, -19.2f), way: 0, wall: 1);
        HugAWall("croft-front-south", new(32.55f, -8.8f), way: 180, wall: -1);
        AlongAWall(mark, "blockhouse-drums", new(-15.5f, 36), new(-15.5f, 29.5f), offToTheRight: -1);
        Round(mark, "west-blockhouse", [new(-13.6f, 30), new(-14.3f, 45.2f), new(-23.2f, 45.2f), new(-23.2f, 30.8f)]);
        Round(mark, "east-blockhouse", [new(14.3f, 48.8f), new(14.3f, 63.2f), new(23.2f, 63.2f), new(23.2f, 48.8f)]);
        Round(mark, "lighthouse", [new(6, 88), new(6, 100), new(-17.5f, 100), new(-17.5f, 88)]);
    }

    /// <summary>Starts a level, after the one before if there was one, with its raiders stood down.</summary>
    private SceneObject Begin(string level)
    {
        if (Scenes.IsLoaded(Level01.Level) || Scenes.IsLoaded(Level02.Level))
            QuitAndRestart();
        StartAtLevel(level);
        UntilLevel(level);
        StandDown();
        return SceneObject.Create("Mark");
    }

    /// <summary>Walks across a place from each heading in turn, from and to open ground.</summary>
    private void WalkAcross(SceneObject mark, string name, Vector2 place)
    {
        var walks = 0;
        for (var i = 0; i < Headings; i++)
        {
            var heading = 360f * i / Headings;
            var way = new Vector2(
                MathF.Sin(float.DegreesToRadians(heading)),
                MathF.Cos(float.DegreesToRadians(heading))
            );
            var (from, to) = (place - Reach * way, place + Reach * way);
            if (!IsOpen(from) || !IsOpen(to))
                continue;

            walks++;
            Find.First<Radar>()!.target = null;
            LevelStatus.instance.TeleportPlayerWithControl(GroundAt(from.X, from.Y));
            UntilInControl();
            StandDown();
            Look(heading);
            MarkOnRadar(mark, GroundAt(to.X, to.Y));
            WaitSeconds(0.5f);
            Run(mark, $"{name}-{heading:000}", GroundAt(to.X, to.Y));
        }
        Expect(
            walks >= Headings / 2,
            $"the {name} to be open on most sides, but only {walks} walks could start and end there"
        );
    }

    /// <summary>
    /// Along a wall's side from one end to the other and back, at several distances off it: on the right of the way there for
    /// <paramref name="offToTheRight"/> 1, on the left for -1.
    /// </summary>
    private void AlongAWall(SceneObject mark, string name, Vector2 from, Vector2 to, float offToTheRight)
    {
        var along = Vector2.Normalize(to - from);
        var right = new Vector2(along.Y, -along.X) * offToTheRight;
        foreach (var off in (ReadOnlySpan<float>)[0.7f, 1.1f, 1.5f])
        {
            var (start, end) = (from + off * right, to + off * right);
            foreach (
                var (a, b, way) in (ReadOnlySpan<(Vector2, Vector2, string)>)
                    [(start, end, "there"), (end, start, "back")]
            )
            {
                Find.First<Radar>()!.target = null;
                LevelStatus.instance.TeleportPlayerWithControl(GroundAt(a.X, a.Y));
                UntilInControl();
                StandDown();
                Look(float.RadiansToDegrees(MathF.Atan2(b.X - a.X, b.Y - a.Y)));
                MarkOnRadar(mark, GroundAt(b.X, b.Y));
                WaitSeconds(0.5f);
                Run(mark, $"{name}-{off:0.0}-{way}", GroundAt(b.X, b.Y));
            }
        }
    }

    /// <summary>
    /// Holds W aslant into a wall from a spot beside it, heading along it, with the wall to the right for
    /// <paramref name="wall"/> 1 and to the left for -1, and fails unless he keeps sliding along it past what stands out of
    /// it, as the croft's flower boxes once stopped him dead.
    /// </summary>
    private void HugAWall(string name, Vector2 start, float way, float wall)
    {
        LevelStatus.instance.TeleportPlayerWithControl(GroundAt(start.X, start.Y));
        UntilInControl();
        StandDown();
        Look(way + wall * IntoTheWall);
        Press("w");
        WaitSeconds(ToTheWall);
        var before = HeroPosition;
        WaitSeconds(Hugged);
        Screenshot(name);
        Release("w");
        var (moved, along) = (HeroPosition - before, float.DegreesToRadians(way));
        var slid = moved.X * MathF.Sin(along) + moved.Z * MathF.Cos(along);
        Console.WriteLine($"  {name}: slid {slid:0.00} m from {before}");
        Expect(slid >= Hugged * RunSpeed / 2, $"{name} to slide along the wall, but only {slid:0.00} m from {before}");
    }

    /// <summary>Round something from corner to corner, one way and then the other, turning to the next at each.</summary>
    private void Round(SceneObject mark, string name, Vector2[] corners)
    {
        foreach (
            var (way, loop) in (ReadOnlySpan<(string, Vector2[])>)[("left", corners), ("right", [.. corners.Reverse()])]
        )
        {
            Find.First<Radar>()!.target = null;
            LevelStatus.instance.TeleportPlayerWithControl(GroundAt(loop[0].X, loop[0].Y));
            UntilInControl();
            StandDown();
            for (var i = 1; i <= loop.Length; i++)
            {
                var corner = loop[i % loop.Length];
                var from = new Vector2(HeroPosition.X, HeroPosition.Z);
                Find.First<Radar>()!.target = null;
                Look(float.RadiansToDegrees(MathF.Atan2(corner.X - from.X, corner.Y - from.Y)));
                MarkOnRadar(mark, GroundAt(corner.X, corner.Y));
                WaitSeconds(0.5f);
                Run(mark, $"{name}-{way}-{i}", GroundAt(corner.X, corner.Y));
            }
        }
    }

    /// <summary>
    /// Follows the line to a place, which must be reached in the time that the planned way's length allows, and with no more
    /// than a moment's pressing on at a crawl on the way.
    /// </summary>
    private void Run(SceneObject mark, string name, Vector3 place)
    {
        MarkOnRadar(mark, place);
        // A glance at the map before the run, until the line comes up to the mark: without it he set off blind, into the
        // checkpoint's crate, and turned back once the line showed, a second lost of the three that the run allows.
        for (var looked = 0f; looked < Glance && !LineComesTo(place); looked += FrameSeconds)
            WaitFrames();
        var walk = FollowRouteLine(name, Allowed(place), near: 0.8f);
        Console.WriteLine($"  {walk}");
        Screenshot(name);
        Expect(walk.Failure is null, walk.Failure ?? "");
        Expect(walk.HeldUp <= HeldUpAtMost, $"{name} to go on without a hold-up, but {walk}");
    }

    private static bool LineComesTo(Vector3 place) =>
        RouteLine is { Count: > 1 } line && (line[^1] - place).Flat.Length() < 1;

    /// <summary>The seconds that a run from the hero to a place may take, by the length of the way that is planned there.</summary>
    private static float Allowed(Vector3 to)
    {
        List<Vector3> corners = [];
        var length =
            Navigation.FindPath(HeroPosition, to, corners) == PathOutcome.Complete
                ? corners.Zip(corners.Skip(1), Vector3.Distance).Sum()
                : Vector3.Distance(HeroPosition, to);
        return length / RunSpeed * Detour + GettingGoing;
    }

    /// <summary>Whether the hero could stand at a place: nothing solid where his body would be.</summary>
    private static bool IsOpen(Vector2 place)
    {
        var ground = GroundAt(place.X, place.Y);
        return Physics
                .CollidersInCapsule(ground + Vector3.Up * 0.4f, ground + Vector3.Up * 1.5f, 0.35f, hitTriggers: false)
                .Count == 0;
    }
}
