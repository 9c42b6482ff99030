namespace Kestrun.Scenarios;

/// <summary>
/// Behind one of the headland's low rocks, standing or crouched, the hero's view passes over its top at a raider beyond,
/// while the rifle, held lower than the view, points at him through the rock. The crosshair is on the raider, and so are
/// his rounds: none of them ends on the rock.
/// </summary>
public sealed class OverTheRockScenario : CampaignScenario
{
    private const int Rounds = 5;
    private const float Beyond = 18;

    /// <summary>Heights of a rock's top above his feet that the view passes over and the muzzle's line does not.</summary>
    private static readonly (float Lowest, float Highest) Standing = (1.45f, 1.85f),
        Crouched = (0.8f, 1.3f);

    private static readonly Vector3[] Headings = [Vector3.Forward, Vector3.Right, -Vector3.Forward, -Vector3.Right];

    private readonly HeroRounds heroRounds = new();

    /// <summary>What each of the hero's rounds ended on: another rock further on can hide a raider who falls.</summary>
    private readonly List<Collider?> struck = [];

    public override string Name => "combat/over-the-rock";

    protected override void Play()
    {
        var rocks = RifleAmongTheHeadlandsRocks().Where(rock => rock.Object.Name is "Boulder" or "Rock").ToList();
        var behind = new List<string>();
        var faults = new List<string>();
        foreach (var crouched in (ReadOnlySpan<bool>)[false, true])
        foreach (var rock in rocks)
        foreach (var heading in Headings)
        {
            if (behind.Count == 3)
                break;
            if (Stand(rock, heading, crouched) is not { } raider)
                continue;
            var where =
                $"{(crouched ? "crouched " : "")}behind the {rock.Object.Name} at {rock.Bounds.Center.Flat:0.0} facing {heading.Flat:0}";
            behind.Add(where);
            if (behind.Count == 1)
                Screenshot("behind-the-rock");
            struck.Clear();
            var gun = Hero.CurrentGun!;
            gun.bulletsLeft = gun.bulletsPerClip;
            Press(Buttons.Zoom);
            for (int round = 0; round < Rounds; round++)
            {
                for (int frame = 0; frame < 20; frame++)
                {
                    TurnViewTo(AimPoint(raider));
                    WaitFrames();
                }
                Tap(Buttons.Fire1);
            }
            WaitFrames(3);
            if (behind.Count == 1)
                Screenshot("fired-over-the-rock");
            WaitSeconds(0.5f);
            Release(Buttons.Zoom);
            int onTheRock = struck.Count(what => what == rock);
            if (onTheRock > 0)
                faults.Add($"{onTheRock} of {struck.Count} rounds fired {where} ended on it");
            raider.Destroy();
            if (crouched)
                Tap(Buttons.Crouch);
            WaitFrames();
        }
        Console.WriteLine($"  behind {string.Join("; ", behind)}");
        Expect(behind.Count > 0, "a low rock on the headland to shoot over");
        Expect(faults.Count == 0, $"the rounds to go where the crosshair is, but {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Stands him behind the rock with a raider beyond it, and turns the view onto the raider at a person's pace. The place
    /// serves when the crosshair shows the raider over the rock and the line from the muzzle meets the rock.
    /// </summary>
    private SceneObject? Stand(MeshCollider rock, Vector3 heading, bool crouched)
    {
        var (lowest, highest) = crouched ? Crouched : Standing;
        var box = rock.Bounds;
        var reach = MathF.Abs(Vector3.Dot(box.Size / 2, new Vector3(MathF.Abs(heading.X), 0, MathF.Abs(heading.Z))));
        var stand = Ground(rock, box.Center - heading * (reach + 0.6f));
        var beyond = Ground(rock, box.Center + heading * Beyond);
        if (
            box.Max.Y - stand.Y < lowest
            || box.Max.Y - stand.Y > highest
            || MathF.Abs(beyond.Y - stand.Y) > 0.6f
            || Physics
                .CollidersInCapsule(
                    stand + Vector3.Up * 0.4f,
                    stand + Vector3.Up * 1.6f,
                    0.35f,
                    LayerMask.Only(0),
                    false
                )
                .Count > 0
        )
            return null;

        LevelStatus.instance.TeleportPlayerWithControl(stand);
        UntilInControl();
        if (crouched)
            Tap(Buttons.Crouch);
        var raider = Assets.Load<Template>("templates/ai/raider.yaml").Instantiate(beyond, Quaternion.Facing(heading));
        raider.Get<CharacterBrain>()!.Enabled = false;
        Press(Buttons.Zoom);
        for (int frame = 0; frame < 90; frame++)
        {
            TurnViewTo(AimPoint(raider));
            WaitFrames();
        }
        var view = new Ray(Hero.camTransform.Position, Hero.camTransform.Forward);
        bool seen =
            Physics.Raycast(view, out var hit, Beyond + 10, Hero.cameraTargets.aimRaycastMask)
            && hit.Object.Transform.Root == raider.Transform;
        var muzzle = Hero.CurrentGun!.Transform.Position;
        bool meets =
            Physics.CastLine(muzzle, AimPoint(raider), out var met, LayerMask.Only(0), hitTriggers: false)
            && met.Collider == rock;
        if (seen && meets && !CameraAimTargets.tooClose)
            return raider;
        Release(Buttons.Zoom);
        raider.Destroy();
        if (crouched)
            Tap(Buttons.Crouch);
        WaitFrames();
        return null;
    }

    /// <summary>The ground under a place near the rock, its top taken from above whatever stands there.</summary>
    private static Vector3 Ground(MeshCollider rock, Vector3 place)
    {
        var above = place with { Y = rock.Bounds.Max.Y + 10 };
        var floors = Physics.RaycastAll(above, Vector3.Down, [], 40, LayerMask.Only(0), hitTriggers: false);
        return floors.Where(hit => hit.Collider != rock).Select(hit => hit.Point).DefaultIfEmpty(place).First();
    }

    protected override void EveryFrame()
    {
        // What each of the hero's rounds ended on.
        foreach (var end in heroRounds.Landed(() => Hero?.playerTransform))
            struck.Add(end?.Collider);
    }
}
