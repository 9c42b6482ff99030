/*
 * Checks the task button, radar zoom and enemy blips in a running game. Construction plays on
 * until the radar's rectangle runs, since the accessors below assume that HUD and radar exist.
 * Each case then changes game state or taps keys, lets frames pass and reads what is shown.
 */
namespace Kestrun.Game.Tests;

public sealed class HudTests : PlayerFixture
{
    public HudTests() => PlayUntil(() => Radar.radarRect.IsRunning);

    private static ButtonController Hud => LevelStatus.buttonController!;

    private static Radar Radar => LevelStatus.radar!;

    private static HudImage TaskButton => Hud.levelTaskButton!.Get<HudImage>()!;

    [Fact]
    public void ATaskThatWasReadIsNotLitAgainAndAnEmptyOneHidesTheButton()
    {
        var normal = TaskButton.Picture;
        SetTask("Go", unread: true);
        Assert.NotSame(normal, TaskButton.Picture);

        SetTask("Go", unread: false);
        // The same text comes back as unread after it was read, and the button must keep its
        // normal picture.
        SetTask("Go", unread: true);
        Assert.True(TaskButton.IsRunning && TaskButton.Picture == normal);

        SetTask("", unread: true);
        Assert.False(TaskButton.IsRunning);
    }

    [Fact]
    public void AQuestThatEndsBeforeItsTaskIsShownNeverShowsIt()
    {
        var game = GameStatus.instance;
        game.CurrentLevel.quests.Add(new Quests { questTask = "Too late", showTaskDelay = 3 });
        game.Run(game.QuestActivated(0, null));
        // The quest ends after 1 of the 3 units of delay; playing 3 more passes the moment the
        // task would have appeared.
        Play(1);
        game.Run(game.QuestCompleted());
        Play(3);
        Assert.Equal("", GameStatus.currLevelTask);
    }

    [Fact]
    public void EachMapHasItsOwnZoomAndTheFullOnesDoesNotOutliveTheLevel()
    {
        // Five presses go once round the cycle of four and end on 2, the value expected again
        // after the radar is destroyed.
        Assert.Equal([2, 4, 0.5f, 1, 2], Zooms(5));
        Tap("m");
        Assert.Equal([1, 0.5f, 0.25f], Zooms(3));

        Radar.Object.Destroy();
        Host.Step(2);
        Assert.Equal(2, Radar.radarScale);

        List<float> Zooms(int presses) =>
            [
                .. Enumerable
                    .Range(0, presses)
                    .Select(_ =>
                    {
                        Tap(";");
                        return Radar.radarScale;
                    }),
            ];
    }

    [Fact]
    public void TheRealisticRadarShowsOnlyWhatThePlayerSees()
    {
        var enemy = SceneObject.Create("Enemy");
        (enemy.Tag, enemy.Transform.Position) = (Tags.Enemy, new Vector3(0, 1.3f, 20));
        enemy.Add<SphereCollider>();
        // The wall stands at 10, between the player and the enemy at 20, so only realistic mode
        // may drop the blip.
        Block(new Vector3(0, 2, 10), new Vector3(4, 4, 1));
        Play(1.5f);
        var blip = Assert.Single(Shown.Items(), item => item.Picture == Radar.enemiesTexture);
        var map = Radar.radarRect.Rect.ScreenRect;
        // Distance scales to half the map's height: with an orthographic size of 40, an enemy 20
        // ahead would sit halfway to the edge.
        Assert.Equal(map.Center.Y + map.Height / 2 * 20 / Radar.playerCamOrthoSize, blip.Center.Y, 1f);

        GameStatus.realMode = true;
        Play(1);
        Assert.DoesNotContain(Shown.Items(), item => item.Picture == Radar.enemiesTexture);
    }

    private void SetTask(string task, bool unread)
    {
        Hud.Run(Hud.SetNewTask(task, unread, 0));
        Host.Step(2);
    }
}
