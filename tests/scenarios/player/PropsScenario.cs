namespace Kestrun.Scenarios;

/// <summary>
/// At the lay-by on the quarry road, the hero walks by the keys into the brazier and the army crate from several sides,
/// with the rifle and with the pistol, stands against each, aims at it and lowers the gun again. In no frame may the gun in
/// his hand be inside the prop's box.
/// </summary>
public sealed class PropsScenario : CampaignScenario
{
    private const float GunThickness = 0.035f;

    /// <summary>Each from the sides that are open: a bench stands north of the brazier.</summary>
    private static readonly (string Name, Vector3 Near, float[] Headings)[] Props =
    [
        ("Brazier", new(-150, 0, -120), [0, 90, 270, 45, 315]),
        ("ArmyCrate", new(-142, 0, -118), [0, 90, 180, 270, 45]),
    ];

    private readonly List<string> faults = [];
    private readonly List<Collider> found = [];
    private HashSet<Collider> watched = [];
    private string doing = "";
    private Vector3 prop;
    private float nearest;

    public override string Name => "player/props";

    protected override string FirstScene => "LevelByLevel";

    protected override void Play()
    {
        StartAtLevel("Level02");
        UntilLevel("Level02");
        foreach (var slot in (ReadOnlySpan<int>)[WeaponSlot.Pistol, WeaponSlot.Rifle])
        {
            Hero.ActivateWeapon(slot, true, false);
            Draw(slot);
            foreach (var (name, near, headings) in Props)
            {
                var prop = Find.All<BoxCollider>()
                    .Where(box => box.Object.Name == name)
                    .MinBy(box => (box.Transform.Position - near).Flat.Length())!;
                watched = [.. prop.Object.GetAllBelow<Collider>()];
                foreach (var heading in headings)
                    WalkInto(prop.Transform.Position, heading, $"{Hero.weapons[slot].weaponName} at the {name}");
            }
        }
        Expect(
            faults.Count == 0,
            $"the gun out of the props, but it was in one:\n{string.Join('\n', faults.Distinct())}"
        );
    }

    private void WalkInto(Vector3 at, float heading, string where)
    {
        (doing, prop, nearest) = ("", at, float.MaxValue);
        ReleaseEverything();
        var way = Quaternion.About(Vector3.Up, heading) * Vector3.Forward;
        LevelStatus.instance.TeleportPlayerWithControl(GroundAt(prop.X - way.X * 3, prop.Z - way.Z * 3));
        Until(() => !Hero.cm.teleport && !GameStatus.fade && !Hero.tpsAnim.cantControl, within: 10);
        Look(heading);
        doing = $"{where}, heading {heading}, walking into it";
        Hold("w", 2.5f);
        Expect(nearest < 1.2f, $"{where} to come up to it from heading {heading}, not {nearest:0.0} m off");
        doing = $"{where}, heading {heading}, standing against it";
        WaitSeconds(1);
        var subject = $"{where.Replace(' ', '-')}-heading-{heading}";
        if (heading == 0)
        {
            // Seen from his side, where the gun and the prop show together.
            Look(heading - 75, 15);
            Screenshot(subject);
            Look(heading);
        }
        doing = $"{where}, heading {heading}, aiming";
        Press(Keys.MouseRight);
        WaitSeconds(1.2f);
        if (heading == 0)
            Screenshot($"{subject}-aiming");
        Release(Keys.MouseRight);
        doing = $"{where}, heading {heading}, lowering the gun";
        WaitSeconds(0.8f);
        doing = "";
    }

    protected override void EveryFrame()
    {
        // A visitor: nobody's shots may end the walk.
        if (LevelStatus.player.IfExists() is { isDead: false, playerHealth: var health })
            health.hitPoints = health.maximumHitPoints;
        if (doing == "" || Gun() is not { } gun)
            return;
        nearest = MathF.Min(nearest, (prop - HeroPosition).Flat.Length());
        var box = gun.Mesh!.Bounds;
        var (butt, muzzle) = (
            gun.Transform.ToWorldPoint(box.Center with { Z = box.Min.Z }),
            gun.Transform.ToWorldPoint(box.Center with { Z = box.Max.Z })
        );
        Physics.CollidersInCapsule(butt, muzzle, GunThickness / 2, hitTriggers: false, into: found);
        if (found.Any(watched.Contains))
            faults.Add(doing);
    }

    private static MeshRenderer? Gun() =>
        Hero
            .Transform.FindBelow("RightGrip")
            ?.Object.GetAllBelow<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);
}
