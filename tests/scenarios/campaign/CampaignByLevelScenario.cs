/*
 * Play finishes the first level and notes the hero's weapons at the start of the second. It then
 * comes back to that level by two roads, loading it after a restart of the game and restarting it
 * from the pause menu, and expects the same weapons each time.
 */
namespace Kestrun.Scenarios;

/// <summary>The other way to play: belongings are carried from level to level, and there is no continue slot.</summary>
public sealed class CampaignByLevelScenario : CampaignScenario
{
    public override string Name => "level-by-level";

    protected override string FirstScene => "LevelByLevel";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        PlayLevel(Level01);
        var second = Manager.levels[1];
        UntilLevel(second.level);
        var carried = Carried();
        Expect(
            Hero.inventory.Exists(item => item is { inventoryName: "Radio", amount: 1 }),
            "the radio from the first level"
        );
        Expect(!Preferences.Has(SaveKeys.ResumeLevelIndex));

        QuitAndRestart();
        UntilStartMenu();
        Choose("Load Game");
        ChooseAfter(second.levelDescription);
        UntilLevel(second.level);
        ExpectEqual(Carried(), carried);

        Tap(Buttons.Cancel);
        Choose("Restart Level");
        // The level is the same before and after the restart, so the fade is awaited first as the
        // sign that it has begun.
        Until(() => GameStatus.fade);
        UntilLevel(second.level);
        ExpectEqual(Carried(), carried);
    }

    /// <summary>
    /// Puts each slot into words for comparing: a weapon with 3 clips gives "True:3", and a slot
    /// with no weapon object and none owned gives "False:".
    /// </summary>
    private static string Carried() =>
        string.Join(" ", Hero.weapons.Select(slot => $"{slot.hasWeapon}:{slot.weapon?.clips}"));
}
