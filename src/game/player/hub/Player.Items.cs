/*
 * Turns items into health, food and fuel. UseHeldItem chooses by type, and Heal and Eat first work
 * out how much the body can take, so that only that much is used. Spend then takes the points off
 * the open piece and moves on to the next when it is finished. Drugs go through Swallow as well,
 * but UseDrugs counts its own doses.
 */
namespace Kestrun;

// Using up health bags, food and fuel.
public sealed partial class Player
{
    private const float SpoiledFoodDamage = 2;

    /// <summary>The share of the full health that the first bite gives back to a starving player.</summary>
    private const float FirstBiteShare = 0.1f;

    /// <summary>Pours the can in use into the player's car.</summary>
    public void UseFuel(int fuelInventoryIndex)
    {
        var can = inventory[fuelInventoryIndex];
        if (recruitFriend?.goVehicle.IfExists() is not { } car || can.amount < 1)
            return;

        // fuelAmount is a share of the tank, while the can's points are liters. With a capacity of
        // 60 and a share of 0.75 the room is 15, so a can of 20 fills the tank and keeps 5.
        float room = car.maxFuelCapacity * (1 - car.fuelAmount);
        if (room < 1)
            return;

        float poured = MathF.Min(can.points, room);
        car.fuelAmount = MathF.Min(1, car.fuelAmount + poured / car.maxFuelCapacity);
        int liters = Scalar.RoundToInt(poured);
        InfoText($"{liters} liters of fuel used");
        Spend(can, liters);
    }

    private void UseHeldItem()
    {
        // Other types, such as keys, and an empty hand do nothing here.
        switch (HeldItem)
        {
            case { inventoryType: PickupType.Drugs }:
                Run(UseDrugs());
                break;
            case { inventoryType: PickupType.Food } food:
                Eat(food);
                break;
            case { inventoryType: PickupType.HealthBag } bag:
                Heal(bag);
                break;
        }
    }

    private void Heal(Inventory bag)
    {
        var vitals = playerHealth;
        float missing = vitals.maximumHitPoints - vitals.hitPoints;
        int healed = Math.Min(bag.points, Scalar.RoundToInt(missing));
        // Nothing is spent if less than one point is missing, or if the player is out of oxygen or
        // starving.
        if (missing < 1 || healed <= 0 || vitals.oxigenAmount <= 0 || vitals.IsStarving)
            return;

        InfoText($"{Localization.Translate("Health")} + {healed}");
        // The player speaks only of a notable rescue: with a maximum of 100, at least 50 missing
        // and at least 10 healed.
        if (missing >= vitals.maximumHitPoints / 2 && healed >= vitals.maximumHitPoints / 10)
            Object.Send(nameof(PlayerSpeech.GetHealth));

        vitals.AddHealth(healed);
        // Coming within one point of full health also cures the infection.
        if (vitals.hitPoints + 1 >= vitals.maximumHitPoints)
            vitals.infected = false;
        Spend(bag, healed);
    }

    private void Eat(Inventory food)
    {
        if (playerHealth.foodAmount > playerHealth.maxFoodAmount - 1)
            return;

        int portion = PortionOf(food);
        InfoText($"{Localization.Translate("Hunger")} - {portion}");
        Swallow(food, portion);
        Spend(food, portion);
    }

    /// <summary>
    /// The smaller of what is left in the piece and what the stomach has room for: 30 points with
    /// 12 missing gives 12.
    /// </summary>
    private int PortionOf(Inventory food) =>
        Math.Min(food.points, Scalar.RoundToInt(playerHealth.maxFoodAmount - playerHealth.foodAmount));

    private void Swallow(Inventory food, int portion)
    {
        Object.Send(nameof(PlayerSpeech.GetFood));
        // Spoiled food hurts instead of giving the first-bite health, yet still fills the stomach.
        // Starvation is tested before AddFood, which could end it.
        if (food.infectionProbability > 0 && Rng.Value() <= food.infectionProbability)
            ApplyDamage(new DamageInfo(SpoiledFoodDamage, Vector3.Zero, DamageType.Infection, false, null));
        else if (playerHealth.IsStarving)
            playerHealth.AddHealth(playerHealth.maximumHitPoints * FirstBiteShare);
        playerHealth.AddFood(portion);
    }

    private void Spend(Inventory item, int points)
    {
        item.points -= points;
        if (item.points > 0)
            return;

        // A piece of 50 with 20 points left, spent by 20, reaches 0: the next piece opens with 50
        // and the amount drops by one.
        item.points = Scalar.RoundToInt(item.maxPoints);
        item.amount--;
        SelectNextInventory();
    }
}
