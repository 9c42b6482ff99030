using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>The laboratory's two storeys, built from their plan. The lower floor is at height 0.</summary>
public sealed class Laboratory : Recipe
{
    private const float Cell = 4;
    private const float Storey = 5;
    private const float Headroom = 4.4f;
    private const int Columns = 13;

    /// <summary>How far the pillars at the walls' joints stand out of the walls' faces: little enough to walk past.</summary>
    private const float PillarProud = 0.06f;

    /// <summary>The middle of the plan's first cell.</summary>
    private const float West = -32;
    private const float North = 92;

    // The lower storey, and the upper one beside it. # is rock and . is floor; - and | are doorways; ^ is a flight of three
    // cells that climbs north; o is open to the storey below, and so is s, which has no railing at its head.
    private static readonly string[] Plan =
    [
        "############# #######...###",
        "############# #######...###",
        "############# #.....|...###",
        "#^########### #s###########",
        "#^##......... #s##ooooooooo",
        "#^##......... #s##ooooooooo",
        "#.##......... ####ooooooooo",
        "...#......... ####ooooooooo",
        "...#......... ####ooooooooo",
        "...#......... ####ooooooooo",
        "...|......... ####ooooooooo",
        "####......... ####ooooooooo",
        "########-#### #############",
        "######.....## #############",
        "######.....## #############",
        "########-#### #############",
        "####......... ...|.........",
        "...#......... ...#.........",
        "...#........^ ...#.ooooooos",
        "...|........^ ...#.ooooooos",
        "...#........^ ####.ooooooos",
        "####......... ####.oooooooo",
        "########.#### #############",
        "########.#### #############",
        "########.#### #############",
        "########-#### #############",
        "#######...### #############",
        "#######...### #############",
        "#######...### #############",
    ];

    private static readonly Paint Gloom = new(0.13f, 0.17f, 0.22f);
    private static readonly Paint Plaster = Chalk.Mix(Steel, 0.35f);

    private static (int Across, int Down, float Yaw)[] Compass => [(0, -1, 0), (1, 0, 90), (0, 1, 180), (-1, 0, 270)];

    public override void Make(Output output)
    {
        var whole = new Shape();
        List<BakedLamp> lamps = [];
        for (var storey = 0; storey < 2; storey++)
        for (var row = 0; row < Plan.Length; row++)
        for (var column = 0; column < Columns; column++)
        {
            if (At(storey, column, row) == '#')
                continue;

            var place = V(West + column * Cell, storey * Storey, North - row * Cell);
            whole.Add(Bay(storey, column, row).At(place));
            if (HasLamp(storey, column, row))
            {
                var paint = LampPaint(place);
                var range = IsOpenBelow(At(storey, column, row)) ? 16 : 9.5f;
                whole.Add(Fitting(paint).At(place));
                lamps.Add(new(place + V(0, Headroom - 0.9f, 0), paint, range));
            }
        }
        Prop.Write(output, "station/Laboratory", whole.Solids, new Part("Rooms", BakedLamp.Light(whole, Gloom, lamps)));
    }

    private static char At(int storey, int column, int row) =>
        column is < 0 or >= Columns || row < 0 || row >= Plan.Length ? '#' : Plan[row][storey * (Columns + 1) + column];

    private static bool IsOpenBelow(char cell) => cell is 'o' or 's';

    private static bool HasCeiling(int storey, int column, int row) => storey == 1 || !IsOpenBelow(At(1, column, row));

    private static bool HasLamp(int storey, int column, int row) =>
        HasCeiling(storey, column, row)
        && column is 1 or 5 or 8 or 11
        && row % 2 == 0
        && At(storey, column, row) is not ('-' or '|');

    private static Paint LampPaint(Vector3 place) =>
        place switch
        {
            { Z: > 82 } => Lamp,
            { Z: > 46, X: < -20 } => Paint.Hex(0xFF8A66),
            { Z: > 46 } => BakedLamp.Blight.Mix(White, 0.35f),
            { Z: > 34 } => Lamp,
            { X: < -20, Y: 0 } => BakedLamp.Blight,
            _ => Paint.Hex(0xE2F0F4),
        };

    private static Shape Bay(int storey, int column, int row)
    {
        var cell = At(storey, column, row);
        var bay = new Shape();
        if (!IsOpenBelow(cell))
            bay.Add(Tiles(column + row * Columns) + Slab().At(0, Headroom - Storey, 0));
        if (HasCeiling(storey, column, row))
            bay.Add(Ceiling(isSolid: storey == 1 || At(1, column, row) == '#'));
        if (cell is '-' or '|')
            bay.Add(Doorway().Turned(cell == '|' ? 90 : 0));
        if (cell == '^' && At(storey, column, row + 1) != '^')
            bay.Add(Flight(openSide: At(storey, column - 1, row) != '#').At(0, 0, -Cell / 2));

        foreach (var (across, down, yaw) in Compass)
        {
            var beyond = At(storey, column + across, row + down);
            if (beyond == '#')
                bay.Add(Wall(column + row + storey).Turned(yaw));
            else if (IsOpenBelow(cell) && !IsOpenBelow(beyond) && cell == 'o')
                bay.Add(GalleryEdge().Turned(yaw));
            if (IsOpenBelow(cell) && !IsOpenBelow(beyond))
                bay.Add(Band(Headroom - Storey, 0, MarshOchre).Turned(yaw));
        }
        return bay;
    }

    private static Shape Slab() => Bulk(Cell, Storey - Headroom, Cell, Surface.Concrete);

    private static Shape Tiles(int seed)
    {
        var dice = new Dice(seed);
        return Shape.Many(4, i =>
            Panel(Cell / 2, Cell / 2)
                .Turned(pitch: -90)
                .At(Cell / 4, 0, Cell / 4)
                .Turned(90 * i)
                .Painted(Weathered(Steel.Mix(Slate, i % 2 == 0 ? 0.3f : 0.5f), dice, 0.04f))
        );
    }

    private static Shape Ceiling(bool isSolid) =>
        Shape
            .Join([
                Panel(Cell, Cell).Turned(pitch: 90).Divided(3).Painted(Steel),
                Box(Cell, 0.25f, 0.3f)
                    .Solid(Surface.Concrete)
                    .At(0, -0.12f, Cell / 2 - 0.15f)
                    .Without(face => face.Normal.Y > 0.5f)
                    .Painted(Slate),
                isSolid ? Slab() : [],
            ])
            .At(0, Headroom, 0);

    private static Shape Fitting(Paint paint) =>
        (
            Box(1.9f, 0.12f, 0.5f).Painted(Iron)
            + Box(1.7f, 0.14f, 0.3f).At(0, -0.04f, 0).Painted(paint * 0.85f).Made(Finish.Glow)
        )
            .Solid(Surface.Metal)
            .At(0, Headroom - 0.06f, 0);

    /// <summary>A strip of the cell's north side, seen from within.</summary>
    private static Shape Band(float from, float to, Paint paint) =>
        Panel(Cell / 2, to - from).Turned(180).At(Cell / 4, (from + to) / 2, Cell / 2).BothSides().Painted(paint);

    private static Shape Wall(int variant) =>
        [
            Bulk(Cell, Storey, 1, Surface.Concrete).At(0, 0, Cell / 2 + 0.5f),
            Band(0, 0.2f, Iron) + Band(0.2f, 1.3f, SeaTeal) + Band(1.3f, 1.42f, MarshOchre),
            Band(1.42f, 3.2f, Plaster) + Band(3.2f, Storey, Plaster * 0.9f),
            // The pillar and the pipe stand out of the wall's face, and stop a body and the view as the wall does.
            Block(0.36f, Storey, 2 * PillarProud)
                .Solid(Surface.Concrete)
                .At(Cell / 2, 0, Cell / 2)
                .Without(face => Math.Abs(face.Normal.Y) > 0.5f)
                .Painted(Slate),
            Rod(V(-Cell / 2, 3.7f, Cell / 2 - 0.14f), V(Cell / 2, 3.7f, Cell / 2 - 0.14f), 0.1f, 5)
                .Solid(Surface.Metal)
                .Painted(Rust),
            variant % 3 == 0 ? Vent().At(0, 2.3f, Cell / 2) : [],
        ];

    private static Shape Vent() =>
        Box(1.2f, 0.8f, 0.1f).Painted(Steel)
        + Shape.Many(4, i => Panel(1, 0.08f).Turned(180).At(0, 0.17f * (i - 1.5f), -0.06f)).Painted(Charcoal);

    /// <summary>
    /// The gallery's rail, a little lower than the stairs' rails: one who stands a step back from it and aims down at the
    /// atrium below him, straight out or aslant, brings his raised arms down over it, where a rail as tall as a house's took
    /// their room and held his gun down.
    /// </summary>
    private static Shape GalleryEdge() => Railing(Cell, MarshOchre, height: 0.8f).At(0, 0, Cell / 2 + 0.07f);

    /// <summary>Metres from the bulkhead's face to the end of a jamb's casing, just beyond an open leaf's edge.</summary>
    private const float CasingDepth = 1.2f;

    /// <summary>How far a casing's face stands off the opening's edge: room for a leaf opened flat against it.</summary>
    private const float LeafRoom = 0.06f;

    /// <summary>
    /// A bulkhead across the cell's middle, with an opening for a pair of steel doors. Each jamb is cased on both faces out
    /// to where the leaves end, and each casing's end slopes back to the side wall, so that whoever comes at the doors along
    /// a side wall or at an angle is turned into the opening instead of being held in the corner beside the jamb.
    /// </summary>
    private static Shape Doorway() =>
        [
            Block(0.6f, Headroom, 0.5f).At(1.7f, 0, 0).Solid(Surface.Metal).BothSides().Painted(Slate),
            Shape.Many(2, i => JambCasing().Turned(180 * i)).BothSides(),
            Block(2.8f, Headroom - 2.3f, 0.5f).At(0, 2.3f, 0).Solid(Surface.Metal).Painted(Slate),
            Shape.Many(10, i =>
                Box(0.32f, 0.25f, 0.56f).At(0.32f * (i - 4.5f), 2.46f, 0).Painted(i % 2 == 0 ? Lamp : Charcoal)
            ),
        ];

    /// <summary>The casing of one jamb on the bulkhead's south face, east of the opening, with its sloped end.</summary>
    private static Shape JambCasing()
    {
        const float Face = 0.25f;
        var inner = 1.4f + LeafRoom;
        var width = Cell / 2 - inner;
        var end = Face + CasingDepth;
        var slope = width * MathF.Sqrt(2);
        return Shape
            .Join([
                Block(width, Headroom, CasingDepth)
                    .Solid(Surface.Metal)
                    .At(inner + width / 2, 0, -(Face + CasingDepth / 2)),
                Block(slope, Headroom, slope).Solid(Surface.Metal).Turned(45).At(Cell / 2, 0, -end),
                LipRamp(inner, Face),
            ])
            .Painted(Slate);
    }

    /// <summary>How far along the casing the ramp over the step between its face and the opening's edge runs.</summary>
    private const float LipRun = 0.3f;

    /// <summary>
    /// A ramp from the casing's face to the opening's edge, filling the step by which the jamb stands out of the casing where
    /// no leaf lies against it. A walker sliding along the casing into the opening at a steep angle was held between the
    /// casing's face and that step's corner.
    /// </summary>
    private static Shape LipRamp(float casingFace, float bulkheadFace)
    {
        const float Thickness = 0.1f;
        // The jamb is 0.6 wide and stands at the cell's side.
        var opening = Cell / 2 - 0.6f;
        var step = casingFace - opening;
        var along = Vector2.Normalize(new(step, -LipRun));
        var middle = new Vector2((opening + casingFace) / 2, -bulkheadFace - LipRun / 2);
        var centre = middle + new Vector2(-along.Y, along.X) * Thickness / 2;
        var yaw = float.RadiansToDegrees(MathF.Atan2(-along.X, -along.Y));
        return Block(Thickness, Headroom, float.Hypot(step, LipRun))
            .Solid(Surface.Metal)
            .Turned(yaw)
            .At(centre.X, 0, centre.Y);
    }

    /// <summary>
    /// Three cells of stairs with a railing on their west side. Where that side is open to the room, the railing stops a
    /// walker as it looks: nobody steps onto the flight between its posts, nor off it into the room.
    /// </summary>
    private static Shape Flight(bool openSide)
    {
        const int Steps = 24;
        const float Run = 3 * Cell;
        const float Tread = Run / Steps;
        const float Riser = Storey / Steps;
        // Below the arms of one who raises a gun at the rail's foot, and still a rail that stops a walker.
        const float RailTop = 0.9f;
        const float HandRail = RailTop - 0.04f;
        var pitch = MathF.Atan2(Storey, Run);
        var (length, slab) = (float.Hypot(Storey, Run), 0.2f);
        // Square to the slope, from the underside of the slab to the rail's top; it begins a little up the flight so that
        // its end leans no further out than the foot's post.
        var height = slab + RailTop * MathF.Cos(pitch);
        var begins = (height - slab) * MathF.Tan(pitch);
        Shape Post(int i) => Block(0.08f, HandRail, 0.08f).At(0.08f - Cell / 2, Storey * i / 6, Run * i / 6);
        var beam = Beam(V(0.08f - Cell / 2, HandRail, 0), V(0.08f - Cell / 2, Storey + HandRail, Run), 0.1f, 0.08f);
        // Beside a wall one box along the wall's face, from the floor to the rail's top, keeps the view out of the rail. On
        // the open side such a box would stand as tall as the flight over the room, and over the floor at each end of the
        // rail, where it held down the gun of whoever stood there: there each post is solid by itself, and the guard
        // follows the rail.
        var rail = openSide
            ? Shape.Join([Shape.Many(7, i => Post(i).Solid(Surface.Metal)), beam]).Painted(MarshOchre)
            : Shape.Join([Shape.Many(7, Post), beam]).Solid(Surface.Metal).Painted(MarshOchre);
        Shape guard = openSide
            ?
            [
                Bulk(0.1f, RailTop, 0.1f, Surface.Metal).At(0.08f - Cell / 2, 0, 0),
                Bulk(0.1f, height, length - begins, Surface.Metal)
                    .At(0.08f - Cell / 2, -slab, begins + (length - begins) / 2)
                    .Turned(pitch: -float.RadiansToDegrees(pitch)),
            ]
            : [];
        return
        [
            guard,
            Slope(Cell, Storey, Run, Surface.Metal),
            Shape.Many(Steps, i =>
                Block(Cell - 0.02f, (i + 0.6f) * Riser, Tread)
                    .At(0, 0, (i + 0.5f) * Tread)
                    .Painted(Steel * (i % 2 == 0 ? 0.9f : 0.8f))
            ),
            Shape.Many(Steps / 2 - 1, i =>
                Bulk(Cell, (2 * i + 1.5f) * Riser, 2 * Tread, Surface.Metal).At(0, 0, (2 * i + 3) * Tread)
            ),
            rail,
        ];
    }
}
