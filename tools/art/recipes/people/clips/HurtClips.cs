/*
 * Builds the motions of a body that is struck, knocked down, killed, raised again or dazed. The
 * one-shot clips run through a few key figures at times in seconds, while Stunned and Dead are
 * cycles over a share of their period. Key figures are altered from Standing, OnBack or OnFace,
 * and Jolted gives the recoil for both hits and the backward fall. Clips meet at shared poses:
 * changing OnBack moves the end of DeathFront, Dead and the start of GetUp together.
 */
using static Kestrun.Art.Side;
using static Kestrun.Art.Stances;

namespace Kestrun.Art;

/// <summary>Flinching, being knocked down, dying and getting up.</summary>
public static class HurtClips
{
    /// <summary>
    /// Side deaths reuse the two falls, turned about the root: with +X on the right, a forward fall
    /// spun by 80 goes nearly the way a blow from the left pushes, and a backward fall spun by 75
    /// the way one from the right does.
    /// </summary>
    public static IEnumerable<Motion> All() =>
        [
            .. HitSide.All.SelectMany(side => new[] { Hit(side), HeavyHit(side) }),
            FallBackward("DeathFront", spin: 0),
            FallForward("DeathBack", spin: 0),
            FallForward("DeathLeft", spin: 80),
            FallBackward("DeathRight", spin: 75),
            GetUp(),
            Motion.Cycle("Stunned", 1.8f, t => Stunned(t)),
            Motion.Cycle("Dead", 1, _ => OnBack),
        ];

    /// <summary>
    /// Push is a unit step along X or Z, so the terms of the other axis vanish. From the front (Z =
    /// -1) at force 1, the body goes back 0.06 and down 0.035, and the chest pitches -17 and yaws
    /// -9.
    /// </summary>
    private static Figure Jolted(Vector3 push, float force) =>
        Standing
            .Shifted(push.X * 0.06f * force, -0.035f * force, push.Z * 0.06f * force)
            .Bent(push.Z * 17 * force, (push.X * 14 + push.Z * 9) * force, -push.X * 15 * force)
            .Arms(8 - push.Z * 16 * force, 12 + 12 * force, 50, 20);

    private static Motion Hit(HitSide side)
    {
        // The head is left behind at first, then whips after the body.
        var push = side.Push;
        // Weaker than the first jolt, so the body is already coming back while the head is thrown
        // furthest.
        var whipped = Jolted(push, 0.75f).Looking(push.Z * 22, push.X * 18, -push.X * 20);
        return Motion.Keyed(
            $"Hit{side.Name}",
            (0, Standing),
            (0.07f, Jolted(push, 1).Looking(-push.Z * 6)),
            (0.17f, whipped),
            (0.45f, Standing)
        );
    }

    private static Motion HeavyHit(HitSide side)
    {
        var push = side.Push;
        // The right foot steps wide for a blow from the left (0.24) and stays close for one from
        // the right (0.04).
        var reeling = Jolted(push, 2)
            .Looking(push.Z * 35, push.X * 25, -push.X * 25)
            .Step(Right, 0.14f + push.X * 0.1f, 0.12f, -0.2f, pitch: 30);
        var down = Standing
            .Placed(push.X * 0.14f, 0.5f, -0.24f + push.Z * 0.05f)
            .Tilted(32, 0, -push.X * 14)
            .Bent(28)
            .Step(Right, 0.16f, 0, -0.68f, pitch: 65, yaw: 0)
            .Touch(Right, 0.28f + push.X * 0.14f, 0.16f, 0.2f, 80)
            .Arm(Left, 35, 25, 75, 50);
        var rising = Standing
            .Placed(0, 0.78f, -0.08f)
            .Bent(34)
            .Looking(4)
            .Step(Right, 0.14f, 0.08f, -0.32f, pitch: 45)
            .Arms(20, 18, 50);
        // The slight sink between 0.42 and 0.68 keeps the low hold from freezing.
        return Motion.Keyed(
            $"HeavyHit{side.Name}",
            (0, Standing),
            (0.12f, reeling),
            (0.42f, down),
            (0.68f, down.Shifted(0, -0.015f, 0).Looking(18)),
            (1, rising),
            (1.3f, Standing)
        );
    }

    private static Motion FallBackward(string name, float spin)
    {
        // Spin grows over the keys, for 75 as 15, 52.5 and 75, so the body turns as it falls.
        var struck = Jolted(-Vector3.UnitZ, 1.7f).Looking(-30) with { Spin = spin * 0.2f };
        var buckling = Standing
            .Tilted(-22)
            .Bent(16)
            .Placed(0, 0.66f, -0.26f)
            .Step(Left, 0.15f, 0.1f, 0.25f, pitch: -25)
            .Arms(50, 35, 40) with
        {
            Spin = spin * 0.7f,
        };
        var sitting = OnBack
            .Tilted(-62)
            .Bent(18)
            .Placed(0, 0.16f, -0.43f)
            .Step(Right, 0.17f, 0, 0.12f, pitch: -15)
            .Arms(45, 45, 35) with
        {
            Spin = spin,
        };
        var flat = OnBack with { Spin = spin };
        var bounce = flat.Bent(6).Step(Left, 0.16f, 0.14f, 0.44f, -62, 22).Arm(Left, 15, 42, 25);
        return Motion.Keyed(
            name,
            (0, Standing),
            (0.12f, struck),
            (0.42f, buckling),
            (0.64f, sitting),
            (0.8f, flat),
            (0.92f, bounce),
            (1.1f, flat),
            (1.3f, flat)
        );
    }

    private static Motion FallForward(string name, float spin)
    {
        var struck = Standing.Shifted(0, -0.02f, 0.1f).Bent(-16).Looking(-28).Arms(-25, 32, 45) with
        {
            Spin = spin * 0.3f,
        };
        var onKnees = Standing
            .Tilted(12)
            .Bent(14)
            .Looking(35)
            .Placed(0, 0.53f, 0.2f)
            .Step(Left, 0.14f, 0, -0.42f, pitch: 75, yaw: 0)
            .Step(Right, 0.17f, 0, -0.4f, pitch: 75, yaw: 0)
            .Arms(15, 14, 25) with
        {
            Spin = spin,
        };
        // Built from onKnees, so it already has the full spin.
        var toppling = onKnees
            .Tilted(58)
            .Placed(0, 0.43f, 0.36f)
            .Step(Left, 0.14f, 0, -0.6f, 105, 0)
            .Step(Right, 0.2f, 0, -0.6f, 105, 0)
            .Arms(55, 40, 50);
        var flat = OnFace with { Spin = spin };
        return Motion.Keyed(
            name,
            (0, Standing),
            (0.12f, struck),
            (0.48f, onKnees),
            (0.76f, toppling),
            (0.93f, flat),
            (1.03f, flat.Shifted(0, 0.03f, 0).Bent(-6)),
            (1.16f, flat),
            (1.3f, flat)
        );
    }

    private static Motion GetUp()
    {
        var sitting = Standing.Tilted(-30).Bent(35).Placed(0, 0.15f, -0.45f).Arms(-25, 22, 15);
        var squatting = Standing.Tilted(25).Bent(25).Placed(0, 0.48f, -0.22f).Arms(55, 18, 35);
        return Motion.Keyed("GetUp", (0, OnBack), (0.5f, sitting), (0.95f, squatting), (1.5f, Standing));
    }

    /// <summary>
    /// Sin and Cos count in whole cycles, so phase 1 meets phase 0. The chest lags the hips by 0.15
    /// of the 1.8 s period, or 0.27 s, and the head by twice that, so the sway travels up the body.
    /// </summary>
    private static Figure Stunned(float phase) =>
        Standing
            .Shifted(0.04f * Turns.Sin(phase), -0.06f, 0.03f * Turns.Cos(phase))
            .Bent(16 + 6 * Turns.Cos(phase - 0.15f), 0, -9 * Turns.Sin(phase - 0.15f))
            .Looking(24 + 10 * Turns.Cos(phase - 0.3f), 0, -16 * Turns.Sin(phase - 0.3f))
            .Arms(16, 9, 12);
}
