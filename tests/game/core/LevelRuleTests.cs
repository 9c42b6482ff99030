namespace Kestrun.Game.Tests;

public sealed class LevelRuleTests : ContentRuleTest
{
    private const string Director = "{ components: { QuestStatus: } }";

    [Theory]
    [InlineData($"[{Director}, {{ name: Gem, position: [5, 0, 0], components: {{ SaveLoadState: }} }}]", null)]
    [InlineData("[]", "needs exactly one QuestStatus")]
    [InlineData($"[{Director}, {{ name: Coin, components: {{ SaveLoadState: }} }}]", "also named Coin")]
    [InlineData($"[{Director}, {{ name: 2Coins, components: {{ SaveLoadState: }} }}]", "begin with a digit: 2Coins")]
    [InlineData($"[{Director}, {{ name: Main, components: {{ SaveLoadState: }} }}]", "may not be named Main")]
    [InlineData($"[{Director}, {{ name: build, components: {{ SaveLoadState: }} }}]", "may not be named build")]
    [InlineData(
        $"[{Director}, {{ components: {{ VehicleAI: {{ waypointsGroupName: Ring }} }} }}]",
        "no waypoint of the group Ring"
    )]
    [InlineData(
        $"[{Director}, {{ name: Rest, position: [0, 0.2, 0], components: {{ Respawn: }} }}]",
        "Rest is inside /Wall"
    )]
    public void ALevelIsCheckedAcrossItsScenes(string questObjects, string? fault)
    {
        Write(
            "scenes/Boot.yaml",
            "objects: [{ components: { GameStatus: { levels: [{ level: Main, quests: [{ level: Quest }] }] } } }]"
        );
        Write(
            "scenes/Main.yaml",
            "objects: [{ name: Coin, components: { SaveLoadState: } }, { name: Wall, components: { BoxCollider: { size: [2, 2, 2] } } }]"
        );
        Write("scenes/Quest.yaml", $"objects: {questObjects}");

        var errors = Errors();

        if (fault is null)
            Assert.DoesNotContain(errors, error => error.Contains("Quest"));
        else
            Assert.Contains(errors, error => error.Contains(fault));
    }
}
