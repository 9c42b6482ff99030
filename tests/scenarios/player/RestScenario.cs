namespace Kestrun.Scenarios;

/// <summary>
/// The hero stands still with each kind of weapon in hand until every idle variation has played, and rests with both
/// arms low all the while: neither hand comes above the belt, nor either elbow near the shoulders.
/// </summary>
public sealed class RestScenario : CourseScenario
{
    /// <summary>Heights above the feet. The belt is at about 1.05 and the shoulders at 1.45.</summary>
    private const float HighestHand = 1.12f;
    private const float HighestElbow = 1.2f;

    /// <summary>A weapon's pose blends out over 0.4 s once a variation begins.</summary>
    private const float Settling = 0.5f;

    private static readonly int[] Weapons =
    [
        WeaponSlot.Fists,
        WeaponSlot.Wrench,
        WeaponSlot.Pistol,
        WeaponSlot.Rifle,
        WeaponSlot.RocketLauncher,
    ];

    public override string Name => "player/rest";

    protected override void Play()
    {
        UntilInControl();
        foreach (var slot in Weapons)
        {
            Hero.weapons[slot].hasWeapon = true;
            Draw(slot);
            Rest(Hero.weapons[slot].weaponName);
        }
    }

    private void Rest(string weapon)
    {
        var variations = Body.tpsIdle.idleAnimations.Count;
        var played = new HashSet<int>();
        var waitingSince = float.MaxValue;
        Until(
            () => played.Count == variations,
            within: 120,
            steer: () =>
            {
                if (!Body.waiting)
                {
                    waitingSince = float.MaxValue;
                    return;
                }
                waitingSince = MathF.Min(waitingSince, Clock.Time);
                if (Clock.Time - waitingSince < Settling)
                    return;
                played.Add(Body.tpsIdle.randomNumber);
                if (played.Count == 2)
                    Screenshot($"{weapon}-idle");
                foreach (var side in new[] { "Left", "Right" })
                {
                    ExpectBelow($"{side}Hand", HighestHand, weapon);
                    ExpectBelow($"{side}Forearm", HighestElbow, weapon);
                }
            }
        );
    }

    private static void ExpectBelow(string bone, float height, string weapon)
    {
        var lift = Hero.Transform.FindBelow(bone)!.Position.Y - HeroPosition.Y;
        Expect(
            lift < height,
            $"the {bone} to stay below {height} while idling with {weapon} in variation "
                + $"{Body.tpsIdle.randomNumber}, not at {lift:F2}"
        );
    }
}
