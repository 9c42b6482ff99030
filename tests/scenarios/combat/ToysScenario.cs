namespace Kestrun.Scenarios;

/// <summary>A thrown toy comes to life, joins a fight and turns back; meanwhile a turret dissolves a raider.</summary>
public sealed class ToysScenario : CombatScenario
{
    public override string Name => "combat/toys";

    protected override string FirstScene => "ProvingGroundToys";

    protected override void Play()
    {
        UntilInControl();
        int friends = LevelStatus.friendAliveCount;
        Arm("ToyPickup", WeaponSlot.Grenade);
        WaitSeconds(1.5f);
        var toys = Hero.weapons[WeaponSlot.Grenade].weapon!;
        int carried = toys.bulletsLeft + toys.clips;
        AimAt(new Vector3(0, 2, 16));
        Hold(Buttons.Fire1, 0.7f);
        Until(() => Find.First<AIToBullet>() is not null, within: 15);
        ExpectEqual(LevelStatus.friendAliveCount, friends + 1);
        Screenshot("alive");

        Draw(2);
        ShootUntilDead(Named("Chief"));

        // It may have turned back and come to life again in the course of the fight.
        while (Find.First<AIToBullet>() is { } soldier && Clock.Time < 60)
        {
            WalkTo(soldier.Transform.Position, near: 1, until: () => !soldier.Exists());
            WaitFrames();
        }
        // Turned back, it lies on the ground, unless the player has walked over it and so picked it up again.
        Expect(Find.First<BulletToAI>() is not null || toys.bulletsLeft + toys.clips == carried);
        ExpectEqual((LevelStatus.friendAliveCount, GameStatus.bossesKilled), (friends, 1));
        Expect(Find.Named("Dissolved") is null && Find.Named("Stunned") is not null);
    }
}
