namespace Kestrun.Scenarios;

/// <summary>
/// With a long gun slung on his back and the pistol in hand, the hero walks toward the camera and stands through his idle
/// variations, looking about; the slung gun's top must keep clear of his face and cheeks all the while. Slung with its
/// stock up against his jaw, it was seen across his face whenever he faced the camera and turned his head to his right;
/// carried as the guns are, the launcher's tube came within 0.14 m of his cheek.
/// </summary>
public sealed class SlungGunScenario : CourseScenario
{
    /// <summary>Metres between any point of the slung gun and any point of his face and cheeks.</summary>
    private const float Clearance = 0.2f;

    /// <summary>The head's points in front of this, along its forward axis from the head bone, are his face and cheeks.</summary>
    private const float Cheeks = -0.02f;

    /// <summary>Seconds of idle variations to watch with each gun: enough for him to look about both ways.</summary>
    private const float IdleTime = 14;

    private static readonly int[] Slung =
    [
        WeaponSlot.Rifle,
        WeaponSlot.ScopedRifle,
        WeaponSlot.Shotgun,
        WeaponSlot.RocketLauncher,
    ];

    private SceneObject? watched;
    private string gun = "";

    public override string Name => "player/slung-gun";

    protected override void Play()
    {
        UntilInControl();
        foreach (var slot in Slung)
        {
            Hero.weapons[slot].hasWeapon = true;
            Draw(slot);
            Draw(WeaponSlot.Pistol);
            (watched, gun) = (Hero.weapons[slot].weaponOnBack, Hero.weapons[slot].weaponName);
            Expect(watched is { IsActiveInHierarchy: true }, $"the {gun} to be slung on his back");
            Hold("s", seconds: 2);
            Screenshot($"{gun}-facing");
            var waited = 0f;
            Until(() => waited >= IdleTime, within: 60, steer: () => waited += Body.waiting ? FrameSeconds : 0);
            Screenshot($"{gun}-looking-about");
            watched = null;
        }
    }

    protected override void EveryFrame()
    {
        if (watched is null)
            return;
        var head = Hero.Transform.FindBelow("Head")!;
        var face = Skinning
            .VerticesWithBones(Hero.Object)
            .Where(vertex => vertex.Bone == "Head" && head.ToLocalPoint(vertex.Point).Z > Cheeks)
            .Select(vertex => vertex.Point)
            .ToList();
        var nearest = float.MaxValue;
        foreach (var model in watched.GetAllBelow<MeshRenderer>())
        foreach (var point in model.Mesh!.Positions)
        {
            var at = model.Transform.ToWorldPoint(point);
            foreach (var skin in face)
                nearest = MathF.Min(nearest, Vector3.Distance(at, skin));
        }
        Expect(
            nearest >= Clearance,
            $"the slung {gun} to keep {Clearance} m from his face, but it came within {nearest:F3} m"
                + (Body.waiting ? " as he stood looking about" : " as he walked")
        );
    }
}
