/*
 * Turns a few measurements into a car's geometry, with +z towards the nose. Body adds up the
 * lofted shell, the pillars and roof, the trim and the seats, while Windows and the lamps are
 * separate shapes that a caller can give their own nodes. Shell picks positions along z and asks
 * Section for the outline at each. CanopyCorners is shared by Canopy, Windows and Far, which keeps
 * glass, pillars and the distant shape in line.
 */
namespace Kestrun.Art;

/// <summary>A car's body, lofted from tail to nose, with its arches, cabin and trim. The origin is on the ground.</summary>
internal sealed record Coachwork(Paint Paint)
{
    public const float WheelRadius = 0.4f;
    public const float HalfWidth = 0.95f;
    /// <summary>
    /// Leaves 0.09 between the wheel and its arch, whose top is at 0.89.
    /// </summary>
    private const float ArchRadius = 0.49f;
    private const float Sill = 0.32f;
    private const float LongestPanel = 0.3f;

    public float HalfLength { get; init; } = 2.3f;

    /// <summary>The axles lie this far ahead of and behind the middle.</summary>
    public float Axle { get; init; } = 1.45f;

    /// <summary>The height at which the windows begin.</summary>
    public float Waist { get; init; } = 1.04f;
    public float Roof { get; init; } = 1.66f;
    public float Floor { get; init; } = 0.38f;
    public float CabinFront { get; init; } = 0.9f;
    public float CabinBack { get; init; } = -1.3f;

    /// <summary>How far the rear window leans in.</summary>
    public float BackRake { get; init; } = 0.4f;

    /// <summary>The height of an open load bed behind the cabin, when there is one.</summary>
    public float? Bed { get; init; }
    /// <summary>
    /// These defaults are taken from Paint only on construction. A copy made using "with" keeps the
    /// old RoofPaint and Stripe even when it changes Paint.
    /// </summary>
    public Paint RoofPaint { get; init; } = Paint;
    public Paint Stripe { get; init; } = Paint;

    /// <summary>Where the driver's hips are.</summary>
    public Vector3 Hip => V(-0.42f, Floor + 0.24f, CabinFront - 0.85f);

    public float LampHeight => Waist - 0.29f;

    public Shape Body() => Shell() + Canopy() + Trim() + Cabin();

    /// <summary>The whole car in a few blocks, wheels and all.</summary>
    public Shape Far()
    {
        var (lowFront, highFront, highBack, lowBack) = CanopyCorners();
        // Makes a closed ring of four corners from the two on the +x side by mirroring them.
        Vector3[] Level(Vector3 front, Vector3 back) =>
            [front, back, back with { X = -back.X }, front with { X = -front.X }];
        return
        [
            Block(2 * HalfWidth, Waist - Sill, 2 * HalfLength).At(0, Sill, 0).Painted(Paint),
            Loft([Level(lowFront, lowBack), Level(highFront, highBack)]).Painted(Slate),
            Box(1.56f, 0.1f, highFront.Z - highBack.Z + 0.18f)
                .At(0, Roof + 0.02f, (highFront.Z + highBack.Z) / 2)
                .Painted(RoofPaint),
            Rod(V(-0.97f, WheelRadius, Axle), V(0.97f, WheelRadius, Axle), WheelRadius, 8).BothEnds().Painted(Charcoal),
        ];
    }

    public Shape Windows()
    {
        var (lowFront, highFront, highBack, lowBack) = CanopyCorners();
        static Shape Across(Vector3 a, Vector3 b) => Polygon(a, b, b with { X = -b.X }, a with { X = -a.X });
        var side = Polygon(lowFront, lowBack, highBack, highFront).BothSides();
        // The rear pane names its upper corner first, the reverse of the windscreen, so that it
        // faces backwards where the windscreen faces forwards.
        return (side + Across(lowFront, highFront) + Across(highBack, lowBack)).Painted(Pane).Made(Finish.Glass);
    }

    public Shape HeadLamps(float proud = 0) =>
        Rod(V(0.6f, LampHeight, HalfLength), V(0.6f, LampHeight, HalfLength + 0.05f + proud), 0.1f + proud, 8)
            .BothSides();

    public Shape TailLamps(float x, float width, float proud = 0) =>
        Box(width + proud, 0.14f + proud, 0.06f + proud).At(x, LampHeight, -HalfLength).BothSides();

    private Shape Shell()
    {
        const float Wall = 0.04f;
        // The stations at 0.08 and 0.12 from the tail lie on either side of the limit of 0.1 in
        // IsHollow. An open bed therefore drops within 0.04, which forms the tailboard.
        List<float> stations =
        [
            -HalfLength,
            0.08f - HalfLength,
            0.08f + Wall - HalfLength,
            HalfLength - 0.12f,
            HalfLength,
        ];
        // Each pair straddles a limit in IsCabin, so that the floor falls away within the
        // thickness of a wall and not over a long slope.
        stations.AddRange([CabinFront, CabinFront - Wall, CabinBack, CabinBack - Wall]);
        // Offsets are in arch radii. At 1 the edge is still on the arch and at 1.06 it is back at
        // the sill, which keeps the arch's ends steep.
        foreach (var axle in new[] { Axle, -Axle })
            stations.AddRange(
                new[] { -1.06f, -1, -0.8f, -0.35f, 0.35f, 0.8f, 1, 1.06f }.Select(t => axle + t * ArchRadius)
            );
        // The spans below join neighbours, and one running backwards would give Enumerable.Range a
        // negative count, which throws.
        stations.Sort();
        var all = stations
            .Zip(stations.Skip(1))
            .SelectMany(span =>
            {
                // The saloon's middle span of the front arch is 0.343 long, so it gets two steps
                // and a section right over the axle. Two equal stations give no steps, which drops
                // the duplicate.
                var steps = (int)MathF.Ceiling((span.Second - span.First) / LongestPanel);
                return Enumerable.Range(0, steps).Select(i => float.Lerp(span.First, span.Second, (float)i / steps));
            });

        // Lies just above the crease in Section, so the stripe covers the flank from its lower
        // edge to the crease. It is 0.885 on the saloon and 0.91 on the pickup.
        var stripeTop = Math.Max(Waist - 0.29f, 0.885f);
        bool IsStripe(Vector3 p) => Math.Abs(p.X) > HalfWidth * 0.88f && p.Y < stripeTop;
        bool IsInside(Vector3 p) => Math.Abs(p.X) < HalfWidth * 0.85f && IsHollow(p.Z);
        // Matches the points that Section sets at 0.6 of the width, just as IsInside relies on
        // those at 0.84 and not 0.89. Change them together.
        static bool IsWheelWell(Vector3 p) => Math.Abs(p.X) / HalfWidth is > 0.59f and < 0.61f;
        // Each span gave only its start, so the nose is appended. Later paints cover earlier ones:
        // the underside would count as inside, and turns Charcoal only because that comes last.
        return Loft([.. all.Append(HalfLength).Select(Section)])
            .Painted(Paint)
            .PaintedWhere(face => face.Corners.All(corner => IsStripe(corner.Position)), Stripe)
            .PaintedWhere(face => face.Corners.Any(corner => IsInside(corner.Position)), Iron)
            .PaintedWhere(face => face.Corners.Any(corner => IsWheelWell(corner.Position)), Charcoal)
            .Smooth(28);
    }

    private bool IsCabin(float z) => z < CabinFront - 0.01f && z > CabinBack - 0.01f;

    private bool IsHollow(float z) => IsCabin(z) || (Bed != null && z < CabinBack && z > 0.1f - HalfLength);

    /// <summary>
    /// The outline at z, from the sill at +x over the top to the sill at -x. It has 17 points in
    /// the same order for any z, so that the loft can join one section to the next.
    /// </summary>
    private Vector3[] Section(float z)
    {
        // Distance to the nearer axle in arch radii. The limit of 1.01 lets a station at 1 count
        // as arch despite rounding, and Math.Max keeps the root from a negative number.
        var fromAxle = Math.Abs(Math.Abs(z) - Axle) / ArchRadius;
        var edge =
            fromAxle < 1.01f ? WheelRadius + ArchRadius * MathF.Sqrt(Math.Max(0, 1 - fromAxle * fromAxle)) : Sill;
        var end = Noise.Ramp(HalfLength - 0.14f, HalfLength, Math.Abs(z));
        var width = HalfWidth * (1 - 0.07f * end);
        var top = Waist - 0.08f * Noise.Ramp(CabinFront, HalfLength, z) - 0.06f * end;
        // The floor is lifted over the wheels: at the saloon's z = -1.3 the arch reaches about
        // 0.87, so the floor is about 0.90 and not 0.38. Bed is read only where the section is
        // hollow but not cabin, which IsHollow allows only when Bed is set.
        var deck = IsHollow(z) ? Math.Max(IsCabin(z) ? Floor : Bed!.Value, edge + 0.03f) : top + 0.04f;
        var crown = IsHollow(z) ? 0 : 0.035f;
        var crease = Math.Max(Waist - 0.3f, edge + 0.02f);
        // Heights must climb up the flank or its faces fold over, hence the Math.Max with the
        // crease. The extra 0.001 keeps the first two points apart where the edge is the sill
        // itself.
        Vector3[] half =
        [
            V(width * 0.6f, Sill, z),
            V(width * 0.6f, edge + 0.001f, z),
            V(width * (fromAxle < 1.01f ? 1.03f : 0.96f), edge, z),
            V(width, crease, z),
            V(width * 0.97f, Math.Max(top - 0.05f, crease + 0.01f), z),
            V(width * 0.89f, top + 0.02f, z),
            V(width * 0.84f, deck, z),
            V(width * 0.42f, deck + crown, z),
        ];
        return [.. half, V(0, deck + crown, z), .. half.Reverse().Select(point => point with { X = -point.X })];
    }

    private (Vector3 LowFront, Vector3 HighFront, Vector3 HighBack, Vector3 LowBack) CanopyCorners() =>
        (
            V(0.85f, Waist, CabinFront),
            V(0.72f, Roof, CabinFront - 0.42f),
            V(0.72f, Roof, CabinBack + BackRake),
            V(0.85f, Waist, CabinBack)
        );

    private Shape Canopy()
    {
        var (lowFront, highFront, highBack, lowBack) = CanopyCorners();
        // The post stands 0.3 behind the driver's hips, but never behind the rear pillar's top.
        var doorPost = Math.Max(Hip.Z - 0.3f, highBack.Z);
        Shape pillars =
        [
            Beam(lowFront, highFront, 0.07f, 0.08f),
            Beam(lowBack, highBack, 0.08f, 0.15f),
            Beam(lowFront with { Z = doorPost }, highFront with { Z = doorPost }, 0.08f, 0.06f),
        ];
        var roof = Box(1.56f, 0.1f, highFront.Z - highBack.Z + 0.18f, 0.04f)
            .At(0, Roof + 0.02f, (highFront.Z + highBack.Z) / 2);
        var bulkhead =
            Bed == null ? [] : Block(1.66f, Waist - Floor + 0.04f, 0.08f).At(0, Floor, CabinBack).Painted(Paint);
        // The bulkhead is added after the roof paint, so it keeps the body's colour.
        return (pillars.BothSides() + roof.Divided(0.9f)).Painted(RoofPaint) + bulkhead;
    }

    private Shape Trim() =>
        [
            Box(1.9f, 0.16f, 0.2f, 0.05f).At(0, 0.43f, HalfLength).Divided(0.7f).BothEnds().Painted(Steel),
            Box(0.42f, 0.12f, 0.02f).At(0, 0.44f, HalfLength + 0.1f).BothEnds().Painted(Straw),
            Box(1.54f, 0.27f, 0.04f).At(0, LampHeight, HalfLength).Painted(Charcoal),
            Shape
                .Many(3, i => Box(0.86f, 0.025f, 0.06f).At(0, LampHeight + (i - 1) * 0.07f, HalfLength))
                .Painted(Steel),
            HeadLamps().Painted(Chalk),
            TailLamps(0.68f, 0.24f).Painted(SignalRed * 0.75f) + TailLamps(0.5f, 0.1f).Painted(Canvas),
            Box(0.18f, 0.12f, 0.05f).At(1, Waist + 0.1f, CabinFront - 0.15f).BothSides().Painted(Iron),
            Box(0.04f, 0.03f, 0.16f).At(0.94f, Waist - 0.14f, Hip.Z - 0.1f).BothSides().Painted(Steel),
            Rod(V(0.5f, 0.3f, 0.4f - HalfLength), V(0.5f, 0.3f, -0.1f - HalfLength), 0.045f).Painted(Iron),
        ];

    private Shape Cabin()
    {
        var seat =
            Box(0.58f, 0.14f, 0.52f, 0.04f).At(0, -0.19f, 0.1f)
            + Box(0.56f, 0.7f, 0.12f, 0.04f).Turned(pitch: -10).At(0, 0.2f, -0.22f);
        var dial = Rod(V(0, 0, 0), V(0, 0, -0.012f), 0.05f, 8).Painted(Chalk);
        // The dial is mirrored before it is moved to Hip.X, which gives the driver a pair. The
        // seat is moved first, so its mirror image becomes the passenger's.
        return
        [
            seat.At(Hip).BothSides().Painted(Leather),
            Box(1.6f, 0.22f, 0.24f, 0.04f).At(0, Waist - 0.06f, CabinFront - 0.13f).Painted(Charcoal),
            dial.At(0.08f, 0, 0).BothSides().At(Hip.X, Waist - 0.04f, CabinFront - 0.25f),
        ];
    }
}
