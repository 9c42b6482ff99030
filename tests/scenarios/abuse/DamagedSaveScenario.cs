/*
 * Makes a real save by playing the start of the game, then damages one stored key at a time and
 * tries to continue from it. Each round puts the whole save back, spoils one key and restarts the
 * game. The seed decides which keys are tried and how each is damaged, so the work is spread over
 * several runs.
 */
namespace Kestrun.Scenarios;

/// <summary>With one key after another of a real save spoiled, the game starts, and what it offers to continue can be played.</summary>
public sealed class DamagedSaveScenario : TinyStoryScenario
{
    private const string Digits = "0123456789";
    private const int Shares = 8;
    private const int KindsOfDamage = 3;

    public override string Name => "damaged-save";

    protected override void Play()
    {
        StartNewGame();
        Fetch(0);
        Fetch(1);
        GetIntoCar("Saloon");
        Tap(Buttons.Cancel);
        Choose("Save Game");
        Tap(Buttons.Cancel);
        Choose("Main Menu");
        UntilStartMenu();

        // Of the keys that differ only in a slot's number, one will do.
        // A seed takes a share of them, and seeds 0 to 23 try every key with every kind of damage.
        var save = new Dictionary<string, object>(World.Get<PreferenceStore>().Values);
        // The ordinal order gives a key the same index in each run, which the sharing by seed
        // depends on. Trailing digits are cut for the comparison, so of "gun1" and "gun2" only
        // "gun1" is kept.
        var keys = save
            .Keys.Where(key => !key.StartsWith("0-", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .DistinctBy(key => key.TrimEnd([.. Digits]));
        // Seed 10 takes share 10 % 8 = 2, that is keys 2, 10, 18 and so on. With 10 / 8 = 1 added
        // to the index, key 2 gets damage 0, key 10 gets 2 and key 18 gets 1.
        foreach (var (index, key) in keys.Index().Where(key => key.Index % Shares == Seed % Shares))
        {
            Restore(save);
            Spoil(key, save[key], (index + Seed / Shares) % KindsOfDamage);
            TryToContinue(key);
        }
    }

    private static void Restore(Dictionary<string, object> save)
    {
        // The keys are copied to a list first, because deleting changes the collection being
        // walked. Clearing also removes keys that the last round's game added.
        World.Get<PreferenceStore>().Values.Keys.ToList().ForEach(Preferences.Delete);
        foreach (var (key, value) in save)
            Store(key, value);
    }

    private static void Spoil(string key, object value, int damage)
    {
        // Damage 0 removes the key, 1 stores a value of another type, and 2 keeps the type but
        // stores a value that makes no sense, such as NaN for a float.
        if (damage == 0)
            Preferences.Delete(key);
        else if (damage == 1)
            Store(key, value is string ? 7 : "seven");
        else
            Store(
                key,
                value switch
                {
                    int => (object)9999,
                    float => float.NaN,
                    _ => "Nowhere",
                }
            );
    }

    /// <summary>
    /// Picks the setter by the value's type, so that a restored key has the type it was saved with.
    /// Anything but an int, a float or a string fails at the cast.
    /// </summary>
    private static void Store(string key, object value)
    {
        if (value is int whole)
            Preferences.SetInt(key, whole);
        else if (value is float number)
            Preferences.SetFloat(key, number);
        else
            Preferences.SetText(key, (string)value);
    }

    private void TryToContinue(string spoiled)
    {
        QuitAndRestart();
        Until(() => LevelStatus.introIsPlaying);
        Tap(Keys.Return);
        UntilStartMenu();
        // Not offering the save at all is an acceptable answer to damage, here and at the next
        // menu. Only a save that is offered must be playable.
        if (!IsShown("Load Game"))
            return;

        Choose("Load Game");
        if (!IsShown("Load current"))
            return;

        Choose("Load current");
        UntilLevel(Manager.levels[0].level);
        WaitSeconds(1);
        // The height shows that the player has not fallen through the ground during the second of
        // waiting.
        Expect(!Hero.isDead && HeroPosition.Y > 0, $"a living player on the ground, with {spoiled} spoiled");
        Expect(
            Scenes.IsLoaded("TinyField") && !Player.IsHudHidden,
            $"the environment and the HUD, with {spoiled} spoiled"
        );
        Tap(Buttons.Cancel);
        Choose("Main Menu");
        UntilStartMenu();
    }
}
