/*
 * Takes one health pickup through refusal, use and return, with the turret's fire between to cost
 * the hero the health that makes it usable.
 */
namespace Kestrun.Scenarios;

/// <summary>Under a turret's fire, behind cover, and patched up at a pickup that comes back.</summary>
public sealed class TurretScenario : CombatScenario
{
    public override string Name => "combat/turret";

    protected override void Play()
    {
        UntilInControl();
        var respawner = Named("HealthRespawner").Get<PickupRespawn>()!;
        var gun = Named("Turret").GetBelow<UniversalGun>()!;
        WalkTo(-30, -28);
        WalkTo("HealthRespawner", near: 0.3f);
        WaitSeconds(1);
        Expect(respawner.arr.Exists(), "the pickup to be refused at full health");

        WalkTo(-28, -42);
        Face(gun.Transform.Position);
        Until(() => HeroHealth < 70, within: 15);
        Screenshot("under-fire");
        WalkTo(-34, -38.5f, near: 0.3f);
        WaitSeconds(0.5f);
        int rounds = gun.bulletsLeft;
        WaitSeconds(3);
        // Fewer rounds than three seconds earlier means it fired; a count that rose passes.
        Expect(gun.bulletsLeft >= rounds, "the turret to hold its fire");

        float hurt = HeroHealth;
        WalkTo("HealthRespawner", near: 0.3f);
        Until(() => !respawner.arr.Exists(), within: 1);
        // Healing is capped at 100: from 50 he needs at least 85, from 68 the full 100.
        Expect(HeroHealth >= MathF.Min(hurt + 35, 100));
        WalkTo(-34, -31);
        Throughout(5, () => !respawner.arr.Exists());
        // With the five seconds before, the pickup has about thirteen to return, and must not do
        // so in the first five.
        Until(() => respawner.arr.Exists(), within: 8);
    }
}
