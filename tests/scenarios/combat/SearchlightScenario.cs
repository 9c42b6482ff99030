/*
 * Follows one alarm from start to end: the lamp lights, the hero walks out until troopers appear
 * and the sentry gun shoots, and he then walks off until the lamp is dark.
 */
namespace Kestrun.Scenarios;

/// <summary>Caught in the beam, a fist fight with the trooper, and hiding until the lamp goes dark.</summary>
public sealed class SearchlightScenario : CombatScenario
{
    public override string Name => "combat/searchlight";

    protected override string FirstScene => "ProvingGroundNight";

    protected override void Play()
    {
        UntilInControl();
        var tower = Named("Searchlight").Get<SearchLight>()!;
        var (lamp, gun, troopers) = (tower.searchLight.Object, tower.sentryGun!.Get<UniversalGun>()!, tower.troopers!);
        Draw(WeaponSlot.Fists);
        Until(() => lamp.IsActive, within: 3);
        Screenshot("searching");

        WalkTo(0, 21);
        Until(() => troopers.arr.Count > 0, within: 30);
        Until(() => gun.shoot, within: 3);
        Screenshot("caught");
        ShootUntilDead(troopers.arr[0]);

        WalkTo(-9, 14);
        // The same lamp had to be active at the start, so one that never lit cannot pass here.
        Until(() => !lamp.IsActive, within: 12);
        ExpectEqual((GameStatus.enemiesKilled, GameStatus.playerDeaths), (1, 0));
    }
}
