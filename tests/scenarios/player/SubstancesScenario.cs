/*
 * Collects three items, then spends them through Use and checks the hero's state after each. The
 * food has to come before the health bag, because the bag is judged by the infection it clears.
 */
namespace Kestrun.Scenarios;

/// <summary>Spoiled food, its cure, and a stimulant.</summary>
public sealed class SubstancesScenario : CourseScenario
{
    public override string Name => "player/substances";

    protected override void Play()
    {
        UntilInControl();
        foreach (string name in (string[])["SpoiledFoodPickup", "HealthBagPickup", "DrugsPickup"])
            PickUp(name);
        Tap(Buttons.ShowInventory);

        Use(PickupType.Food);
        ExpectEqual(InfoLine.Text, "You are infected!");
        ExpectEqual(Hero.playerGUI.healthGUITexture!.Picture, Vitals.infectedTexture);
        Screenshot("infected");

        Use(PickupType.HealthBag);
        Expect(!Vitals.infected);
        ExpectEqual(Hero.playerGUI.healthGUITexture.Picture, Vitals.healthTexture);

        Use(PickupType.Drugs);
        Until(() => Clock.TimeScale < 0.3f);
        // The sound's pitch has to follow the slowed clock: at a time scale of 0.25, a pitch from
        // 0.24 to 0.26 passes.
        ExpectNear(Hero.au.Pitch, Clock.TimeScale, 0.01f);
        Expect(Camera.Main!.Get<MotionBlur>()!.Enabled);
        Screenshot("drugged");
        Until(() => Clock.TimeScale == 1, within: 70);
        Expect(!Hero.usingDrugs && Hero.au.Pitch == 1);
    }

    private void Use(PickupType type)
    {
        // While the items are shown, the wheel goes through them and leaves the weapon alone.
        int weapon = Hero.currentWeapon;
        // Taps on through the items until the one held has the wanted type. An empty hand gives
        // null, which counts as no match.
        Until(() => Hero.HeldItem?.inventoryType == type, within: 1, steer: () => Tap(Buttons.NextItem));
        ExpectEqual(Hero.currentWeapon, weapon);
        Tap(Buttons.UseInventory);
    }
}
