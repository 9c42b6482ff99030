namespace Kestrun.Scenarios;

/// <summary>
/// The hero walks and runs into gunmen as a person does who has not seen them or means to push past: one standing with
/// his back to him, one who has not noticed him walking across his way, and one fighting him. Neither the gunman's body,
/// limbs nor gun goes into the hero's, nor the hero's body into the gunman's, whichever of the two moves.
/// </summary>
public sealed class JostleScenario : CreaturesScenario
{
    /// <summary>
    /// Metres that the gunman's vertices and gun may come into the hero's capsule. It is 0.3 m wide, and his chest and
    /// arms come to 0.2 m to 0.25 m from its middle: what comes in less than this meets his sleeve at most.
    /// </summary>
    private const float Brush = 0.1f;

    private const float Away = 5;
    private const float Bout = 3.5f;

    /// <summary>Templates, and after a "-" the weapon that one who draws his at random is given: the soldier's rifle or pistol.</summary>
    private static readonly string[] Gunmen = ["raider", "raider-rifle", "soldier-0", "soldier-1"];

    private enum Manner
    {
        Standing,
        Walking,
        Fighting,
    }

    public override string Name => "ai/jostle";

    protected override void Play()
    {
        UntilInControl();
        List<string> faults = [];
        foreach (var gunman in Gunmen)
        foreach (var manner in Enum.GetValues<Manner>())
            if (Jostle(gunman, manner) is { } fault)
                faults.Add(fault);
        Expect(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Sets a gunman before the hero and walks him into it; what went into whom, or null.</summary>
    private string? Jostle(string gunman, Manner manner)
    {
        var body = Hero.Get<CapsuleController>()!;
        var ahead = Hero.Transform.Forward.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, ahead).Normalized;
        var at = HeroPosition + ahead * Away;
        // The walker crosses the hero's way from the side, so that they meet in the middle.
        var (from, facing) = manner switch
        {
            Manner.Standing => (at, ahead),
            Manner.Walking => (at - side * 3, side),
            _ => (at, -ahead),
        };
        var (template, weapon) =
            gunman.Split('-') is [var name, var index] && int.TryParse(index, out var chosen)
                ? (name, chosen)
                : (gunman, -1);
        var person = Assets
            .Load<Template>($"templates/ai/{template}.yaml")
            .Instantiate(from, Quaternion.Facing(facing));
        var guns = person.Get<AIWeapons>()!;
        if (weapon >= 0)
        {
            guns.selectRandomWeapon = false;
            guns.SelectWeapon(weapon);
        }
        var ai = person.Get<EnemyAI>()!;
        ai.waypointsGroupName = "";
        // One who has not noticed him sees nobody, ahead or behind.
        if (manner != Manner.Fighting)
            (ai.attackRange, ai.backSightRange) = (0, 0);
        var own = person.Get<CapsuleController>()!;
        WaitFrames();

        var (deepest, overlap, part, shown, into) = (float.MinValue, float.MinValue, "", false, false);
        var (firedNear, hitNear) = (false, false);
        void Track()
        {
            // The dog that comes to keep him company would draw a gunman's fire away from him.
            foreach (var dog in SpawnerNamed("CollieSpawner").arr)
                dog.IsActive = false;
            if (manner == Manner.Walking)
            {
                ai.Body.SetSpeed(ai.Body.Movement.walkSpeed);
                ai.Body.MoveTowards(side);
            }
            TurnViewTo(person.Transform.Position + Vector3.Up * 1.2f);
            foreach (var (point, bone) in Skinning.VerticesWithBones(person))
                if (Skinning.DepthIn(body, point) is var depth && depth > deepest)
                    (deepest, part) = (depth, $"his {bone}");
            foreach (var point in GunPoints(person))
                if (Skinning.DepthIn(body, point) is var depth && depth > deepest)
                    (deepest, part) = (depth, "his gun");
            var apart = (person.Transform.Position - HeroPosition).Flat.Length();
            if (!into && deepest > Brush)
            {
                into = true;
                Screenshot($"{gunman}-{manner.ToString().ToLowerInvariant()}-into");
            }
            overlap = MathF.Max(overlap, own.Radius + body.Radius - apart);
            // The gun is drawn in for one who crowds him, and fires all the same.
            var near = apart < own.Radius + body.Radius + 0.3f;
            firedNear |= guns.IsFiring && near;
            // And his rounds go into him: drawn in, the gun still points at him, a rifle's from the hip.
            hitNear |= near && Hero.playerHealth.hitPoints < Hero.playerHealth.maximumHitPoints;
            if (!shown && apart < own.Radius + body.Radius + 0.1f)
            {
                shown = true;
                Screenshot($"{gunman}-{manner.ToString().ToLowerInvariant()}");
            }
            Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints;
        }

        if (manner == Manner.Fighting)
            Until(() => ai.target is not null, within: 5, steer: Track);
        Press("w");
        var start = Clock.RealTime;
        Until(() => Clock.RealTime > start + Bout, within: Bout + 1, steer: Track);
        Screenshot($"{gunman}-{manner.ToString().ToLowerInvariant()}-pressing");
        Release("w");
        person.Destroy();
        WaitFrames();

        List<string> faults = [];
        if (deepest > Brush)
            faults.Add($"{part} went {deepest:F2} m into the hero");
        if (overlap > 0.01f)
            faults.Add($"their bodies overlapped by {overlap:F2} m");
        if (manner == Manner.Fighting && !firedNear)
            faults.Add("he did not fire at the hero at his chest");
        else if (manner == Manner.Fighting && !hitNear)
            faults.Add("his rounds at the hero at his chest all missed him");
        Console.WriteLine(
            $"  {gunman} {manner}: deepest {deepest:F2} m ({part}), overlap {overlap:F2} m, hit near {hitNear}"
        );
        return faults.Count == 0
            ? null
            : $"a {gunman} {manner.ToString().ToLowerInvariant()}: {string.Join(", ", faults)}";
    }

    /// <summary>Points along the gun in the hand, butt to muzzle, a few centimetres apart.</summary>
    private static IEnumerable<Vector3> GunPoints(SceneObject person)
    {
        const int Steps = 12;
        var gun = person
            .Transform.FindBelow("RightGrip")
            ?.Object.GetAllBelow<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);
        if (gun is null)
            yield break;
        var box = gun.Mesh!.Bounds;
        var (near, far) = (box.Center with { Z = box.Min.Z }, box.Center with { Z = box.Max.Z });
        for (var i = 0; i <= Steps; i++)
            yield return gun.Transform.ToWorldPoint(Vector3.Mix(near, far, (float)i / Steps));
    }
}
