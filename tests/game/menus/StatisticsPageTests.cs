/*
 * Checks that the score page fits a low, wide screen with either skin, by comparing the full
 * height of each label with the height that is visible.
 */
namespace Kestrun.Game.Tests;

public sealed class StatisticsPageTests : MenuTest
{
    [Theory]
    [InlineData("tablet", 1920, 1010)]
    [InlineData("phone", 2560, 1080)]
    public void TheLongestPageFitsTheLowestScreenOfEachSkin(string skin, int width, int height)
    {
        Manager.mainMenu.phoneSkin = Assets.Load<GuiSkin>($"skins/{skin}.yaml");
        World.Get<Machine>().ScreenSize = new(width, height);
        // Totals above zero, so that the page has bosses, enemies and items to report.
        GameStatus.bossesOnLevel = GameStatus.enemiesOnLevel = GameStatus.itemsOnLevel = 1;
        GameStatus.totalBossesKilled = GameStatus.totalEnemies = GameStatus.totalItems = 1;
        GameStatus.currentLevelName = "First";
        SceneObject.Create("Screen").Add<Score>();
        Step(2);

        var lines = Shown.Items().FindAll(item => item.Kind == GuiKind.Label);
        // The count guards the next check, which would also pass if lines were missing from the
        // page.
        Assert.Equal(15, lines.Count);
        Assert.All(lines, line => Assert.Equal(line.ScreenRect.Height, line.VisibleRect.Height, 0.5));
    }
}
