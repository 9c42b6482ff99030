/*
 * Models a giant crab with a coiled shell, two raised claws and six walking legs. Frame gives the
 * joints and gaits; Body shapes the trunk and mouthparts, calls Whorl, Head and Pincer for the
 * rest, and binds each piece to its bones. Whorl and Pincer are built around the origin and then
 * turned and moved into place, while the other pieces are drawn where they belong. The claws
 * borrow thigh and shin from Carapace but end in a pincer instead of a foot.
 */
using static Kestrun.Art.Anatomy;

namespace Kestrun.Art;

/// <summary>The thing under the lighthouse: a hermit crab twice a man's height, whose shell is the source of the coral.</summary>
public static class Keeper
{
    private static readonly Paint Shell = Rust.Mix(SignalRed, 0.25f);
    /// <summary>
    /// Being carried, this pair is held off the ground: its ankle is at y 0.95 and the pincer hangs
    /// from that point.
    /// </summary>
    private static readonly Leg Claws = new(
        "Claw",
        "Chest",
        V(0.5f, 1.25f, 0.65f),
        V(1.3f, 1.25f, 0.85f),
        V(1.05f, 0.95f, 1.6f)
    )
    {
        Carried = true,
    };

    /// <summary>
    /// Claws must stay first in Legs, because Body skips one entry to reach the walking legs. It
    /// must also be declared above this field, since static fields are set in written order.
    /// </summary>
    public static readonly Anatomy Frame = new()
    {
        Hips = V(0, 1.25f, -0.5f),
        Chest = V(0, 1.3f, 0.35f),
        Neck = V(0, 1.35f, 0.6f),
        Head = V(0, 1.4f, 0.8f),
        Jaw = V(0, 1.25f, 0.95f),
        Mouth = V(0, 1.3f, 1.45f),
        Tail = V(0, 1.25f, -1),
        Legs =
        [
            Claws,
            Pair("Front", "Chest", 0.3f, 0.65f, 0),
            Pair("Middle", "Spine", -0.1f, -0.25f, 0.5f),
            Pair("Hind", "Hips", -0.5f, -1.2f, 0),
        ],
        Walk = new(Speed: 1.6f, Period: 1.1f, Duty: 0.58f, Lift: 0.25f),
        Run = new(Speed: 3.6f, Period: 0.7f, Duty: 0.46f, Lift: 0.34f),
        Sprawls = true,
        Slowness = 1.5f,
    };

    public static Shape Body()
    {
        var trunk = Lengthwise(
            Slice(-0.9f, 1.5f, 0.95f, 0.4f),
            Slice(-0.2f, 1.75f, 0.78f, 0.66f),
            Slice(0.45f, 1.8f, 0.82f, 0.66f),
            Slice(0.85f, 1.65f, 1, 0.45f)
        );
        // Three pairs, each set further out and back than the last; their tips curl in again to x
        // 0.03, 0.11 and 0.19.
        var mouthparts = Shape.Many(3, i =>
            Tube(
                4,
                (V(0.08f + 0.12f * i, 1.25f, 1.1f - 0.05f * i), 0.09f),
                (V(0.1f + 0.14f * i, 1.02f, 1.32f - 0.06f * i), 0.07f),
                (V(0.03f + 0.08f * i, 0.78f, 1.3f), 0)
            )
        );
        // The claw takes only the first two pieces of a Carapace leg, the shin from a thicker one,
        // 0.22 against 0.19, so that it looks strong enough for the pincer. The walking legs use
        // all three pieces.
        return
        [
            Frame.OnBody(trunk.Painted(Shell).PaintedWhere(face => face.Normal.Y < -0.3f, Sand).Mottled(0.08f)),
            Frame.Skin.Rigid(Whorl(), "Spine"),
            Frame.Skin.Rigid(Head(), "Head"),
            Frame.Skin.Rigid(mouthparts.BothSides().Graded(Chalk, Shell), "Jaw"),
            Frame.OnJoints(
                Claws,
                Carapace.Leg(Claws, 0.19f, Shell, Shell)[0],
                Carapace.Leg(Claws, 0.22f, Shell, Shell)[1],
                Pincer()
            ),
            .. Frame.Legs.Skip(1).Select(leg => Frame.OnJoints(leg, Carapace.Leg(leg, 0.14f, Shell, Charcoal * 1.4f))),
        ];
    }

    /// <summary>
    /// The knee is at the middle Z and at y 1.65, above the hip at 1.1, so the legs arch beside the
    /// body.
    /// </summary>
    private static Leg Pair(string name, string trunk, float from, float to, float lag) =>
        new(name, trunk, V(0.5f, 1.1f, from), V(1.4f, 1.65f, (from + to) / 2), V(1.8f, 0.55f, to))
        {
            WalkLag = lag,
            RunLag = lag,
        };

    /// <summary>A whelk's shell, wound up and back from the body, with coral along its ridge.</summary>
    private static Shape Whorl()
    {
        const int Steps = 26;
        // A float on purpose: with an int, i / StepsPerTurn would drop its fraction and the coil
        // would not turn within a round.
        const float StepsPerTurn = 8;
        var path = Enumerable
            .Range(0, Steps)
            .Select(i =>
            {
                // One shrinking factor drives the coil's distance, thickness and height, which
                // keeps the whorls in proportion. After one turn, at i = 8, it is 0.54: radius
                // 0.43 and height 1.07. At the last step it is 0.14, and the rise levels off near
                // 1.97.
                var size = MathF.Pow(0.925f, i);
                var outward = V(Turns.Sin(i / StepsPerTurn), 0, Turns.Cos(i / StepsPerTurn));
                return (
                    Point: outward * (0.5f * size) + Vector3.UnitY * (2.3f * (1 - size)),
                    Radius: 0.8f * size,
                    Outward: outward
                );
            })
            .ToArray();

        // The cone fills the hollow middle of the coil and carries on past its end to a point at y
        // 2.45.
        var coils =
            Tube(8, [.. path.Select(step => (step.Point, step.Radius))])
            + Lathe(6, (0.7f, -0.3f), (0.2f, 1.8f), (0, 2.45f));
        // Takes steps 2, 4 and so on to 16, eight clumps in all; the index in Select counts them
        // afresh from 0. Each is rooted at 0.9 of the coil's radius, just under the surface, and
        // shrinks with it from about 0.83 to 0.51.
        var coral = path[2..18]
            .Where((_, i) => i % 2 == 0)
            .Select(
                (step, i) =>
                    Coral.Clump(
                        step.Point + Vector3.Normalize(step.Outward + Vector3.UnitY * 0.4f) * (step.Radius * 0.9f),
                        step.Outward + Vector3.UnitY * 0.7f,
                        0.35f + step.Radius * 0.7f,
                        i
                    )
            );
        // Coral is joined before the tilt and move so that it stays on its ridge, but after the
        // grading, so it keeps its own colours.
        return (coils.Graded(Slate, Chalk).Mottled(0.07f) + Shape.Join(coral)).Turned(pitch: -32).At(0, 1.75f, -0.55f);
    }

    private static Shape Head()
    {
        // A stalked right eye with pupil, brow and feeler, painted piece by piece and mirrored as
        // one.
        Shape eye =
        [
            Tube(5, (V(0.2f, 1.55f, 1.05f), 0.09f), (V(0.33f, 1.95f, 1.25f), 0.06f)).Painted(Shell),
            Ball(0.14f, 7).At(0.34f, 2, 1.28f).Painted(Complexion.Bloom).Made(Finish.Glow),
            Box(0.035f, 0.16f, 0.04f).At(0.35f, 2, 1.41f).Painted(Charcoal),
            Box(0.32f, 0.07f, 0.3f).Turned(roll: 24).At(0.33f, 2.11f, 1.29f).Painted(Shell * 0.8f),
            Tube(3, (V(0.3f, 1.45f, 1.15f), 0.035f), (V(0.75f, 1.9f, 1.7f), 0.025f), (V(1.35f, 1.95f, 2.1f), 0))
                .Painted(Sand),
        ];
        // The glowing ball under the head lies on the midline, so it is added outside the
        // mirroring.
        return Lengthwise(
                    Slice(0.65f, 1.78f, 1.1f, 0.52f),
                    Slice(1.1f, 1.68f, 1.2f, 0.44f),
                    Slice(1.38f, 1.48f, 1.3f, 0.14f)
                )
                .Painted(Shell)
                .Mottled(0.08f)
            + Ball(0.22f, 6).At(0, 1.16f, 1.02f).Painted(Complexion.Bloom).Made(Finish.Glow)
            + eye.BothSides();
    }

    private static Shape Pincer()
    {
        // The origin here is the wrist and Z runs along the fingers. Painting reads that local Z,
        // so it must come before the turn and the move: the mix starts at 0.7 and is 0.45 chalk at
        // z 1.
        Shape pincer =
        [
            Blob(0.42f, 0.05f, 2, fine: true).Scaled(0.7f, 0.95f, 1.2f).At(0, 0, 0.3f),
            Tube(5, (V(0, 0.16f, 0.5f), 0.23f), (V(0, 0.3f, 0.95f), 0.17f), (V(0, 0.02f, 1.4f), 0)),
            Tube(5, (V(0, -0.18f, 0.5f), 0.18f), (V(0, -0.3f, 0.88f), 0.12f), (V(0, -0.14f, 1.25f), 0)),
        ];
        return pincer
            .Painted(vertex => Shell.Mix(Chalk, (vertex.Position.Z - 0.7f) * 1.5f))
            .Mottled(0.07f)
            .Turned(yaw: -24)
            .At(Claws.Ankle);
    }
}
