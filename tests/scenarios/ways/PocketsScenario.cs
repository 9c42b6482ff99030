namespace Kestrun.Scenarios;

/// <summary>
/// Out of doors on the Quarry Road and the Headland, where a rock, a log or a growth may stand a little way off something
/// solid: by the lay-by's crate and by the cut stones on the heath, each walked across from twelve headings, and behind the
/// Headland's wall and along the croft's wall, each walked along both ways at three distances off it. Every walk follows the
/// route line as a person runs along the way, and must get there in the time that its length allows: a gap narrower than
/// the hero holds him or turns him back.
/// </summary>
public sealed class PocketsScenario : RouteWalkScenario
{
    /// <summary>Metres from the place to where a walk across it begins and ends.</summary>
    private const float Reach = 4;

    /// <summary>Metres a second of a run, how much longer than the crow's way a walk may be, and seconds for getting going.</summary>
    private const float RunSpeed = 4.4f;
    private const float Detour = 1.15f;
    private const float GettingGoing = 0.5f;

    private const int Headings = 12;

    public override string Name => "ways/pockets";

    protected override Walkthrough Level => Level02;

    protected override void Play()
    {
        StartAtLevel(Level02.Level);
        UntilLevel(Level02.Level);
        StandDown();
        var mark = SceneObject.Create("Mark");
        WalkAcross(mark, "lay-by", new(-141.7f, -117.2f));
        WalkAcross(mark, "heath", new(57.5f, 17.8f));

        QuitAndRestart();
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        StandDown();
        mark = SceneObject.Create("Mark");
        AlongAWall(mark, "headland-wall", new(4, -73), new(2.3f, -62), offToTheRight: 1);
        AlongAWall(mark, "croft-wall", new(28, -26.6f), new(42, -23.6f), offToTheRight: -1);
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
            Go(mark, $"{name}-{heading:000}", GroundAt(to.X, to.Y), Allowed(from, to));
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
                Go(mark, $"{name}-{off:0.0}-{way}", GroundAt(b.X, b.Y), Allowed(a, b));
            }
        }
    }

    private static float Allowed(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, to) / RunSpeed * Detour + GettingGoing;

    /// <summary>Whether the hero could stand at a place: nothing solid where his body would be.</summary>
    private static bool IsOpen(Vector2 place)
    {
        var ground = GroundAt(place.X, place.Y);
        return Physics
                .CollidersInCapsule(ground + Vector3.Up * 0.4f, ground + Vector3.Up * 1.5f, 0.35f, hitTriggers: false)
                .Count == 0;
    }
}
