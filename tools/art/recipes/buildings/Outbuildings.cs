/*
 * Builds three working buildings in turn, each written with its own extras and furniture. The barn
 * and the shed share one plain lining, and the smokehouse is a copy of the shed with other
 * measurements, so a change to the shed's roofing or lining reaches the smokehouse too. Furniture
 * is laid out from y = 0 and lifted by the floor's height when it is written.
 */
using static Kestrun.Art.Furniture;
using static Kestrun.Art.Joinery;
using static Kestrun.Art.Opening;

namespace Kestrun.Art;

/// <summary>Places of work: the barn, a shed and the smokehouse.</summary>
public sealed class Outbuildings : Recipe
{
    public override void Make(Output output)
    {
        var bare = Cladding.Clapboard(Timber * 0.85f) with { Lap = 0, RowHeight = 0.7f };
        Building barn = new(
            10,
            13,
            Cladding.Clapboard(Rust) with
            {
                RowHeight = 0.45f,
            },
            Cladding.Sheets(Steel.Mix(Slate, 0.5f))
        )
        {
            GableToFront = true,
            Height = 4.6f,
            Rise = 3.6f,
            Trim = Chalk,
            Floor = Earth.Mix(Straw, 0.4f),
            Lining = bare,
            Front = [Door(0, 4.4f, 3.7f), Window(0, 5, 1.3f, 1.3f)],
            Back = [Door(2.5f)],
            Left = [Window(-3.5f, 1.6f), Window(3.5f, 1.6f)],
            Right = [Window(-3.5f, 1.6f), Window(3.5f, 1.6f)],
        };
        var bale = Containers.HayBale();
        // The lower bales lie at z = -5.6, -4.7 and -3.8. The one above, at -5.2, rests across the
        // first two.
        Shape hay =
        [
            Shape.Many(3, i => bale.At(3.9f, 0, i * 0.9f - 5.6f)),
            bale.At(3.9f, 0.7f, -5.2f),
            bale.Turned(70).At(-3.8f, 0, 2),
            Containers.Barrel().At(4, 0, 4.5f),
        ];
        // The doorway is 4.4 wide and ends at x = 2.2. A leaf 2.2 wide centred at 3.45 starts at
        // 2.35, so both leaves stand open beside it, just outside the front wall at z = 6.5.
        barn.Write(
            output,
            "Barn",
            SlidingDoor().Solid(Surface.Wood).At(3.45f, 0.1f, 6.66f).BothSides(),
            hay.At(0, Building.FloorHeight, 0)
        );

        Building shed = new(5, 4, Cladding.Clapboard(Driftwood), Cladding.Sheets(Rust))
        {
            Height = 3,
            Rise = 1.2f,
            Lining = bare,
            Front = [Door(-0.9f), Window(1.3f, width: 0.8f, height: 0.9f)],
        };
        shed.Write(
            output,
            "Shed",
            [],
            (Shelf().At(-1.2f, 0, -1.5f) + Containers.Crate().At(1.6f, 0, -1.1f)).At(0, Building.FloorHeight, 0)
        );

        // The chimney's second figure is a z, and -3.3 sets the stack over the hearth at -3.32.
        // Front, Left and Right are replaced outright, so the shed's window does not carry over.
        var smokehouse = shed with
        {
            Width = 6,
            Depth = 8,
            Height = 3.4f,
            Rise = 2.6f,
            GableToFront = true,
            Walls = Cladding.Clapboard(Iron * 1.1f),
            Trim = Canvas,
            Front = [Door(0, 2)],
            Left = [Window(0)],
            Right = [Door(2)],
            Chimney = new(0, -3.3f),
        };
        Shape inside =
        [
            Hearth().At(0, 0, -3.32f),
            Harbour.FishRack().Turned(90).At(-2.1f, 0, 1),
            Containers.Barrel().At(2.2f, 0, 3),
        ];
        smokehouse.Write(
            output,
            "Smokehouse",
            Lantern().Solid(Surface.Metal).At(1.5f, 2, 4.2f),
            inside.At(0, Building.FloorHeight, 0)
        );
    }

    /// <summary>
    /// The brace of 3.9, turned by 30 degrees, spans about 3.4 by 2, which keeps the cross within
    /// the leaf of 3.6 by 2.2.
    /// </summary>
    private static Shape SlidingDoor() =>
        Boards(2.2f, 3.6f, 5, Rust * 0.8f, 1)
        + Shape
            .Join([
                Box(0.16f, 3.9f, 0.05f).Turned(roll: 30).BothSides(),
                Box(2.2f, 0.18f, 0.06f).At(0, 1.71f, 0) + Box(2.2f, 0.18f, 0.06f).At(0, -1.71f, 0),
            ])
            .At(0, 1.8f, 0.05f)
            .Painted(Chalk);
}
