/*
 * Builds the stooped idle, walk, run and the two claw swipes. The cycles take a base pose, either
 * Standing or a human gait sampled at phase t, pass it through Stooped, and set both arms last so
 * that the gait's own swing gives way to a lopsided reach. The claws are keyed instead, and start
 * from a stooped Ready.
 */
using static Kestrun.Art.Side;
using static Kestrun.Art.Turns;

namespace Kestrun.Art;

/// <summary>The infected keep the human gaits underneath, so their feet still plant, but go stooped and lopsided.</summary>
public static class InfectedClips
{
    public static IEnumerable<Motion> All()
    {
        // Copies that change only Height and Lift; period, speed and duty stay those of the human
        // gait, and the shared Walk and Jog are untouched.
        var walk = LocomotionClips.Walk with { Height = 0.91f, Lift = 0.035f };
        var jog = LocomotionClips.Jog with { Height = 0.9f, Lift = 0.13f };
        return
        [
            Motion.Cycle("InfectedIdle", 2.6f, t =>
                Stooped(Stances.Standing.Shifted(0, -0.04f, 0), t).Arm(Left, 26, 6, 12).Arm(Right, 20, 10, 45)
            ),
            Motion.Cycle("InfectedWalk", walk.Period, t =>
                Stooped(walk.At(t), t).Arm(Left, 28 + 10 * Sin(t), 6, 12).Arm(Right, 75 + 6 * Cos(t), 8, 35)
            ),
            Motion.Cycle("InfectedRun", jog.Period, t =>
                Stooped(jog.At(t), t).Arm(Left, 92 + 16 * Sin(t), 16, 25).Arm(Right, 98 - 16 * Sin(t), 12, 35)
            ),
            Claw("InfectedClawLeft", Left),
            Claw("InfectedClawRight", Right),
        ];
    }

    /// <summary>
    /// The head nods twice for one sway of the chest, and its roll lags by 0.2 of a cycle.
    /// </summary>
    private static Figure Stooped(Figure figure, float phase) =>
        figure.Bent(22, 6, 7 + 5 * Sin(phase)).Looking(4 + 5 * Sin(2 * phase), -8, -16 + 6 * Sin(phase - 0.2f));

    /// <summary>
    /// The trunk winds 28 one way, then 42 the other, with the sign taken from the side. The rake
    /// takes 0.14 after a 0.26 wind-up, and the last key repeats the first.
    /// </summary>
    private static Motion Claw(string name, Side side)
    {
        var stance = Stooped(Stances.Ready, 0).Arms(50, 14, 50);
        var raised = stance.Bent(-22, (int)side * 28).Arm(side, 140, 40, 60);
        var raked = stance.Shifted(0, -0.06f, 0.16f).Bent(14, (int)side * -42).Arm(side, 85, 5, 15, 40);
        return Motion.Keyed(
            name,
            (0, stance),
            (0.26f, raised),
            (0.4f, raked),
            (0.52f, raked.Arm(side, 40, -12, 30, 40)),
            (0.85f, stance)
        );
    }
}
