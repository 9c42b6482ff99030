/*
 * Play shoots the "Sitter" raider twice over: first until he is merely hurt, to read which side he
 * flinches from, then until he is dead, to check the pay and what he leaves behind. The stages
 * depend on their order, since the flinch can only be seen on a living raider and the score has to
 * be noted before the killing shots.
 */
namespace Kestrun.Scenarios;

/// <summary>A raider flinches from the side that it is hit on, falls, leaves its body and its gun, and pays.</summary>
public sealed class KillScenario : PeopleScenario
{
    public override string Name => "ai/kill";

    protected override void Play()
    {
        UntilInControl();
        var raider = Enemy("Sitter");
        var (health, animator) = (raider.aiAnim.cd!, raider.aiAnim.avatar!);
        const int FullBody = 2;
        // Eight metres against his own right puts the hero on his left, the side that the flinch
        // is checked for below.
        WalkTo(raider.Transform.Position - 8 * raider.Transform.Right);
        Draw(2);
        ShootUntil(raider.Object, () => health.hitPoints < health.maximumHitPoints);
        Until(() => animator.IsIn(FullBody, "Hit") || animator.IsIn(FullBody, "HeavyHit"), within: 1);
        ExpectEqual((HitSide)animator.GetFloat(BodyAnimator.Damage), HitSide.Left);
        Screenshot("hit");

        var money = GameStatus.levelScore;
        ShootUntilDead(raider.Object);
        Until(() => animator.IsIn(FullBody, "Death"), within: 1);
        ExpectEqual(GameStatus.levelScore, money + health.score);
        Until(() => !raider.Exists(), within: 2);
        WaitSeconds(2);
        Screenshot("body");

        // The raider's own object is gone by now, so the body is found by its detached weapon set;
        // Single fails if there is none or more than one.
        var corpse = Find.All<AIWeapons>().Single(set => set.detachWeapon);
        var gun = corpse.weapons[0]!;
        Expect(gun is { Name: "Pistol", Transform.Parent: null });
        Expect(corpse.Transform.FindBelow("Head")!.Position.Y < HeroPosition.Y + 0.6f, "the body to lie");
        // Counted before the walk, because the gun may be picked up on the way, which also ends
        // the walk.
        var clips = Hero.CurrentGun!.clips;
        WalkTo(gun.Transform.Position, until: () => Hero.CurrentGun.clips > clips);
        Until(() => Hero.CurrentGun.clips > clips, within: 1);
    }
}
