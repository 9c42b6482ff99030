namespace Kestrun.Scenarios;

/// <summary>
/// The hero raises his gun with one of the headland's telegraph poles or street lamps at his gun side, a little ahead, and
/// looks past it, turning the view a little each way as a person does. The raised gun and his forearms stay out of the
/// pole: the aim stops and the gun comes back to him before they would go in.
/// </summary>
public sealed class AimByThePostScenario : CampaignScenario
{
    private const float GunThickness = 0.035f;

    private static readonly (string Name, float X, float Z)[] Posts =
    [
        ("TelegraphPole", 5, -112),
        ("TelegraphPole", 3, -84),
        ("StreetLamp", -15, -51),
    ];

    public override string Name => "combat/aim-by-the-post";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        StandDown();
        var faults = new List<string>();
        var pictured = false;
        foreach (var slot in (ReadOnlySpan<int>)[WeaponSlot.Rifle, WeaponSlot.Pistol])
        {
            Hero.weapons[slot].hasWeapon = true;
            Draw(slot);
            foreach (var (name, x, z) in Posts)
            {
                var post = Find.All<Collider>()
                    .Where(each => !each.IsTrigger && IsPartOf(each.Transform, name))
                    .MinBy(each => (each.Bounds.Center.Flat - new Vector3(x, 0, z)).Length())!;
                var box = post.Bounds;
                var thickness = MathF.Min(box.Size.X, box.Size.Z) / 2;
                // Facing north, the post across to his right and ahead, as in the post test's nearest case.
                var stand = GroundAt(box.Center.X - 0.15f - thickness, box.Center.Z - 0.4f - thickness);
                LevelStatus.instance.TeleportPlayerWithControl(stand);
                UntilInControl();
                Look(0);
                var what = $"{Hero.weapons[slot].weaponName} by the {name} at {x}, {z}";
                Press(Buttons.Zoom);
                Watch($"raising the {what}", 1.2f, 0);
                if (!pictured)
                    Screenshot("aiming-by-the-post");
                pictured = true;
                Watch($"turning right with the {what}", 0.5f, 40);
                Watch($"turning left with the {what}", 1, -40);
                Watch($"turning back with the {what}", 0.5f, 40);
                Release(Buttons.Zoom);
                WaitSeconds(0.5f);

                void Watch(string how, float seconds, float turn)
                {
                    for (float left = seconds; left > 0; left -= FrameSeconds)
                    {
                        Hero.tpsAnim.inputX += turn * FrameSeconds;
                        WaitFrames();
                        if (IsIn(post))
                            faults.Add(how);
                    }
                }
            }
            LowerWeapon();
        }
        Expect(
            faults.Count == 0,
            $"the gun and forearms to stay out of the post, but not {string.Join("; ", faults.Distinct())}"
        );
    }

    private static bool IsPartOf(Transform? part, string name)
    {
        for (; part is not null; part = part.Parent)
            if (part.Object.Name == name)
                return true;
        return false;
    }

    /// <summary>Whether the gun in his hand, his hands or his forearms touch the collider.</summary>
    private static bool IsIn(Collider post)
    {
        var found = new List<Collider>();
        var gun = Hero
            .Transform.FindBelow("RightGrip")!
            .Object.GetAllBelow<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);
        if (gun is not null)
        {
            var bounds = gun.Mesh!.Bounds;
            var back = gun.Transform.ToWorldPoint(bounds.Center with { Z = bounds.Min.Z });
            var front = gun.Transform.ToWorldPoint(bounds.Center with { Z = bounds.Max.Z });
            if (
                Physics
                    .CollidersInCapsule(back, front, GunThickness / 2, hitTriggers: false, into: found)
                    .Contains(post)
            )
                return true;
        }
        return Skinning
            .VerticesWithBones(Hero.Object)
            .Where(vertex => vertex.Bone.Contains("Forearm") || vertex.Bone.Contains("Hand"))
            .Any(vertex =>
                Physics.CollidersInSphere(vertex.Point, 0.01f, hitTriggers: false, into: found).Contains(post)
            );
    }
}
