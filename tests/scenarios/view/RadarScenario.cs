/*
 * Takes a quest, tries the map's zoom and full-screen view, then walks through a cave and up to
 * the inn's loft, checking that the map's picture changes with the place. The last walk is steered
 * by the drawn route's own points, so it succeeds only if that line really leads upstairs.
 */
namespace Kestrun.Scenarios;

public sealed class RadarScenario : ViewScenario
{
    private const string Task = "Climb to the loft of the inn.";

    public override string Name => "view/radar";

    /// <summary>
    /// Read afresh at each use, so a walk can wait for the picture to change.
    /// </summary>
    private static string Map => Radar.mapMaterial!.Texture!.Path;

    protected override void Play()
    {
        UntilInControl();
        TakeTheTask();
        OpenTheMap();

        WalkTo("IntoCave");
        Expect(Map.Contains("cave"));
        Screenshot("cave");
        WalkTo(-40, 18);
        Expect(Map.Contains("ground"));

        // Only the line on the map shows the way.
        var route = Radar.GetBelow<LineRenderer>()!;
        WaitSeconds(Radar.repathInterval * 2.5f);
        Screenshot("route");
        // The list is copied before he sets off, so a route redrawn on the way cannot alter the
        // loop. Each corner takes the hero's height, which leaves only the ground distance to
        // cover.
        foreach (var corner in route.Points.Skip(1).ToList())
            WalkStraightTo(corner with { Y = HeroPosition.Y }, near: 0.35f, until: () => Map.Contains("upstairs"));
        Expect(Map.Contains("upstairs"));
        Screenshot("upstairs");
    }

    private void TakeTheTask()
    {
        var button = Hud.levelTaskButton!.Get<HudImage>()!;
        var normal = button.Picture;
        WalkTo("LookoutGiver", until: GameStatus.instance.IsAnyQuestActive);
        // The button must stay hidden for 5.8 seconds and then show within another half second.
        Throughout(5.8f, () => !button.IsRunning);
        Until(() => button.IsRunning, within: 0.5f);
        Expect(button.Picture != normal && Hero.au.IsPlaying);
        WaitFrames();
        Expect(IsShown(Task), "the task's words by its button");
        Screenshot("new-task");

        Tap(Buttons.ShowTask);
        Until(() => IsShown("Current Task") && IsShown(Task), within: 1);
        // Reading the task brings back the picture noted at the start.
        Expect(button.Picture == normal);
        Screenshot("task");
        Choose("Ok");
        UntilInControl(within: 2);
    }

    private void OpenTheMap()
    {
        // Zoomed in, the target is off the map, and the arrow points to the left at it.
        Look(0);
        for (var presses = 0; presses < 3; presses++)
            Tap(";");
        WalkTo(4, 1);
        Look(0);
        WaitSeconds(2);
        Expect(Radar.radarScale == 0.5f && Radar.arrow!.Get<HudImage>()!.Alpha > 0.9f);
        ExpectNear(Scalar.AngleDifference(90, Radar.arrow!.Roll), 0, 3);
        Screenshot("arrow");

        Tap("m");
        WaitSeconds(1);
        Expect(Radar.radarRect.Rect.ScreenRect.Height > Screen.Height * 0.9f);
        Expect(IsDrawn(Radar.playerTexture) && IsDrawn(Radar.targetTexture) && IsDrawn(Radar.enemiesTexture));
        Screenshot("map");
        Tap(";");
        ExpectEqual(Radar.radarScale, 1);
        Tap("m");
        // The large map was zoomed to 1, yet closing it brings back the small map's 0.5.
        ExpectEqual(Radar.radarScale, 0.5f);
    }
}
