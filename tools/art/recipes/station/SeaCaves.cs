namespace Kestrun.Art;

/// <summary>The caves under Corvane Head, in the level's own coordinates: a floor and a roof that meet in the walls.</summary>
public sealed class SeaCaves : Recipe
{
    private const float Cell = 1.3f;
    private const float Floor = 0.7f;
    private const float PoolBed = -0.45f;

    /// <summary>The height at which floor and roof meet.</summary>
    private const float Waist = 3.6f;

    /// <summary>
    /// Metres into the room between which stalagmites stand at the wall's foot: where the floor is already too steep to walk,
    /// so that the widest of them stays out of the floor one walks on and leaves no gap between it and the rock to be caught in.
    /// </summary>
    private const float StalagmitesFrom = 0.35f;

    private const float StalagmitesTo = 0.85f;

    private static readonly Paint Rock = Stone.Mix(Slate, 0.35f);
    private static readonly Paint Gloom = new(0.1f, 0.15f, 0.21f);

    private readonly Region[] hollows =
    [
        Region.Circle(0, -128, 8),
        Route.Over((0, -128), (-4, -114), (-18, -104), (-24, -94), (-12, -78), (6, -76), (20, -68)).Strip(8),
        // The inside of the tunnel's bend, cut back along the way from the arrival into the west grotto: a gun held low at
        // the hip clears the corner wherever the view over the shoulder sees past it.
        Route.Over((-2, -121), (-12, -110)).Strip(5),
        Region.Circle(-24, -94, 13),
        Region.Circle(20, -68, 17),
        Route.Over((20, -68), (34, -80), (44, -88)).Strip(7.5f),
        Region.Circle(44, -88, 7.5f),
        Route.Over((20, -68), (14, -48), (0, -42), (-8, -38)).Strip(8),
        Region.Circle(-8, -36, 12),
    ];

    private readonly Region[] pillars =
    [
        Region.Circle(14, -63, 0.8f),
        Region.Circle(26, -70, 1),
        Region.Circle(-27, -97, 0.6f),
    ];
    private readonly Region[] pools =
    [
        Region.Circle(-31, -89, 4),
        Region.Circle(-4, -76, 3.5f),
        Region.Circle(29, -59, 5),
    ];

    private static (float X, float Z)[] CoralBeds =>
        [
            (-9, -113),
            (-32, -100),
            (-16, -93),
            (-29, -85),
            (-11, -75.5f),
            (2, -78.5f),
            (11, -58),
            (18, -80),
            (32, -64),
            (26, -56),
            (37, -79.5f),
            (12, -45),
            (-16, -39),
            (-1, -32),
        ];

    private static (float X, float Z)[] Lanterns => [(4, -126), (-16, -108), (47, -90), (20, -66), (-12, -30)];

    public override void Make(Output output)
    {
        Shape rock = [Shell(), Dripstones()];
        List<BakedLamp> lamps =
        [
            .. CoralBeds.Select((bed, i) => new BakedLamp(V(bed.X, 2.2f, bed.Z), CoralPaint(i), 12)),
            .. Lanterns.Select(spot => new BakedLamp(V(spot.X, 2.6f, spot.Z), Lamp, 14)),
        ];
        // Each bed of coral is a part of its own, so that one which comes before the lens can be left out of the picture
        // while the others still glow.
        output.Model(
            "station/SeaCaves",
            [
                new Part("Rock", BakedLamp.Light(rock, Gloom, lamps)),
                new Part("Lights", Shape.Join(Lanterns.Select(spot => LanternPost().At(OnFloor(spot))))),
                .. CoralBeds.Select((bed, i) => new Part($"Coral{i}", CoralBed(i).At(OnFloor(bed)))),
            ]
        );
    }

    private static Paint CoralPaint(int bed) => bed % 3 == 2 ? BakedLamp.Blight : Paint.Hex(0x62DDF0);

    private static Shape CoralBed(int seed)
    {
        var dice = new Dice(seed);
        return Shape
            .Many(9, _ =>
                Lathe(5, (0.07f, -0.3f), (0.13f, 0.55f), (0, 0.85f))
                    .Graded(DeepTeal * 0.5f, CoralPaint(seed) * 0.85f)
                    .Mottled(0.15f)
                    .Scaled(dice.Between(0.5f, 1.6f))
                    .At(0, 0, dice.Between(0, 0.6f))
                    .Turned(dice.Spread(180), dice.Between(5, 30))
            )
            .Made(Finish.Glow);
    }

    private static Shape LanternPost() =>
        Block(0.1f, 1.6f, 0.1f).Painted(DarkTimber) + Joinery.Lantern().At(0, 1.6f, 0);

    private Vector3 OnFloor((float X, float Z) spot) => V(spot.X, FloorAt(new(spot.X, spot.Z)), spot.Z);

    /// <summary>Metres from the nearest wall; negative in the rock.</summary>
    private float Room(Vector2 point) =>
        Math.Min(hollows.Max(hollow => -hollow.Distance(point)), pillars.Min(pillar => pillar.Distance(point)))
        + 0.9f * Noise.Layered(point.X / 5, point.Y / 5, 2);

    private float FloorAt(Vector2 point)
    {
        var ground = float.Lerp(Floor, PoolBed, pools.Max(pool => pool.Weight(point, 4)));
        return float.Lerp(
            Waist + 0.4f,
            ground + 0.08f * Noise.Smooth(point.X / 2, point.Y / 2),
            Noise.Ramp(-0.4f, 1.5f, Room(point))
        );
    }

    private float RoofAt(Vector2 point)
    {
        var room = Math.Max(0, Room(point));
        return Waist - 0.4f + MathF.Sqrt(room) * (1.7f + 0.5f * Noise.Smooth(point.X / 2.5f, point.Y / 2.5f, 4));
    }

    private Shape Shell()
    {
        static Vector2 Node(int column, int row) =>
            new Vector2(column + 0.5f * Noise.Hash(column, row, 0, 1), row + 0.5f * Noise.Hash(column, row, 0, 2))
            * Cell;

        var (min, max) = (
            hollows.Select(h => h.Min).Aggregate(Vector2.Min) / Cell,
            hollows.Select(h => h.Max).Aggregate(Vector2.Max) / Cell
        );
        var shell = new Shape();
        for (var row = (int)min.Y - 3; row < max.Y + 3; row++)
        for (var column = (int)min.X - 3; column < max.X + 3; column++)
        {
            Vector2[] corners =
            [
                Node(column, row),
                Node(column, row + 1),
                Node(column + 1, row + 1),
                Node(column + 1, row),
            ];
            if (corners.All(corner => Room(corner) < -0.4f))
                continue;

            shell.Add(Quad([.. corners.Select(corner => V(corner.X, FloorAt(corner), corner.Y))]));
            shell.Add(Quad([.. corners.Reverse().Select(corner => V(corner.X, RoofAt(corner), corner.Y))]));
        }
        return shell.Painted(Rock).PaintedWhere(face => face.Normal.Y > 0.93f, Sand.Mix(Rock, 0.5f)).Mottled(0.07f);
    }

    /// <summary>
    /// A cell of floor or roof, folded along the diagonal whose ends are nearer in height. Where the rock rises across a cell,
    /// that diagonal runs along the wall; the other would fold a knuckle across it that faces one who walks along the wall.
    /// </summary>
    private static Shape Quad(Vector3[] corners) =>
        MathF.Abs(corners[0].Y - corners[2].Y) <= MathF.Abs(corners[1].Y - corners[3].Y)
            ? Polygon(corners)
            : Polygon(corners[1], corners[2], corners[3], corners[0]);

    private Shape Dripstones()
    {
        var dice = new Dice(5);
        return Shape.Many(1800, _ =>
        {
            var spot = new Vector2(dice.Between(-40, 54), dice.Between(-138, -22));
            var (room, length) = (Room(spot), dice.Between(0.7f, 2));
            var cone = Lathe(5, (0.25f * length, -0.6f), (0.1f * length, 0.4f * length), (0, length))
                .Painted(Rock * 1.1f);
            return room switch
            {
                > 4 => cone.Turned(pitch: 180).At(spot.X, RoofAt(spot), spot.Y),
                > StalagmitesFrom and < StalagmitesTo => cone.At(spot.X, FloorAt(spot), spot.Y),
                _ => [],
            };
        });
    }
}
