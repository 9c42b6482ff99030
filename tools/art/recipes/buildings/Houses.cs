using static Kestrun.Art.Furniture;
using static Kestrun.Art.Joinery;
using static Kestrun.Art.Opening;

namespace Kestrun.Art;

/// <summary>The villagers' homes. Each has one furnished room, with clear floor from the door to its middle.</summary>
public sealed class Houses : Recipe
{
    public override void Make(Output output)
    {
        Building cottage = new(8, 6, Cladding.Plaster(Chalk), Cladding.Tiles(Rust.Mix(Brick, 0.5f)))
        {
            Shutters = SeaTeal,
            Front = [Window(-2.4f), Door(0), Window(2.4f)],
            Back = [Window(-1.8f), Window(1.8f)],
            Left = [Window(0)],
            Chimney = new(3.3f, 0),
        };
        // Each end of a flower box slopes back to the wall in an unseen wedge, so that whoever runs along the front close to
        // the wall is turned out round the box instead of being stopped dead by its end.
        var wedge = Bulk(0.62f, 0.5f, 0.62f, Surface.Wood).Turned(45);
        var flowers =
            FlowerBox().Solid(Surface.Wood).At(2.4f, 0.85f, 3.22f).BothSides()
            + Shape.Join([.. ((float[])[-2.95f, -1.85f, 1.85f, 2.95f]).Select(x => wedge.At(x, 0.75f, 3))]);
        cottage.Write(output, "Cottage", flowers + Canopy(cottage), Parlour(cottage, SeaTeal));

        var thatched = cottage with
        {
            Width = 9,
            Walls = Cladding.Masonry(Stone.Mix(Sand, 0.4f)),
            Roofing = Cladding.Thatch(MarshOchre),
            Rise = 2.9f,
            Shutters = Rust,
            Chimney = new(3.8f, 0),
        };
        thatched.Write(output, "ThatchedCottage", flowers, Parlour(thatched, Rust));

        Building fisher = new(6, 7, Cladding.Clapboard(SeaTeal * 1.1f), Cladding.Tiles(Slate))
        {
            GableToFront = true,
            Height = 3.6f,
            Rise = 2.8f,
            Trim = Chalk,
            Front = [Door(0.9f), Window(-1.5f), Window(0, 4, 0.8f, 0.9f)],
            Back = [Window(0)],
            Left = [Window(-1.6f), Window(1.6f)],
            Right = [Window(-2)],
            Chimney = new(2.3f, 0),
        };
        fisher.Write(output, "TealHouse", Porch(fisher), Parlour(fisher, MarshOchre));
        var red = fisher with { Walls = Cladding.Clapboard(Rust * 1.05f) };
        red.Write(
            output,
            "RedHouse",
            Canopy(red).At(0.9f, 0, 0) + Pickups.LifeRing().Solid(Surface.Wood).Turned(pitch: 90).At(-1.5f, 3, 3.6f),
            Parlour(red, Navy)
        );
    }

    private static Shape FlowerBox() =>
        Box(1.1f, 0.2f, 0.26f).Painted(Timber)
        + Shape.Many(3, i =>
            Blob(0.2f, 0.2f, i)
                .At((i - 1) * 0.35f, 0.16f, 0.02f)
                .Painted(Moss)
                .PaintedWhere(f => Noise.Hash(f.Centre, 1) < 0.35f, SignalRed * 1.1f)
        );

    /// <summary>A small roof over the door, and a lantern beside it.</summary>
    private static Shape Canopy(Building house) =>
        Shape
            .Join([
                Box(2.2f, 0.08f, 1.05f)
                    .Solid(house.Roofing!.Surface)
                    .Turned(pitch: 16)
                    .At(0, 2.86f, 0.5f)
                    .Painted(house.Roofing.Paint * 0.9f),
                Beam(V(0.95f, 2.2f, 0), V(0.95f, 2.74f, 0.75f), 0.08f, 0.08f)
                    .Solid(Surface.Wood)
                    .BothSides()
                    .Painted(house.Trim),
                Lantern().Scaled(0.8f).Solid(Surface.Metal).At(1.2f, 1.85f, 0.18f),
            ])
            .At(0, 0, house.Depth / 2);

    private static Shape Porch(Building house) =>
        Shape
            .Join([
                Deck(2, 6, Driftwood, 3).Turned(90).At(0, Building.FloorHeight + 0.01f, 1)
                    + Bulk(6, 0.6f, 2, Surface.Wood).At(0, Building.FloorHeight - 0.6f, 1),
                Deck(2.4f, 6.4f, Slate, 4, 0.6f).Solid(Surface.Wood).Turned(90).Turned(pitch: 12).At(0, 3.12f, 1.1f),
                Box(6.2f, 0.06f, 2.3f).Turned(pitch: 12).At(0, 3.03f, 1.1f).Painted(Timber),
                Block(0.14f, 2.85f, 0.14f).Solid(Surface.Wood).At(2.85f, 0, 1.85f).BothSides().Painted(house.Trim),
                Railing(2.5f, house.Trim).At(-1.55f, 0, 1.85f),
                Lantern().Scaled(0.8f).Solid(Surface.Metal).At(2.1f, 1.9f, 0.18f),
            ])
            .At(0, 0, house.Depth / 2);

    private static Shape Parlour(Building house, Paint cloth)
    {
        float x = house.Width / 2 - Wall.Thickness,
            z = house.Depth / 2 - Wall.Thickness;
        Shape room =
        [
            Hearth().Turned(-90).At(x - 0.42f, 0, 0),
            Bed(cloth).At(0.62f - x, 0, 1.1f - z),
            Shelf().At(0.1f, 0, 0.22f - z),
            Rug(cloth).At(0.3f, 0, 0),
            LaidTable().At(0.85f - x, 0, z - 0.55f),
            // Against the side wall at the table's end: set out in front of the table, it left a gap to the wall narrower
            // than a body, closed by the table, that held whoever walked along the wall.
            Chair().At(0.25f - x, 0, z - 1.3f),
            Containers.Barrel().At(x - 0.5f, 0, 0.5f - z),
        ];
        return room.At(0, Building.FloorHeight, 0);
    }
}
