namespace Kestrun.Scenarios;

/// <summary>
/// Through his eyes, with a long gun raised and carried, the hero stands in the doorways of the inn and the smokehouse, by
/// the inn's piano and in the west red house's door beside its tree, and looks round at a person's pace. No wall, jamb or
/// trunk may hide a part of the gun that is drawn: where its barrel or stock reaches into one, it is still seen whole before
/// it, as it was not by the red house's tree. Out in the open, where no wall is within its reach, it is drawn among the
/// rest, so that the hand on its fore-end is still seen over it.
/// </summary>
public sealed class FirstPersonDoorsScenario : CampaignScenario
{
    /// <summary>Degrees a second: a person looking round a doorway.</summary>
    private const float LookSpeed = 120;

    private static readonly int[] LongGuns = [WeaponSlot.Rifle, WeaponSlot.Shotgun];

    private static readonly (string Name, float X, float Z)[] Spots =
    [
        ("inn-front-door", -17, -8),
        ("inn-side-door", -22.5f, -5.5f),
        ("inn-piano", -20.5f, -6),
        ("smokehouse-front-door", -102, -4),
        ("smokehouse-side-door", -108, -7),
        ("red-house-door", -15.5f, -27.9f),
    ];

    /// <summary>Open ground, with no wall nearer than a few metres.</summary>
    private static readonly (string Name, float X, float Z)[] Open = [("green-by-the-wall", -30, -20)];

    private readonly List<MeshRenderer> held = [];
    private readonly List<string> faults = [];
    private string where = "";
    private bool isWatching;
    private bool isInTheOpen;

    public override string Name => "view/first-person-doors";

    protected override string FirstScene => "LevelByLevel";

    protected override void Play()
    {
        StartAtLevel("Level01");
        UntilLevel("Level01");
        UntilInControl();
        Tap(Buttons.Camera);
        Until(() => !Hero.tpsCam.startThirdPerson, within: 1);
        foreach (var slot in LongGuns)
        {
            Hero.weapons[slot].hasWeapon = true;
            Draw(slot);
            foreach (var (name, x, z) in Spots)
                Visit($"{name}-{Hero.weapons[slot].weaponName}", x, z);
            isInTheOpen = true;
            foreach (var (name, x, z) in Open)
                Visit($"{name}-{Hero.weapons[slot].weaponName}", x, z);
            isInTheOpen = false;
        }
        Expect(faults.Count == 0, $"the held gun seen whole, but:\n{string.Join('\n', faults.Take(20))}");
    }

    private void Visit(string name, float x, float z)
    {
        where = name;
        StandAt(GroundAt(x, z));
        isWatching = true;
        foreach (var aiming in (ReadOnlySpan<bool>)[false, true])
        {
            if (aiming)
                Press(Buttons.Zoom);
            WaitSeconds(0.4f);
            for (var heading = 45; heading <= 360; heading += 45)
            {
                Look(heading % 360, 0, LookSpeed);
                if (aiming)
                    Screenshot($"{name}-{heading}");
            }
            Release(Buttons.Zoom);
        }
        isWatching = false;
    }

    protected override void EveryFrame()
    {
        if (LevelStatus.player.IfExists() is { isDead: false, playerHealth: var health })
            (health.hitPoints, health.lives) = (health.maximumHitPoints, 9);
        var rig = LevelStatus.player.IfExists()?.tpsCam;
        if (
            !isWatching
            || rig is null
            || rig.startThirdPerson
            || TPSCamera.ironSight
            || LevelStatus.currCamera != rig.rotateTransform
        )
            return;
        var lens = rig.cameraR.Transform.Position;
        held.Clear();
        Hero.playerWeapons.Object.CollectBelow(held);
        var cut = held.Find(model =>
            model is { IsRunning: true, ShadowOnly: false, DrawsOverWorld: false } && IsCutByWall(model, lens)
        );
        var over = held.Find(model => model is { IsRunning: true, ShadowOnly: false, DrawsOverWorld: true });
        held.Clear();
        if (isInTheOpen && over is not null)
            faults.Add(
                $"{where}: the {over.Object.Name} is drawn over his hand, with no wall near, at heading {LevelStatus.currCamera.Angles.Y:F0}"
            );
        if (cut is not null)
        {
            if (faults.Count % 20 == 0)
                Screenshot($"cut-{where}-{faults.Count}");
            faults.Add(
                $"{where}: a wall hides a part of the {cut.Object.Name} at heading {LevelStatus.currCamera.Angles.Y:F0}"
            );
        }
    }

    /// <summary>Whether a wall stands between the lens and one of the model's corners, which it then hides.</summary>
    private static bool IsCutByWall(MeshRenderer model, Vector3 lens)
    {
        if (model.Mesh is not { } mesh)
            return false;
        foreach (var point in mesh.Positions)
        {
            var way = model.Transform.ToWorldPoint(point) - lens;
            var length = way.Length();
            if (
                length > 0.05f
                && Physics.Raycast(lens, way, out _, length - 0.01f, ClearView.Walls, hitTriggers: false)
            )
                return true;
        }
        return false;
    }
}
