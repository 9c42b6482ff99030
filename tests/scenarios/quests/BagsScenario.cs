/*
 * Takes the carrying quest and follows the hero's weapon and the bags through a walk, a death in
 * the mire, the delivery and a restart. Hero.tpsAnim.switched tells throughout whether he is
 * carrying.
 */
namespace Kestrun.Scenarios;

/// <summary>The bags fall where their carrier dies; handed in, they are gone from the save too.</summary>
public sealed class BagsScenario : TrialScenario
{
    public override string Name => "quests/bags";

    private static CarringTheBags Carrier => Hero.bagsScript!;

    protected override void Play()
    {
        UntilInControl();
        TakeQuest("BagsGiver");
        var weapon = Hero.currentWeapon;
        WalkTo("Bags", until: () => Hero.tpsAnim.switched);
        Look(yaw: 0, pitch: 10);
        Press("w");
        // On the move his current weapon is the bags' own index; once "w" is released, the weapon
        // noted before the pickup has to come back.
        Until(() => Hero.currentWeapon == Carrier.bagsWeaponIndex, within: 1);
        WaitSeconds(0.6f);
        Screenshot("carried");
        Release("w");
        Until(() => Hero.currentWeapon == weapon, within: 2);
        Screenshot("put-down");

        WalkTo("Mire", near: 0.1f, until: () => Hero.isDead);
        // Read while he is dead, since the bags must lie within 0.5 m of this spot, height aside,
        // and not of where he stands once revived.
        var grave = HeroPosition;
        Until(() => !Hero.isDead && !Hero.tpsAnim.switched);
        UntilInControl();
        ExpectNear((Named("Bags").Transform.Position - grave).Flat.Length(), 0, 0.5f);
        ExpectEqual(GameStatus.itemsFound, 0);

        WalkTo(-20, 16);
        WalkTo("Bags", near: 0.1f, until: () => Hero.tpsAnim.switched);
        WalkTo(-18, 14);
        WalkTo("DropOff", until: () => IsQuestDone);
        WaitSeconds(0.5f);

        ContinueAfterRestart();
        Expect(
            !Hero.tpsAnim.switched
                && Hero.inventory[Carrier.bagsInventoryIndex].amount == 0
                && Hero.currentWeapon == weapon
        );
    }
}
