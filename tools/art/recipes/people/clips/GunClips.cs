using static Kestrun.Art.LocomotionClips;
using static Kestrun.Art.Side;
using static Kestrun.Art.Stances;

namespace Kestrun.Art;

/// <summary>Carrying, aiming, firing, reloading and putting away.</summary>
public static class GunClips
{
    public static IEnumerable<Motion> All() =>
        [.. GunHold.All.SelectMany(Handling), ReloadPistol(), ReloadRifle(), ReloadLauncher(), .. Changes()];

    private static IEnumerable<Motion> Handling(GunHold gun) =>
        [
            // Those who play clips by name carry the gun upright too, within their width, standing and on the move.
            Motion.Cycle($"{gun.Name}Idle", BreathTime, t => gun.Holding(Standing).Breathing(t)),
            .. gun.Rests
                ? new[] { Motion.Cycle($"{gun.Name}Rest", BreathTime, t => gun.Resting(Standing).Breathing(t)) }
                : [],
            .. gun.Shoulders
                ? new[]
                {
                    Motion.Cycle($"{gun.Name}Carry", BreathTime, t => gun.Shouldering(Standing).Breathing(t)),
                    Motion.Cycle($"{gun.Name}RunCarry", BreathTime, t => gun.Shouldering(RunningChest).Breathing(t)),
                    Motion.Cycle($"{gun.Name}CrouchCarry", BreathTime, t =>
                        gun.Shouldering(CrouchedChest).Breathing(t)
                    ),
                }
                : [],
            // Standing still between the idle variations, and whenever an enemy in view keeps them from starting.
            Motion.Cycle($"{gun.Name}Low", BreathTime, t => gun.Waiting(Standing).Breathing(t)),
            .. LifeClips
                .Idles()
                .Select(idle =>
                    idle with
                    {
                        Name = gun.Name + idle.Name,
                        At = share => gun.Waiting((Figure)idle.At(share)),
                    }
                ),
            Motion.Cycle($"{gun.Name}Walk", Walk.Period, t => gun.Holding(Walk.At(t))),
            Motion.Cycle($"{gun.Name}Jog", Jog.Period, t => gun.Holding(Jog.At(t))),
            Motion.Cycle($"{gun.Name}Aim", BreathTime, t => gun.Aiming(Ready.Breathing(t))),
            Motion.Cycle($"{gun.Name}CrouchAim", BreathTime, t => gun.Aiming(Crouching.Breathing(t))),
            Motion.Cycle($"{gun.Name}Fire", gun.ShotTime, t => gun.Aiming(Ready, Recoil(t))),
            .. gun.AimsClose
                ? new[]
                {
                    Motion.Cycle($"{gun.Name}AimClose", BreathTime, t => gun.Aiming(Ready.Breathing(t), close: true)),
                    Motion.Cycle($"{gun.Name}FireClose", gun.ShotTime, t => gun.Aiming(Ready, Recoil(t), close: true)),
                }
                : [],
            Motion.Cycle($"{gun.Name}CrouchFire", gun.ShotTime, t => gun.Aiming(Crouching, Recoil(t))),
        ];

    /// <summary>The same at a run, over the lean of the run.</summary>
    private static readonly Figure RunningChest = Standing with { Chest = new(-14, -2, 0) };

    /// <summary>
    /// Over a crouch the chest sits back on the bent spine, so that a gun carried upright stays upright and within his
    /// width instead of leaning out before him with the back.
    /// </summary>
    private static readonly Figure CrouchedChest = Standing with { Chest = new(-46, -2, 0) };

    private static float Recoil(float share) => Turns.Ease(0, 0.2f, share) * (1 - Turns.Ease(0.2f, 1, share));

    // Each reload starts from the upright carry and comes back to it, and the work on the gun is done close before the
    // chest with the muzzle raised: from the old hold out in front, the gun swung out at every reload into what stood
    // before him.
    private static Motion ReloadPistol()
    {
        var raised = Standing.Looking(20, 6).Fist(Right, 0.08f, 0.06f, 0.22f, -55, -22, -20);
        var under = new Vector3(-40, 40, 60);
        return Motion.Keyed(
            "PistolReload",
            (0, GunHold.Pistol.Shouldering(Standing)),
            (0.2f, raised.OnGun(new(-0.06f, -0.13f, -0.05f), under)),
            (0.5f, AtPouch(raised)),
            (0.8f, raised.OnGun(new(-0.05f, -0.2f, -0.06f), under)),
            (0.92f, raised.Fist(Right, 0.08f, 0.085f, 0.22f, -62, -22, -20).OnGun(new(-0.05f, -0.11f, -0.05f), under)),
            (1.1f, raised.OnGun(new(-0.08f, 0.08f, 0.02f), new(0, 70, -50))),
            (1.22f, raised.OnGun(new(-0.08f, 0.08f, -0.08f), new(0, 70, -50))),
            (1.5f, GunHold.Pistol.Shouldering(Standing))
        );
    }

    private static Motion ReloadRifle()
    {
        var raised = Standing.Bent(3, 8).Looking(20, -4).Fist(Right, 0.09f, 0, 0.15f, -68, -52, -22);
        var seated = raised.Fist(Right, 0.09f, 0.025f, 0.15f, -74, -52, -22);
        var grasp = new Vector3(0, 45, 0);
        return Motion.Keyed(
            "RifleReload",
            (0, GunHold.Rifle.Shouldering(Standing)),
            (0.28f, raised.OnGun(new(-0.06f, -0.06f, 0.07f), grasp)),
            (0.46f, raised.OnGun(new(-0.08f, -0.22f, 0.09f), grasp)),
            (0.78f, AtPouch(raised)),
            (1.12f, raised.OnGun(new(-0.06f, -0.2f, 0.08f), grasp)),
            (1.26f, seated.OnGun(new(-0.06f, -0.07f, 0.07f), grasp)),
            (1.5f, raised.OnGun(new(-0.09f, 0.07f, 0.12f), grasp)),
            (1.64f, raised.OnGun(new(-0.09f, 0.07f, 0), grasp)),
            (2, GunHold.Rifle.Shouldering(Standing))
        );
    }

    private static Motion ReloadLauncher()
    {
        var lowered = Standing.Bent(6, 14).Looking(14, -8).Fist(Right, 0.16f, -0.26f, 0, -70, -55, 0);
        var grasp = new Vector3(0, 60, 0);
        return Motion.Keyed(
            "LauncherReload",
            (0, GunHold.Launcher.Shouldering(Standing)),
            (0.4f, GunHold.Launcher.Supported(lowered)),
            (0.95f, lowered.Bent(0, -20).Arm(Left, -40, 18, 70, 75)),
            (1.5f, lowered.OnGun(new(-0.08f, 0.14f, 0.68f), grasp)),
            (1.85f, lowered.OnGun(new(-0.08f, 0.14f, 0.48f), grasp)),
            (2.5f, GunHold.Launcher.Shouldering(Standing))
        );
    }

    private static Figure AtPouch(Figure figure) =>
        figure.Fist(Left, 0.17f, -0.24f, 0.11f, 65, -20, 0).Elbow(Left, 0.7f, 0, -1);

    /// <summary>The game swaps the models 0.3 s into a holster clip and a quarter into an unholster clip.</summary>
    private static IEnumerable<Motion> Changes()
    {
        var overShoulder = Standing
            .Bent(2, 12)
            .Looking(6, 14)
            .Fist(Right, 0.21f, 0.34f, -0.1f, -125, 0, 0)
            .Elbow(Right, 0.5f, 0.1f, 1);
        var raised = Standing.Fist(Right, 0.22f, 0.16f, 0.2f, -78, -10, 0);
        var atBelt = Standing.Bent(3, 16).Fist(Right, 0.19f, -0.23f, -0.15f, 85, 0, 0).Elbow(Right, 0.6f, 0.2f, -1);
        var atHip = Standing.Bent(2, 8).Fist(Right, 0.28f, -0.24f, 0.12f, 55, 0, 0).Elbow(Right, 0.5f, 0, -1);
        (string Name, Figure Held, Figure Passing, Figure Stowed)[] changes =
        [
            ("Melee", Standing, raised, overShoulder),
            ("Pistol", GunHold.Pistol.Shouldering(Standing), atHip, atBelt),
            ("Rifle", GunHold.Rifle.Shouldering(Standing), raised, overShoulder),
            ("Grenade", Standing, atHip, atBelt),
            ("Launcher", GunHold.Launcher.Shouldering(Standing), raised, overShoulder),
        ];
        foreach (var (name, held, passing, stowed) in changes)
        {
            yield return Motion.Keyed(
                $"{name}Holster",
                (0, held),
                (0.15f, passing),
                (0.3f, stowed),
                (0.4f, stowed),
                (0.58f, passing),
                (0.8f, Standing)
            );
            yield return Motion.Keyed(
                $"{name}Unholster",
                (0, passing),
                (0.14f, stowed),
                (0.3f, passing),
                (0.48f, held),
                (0.6f, held)
            );
        }
    }
}
