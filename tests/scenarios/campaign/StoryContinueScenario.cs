namespace Kestrun.Scenarios;

/// <summary>The whole campaign, with the program quit and started afresh between quests.</summary>
public sealed class StoryContinueScenario : CampaignScenario
{
    public override string Name => "story-continue";

    protected override void Play() => PlayStory();

    protected override void BetweenQuests()
    {
        // The save is the one that the quest's completion made; the world has gone on a little since.
        var stored = new Vector3(
            Preferences.GetFloat("resumeposX"),
            Preferences.GetFloat("resumeposY"),
            Preferences.GetFloat("resumeposZ")
        );
        var (belongings, time, cars, used) = (Belongings(), LevelStatus.skySystem!.time, Cars(), UsedUpPickups());
        var isMainPlayer = !LevelStatus.instance.currPlayer.Exists();

        RestartAndContinue();
        if (!isMainPlayer || LevelStatus.instance.currPlayer.Exists())
            return;

        ExpectEqual(Belongings(), belongings);
        ExpectNear(LevelStatus.skySystem!.time, time, 0.01f);
        Expect(
            LevelStatus.vehicle
                || LevelStatus.questStatus?.alternatePlayer.position is not null
                || Vector3.Distance(stored, HeroPosition) < 1
        );
        Expect(
            Cars().All(car => !cars.TryGetValue(car.Key, out var before) || Vector3.Distance(before, car.Value) < 3)
        );
        Expect(used.All(name => Find.Named(name) is null));
    }

    private static string Belongings() =>
        $"{GameStatus.levelScore} coins, water at {LevelStatus.underwaterScript!.waterLevel:F0}, "
        + string.Join(
            " ",
            Hero.weapons.Where(slot => slot.hasWeapon).Select(slot => $"{slot.weaponName}:{slot.weapon?.clips}")
        )
        + string.Concat(Hero.inventory.Select(item => $" {item.amount}"));

    private static Dictionary<string, Vector3> Cars() =>
        Manager
            .vehicles.Where(car => car.respawn?.arr.Exists() ?? false)
            .ToDictionary(car => car.name, car => car.respawn!.arr!.Transform.Position);

    private static List<string> UsedUpPickups() =>
        Manager.pickups.FindAll(name => Preferences.Has(GameStatus.currLevelIndex + name) && Find.Named(name) is null);
}
