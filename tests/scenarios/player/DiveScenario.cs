/*
 * Play picks up a health bag, lets the hero run out of air and lose health, and then heals him
 * from the bag on the shore. The bag comes first because it must be in hand, still unused, when he
 * is hurt.
 */
namespace Kestrun.Scenarios;

/// <summary>Running out of air, and patching up afterwards.</summary>
public sealed class DiveScenario : CourseScenario
{
    public override string Name => "player/dive";

    protected override void Play()
    {
        UntilInControl();
        PickUp("HealthBagPickup");
        var bag = Hero.HeldItem!;

        var shore = new Vector3(14, HeroPosition.Y, -40);
        WalkTo(shore);
        WalkStraightTo(new(26, 0, -39));
        WalkStraightTo(new(42, 0, -32), until: () => Hero.underWater && HeroPosition.Y < -2.4f);
        Until(() => Vitals.oxigenFraction < 0.5f, within: 12);
        Screenshot("under-water");
        Until(() => Vitals.oxigenAmount == 0, within: 12);
        // Health must be untouched at the moment the air runs out; only after that may it fall.
        ExpectEqual(Vitals.hitPoints, 100);
        Until(() => Vitals.hitPoints < 70);

        WalkStraightTo(new(24, 0, -40), until: () => !Hero.underWater);
        WaitFrames();
        Expect(Hero.au.IsPlaying, "a deep breath");
        WalkStraightTo(shore);

        float before = Vitals.hitPoints;
        Tap(Buttons.UseInventory);
        // What the bag lost is what the hero gains: with 65 of 100 points left, 35 were spent, and
        // the line reads "Health + 35".
        int spent = (int)bag.maxPoints - bag.points;
        Expect(spent > 10);
        ExpectNear(Vitals.hitPoints - before, spent, 1);
        ExpectEqual(InfoLine.Text, $"Health + {spent}");
    }
}
