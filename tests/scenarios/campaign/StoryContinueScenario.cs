namespace Kestrun.Scenarios;

/// <summary>The whole campaign, with the program quit and started afresh between quests.</summary>
public sealed class StoryContinueScenario : CampaignScenario
{
    public override string Name => "story-continue";

    protected override void Play() => PlayStory();

    /// <summary>Whose state is saved, also while another character has a quest.</summary>
    private static Player MainPlayer => LevelStatus.instance.currPlayer.IfExists() ?? Hero;

    protected override void BetweenQuests()
    {
        // The quest's completion saved a few frames ago, and the player may have run on a step since.
        var (place, belongings, time) = (MainPlayer.Transform.Position, Belongings(), Sky.time);
        var (cars, used) = (Cars(), UsedUpPickups());
        var lantern = Respawn.currentRespawn.Object.Name;

        RestartAndContinue();

        // A fall after the load begins where it would have before it, and not back at the level's first lantern; the reach
        // of another that he stands in may light that one.
        var now = Respawn.currentRespawn;
        Expect(
            now.Object.Name == lantern || now != now.initialRespawn,
            $"a new life to begin at {lantern} after the load, as before it, and not at {now.Object.Name}"
        );
        ExpectNear(Sky.time, time, 0.01f);
        ExpectNear(Vector3.Distance(place, MainPlayer.Transform.Position), 0, LevelStatus.vehicle ? 5 : 2);
        foreach (var (name, parked) in cars)
            ExpectNear(Vector3.Distance(parked, PlaceOf(Manager.vehicles.Single(car => car.name == name))), 0, 5);
        Expect(used.All(name => Find.Named(name) is null));
        // Saved with an empty gun, he reloads as he comes back, which changes how many are loaded but not how many he has.
        Until(() => !MainPlayer.tpsAnim.reloading, within: 5);
        ExpectEqual(Belongings(), belongings);
    }

    private static string Belongings() =>
        $"{GameStatus.levelScore} coins, water at {LevelStatus.underwaterScript!.waterLevel:F0}, "
        + string.Join(
            " ",
            MainPlayer.weapons.Where(slot => slot.hasWeapon).Select(slot => $"{slot.weaponName}:{Rounds(slot.weapon)}")
        )
        + string.Concat(MainPlayer.inventory.Select(item => $" {item.amount}"));

    /// <summary>Every round that a gun holds, loaded or spare: a reload only moves them from one to the other.</summary>
    private static int? Rounds(UniversalGun? gun) =>
        gun is null
            ? null
            : gun.bulletsLeft
                + gun.noClipBullets
                + (gun.noClipBullets > 0 ? gun.clips - 1 : gun.clips) * gun.bulletsPerClip;

    private static Dictionary<string, Vector3> Cars() =>
        Manager.vehicles.Where(car => car.respawn?.arr.Exists() ?? false).ToDictionary(car => car.name, PlaceOf);

    // A distant car is not put out until the player comes near.
    private static Vector3 PlaceOf(Vehicle car) =>
        car.respawn!.arr.IfExists()?.Transform.Position ?? car.respawn.vehiclePosition;

    private static List<string> UsedUpPickups() =>
        Manager.pickups.FindAll(name => Preferences.Has(GameStatus.currLevelIndex + name) && Find.Named(name) is null);
}
