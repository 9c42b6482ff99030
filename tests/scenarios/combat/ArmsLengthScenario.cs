namespace Kestrun.Scenarios;

/// <summary>
/// Each of the hero's guns, aimed at the chest of an infected, a crawler and a raider who stand with their backs to him,
/// hits them from arm's length out to a few metres: a target that the crosshair is on is hit, even where the barrel
/// reaches into him.
/// </summary>
public sealed class ArmsLengthScenario : CombatScenario
{
    private static readonly string[] Targets =
    [
        "templates/creatures/infected.yaml",
        "templates/creatures/crawler.yaml",
        "templates/ai/raider.yaml",
    ];

    private static readonly int[] Guns =
    [
        WeaponSlot.Pistol,
        WeaponSlot.Rifle,
        WeaponSlot.Shotgun,
        WeaponSlot.ScopedRifle,
    ];

    private static readonly float[] Distances = [0.8f, 1, 1.3f, 1.6f, 2, 3];

    public override string Name => "combat/arms-length";

    protected override void Play()
    {
        UntilInControl();
        WalkTo(0, 12);
        var misses = new List<string>();
        foreach (var slot in Guns)
        {
            Hero.weapons[slot].hasWeapon = true;
            Draw(slot);
            var gun = Hero.CurrentGun!;
            foreach (var path in Targets)
            foreach (var distance in Distances)
            {
                gun.bulletsLeft = gun.bulletsPerClip;
                Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints;
                var shot = $"{Hero.weapons[slot].weaponName} at {Path.GetFileNameWithoutExtension(path)} {distance} m";
                if (!Hits(gun, path, distance, out var seen))
                    misses.Add(shot);
                Console.WriteLine($"  {shot}: {seen}");
            }
            LowerWeapon();
        }
        Expect(misses.Count == 0, $"every shot to hit, but these missed: {string.Join("; ", misses)}");
    }

    /// <summary>Stands a target with his back to the hero, aims at his chest and fires once.</summary>
    private bool Hits(UniversalGun gun, string path, float distance, out string seen)
    {
        var ahead = Hero.Transform.Forward.Flat.Normalized;
        var target = Assets.Load<Template>(path).Instantiate(HeroPosition + ahead * distance, Quaternion.Facing(ahead));
        if (target.Get<CharacterBrain>() is { } brain)
            brain.Enabled = false;
        var health = target.Get<CharacterDamage>()!;
        WaitSeconds(0.3f);

        AimAt(target);
        var muzzle = gun.Transform.Position;
        var (from, toTarget) = (HeroPosition, (muzzle - HeroPosition).Flat.Length());
        Press(Buttons.Zoom);
        Tap(Buttons.Fire1);
        WaitFrames(4);
        if (distance == Distances[0])
            Screenshot(
                $"{Hero.weapons[Hero.currentWeapon].weaponName}-{Path.GetFileNameWithoutExtension(path)}"
                    .ToLowerInvariant()
                    .Replace(' ', '-')
            );
        WaitSeconds(0.25f);
        Release(Buttons.Zoom);
        bool hit = health.hitPoints < health.maximumHitPoints;
        seen =
            $"muzzle {toTarget:0.00} m out of {(target.Transform.Position - from).Flat.Length():0.00}, "
            + $"too close {CameraAimTargets.tooClose}, aimed {CameraAimTargets.aimed}, "
            + $"health {health.hitPoints:0}/{health.maximumHitPoints:0}";
        target.Destroy();
        WaitFrames();
        return hit;
    }
}
