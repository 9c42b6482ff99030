/*
 * Checks the content rules that span several files: the level list in the boot scene, the level
 * and quest scenes it names, and the phrase books. Each test writes a small set of YAML files,
 * calls Errors once they are all in place, and looks for a fragment of the expected message. Each
 * case is meant to break a single rule, so the rest of its content is kept valid.
 */
namespace Kestrun.Game.Tests;

public sealed class LevelRuleTests : ContentRuleTest
{
    /// <summary>
    /// The least that a quest scene needs to pass the rule of exactly one QuestStatus, so that a
    /// case using it fails only for the object beside it.
    /// </summary>
    private const string Director = "{ components: { QuestStatus: } }";

    /// <summary>
    /// The cases play against the Main scene below. Its wall is a box of size 2 at the origin and
    /// so reaches from -1 to 1, which encloses Rest, Shells and Goal. Its ground lies at -10, above
    /// Den at -12. Gem at x = 5 is clear of both and has a name of its own, which makes it the
    /// valid case.
    /// </summary>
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
    [InlineData(
        $"[{Director}, {{ name: Shells, position: [0.5, 0.2, 0], components: {{ Pickup: }} }}]",
        "Shells is inside /Wall"
    )]
    [InlineData(
        "[{ components: { QuestStatus: { questGoal: Goal } } }, { name: Goal, position: [0, 0.5, 0.5] }]",
        "Goal is inside /Wall"
    )]
    [InlineData(
        $"[{Director}, {{ name: Den, position: [20, -12, 0], components: {{ Respawn: }} }}]",
        "Den is under the ground"
    )]
    [InlineData("[{ components: { QuestStatus: { questNameToShow: Nowhere } } }]", "\"Nowhere\" is in no phrase book")]
    public void ALevelIsCheckedAcrossItsScenes(string questObjects, string? fault)
    {
        // This list ties Quest to Main; names and positions are compared across the two because of
        // it.
        Write(
            "scenes/Boot.yaml",
            "objects: [{ components: { GameStatus: { levels: [{ level: Main, quests: [{ level: Quest }] }] } } }]"
        );
        Write(
            "scenes/Main.yaml",
            "objects: [{ name: Coin, components: { SaveLoadState: } }, { name: Wall, components: { BoxCollider: { size: [2, 2, 2] } } },"
                + " { name: Ground, position: [0, -10, 0], components: { Terrain: } }]"
        );
        Write("scenes/Quest.yaml", $"objects: {questObjects}");

        var errors = Errors();

        // Only errors that mention Quest count against the valid case, so complaints about the
        // rest of this scanty content do not fail it.
        if (fault is null)
            Assert.DoesNotContain(errors, error => error.Contains("Quest"));
        else
            Assert.Contains(errors, error => error.Contains(fault));
    }

    [Theory]
    [InlineData("[{ level: Quest }, {}]", "a quest has no scene")]
    [InlineData("[{ level: Quest }, { level: Elsewhere }]", "there is no scene named Elsewhere")]
    // Without its Russian text the phrase book is refused, and so the phrase is found in none.
    [InlineData("[{ level: Quest }]", "the phrase \"Stay\"")]
    public void TheLevelListAndThePhraseBooksAreChecked(string quests, string fault)
    {
        // The phrase books are reached through this file: it names the language settings, and
        // those name the book.
        Write(ContentSettings.File, "{ layers: [Default], languages: settings/languages.yaml }");
        Write(
            "settings/languages.yaml",
            "{ languages: [{ name: English, code: en }, { name: German, code: de }, { name: Russian, code: ru }],"
                + " books: [text/quest.yaml] }"
        );
        // The Russian text is left out only for the phrase case. The other two get a complete
        // book, so their fault lies in the quest list alone.
        var russian = fault.Contains("Stay") ? "" : ", ru: Стой";
        Write("text/quest.yaml", $"phrases: {{ Stay: {{ de: Bleib{russian} }} }}");
        Write(
            "scenes/Boot.yaml",
            $"objects: [{{ components: {{ GameStatus: {{ levels: [{{ level: Main, quests: {quests} }}] }} }} }}]"
        );
        Write("scenes/Main.yaml", "objects: []");
        Write("scenes/Quest.yaml", "objects: [{ components: { QuestStatus: { questNameToShow: Stay } } }]");

        Assert.Contains(Errors(), error => error.Contains(fault));
    }
}
