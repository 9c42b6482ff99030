/*
 * Poses the fighting moves as timed key figures and gathers them into one list. Each clip starts
 * and ends in the same stance, Guard or BladeGuard, so that it can be left and entered without a
 * jump. Figures are values and every posing call returns a changed copy, so the shared stances
 * stay as they are. The order of calls matters: the trunk is bent before Fist, which reads the
 * chest's angles, and Elbow follows Fist, which resets the elbow.
 */
using static Kestrun.Art.Side;
using static Kestrun.Art.Stances;

namespace Kestrun.Art;

/// <summary>Fists, feet, blades and the grenade. Every blow winds up, lands fast, and recovers slowly.</summary>
public static class FightClips
{
    private static readonly Figure BladeGuard = Guard.Fist(Right, 0.25f, 0.02f, 0.28f, 15, 0, -10);

    public static IEnumerable<Motion> All() => [.. Punches(), .. Kicks(), .. Swings(), .. Defences(), Throw()];

    /// <summary>
    /// The blow takes 0.1 to land and 0.27 to recover. Between 0.2 and 0.28 the chest leans 2
    /// degrees further, and the fists ride along, so the impact does not freeze.
    /// </summary>
    private static Motion Punch(string name, Figure windUp, Figure blow) =>
        Motion.Keyed(name, (0, Guard), (0.1f, windUp), (0.2f, blow), (0.28f, blow.Bent(2)), (0.55f, Guard));

    /// <summary>
    /// The chest first yaws against the blow and then through it: the cross goes from 22 to -52.
    /// Left-hand blows end in positive yaw, right-hand ones in negative.
    /// </summary>
    private static IEnumerable<Motion> Punches() =>
        [
            Punch("Jab", Guard.Bent(0, -10), Guard.Bent(10, 30).Fist(Left, 0.02f, 0.22f, 0.76f, 0, 0, 80)),
            Punch("Cross", Guard.Bent(-2, 22), Guard.Bent(14, -52).Fist(Right, 0.02f, 0.2f, 0.78f, 0, 0, 80)),
            Punch(
                "Hook",
                Guard.Bent(4, 30).Fist(Right, 0.45f, 0.14f, 0.08f, 0, 10, 80).Elbow(Right, 1, 0, -0.6f),
                Guard.Bent(10, -62, 6).Fist(Right, -0.08f, 0.22f, 0.56f, 0, -65, 85).Elbow(Right, 1, 0, -0.2f)
            ),
            Punch(
                "Uppercut",
                Guard.Bent(20, -26).Fist(Left, 0.22f, -0.16f, 0.26f, 0, 0, -60),
                Guard.Bent(-6, 34).Fist(Left, 0, 0.36f, 0.52f, -65, 0, -60)
            ),
        ];

    /// <summary>
    /// The chamber pose serves twice, so the leg folds back the way it came instead of dropping
    /// straight from the blow to the ground.
    /// </summary>
    private static Motion Kick(string name, Figure chamber, Figure blow) =>
        Motion.Keyed(name, (0, Guard), (0.17f, chamber), (0.29f, blow), (0.36f, blow), (0.52f, chamber), (0.8f, Guard));

    private static IEnumerable<Motion> Kicks()
    {
        var chamber = Guard.Placed(-0.08f, 0.94f, 0.12f).Bent(0, -24).Step(Right, 0.08f, 0.48f, 0.22f, pitch: 35);
        // Tilted overwrites the trunk and head angles that the chamber had, so Bent and Looking
        // must follow it. The chest ends at a pitch of -24 + 14 = -10, the hips at -20.5, and the
        // head at exactly 6.
        var leaning = chamber.Tilted(-24, -14).Bent(14).Looking(6).Arm(Right, -35, 25, 50);
        yield return Kick(
            "FrontKick",
            chamber,
            leaning.Shifted(0, 0, 0.08f).Step(Right, 0.02f, 0.95f, 1.08f, pitch: -70)
        );
        yield return Kick(
            "StampKick",
            chamber,
            leaning.Shifted(0, -0.05f, 0.1f).Step(Right, 0.02f, 0.42f, 0.95f, -45, 30)
        );
        foreach (var side in Sides.Both)
        {
            // Step and Arm mirror their own values for either side, but the angles of the trunk do
            // not, so they need this sign.
            var sign = (int)side;
            var standing = side == Right ? Guard.LeftFoot.At : Guard.RightFoot.At;
            // Carries the pelvis six tenths of the way toward the foot that stays down, so the
            // body balances over it.
            var over = Guard.Placed(standing.X * 0.6f, 0.95f, standing.Z * 0.6f + 0.06f);
            // The foot's X counts outward, so -0.08 takes it across the middle. Its reach hangs on
            // the same share of the standing foot's Z as the pelvis, which keeps it 0.98 - 0.06 =
            // 0.92 ahead of the pelvis on either side.
            yield return Kick(
                $"RoundKick{side}",
                over.Tilted(0, -sign * 15, sign * 18).Looking(0).Step(side, 0.45f, 0.55f, 0, 50, 0),
                over.Tilted(-8, -sign * 65, sign * 42)
                    .Bent(0, sign * 25, -sign * 10)
                    .Looking(0)
                    .Step(side, -0.08f, 1.14f, standing.Z * 0.6f + 0.98f, 20, -40, 70)
                    .Arm(side, -35, 35, 30)
            );
        }
    }

    /// <summary>A handle stands along the fist's thumb, so at pitch 90 the weapon points straight ahead.</summary>
    private static IEnumerable<Motion> Swings()
    {
        (string Name, Figure WindUp, Figure Blow, Figure Finish)[] swings =
        [
            (
                "Chop",
                Guard.Bent(-14, 22).Fist(Right, 0.24f, 0.5f, -0.02f, -85, 0, 0).Elbow(Right, 0.7f, 0, 0.7f),
                Guard.Bent(14, -26).Fist(Right, 0.08f, 0.16f, 0.66f, 45, 0, 0),
                Guard.Bent(28, -36).Fist(Right, 0, -0.24f, 0.48f, 105, -10, 0)
            ),
            (
                "Thrust",
                Guard.Bent(-4, 36).Fist(Right, 0.3f, -0.08f, -0.08f, 70, 0, 0),
                Guard.Bent(14, -44).Fist(Right, 0.06f, 0.04f, 0.68f, 72, 0, 0),
                Guard.Bent(18, -48).Fist(Right, 0.05f, 0.02f, 0.72f, 75, 0, 0)
            ),
            (
                "Slash",
                Guard.Bent(-4, 44).Fist(Right, 0.46f, 0.28f, -0.1f, -30, 75, -60),
                Guard.Bent(10, -24).Fist(Right, 0.12f, 0.08f, 0.66f, 5, -45, -80),
                Guard.Bent(16, -66).Fist(Right, -0.32f, -0.08f, 0.4f, 15, -125, -90)
            ),
            (
                "Backhand",
                Guard.Bent(6, -58).Fist(Right, -0.24f, 0.24f, 0.24f, -20, -85, 60),
                Guard.Bent(10, -14).Fist(Right, 0.14f, 0.1f, 0.62f, 0, 35, 80),
                Guard.Bent(8, 36).Fist(Right, 0.6f, 0, 0.16f, 10, 115, 90)
            ),
        ];
        foreach (var (name, windUp, blow, finish) in swings)
        {
            // The blow is passed through on the way to the finish, not held as in a punch, so the
            // blade keeps its sweep.
            yield return Motion.Keyed(
                name,
                (0, BladeGuard),
                (0.17f, windUp),
                (0.28f, blow),
                (0.38f, finish),
                (0.7f, BladeGuard)
            );
            // The same three poses serve a slower version with a step. The left foot lifts to 0.14
            // in the wind-up, is down at Z 0.62 as the blow lands, and comes back through a low
            // step.
            yield return Motion.Keyed(
                $"{name}Lunge",
                (0, BladeGuard),
                (0.26f, windUp.Shifted(0, 0, -0.08f).Step(Left, 0.15f, 0.14f, 0.25f, pitch: -10)),
                (0.39f, Lunging(blow)),
                (0.54f, Lunging(finish)),
                (0.76f, BladeGuard.Shifted(0, -0.03f, 0.06f).Step(Left, 0.15f, 0.07f, 0.38f)),
                (0.95f, BladeGuard)
            );
        }

        // The pelvis moves relative to the pose, whereas the feet get fixed places, so blow and
        // finish share one footing and the feet do not slide between them.
        static Figure Lunging(Figure figure) =>
            figure.Shifted(0, -0.15f, 0.28f).Step(Left, 0.15f, 0, 0.62f, yaw: 0).Step(Right, 0.18f, 0, -0.19f, 25, 38);
    }

    private static IEnumerable<Motion> Defences()
    {
        var covered = Ready
            .Bent(12)
            .Looking(22)
            .Fist(Left, 0.06f, 0.36f, 0.29f, -85, -25)
            .Fist(Right, 0.07f, 0.36f, 0.27f, -85, -25)
            .Elbow(Left, 0.2f, -1, 0.5f)
            .Elbow(Right, 0.2f, -1, 0.5f);
        // Only the pelvis drops; the feet stay where Guard has them. The later key adds -20 and
        // -26 to the 12 and 14 here, so the body sways to -8 yaw and -12 roll while still low.
        var ducked = Guard.Shifted(0, -0.2f, -0.08f).Bent(58, 12, 14);
        return
        [
            Motion.Keyed("Block", (0, Guard), (0.1f, covered), (0.7f, covered.Bent(3)), (0.9f, Guard)),
            Motion.Keyed("Duck", (0, Guard), (0.16f, ducked), (0.5f, ducked.Bent(0, -20, -26)), (0.8f, Guard)),
        ];
    }

    private static Motion Throw()
    {
        // Serves both the key where the arm lets go and the event, so the two stay together when
        // the timing changes.
        const float release = 0.45f;
        var pin = Ready.Fist(Right, 0.06f, 0.08f, 0.28f, -30, -40).Fist(Left, 0.02f, 0.1f, 0.3f, -30, -40);
        // The right fist goes 0.32 behind the chest joint while the left reaches 0.56 ahead as a
        // counterweight. The chest's yaw of 46 then unwinds to -32 at the release and -52 after
        // it.
        var cocked = Ready
            .Bent(-14, 46)
            .Looking(-6)
            .Fist(Right, 0.3f, 0.36f, -0.32f, -110, 20)
            .Elbow(Right, 1, -0.5f, 0.2f)
            .Fist(Left, 0.08f, 0.28f, 0.56f, -15);
        var letGo = Ready
            .Bent(8, -32)
            .Fist(Right, 0.17f, 0.5f, 0.42f, -45)
            .Elbow(Right, 1, -0.4f, 0.2f)
            .Arm(Left, 10, 25, 85);
        var through = Ready.Bent(24, -52).Fist(Right, -0.1f, -0.14f, 0.5f, 45, -20).Arm(Left, -30, 20, 70);
        return Motion.Keyed(
            "Throw",
            (0, Guard),
            (0.12f, pin),
            (0.33f, cocked),
            (release, letGo),
            (0.6f, through),
            (0.95f, Guard)
        ) with
        {
            Events = [(release, "GrenadeThrow")],
        };
    }
}
