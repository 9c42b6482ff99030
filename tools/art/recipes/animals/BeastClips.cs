/*
 * Makes the full set of clips for one animal out of Beast postures, which count from the rest pose
 * in degrees and hip heights and so fit any size. All lists the clips: the looping ones compute a
 * posture from the phase through Motion.Cycle, and the others set postures at given times through
 * Keyed. The anatomy adapts them by its paces, its Lunge and Slowness, and whether it sprawls or
 * carries its front legs. Postures are values, so each "with" or Step makes a changed copy and
 * leaves the one it came from intact.
 */
using static Kestrun.Art.Turns;

namespace Kestrun.Art;

/// <summary>The clips that every animal has, under the same names, fitted to one anatomy.</summary>
public sealed class BeastClips(Anatomy anatomy)
{
    private static readonly Beast Rest = new();

    public IEnumerable<Motion> All() =>
        [
            Motion.Cycle("Stand", 2, t => Standing(t)),
            Gait("Walk", anatomy.Walk, leg => leg.WalkLag),
            Gait("Run", anatomy.Run, leg => leg.RunLag),
            Jump(),
            Forage(),
            Call(),
            Bite(),
            Maul(),
            Spit(),
            Motion.Cycle("Dance", 2.4f, t => Dancing(2 * t)),
            .. HitSide.All.SelectMany(side => new[] { Hit(side), HeavyHit(side), Death(side) }),
        ];

    /// <summary>How far the front pair has to come down to strike the ground.</summary>
    private float ClawHeight => anatomy.Legs[0].Carried ? 0.45f : 0;

    /// <summary>
    /// Key times are written for a Slowness of 1 and stretched here: at 1.5 a bite ends at 1.2
    /// instead of 0.8. Clips made with Motion.Cycle don't pass through here, so Stand and Dance
    /// keep their periods, as the gaits do.
    /// </summary>
    private Motion Keyed(string name, params (float Time, Beast Value)[] keys) =>
        Motion.Keyed(name, [.. keys.Select(key => (key.Time * anatomy.Slowness, key.Value))]);

    /// <summary>
    /// Sets every pair to the same offset. A later Step for one pair replaces what was set here, so
    /// exceptions must come after this call. Beast has room for eight feet, which allows four
    /// pairs.
    /// </summary>
    private Beast AllFeet(Beast beast, Vector3 offset, float curl = 0) =>
        Enumerable.Range(0, anatomy.Legs.Length).Aggregate(beast, (posed, pair) => posed.Step(pair, offset, curl));

    /// <summary>
    /// The body sinks by up to 0.024 and never rises above its rest height, so the planted feet
    /// don't have to stretch after it.
    /// </summary>
    private static Beast Standing(float phase) =>
        new()
        {
            Shift = V(0, 0.012f * Sin(phase) - 0.012f, 0),
            Neck = V(2 * Sin(phase - 0.2f), 0, 0),
            Jaw = 5 + 3 * Sin(2 * phase),
            Tail = V(0, 12 * Sin(2 * phase), 0),
        };

    private Motion Gait(string name, Pace pace, Func<Leg, float> lag) => Motion.Cycle(name, pace.Period, phase =>
        {
            // A trot's body wave is put back by half the Duty, so one of its two lowest points
            // falls there: at phase 0.3 for a Duty of 0.6.
            var beast = pace.Bounds ? Bounding(phase) : Trotting(phase - pace.Duty / 2);
            foreach (var (pair, leg) in anatomy.Legs.Index())
            foreach (var side in Sides.Both)
            {
                // Each foot runs on its own phase. The left one trails the right by half a cycle
                // in a trot, but by only 0.12 in a bound, where the pair lands almost together.
                var own =
                    phase
                    - lag(leg)
                    - (
                        side == Side.Right ? 0
                        : pace.Bounds ? 0.12f
                        : 0.5f
                    );
                // Stays 0 until the foot's progress passes 1, so the foot curls only in the later
                // part of its path.
                var swing = Sin(MathF.Max(0, pace.Path.Progress(own) - 1) / 2);
                // Carried legs don't step, they only sway a little. For the others the path is
                // divided by the hip height because Beast.Solve multiplies by it again, which
                // keeps the stride at the path's own length.
                beast = leg.Carried
                    ? beast.Step(pair, side, V(0, 0.04f * Sin(own), 0.07f * Cos(own)))
                    : beast.Step(
                        pair,
                        side,
                        pace.Path.Offset(own, Vector3.UnitZ) / anatomy.Size,
                        swing * (anatomy.Sprawls ? 12 : 55)
                    );
            }
            return beast;
        });

    /// <summary>
    /// The body dips twice in a cycle, once for each half of the trot, while roll, back and tail
    /// swing once.
    /// </summary>
    private static Beast Trotting(float phase) =>
        new()
        {
            Shift = V(0, -0.085f - 0.018f * Cos(2 * phase), 0),
            Body = V(0, 0, 2 * Cos(phase)),
            Arch = V(0, 7 * Sin(phase), 0),
            Neck = V(10 + 3 * Cos(2 * phase - 0.15f), -3 * Sin(phase), 0),
            Head = V(-8, 0, 0),
            Tail = V(10, 14 * Sin(phase - 0.2f), 0),
            Jaw = 8,
        };

    /// <summary>The hind legs land at phase 0 with the back gathered; the forelegs land half a cycle on, stretched.</summary>
    private static Beast Bounding(float phase) =>
        new()
        {
            Shift = V(0, -0.11f + 0.035f * Cos(2 * phase - 0.85f), 0),
            Body = V(-6 * Cos(phase - 0.18f), 0, 0),
            Arch = V(18 * Cos(phase + 0.08f), 0, 0),
            Neck = V(22 - 9 * Cos(phase + 0.08f), 0, 0),
            Head = V(-20 + 5 * Cos(phase - 0.18f), 0, 0),
            Tail = V(25 + 14 * Sin(phase), 0, 0),
            Jaw = 16,
        };

    private Motion Jump()
    {
        var gathered = new Beast
        {
            Shift = V(0, -0.2f, -0.05f),
            Body = V(-8, 0, 0),
            Arch = V(14, 0, 0),
        };
        // Limp at 1 takes the feet along with the body. Shift stays 0, so the clip itself doesn't
        // raise the animal.
        var stretched = new Beast
        {
            Body = V(-16, 0, 0),
            Arch = V(-14, 0, 0),
            Neck = V(20, 0, 0),
            Jaw = 32,
            Tail = V(30, 0, 0),
            Limp = 1,
        };
        // All legs trail behind first; then the front pair is set anew to reach up and ahead. The
        // other order would lose the reach.
        stretched = AllFeet(stretched, V(0, 0.15f, -0.45f), 60).Step(0, V(0, 0.45f, 0.5f), 10);
        return Keyed(
            "Jump",
            (0, gathered),
            (0.16f, stretched),
            (0.6f, stretched.Step(0, V(0, 0.15f, 0.4f)) with { Body = V(10, 0, 0) })
        );
    }

    /// <summary>Nose to the ground: sniffing, grazing or picking things over.</summary>
    private Motion Forage()
    {
        // A sprawling animal bends its neck by only 18 degrees where others bend it by 72.
        var stoop = anatomy.Sprawls ? 0.25f : 1;
        var down = new Beast
        {
            Shift = V(0, -0.09f, 0),
            Body = V(9, 0, 0),
            Neck = V(72 * stoop, 0, 0),
            Head = V(-18 * stoop, 0, 0),
        };
        // Odd counts open the jaw, dip the neck and flick the tail one way; even counts undo it.
        // Over counts 0 to 9 the neck sweeps once to each side and ends in the middle.
        Beast Nibble(int count) =>
            down with
            {
                Jaw = count % 2 * 14,
                Neck = down.Neck + V(count % 2 * 3, 14 * Sin(count / 9f), 0),
                Tail = V(10, count % 2 * 30 - 15, 0),
            };
        return Keyed(
            "Forage",
            [(0, Rest), .. Enumerable.Range(0, 10).Select(i => (0.7f + 0.22f * i, Nibble(i))), (3.4f, Rest)]
        );
    }

    /// <summary>A look to each side, then a howl, a bleat or a roar.</summary>
    private Motion Call()
    {
        Beast Glance(float yaw) =>
            new()
            {
                Neck = V(-6, yaw, 0),
                Head = V(0, yaw * 0.8f, -yaw * 0.4f),
                Arch = V(0, yaw / 3, 0),
            };
        var calling = new Beast
        {
            Shift = V(0, -0.08f, 0),
            Body = V(-7, 0, 0),
            Neck = V(-14, 0, 0),
            Head = V(-32, 0, 0),
            Jaw = 32,
        };
        // Each look has a second key two degrees nearer the middle, so the head drifts slightly
        // instead of freezing.
        return Keyed(
            "Call",
            (0, Rest),
            (0.4f, Glance(-24)),
            (0.8f, Glance(-22)),
            (1.2f, Glance(24)),
            (1.5f, Glance(22)),
            (1.9f, calling),
            (2.6f, calling with { Jaw = 24 }),
            (3, Rest)
        );
    }

    private Motion Bite()
    {
        var coiled = new Beast
        {
            Shift = V(0, -0.14f, -0.16f),
            Arch = V(10, 0, 0),
            Neck = V(4, 0, 0),
            Head = V(-14, 0, 0),
            Jaw = 20,
        };
        // Lunge scales only how far the body comes forward. The reach of the forefeet is the same
        // for every animal.
        var gaping = new Beast
        {
            Shift = V(0, -0.04f, 0.3f * anatomy.Lunge),
            Body = V(-6, 0, 0),
            Neck = V(26, 0, 0),
            Head = V(-34, 0, 0),
            Jaw = 48,
        }.Step(0, V(-0.03f, 0.22f, 0.55f));
        // The forefeet come down as the jaw closes. The head rolls to 18 here and to -22 in the
        // next key, which makes the shake.
        var shut = gaping.Step(0, V(-0.03f, 0, 0.45f)) with
        {
            Shift = V(0, -0.12f, 0.32f * anatomy.Lunge),
            Body = default,
            Jaw = 0,
            Head = V(-14, 0, 18),
        };
        var backing = Rest.Step(0, V(0, 0.1f, 0.15f), 30) with { Shift = V(0, -0.05f, 0.1f) };
        return Keyed(
            "Bite",
            (0, Rest),
            (0.16f, coiled),
            (0.29f, gaping),
            (0.37f, shut),
            (0.48f, shut with { Head = V(-10, 16, -22) }),
            (0.64f, backing),
            (0.8f, Rest)
        );
    }

    /// <summary>Rears up and comes down with the front pair.</summary>
    private Motion Maul()
    {
        var crouched = new Beast { Shift = V(0, -0.16f, -0.08f), Neck = V(14, 0, 0) };
        // Limp is 0, so tilting the body doesn't lift any foot: the hind feet stay planted, and
        // the step itself has to raise the front pair by 0.95.
        var rearing = new Beast
        {
            Shift = V(0, 0.12f, 0.04f),
            Body = V(anatomy.Sprawls ? -18 : -36, 0, 0),
            Neck = V(20, 0, 0),
            Jaw = 42,
        }.Step(0, V(0.1f, 0.95f, 0.35f), anatomy.Sprawls ? -50 : 30);
        // Front legs that are carried at rest hang above the ground, so ClawHeight takes them 0.45
        // below their rest position to strike it. For others it is 0 and the feet land where they
        // stood.
        var landed = new Beast
        {
            Shift = V(0, -0.18f, 0.26f * anatomy.Lunge),
            Body = V(7, 0, 0),
            Neck = V(18, 0, 0),
            Head = V(-16, 0, 0),
        }.Step(0, V(-0.03f, -ClawHeight, 0.5f));
        return Keyed(
            "Maul",
            (0, Rest),
            (0.14f, crouched),
            (0.38f, rearing),
            (0.52f, landed),
            (0.66f, landed),
            (0.84f, Rest.Step(0, V(0, 0.1f, 0.2f))),
            (1, Rest)
        );
    }

    private Motion Spit()
    {
        // The jaw stays shut while the body draws back, then springs to 50 as it is thrown 0.36
        // hip heights forward.
        var swelling = new Beast
        {
            Shift = V(0, -0.02f, -0.18f),
            Body = V(-12, 0, 0),
            Neck = V(-12, 0, 0),
            Head = V(-10, 0, 0),
        };
        var spewing = new Beast
        {
            Shift = V(0, -0.1f, 0.18f),
            Body = V(3, 0, 0),
            Neck = V(8, 0, 0),
            Head = V(-24, 0, 0),
            Jaw = 50,
            Tail = V(30, 0, 0),
        };
        return Keyed(
            "Spit",
            (0, Rest),
            (0.35f, swelling),
            (0.48f, spewing),
            (0.72f, spewing with { Jaw = 36 }),
            (1.1f, Rest)
        );
    }

    /// <summary>
    /// Sway, bob and tail run at 1, 2 and 4 times the bar. Whole multiples bring each bar back to
    /// where it began, so the loop closes.
    /// </summary>
    private static Beast Dancing(float bar)
    {
        var beast = new Beast
        {
            Shift = V(0.08f * Sin(bar), -0.1f + 0.05f * Cos(2 * bar), 0),
            Body = V(0, 10 * Sin(bar), 6 * Sin(bar)),
            Head = V(10 * Cos(2 * bar), 0, 20 * Sin(bar)),
            Tail = V(45, 35 * Sin(4 * bar), 0),
            Jaw = 18,
        };
        return Sides.Both.Aggregate(beast, (posed, side) =>
        {
            // Cutting off the negative half keeps each forefoot down for half the bar, so the two
            // are never up together.
            var lift = MathF.Max(0, -(int)side * Sin(bar));
            return posed.Step(0, side, V(0, 0.4f, 0.25f) * lift, 50 * lift);
        });
    }

    /// <summary>
    /// Force scales the body's movement but not tail and jaw, and the feet stay planted. A push of
    /// 1 along X at force 2 shifts the body 0.26 sideways and 0.18 down, and rolls it by -18
    /// degrees.
    /// </summary>
    private static Beast Jolted(Vector3 push, float force) =>
        new()
        {
            Shift = (push * 0.13f - Vector3.UnitY * 0.09f) * force,
            Body = V(push.Z * 4, 0, -push.X * 9) * force,
            Arch = V(8, -push.X * 20, 0) * force,
            Neck = V(-push.Z * 12, -push.X * 14, 0) * force,
            Tail = V(-20, 0, 0),
            Jaw = 28,
        };

    private Motion Hit(HitSide side) =>
        Keyed($"Hit{side.Name}", (0, Rest), (0.07f, Jolted(side.Push, 1)), (0.4f, Rest));

    private Motion HeavyHit(HitSide side)
    {
        // Shift and Neck are replaced outright, so the force of 1.5 is left only in the turn of
        // the body and the curve of the back.
        var sunk = Jolted(side.Push, 1.5f) with
        {
            Shift = side.Push * 0.2f - Vector3.UnitY * 0.42f,
            Neck = V(18, 0, 0),
        };
        return Keyed(
            $"HeavyHit{side.Name}",
            (0, Rest),
            (0.1f, Jolted(side.Push, 2)),
            (0.32f, sunk),
            (0.52f, sunk with { Jaw = 5 }),
            (0.95f, Rest)
        );
    }

    private Motion Death(HitSide side)
    {
        // Gives one sign for the direction of the fall, so that a push along Z also rolls the
        // animal to one side.
        var toward = side.Push.X + side.Push.Z;
        // A sprawler keeps Limp at 0, so its splayed feet stay at ground level however the body
        // tilts, and carried claws are then lowered separately. The others get Limp 1, and their
        // legs roll over with them. For those, a push of -1 along Z turns the body by -32 and
        // rolls it by 86 degrees.
        var dead = anatomy.Sprawls
            ? AllFeet(
                    // It drops on its belly with its legs splayed, and rolls a little away from the hit.
                    new Beast
                    {
                        Shift = V(toward * 0.1f, -0.78f, 0),
                        Body = V(6, side.Push.Z * 10, -toward * 16),
                        Neck = V(14, 10 * toward, 0),
                    },
                    V(0.42f, 0.08f, 0.08f),
                    25
                )
                .Step(0, V(0.3f, -ClawHeight, 0.2f))
            : AllFeet(
                new Beast
                {
                    // A hit from the front or the back also slews it round as it goes down, so no two sides fall alike.
                    Shift = V(toward * 0.5f, -0.74f, side.Push.Z * 0.3f),
                    Body = V(0, side.Push.Z * 32, -toward * 86),
                    Neck = V(25, toward * 12, 0),
                    Limp = 1,
                },
                V(-0.05f, 0.12f, 0.08f),
                35
            );
        // Both kinds slide a little further along the push: in that same case Z goes from -0.3 to
        // -0.45.
        dead = dead with { Shift = dead.Shift + side.Push * 0.15f, Jaw = 18, Tail = V(-15, 0, 0) };
        var bounce = dead with { Shift = dead.Shift + Vector3.UnitY * 0.05f, Neck = dead.Neck * 0.3f };
        // The body lands, bounces by 0.05 and settles. The last two keys are equal and the clip
        // doesn't return to Rest, so it ends lying still.
        return Keyed(
            $"Death{side.Name}",
            (0, Rest),
            (0.12f, Jolted(side.Push, 1.4f)),
            (0.55f, dead),
            (0.67f, bounce),
            (0.82f, dead),
            (1.1f, dead)
        );
    }
}
