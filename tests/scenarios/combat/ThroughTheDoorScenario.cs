namespace Kestrun.Scenarios;

/// <summary>
/// The hero stands a step before the inn's front door, outside it, and aims through the doorway at a raider inside who
/// stands to the left of the doorway's line, past its left jamb as the view sees it. He keeps his aim and the round hits;
/// neither the jamb nor his being so near the wall holds the gun back.
/// </summary>
public sealed class ThroughTheDoorScenario : CampaignScenario
{
    /// <summary>
    /// How far he stands back from the wall and right of the doorway's middle, and where the raider stands inside: across
    /// from the middle and beyond the wall's face. The doorway is 1.8 m wide, so the raider is well to the left of it.
    /// </summary>
    private static readonly (float Behind, float Across, float Beside, float Beyond)[] Spots =
    [
        (0.75f, -0.15f, -2.2f, 3),
        (0.75f, 0, -3, 3),
        (0.75f, 0, -2.5f, 2.5f),
        (0.75f, 0.3f, -2.5f, 2.5f),
        (1, -0.15f, -3, 3),
        (1, 0, -2.5f, 2.5f),
    ];

    public override string Name => "combat/through-the-door";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        StandDown();
        var (face, middle) = Doorway(-17, -8);
        List<string> faults = [];
        foreach (var slot in (ReadOnlySpan<int>)[WeaponSlot.Rifle, WeaponSlot.Pistol])
        {
            Hero.weapons[slot].hasWeapon = true;
            Draw(slot);
            var gun = Hero.CurrentGun!;
            foreach (var (behind, across, beside, beyond) in Spots)
            {
                var what = $"{Hero.weapons[slot].weaponName} {behind} m before the door, {across} m across";
                var stand = GroundAt(middle + across, face - behind);
                LevelStatus.instance.TeleportPlayerWithControl(stand);
                Until(() => Vector3.Distance(HeroPosition, stand) < 0.5f && !Hero.cm.teleport, within: 5);
                UntilInControl(within: 5);
                Look(0);
                var raider = Assets
                    .Load<Template>("templates/ai/raider.yaml")
                    .Instantiate(GroundAt(middle + beside, face + beyond), Quaternion.Facing(Vector3.Back));
                raider.Get<CharacterBrain>()!.Enabled = false;
                var health = raider.Get<CharacterDamage>()!;
                WaitSeconds(0.3f);
                gun.bulletsLeft = gun.bulletsPerClip;
                AimAt(raider);
                Press(Buttons.Zoom);
                WaitSeconds(0.5f);
                var aimed = CameraAimTargets.aimed;
                var sight = new Ray(Hero.camTransform.Position, Hero.camTransform.Forward);
                var onHim =
                    Physics.Raycast(sight, out var seen, 30, Hero.cameraTargets.aimRaycastMask)
                    && seen.Object.Transform.Root == raider.Transform;
                Expect(onHim, $"the crosshair on the raider with the {what}");
                Screenshot(
                    $"{Hero.weapons[slot].weaponName}-{behind}-{across}-{beside}".ToLowerInvariant().Replace(' ', '-')
                );
                Tap(Buttons.Fire1);
                WaitSeconds(0.4f);
                Release(Buttons.Zoom);
                Console.WriteLine(
                    $"  {what}: aimed {aimed}, too close {CameraAimTargets.tooClose}, health {health.hitPoints:0}"
                );
                if (!aimed)
                    faults.Add($"with the {what} he could not aim");
                else if (health.hitPoints >= health.maximumHitPoints)
                    faults.Add($"with the {what} the round missed");
                raider.Destroy();
                WaitFrames();
            }
            LowerWeapon();
        }
        Expect(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>The wall's outer face, along z, and the middle of the doorway, along x, of the door near a place.</summary>
    private static (float Face, float Middle) Doorway(float x, float z)
    {
        var walls = Layers.Mask(LayerNames.Default);
        var from = new Vector3(x, GroundAt(x, z - 3).Y + 1.5f, z - 3);
        // The jambs' faces, a little to each side of the doorway, and then the doorway's edges from within it.
        Expect(Physics.Raycast(from + Vector3.Right * 1.5f, Vector3.Forward, out var face, 6, walls), "the inn's wall");
        var inside = new Vector3(x, from.Y, face.Point.Z + 0.1f);
        Expect(Physics.Raycast(inside, Vector3.Left, out var left, 2, walls), "the doorway's left jamb");
        Expect(Physics.Raycast(inside, Vector3.Right, out var right, 2, walls), "the doorway's right jamb");
        Console.WriteLine(
            $"  the doorway: {left.Point.X:0.00} to {right.Point.X:0.00}, the wall's face at {face.Point.Z:0.00}"
        );
        return (face.Point.Z, (left.Point.X + right.Point.X) / 2);
    }
}
