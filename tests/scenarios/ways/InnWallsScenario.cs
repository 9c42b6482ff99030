namespace Kestrun.Scenarios;

/// <summary>
/// The inn as a newcomer walks round it once the square is safe: along its front wall as close as one goes, into the
/// barrels by its corner, the bench by its door and the table by its window, and off the wall a little to get past them;
/// then behind the bar, where the innkeeper stands, to its far end and back into the taproom. Nothing there may hold the
/// hero in a gap narrower than himself.
/// </summary>
public sealed class InnWallsScenario : RouteWalkScenario
{
    /// <summary>Degrees into the wall at which one walks along it, and off it once something is in the way.</summary>
    private const float IntoTheWall = 10;
    private const float OffTheWall = 25;

    /// <summary>Seconds of pressing on along the wall before turning off it, and for getting past once turned.</summary>
    private const float Hugging = 1.6f;
    private const float GettingPast = 3;

    public override string Name => "ways/inn-walls";

    protected override Walkthrough Level => Level01;

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        Level01.Quests[0]();
        UntilQuest(0, QuestState.Done);
        StandDown();

        // The front wall faces south, and one walks it eastward: outside from the door to the corner, then from the far corner
        // to the door; inside from the door past the table by the window.
        const float Outside = -8.6f;
        const float Inside = -7.4f;
        AlongTheFront("barrels", new(-16.2f, Outside), outward: -1, pastX: -11.8f);
        AlongTheFront("bench", new(-22.9f, Outside), outward: -1, pastX: -19.1f);
        AlongTheFront("table", new(-16.4f, Inside), outward: 1, pastX: -12.6f);

        var mark = SceneObject.Create("Mark");
        Go(mark, "behind-the-bar", new(-21.8f, 3, -2.2f), 14);
        Go(mark, "taproom", new(-17, 3, -5.5f), 10);
    }

    /// <summary>
    /// Along the inn's front from a place by it, leaning into the wall, then turning off it to go on. Off the wall is to the
    /// south outside, <paramref name="outward"/> -1, and to the north inside, 1.
    /// </summary>
    private void AlongTheFront(string what, Vector2 from, float outward, float pastX)
    {
        const float East = 90;
        WalkTo(from.X, from.Y, near: 0.15f);
        Look(East + outward * IntoTheWall);
        Press("w");
        WaitSeconds(Hugging);
        Screenshot($"{what}-along");
        Until(
            () => HeroPosition.X > pastX,
            within: GettingPast,
            steer: () => TurnViewAtHandPace(East - outward * OffTheWall),
            what: $"the hero, turned off the inn's front wall, to get past the {what} by it"
        );
        Release("w");
        Screenshot($"{what}-past");
    }

    /// <summary>Moves the mouse sideways toward a heading, at most as fast as a hand turns it.</summary>
    private void TurnViewAtHandPace(float yaw)
    {
        const float DegreesASecond = 200;
        var axes = World.Get<InputDevices>().Bindings.axes;
        var perPixel =
            new Vector2(axes[Axes.MouseX].scale, axes[Axes.MouseY].scale) * GameStatus.instance.mouseMultiplier;
        var degreesPerPixel = LookInput.Turn(perPixel) * Hero.tpsCam.fovMultiplier;
        float step = DegreesASecond * FrameSeconds;
        var left = Scalar.Clamp(Scalar.AngleDifference(Hero.tpsAnim.inputX, yaw), -step, step);
        NudgeMouse(new(left / degreesPerPixel.X, 0));
    }

    private void Go(SceneObject mark, string name, Vector3 place, float within)
    {
        MarkOnRadar(mark, place);
        var walk = FollowRouteLine(name, within, near: 0.8f);
        Console.WriteLine($"  {walk}");
        Screenshot(name);
        Expect(walk.Failure is null, walk.Failure ?? "");
    }
}
