/*
 * Gathers the clips for idling, resting, working and dancing into one sequence. Keyed clips step
 * through poses held in locals and come back to Standing, while cycles compute a pose from a phase
 * t that runs once through the clip. Base poses are built once and shared by the lambdas, which
 * relies on the Figure methods handing back a new figure rather than changing the one they are
 * called on. In the cycles t is multiplied by whole numbers only, so the last frame meets the
 * first.
 */
using static Kestrun.Art.Side;
using static Kestrun.Art.Stances;
using static Kestrun.Art.Turns;

namespace Kestrun.Art;

/// <summary>What people do when they are not fighting.</summary>
public static class LifeClips
{
    public static IEnumerable<Motion> All() => [.. Idles(), .. Rests(), .. Tasks(), .. Dances()];

    // Both hands stay low in all of these: the right may have a gun in it, and a raised arm reads as a signal.
    public static IEnumerable<Motion> Idles()
    {
        // The hips shift toward the side being looked at, and the head turns much further than the
        // trunk: 62 against 22 here, 58 against 20 on the right.
        var left = Standing.Shifted(-0.035f, -0.005f, 0).Bent(0, -22).Looking(-3, -62);
        var right = Standing.Shifted(0.035f, -0.005f, 0).Bent(0, 20).Looking(2, 58);
        // Each look is held for 0.8 or 0.9 while the head drifts back by 10, so that the figure
        // does not freeze between the two turns.
        yield return Motion.Keyed(
            "IdleLook",
            (0, Standing),
            (0.7f, left),
            (1.5f, left.Looking(0, -52)),
            (2.3f, right),
            (3.2f, right.Looking(-4, 48)),
            (4, Standing)
        );

        // A stretch of the back and the neck: a hand in the small of the back, the chest arched over it.
        var arching = Standing
            .Shifted(0, 0, 0.015f)
            .Bent(-9, 0, -3)
            .Looking(-16, 0, -4)
            .Fist(Left, 0.12f, -0.34f, -0.15f, 80, 30, 0)
            .Elbow(Left, 0.7f, -0.6f, -0.5f)
            .Arm(Right, -12, 12, 12);
        var rolling = Standing.Bent(4).Looking(16, 10, 20).Arms(-3, 10, 18);
        // The fist reaches the back at 0.5, before the arch is complete at 1, so the arm is
        // already in place when the chest goes over it. The elbow keeps the same direction in both
        // poses.
        yield return Motion.Keyed(
            "IdleStretch",
            (0, Standing),
            (0.5f, Standing.Bent(-2).Fist(Left, 0.14f, -0.33f, -0.1f, 70, 20, 0).Elbow(Left, 0.7f, -0.6f, -0.5f)),
            (1, arching),
            (1.7f, arching.Bent(-3, 0, -2)),
            (2.3f, rolling),
            (2.9f, rolling.Looking(12, -10, -18)),
            (3.6f, Standing)
        );

        // The watch is looked at with the forearm before the belt, so the arm stays low.
        var watch = Standing
            .Shifted(0.03f, 0, 0)
            .Bent(7, -6)
            .Looking(40, -14)
            .Fist(Left, 0.01f, -0.26f, 0.27f, -10, -70, 80)
            .Elbow(Left, 1, -0.6f, 0);
        // The left foot stays on the spot it has in Standing and only its pitch changes, so the
        // sole tips without sliding.
        var tapping = watch.Step(Left, 0.135f, 0, 0.04f, pitch: -20);
        // Going back to the plain watch pose between the two tapping keys is what makes two
        // separate taps, 0.4 apart; without it the foot would stay tipped.
        yield return Motion.Keyed(
            "IdleWatch",
            (0, Standing),
            (0.6f, watch),
            (1, tapping),
            (1.2f, watch),
            (1.4f, tapping),
            (1.6f, watch),
            (2.2f, watch.Looking(34, 12)),
            (3, Standing)
        );
    }

    private static IEnumerable<Motion> Rests()
    {
        // In a car the root is on the cushion; on a bench it is on the floor.
        var inCar = Standing
            .Tilted(-14)
            .Bent(8)
            .Looking(0)
            .Placed(0, 0.12f, 0)
            .Step(Left, 0.14f, -0.22f, 0.7f, -30)
            .Step(Right, 0.14f, -0.22f, 0.72f, -30);
        // With the root on the floor the hips are 0.56 up and the feet at 0. In the car pose the
        // hips are only 0.12 above the root and the feet 0.22 below it.
        var onBench = Standing
            .Tilted(-4)
            .Bent(14)
            .Placed(0, 0.56f, 0)
            .Step(Left, 0.15f, 0, 0.46f)
            .Step(Right, 0.15f, 0, 0.38f);
        // Starts from OnBack but puts the hips back over the root, and replaces the feet and arms
        // so that both sides lie alike.
        var asleep = OnBack
            .Placed(0, 0.13f, 0)
            .Step(Left, 0.11f, 0, 0.92f, -62, 15)
            .Step(Right, 0.11f, 0, 0.92f, -62, 15)
            .Looking(-78)
            .Arms(4, 16, 85, 75);
        // Kneeling already has the right foot at -0.56 with pitch 70. Giving the left foot the
        // same numbers puts both knees down, so the two must change together.
        var bound = Kneeling
            .Tilted(6)
            .Bent(10)
            .Placed(0, 0.5f, -0.12f)
            .Step(Left, 0.13f, 0, -0.56f, 70, 0)
            .Arms(-32, 10, 55, 85);
        var cowering = Crouching.Bent(14).Looking(50).Arms(125, 22, 125, 25);
        // The driver's hands move against each other: at a quarter of the cycle the left is at
        // 0.48 and the right at 0.44, which rocks the wheel. Bound breathes twice in its cycle,
        // and Cower shakes three times in 0.8.
        return
        [
            Motion.Cycle("Ride", 3, t => inCar.Arms(14, 6, 48, 30).Breathing(t)),
            Motion.Cycle("Drive", 3, t =>
                inCar
                    .Touch(Left, 0.16f, 0.46f + 0.02f * Sin(t), 0.43f, -25)
                    .Touch(Right, 0.16f, 0.46f - 0.02f * Sin(t), 0.43f, -25)
            ),
            Motion.Cycle("Sit", 3, t => onBench.Arms(22, 6, 48, 35).Breathing(t)),
            Motion.Cycle("Sleep", 4, t => asleep.Breathing(t)),
            Motion.Cycle("Bound", 3, t => bound.Looking(20, 20 * Sin(t)).Breathing(2 * t)),
            Motion.Cycle("Cower", 0.8f, t => cowering.Bent(0, 1.5f * Sin(3 * t)).Breathing(t)),
        ];
    }

    /// <summary>
    /// Different multiples of t keep the joints from moving in step. While defusing, the head
    /// sweeps once, the right hand bobs twice and its wrist twists three times before the cycle
    /// closes.
    /// </summary>
    private static IEnumerable<Motion> Tasks() =>
        [
            Motion.Cycle("Defuse", 1.6f, t =>
                Crouching
                    .Bent(10)
                    .Looking(38, 6 * Sin(t))
                    .Touch(Left, 0.1f, 0.36f + 0.015f * Sin(t), 0.42f, 40, -20, 40)
                    .Touch(
                        Right,
                        0.08f + 0.03f * Sin(t),
                        0.38f + 0.02f * Sin(2 * t),
                        0.44f,
                        40,
                        -20,
                        30 + 35 * Sin(3 * t)
                    )
            ),
            Motion.Cycle("CarryBags", 0.9f, t =>
                Standing.Bent(4).Arm(Left, 5 * Sin(t), 19, 10).Arm(Right, -5 * Sin(t), 19, 10)
            ),
            Motion.Cycle("Wave", 0.8f, t => Standing.Bent(-2, 0, 4).Arm(Right, 20, 115, 50 + 24 * Sin(t), -85)),
            Motion.Cycle("Talk", 3, t =>
                Standing
                    .Bent(2, 5 * Sin(t))
                    .Looking(4 * Sin(4 * t), 8 * Sin(t))
                    .Arm(Right, 12, 14, 75 + 16 * Sin(3 * t), -10 + 20 * Sin(2 * t))
                    .Arm(Left, 5, 12, 50 + 24 * Sin(t), -5)
            ),
            Motion.Cycle("Cast", 0.6f, t =>
                Ready.Bent(8 + 2 * Sin(t)).Fist(Left, 0.13f, 0.18f, 0.58f, -50).Fist(Right, 0.13f, 0.16f, 0.5f, -50)
            ),
        ];

    /// <summary>
    /// Four bars fill a clip of 4, so one bar lasts 1. The multiplier must stay whole, or the dance
    /// would jump where it repeats.
    /// </summary>
    private static IEnumerable<Motion> Dances() =>
        [Motion.Cycle("DanceSway", 4, t => Sway(4 * t)), Motion.Cycle("DanceJig", 4, t => Jig(4 * t))];

    /// <summary>
    /// The hips cross from side to side once a bar but dip twice. At bar 0 they are 0.03 below
    /// Standing; at a quarter, where the sway is widest, 0.09 below, with the left arm at 125 and
    /// the right at 15.
    /// </summary>
    private static Figure Sway(float bar) =>
        Standing
            .Shifted(0.08f * Sin(bar), -0.06f + 0.03f * Cos(2 * bar), 0)
            .Bent(3, 18 * Sin(bar), 10 * Sin(bar))
            .Looking(6 * Cos(2 * bar), 0, -8 * Sin(bar))
            .Arm(Left, 70 + 55 * Sin(bar), 28, 80)
            .Arm(Right, 70 - 55 * Sin(bar), 28, 80);

    /// <summary>A hornpipe: arms folded high, and the heels kicked out by turns.</summary>
    private static Figure Jig(float bar)
    {
        var figure = Standing
            .Shifted(0.04f * Sin(bar), -0.05f + 0.04f * Cos(2 * bar + 0.5f), 0)
            .Bent(-4, 12 * Sin(bar), -5 * Sin(bar));
        foreach (var side in Sides.Both)
        {
            // Clamping at zero keeps a foot planted for half the bar while the other kicks, since
            // the side's sign gives them opposite halves. At full kick the foot is 0.18 out, 0.24
            // up and 0.42 forward.
            var kick = MathF.Max(0, -(int)side * Sin(bar));
            figure = figure.Step(side, 0.1f + 0.08f * kick, 0.24f * kick, 0.42f * kick, -35 * kick, 18);
        }
        // The arms differ only in their first angle, 62 against 74, so that the folded forearms do
        // not lie at the same height.
        return figure.Arm(Left, 62, 10, 100, 78).Arm(Right, 74, 10, 100, 78);
    }
}
