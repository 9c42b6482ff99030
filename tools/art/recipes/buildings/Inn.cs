/*
 * Builds the inn as one tall Building and fits a second storey inside it. The loft floor, stairs
 * and railings go in as extras, so they stay in the house's own node, while the movable-looking
 * pieces of both storeys form the furniture node. The outside timbers are given to the near and
 * the far version alike. These parts are placed by fixed figures taken from the inn's width of 11,
 * depth of 8 and eaves at 6.2, and have to be changed along with them.
 */
using static Kestrun.Art.Furniture;
using static Kestrun.Art.Joinery;
using static Kestrun.Art.Opening;

namespace Kestrun.Art;

/// <summary>The inn: a taproom with two doors, and stairs up to a loft. The piano and the bed are props of their own.</summary>
public sealed class Inn : Recipe
{
    /// <summary>
    /// The level of the loft's floor, measured from the ground and not from the taproom floor.
    /// </summary>
    private const float LoftHeight = 3.4f;
    /// <summary>
    /// The sill of the upper windows, 0.9 above the loft floor; at the default height of 1.2 they
    /// end at 5.5, below the eaves.
    /// </summary>
    private const float Upstairs = 4.3f;

    public override void Make(Output output)
    {
        Building inn = new(
            11,
            8,
            Cladding.Plaster(Straw.Mix(Chalk, 0.45f)),
            Cladding.Tiles(DeepTeal.Mix(Slate, 0.55f) * 1.15f)
        )
        {
            Height = 6.2f,
            Rise = 3,
            Shutters = Rust,
            Front =
            [
                Window(-3.3f, width: 1.4f),
                Door(0, 1.8f),
                Window(3.3f, width: 1.4f),
                Window(-3.3f, Upstairs),
                Window(0, Upstairs),
                Window(3.3f, Upstairs),
            ],
            Back = [Window(-3, Upstairs), Window(3, Upstairs)],
            Right = [Door(-1.5f), Window(0, Upstairs)],
            Left = [Window(2.2f)],
            Chimney = new(-4.8f, 0),
        };
        inn.Write(output, "Inn", Timbering() + HangingSign() + UpperFloor(), Taproom(), farExtras: Timbering());
    }

    /// <summary>
    /// The uprights are 2.8 tall, which takes them from the loft at 3.4 to the eaves at 6.2. At x =
    /// 1.65 they fall midway between the upper windows at 0 and 3.3.
    /// </summary>
    private static Shape Timbering() =>
        Shape
            .Join([
                Box(11.1f, 0.26f, 0.12f).At(0, LoftHeight, 4).BothEnds()
                    + Box(0.12f, 0.26f, 8.1f).At(5.5f, LoftHeight, 0).BothSides(),
                Block(0.18f, 2.8f, 0.1f).At(1.65f, LoftHeight, 4).BothSides().BothEnds(),
                Beam(V(5.5f, LoftHeight, 3.6f), V(5.5f, 6.1f, 1.5f), 0.1f, 0.18f).BothSides().BothEnds(),
                (Box(0.12f, 0.2f, 7.9f).At(5.5f, 6.2f, 0) + Block(0.1f, 2.8f, 0.18f).At(5.5f, 6.2f, 0)).BothSides(),
            ])
            .Painted(DarkTimber);

    /// <summary>
    /// The sign is drawn reaching out along z from the wall, then moved to the front at z = 4. The
    /// lanterns are added after that move, so their figures are already those of the house.
    /// </summary>
    private static Shape HangingSign() =>
        Shape
            .Join([
                (Box(0.07f, 0.07f, 1.5f).At(0, 0.5f, 0.75f) + Beam(V(0, 1, 0), V(0, 0.5f, 1.2f), 0.04f, 0.04f)).Painted(
                    Charcoal
                ),
                Box(0.06f, 0.8f, 1.1f, 0.02f).At(0, 0.03f, 0.9f).Painted(DeepTeal),
                Harbour.Fish(0.08f).Scaled(1, 1.7f, 1.7f).At(0, 0.03f, 0.9f).Painted(Lamp),
            ])
            .Solid(Surface.Metal)
            .At(1.65f, 3.2f, 4) + Lantern().Solid(Surface.Metal).At(1.35f, 1.9f, 4.2f).BothSides();

    private static Shape UpperFloor()
    {
        static Shape Floor(float width, float depth) =>
            Deck(width, depth, Timber, 5, 0.55f)
            + Block(width, 0.14f, depth).At(0, -0.2f, 0).Divided(4).Painted(Timber)
            + Bulk(width, 0.2f, depth, Surface.Wood).At(0, -0.2f, 0);
        // Three pieces of floor leave a stairwell from x = -2.5 to 3 and from z = -3.8 to -2.1.
        // The railings guard its long front edge and its left end; the right end is left open. The
        // stairs climb only LoftHeight less FloorHeight, 3.28, because they stand on the floor and
        // not on the ground.
        return
        [
            Floor(10.6f, 5.9f).At(0, LoftHeight, 0.85f)
                + Floor(2.3f, 1.7f).At(4.15f, LoftHeight, -2.95f)
                + Floor(2.8f, 1.7f).At(-3.9f, LoftHeight, -2.95f),
            Stairs(1.5f, LoftHeight - Building.FloorHeight, 5, Timber).Turned(90).At(-2, Building.FloorHeight, -2.95f),
            Railing(5.3f, DarkTimber).At(0.2f, LoftHeight, -2.05f)
                + Railing(1.6f, DarkTimber).Turned(90).At(-2.55f, LoftHeight, -2.9f),
        ];
    }

    private static Shape Taproom()
    {
        var table = LaidTable() + Chair().Turned(90).At(-1, 0, 0).BothSides();
        // The ceiling beams are centred at 2.97, and lifting the room by 0.12 brings their tops to
        // 3.2, exactly the underside of the loft floor.
        Shape room =
        [
            Shape
                .Many(6, i => Box(0.2f, 0.22f, 5.8f).Solid(Surface.Wood).At((i - 2.5f) * 1.7f, 2.97f, 0.85f))
                .Painted(DarkTimber),
            Hearth().Turned(90).At(-4.82f, 0, 0),
            table.At(-3.1f, 0, 3.3f),
            Rug(Rust).Scaled(1.3f).At(-1, 0, 0.6f),
            Block(3, 1.02f, 0.6f).Solid(Surface.Wood).At(3.7f, 0, -1).Painted(DarkTimber)
                + Block(3.04f, 0.07f, 0.68f).At(3.68f, 1.02f, -1).Painted(Timber),
            Lantern().Solid(Surface.Metal).At(2.6f, 1.09f, -1),
            Shelf().At(4.3f, 0, -3.5f) + Containers.Barrel().At(2.9f, 0, -3.2f),
        ];
        Shape loft =
        [
            Rug(SeaTeal).At(-1, 0, 1),
            LaidTable().At(3.3f, 0, 3.15f),
            Containers.Crate().At(-4.6f, 0, -3.1f),
        ];
        // Each storey is laid out from its own floor at y = 0 and lifted only here, so heights
        // within the two lists cannot be compared directly.
        return room.At(0, Building.FloorHeight, 0) + loft.At(0, LoftHeight, 0);
    }
}
