namespace Kestrun.Scenarios;

/// <summary>
/// The inn as a newcomer walks round it once the square is safe: along its front wall as close as one goes, into the
/// barrels by its corner, the bench by its door and the table by its window, and off the wall a little to get past them,
/// and so past the logs stacked against a cottage; then behind the bar, where the innkeeper stands, to its far end and
/// back into the taproom; out to the lane cottage's door, and back in by the front wall and out of the front door. Nothing
/// there may hold the hero in a gap narrower than himself.
/// </summary>
public sealed class InnWallsScenario : RouteWalkScenario
{
    /// <summary>Seconds of pressing on at a crawl that a walk may cost in getting going and brushing past a corner.</summary>
    private const float FairHold = 0.5f;

    public override string Name => "ways/inn-walls";

    protected override Walkthrough Level => Level01;

    protected override void Play()
    {
        PastTheFirstQuest(Level01);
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

        // From the taproom, turned away, out of the side door to the lane cottage's middle. Barrels beside its door once
        // left only a sliver to the end of the lane's wall, so that the route flipped between that sliver and the road
        // round the wall, and caught the hero on the wall between the two for 0.7 s; closed off, they hold him no longer.
        foreach (var heading in (ReadOnlySpan<float>)[180, 270])
        {
            Find.First<Radar>()!.target = null;
            LevelStatus.instance.TeleportPlayerWithControl(GroundAt(-15.8f, -4.6f));
            UntilInControl();
            Look(heading);
            Vector3 cottage = new(-34, 3.05f, -7);
            MarkOnRadar(mark, cottage);
            Until(
                () => RouteLine is { Count: > 1 } line && (line[^1] - cottage).Flat.Length() < 1,
                within: 3,
                what: "the route line to lead to the lane cottage"
            );
            Go(mark, $"lane-cottage-{heading}", cottage, 14, FairHold);
        }

        // Back into the inn, to stand by its front wall between the piano and the door, and out of the front door.
        Go(mark, "by-the-front-wall", new(-19.6f, 3, -7.2f), 14);
        Go(mark, "out-of-the-front-door", new(-17, 3, -12), 8, FairHold);

        // From behind the bar, and from the grass north of the lane, along the line towards the smokehouse: whichever way
        // one leaves the village for the marsh, the marsh's lantern takes the next life, not the quay's end.
        foreach (var (name, x, z) in (ReadOnlySpan<(string, float, float)>)[("bar", -20.7f, -1.8f), ("grass", -42, 10)])
        {
            LevelStatus.instance.TeleportPlayerWithControl(GroundAt(x, z));
            UntilInControl();
            var lantern = Named("MarshCheckpoint").Get<Respawn>()!;
            Respawn.currentRespawn = Named("FirstCheckpoint").Get<Respawn>()!;
            Go(mark, $"marsh-from-the-{name}", new(-56, 2, -9), 20);
            Expect(
                Respawn.currentRespawn == lantern,
                $"the way to the marsh from the {name} to pass the marsh's lantern, but a new life begins at {Respawn.currentRespawn.Object.Name}"
            );
        }
    }
}
