/*
 * Picks items up for the fixture's hero and uses them with the h key, then reads the results back
 * from his inventory, his vitals and GameStatus.
 */
namespace Kestrun.Game.Tests;

public sealed class InventoryTests : PlayerFixture
{
    [Fact]
    public void AHealthBagGivesWhatIsMissingAndCuresOnlyWhenThatIsAll()
    {
        var bag = Hero.inventory[HealthBag];
        Hero.FoundItem(HealthBag, 2);
        (Vitals.hitPoints, Vitals.infected) = (20, true);

        // From 20 the first use heals 50 and leaves him infected; the second needs only 30 of the
        // 50 points then in the bag, so 20 stay and the infection goes.
        Tap("h");
        Assert.Equal((70, true, 1, 50), (MathF.Round(Vitals.hitPoints), Vitals.infected, bag.amount, bag.points));
        Tap("h");
        Assert.Equal((100, false, 1, 20), (MathF.Round(Vitals.hitPoints), Vitals.infected, bag.amount, bag.points));
        Tap("h");
        Assert.Equal(20, bag.points);
    }

    [Fact]
    public void FoundItemsAreCountedAndAnEmptiedSlotIsLeft()
    {
        Hero.FoundItem(Drugs, 1);
        Hero.FoundItem(Food, 1);
        // Index 99 must change neither count.
        Hero.FoundItem(99, 1);
        Assert.Equal((2, 2, Drugs), (Hero.inventoriesCount, GameStatus.itemsFound, Hero.currentInventory));

        Tap("h");
        Assert.True(Hero.usingDrugs);
        Assert.Equal((1, Food), (Hero.inventoriesCount, Hero.currentInventory));
    }

    [Fact]
    public void DrugsAreKeptWhileSlowMotionAlreadyRuns()
    {
        Hero.FoundItem(Drugs, 2);
        Tap("h");
        Tap("h");
        Assert.Equal(1, Hero.inventory[Drugs].amount);
    }

    [Fact]
    public void APlayerWithOneWeaponSlotAndNoItemsPlays()
    {
        // Edited while dormant, the copy starts with a single slot and a currentWeapon of 1, past
        // the end of that array, which must settle to 0.
        var bare = Hero.Object.CopyDormant();
        var player = bare.Get<Player>()!;
        (player.weapons, player.currentWeapon, player.inventory) = (
            [new() { animationType = AnimType.Unarmed }],
            1,
            []
        );
        player.Get<CarringTheBags>()!.Enabled = false;
        foreach (var pair in bare.GetAllBelow<SwitchWeapons>(includeInactive: true))
            pair.primaryIndex = pair.secondaryIndex = 0;

        var made = bare.Copy(new(5, 0, 0), Quaternion.Identity).Get<Player>()!;
        Host.Step(3);
        Assert.Equal(0, made.currentWeapon);
        Assert.Null(made.HeldItem);
    }
}
