/*
 * Takes the rifle, waits for the siege to start, brings down the orb and then kills the raiders.
 * The zone changes with the siege and must be 1 again after it.
 */
namespace Kestrun.Scenarios;

/// <summary>Waiting at the base brings a siege; the orb is shot down, and the last kill ends it.</summary>
public sealed class SiegeScenario : TrialScenario
{
    public override string Name => "quests/siege";

    protected override void Play()
    {
        UntilInControl();
        var siege = Named("Base").Get<BaseSeige>()!;
        WalkTo("BaseRifle", until: () => Hero.weapons[WeaponSlot.Rifle].hasWeapon);
        Draw(WeaponSlot.Rifle);
        Until(() => siege.busy, within: 120);
        ExpectEqual(LevelStatus.aiZone, LevelStatus.instance.seigeAiZone);

        var orb = Named("SiegeOrb");
        // Noted before the shooting, so that the fall can be measured: the orb must sink over 1 m
        // below this while spinning.
        var height = orb.Transform.Position.Y;
        Until(orb.Get<OrbController>()!.IsUnfolded);
        AimAt(orb);
        Screenshot("orb");
        ShootUntil(orb, () => !orb.Get<OrbController>()!.Enabled);
        Until(() => orb.Get<RigidBody>()!.AngularVelocity.Length() > 20 && orb.Transform.Position.Y < height - 1);
        Screenshot("falling");

        // Looks for a living raider afresh on each pass, so those who join during the fight are
        // found as well.
        while (Find.All<EnemyAI>().Find(raider => !raider.Get<CharacterDamage>()!.isDead) is { } raider)
            ShootUntilDead(raider.Object);
        Until(() => !siege.busy && !orb.Exists() && IsShown("Quest completed"), within: 15);
        ExpectEqual(LevelStatus.aiZone, 1);
    }
}
