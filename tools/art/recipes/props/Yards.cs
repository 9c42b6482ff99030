/*
 * Builds the props for gardens, farms, graves and camps, and writes each with its solids through
 * Prop.Write. Larger ones have a builder of their own, while the haystack, graves and campfire are
 * put together inside Make. Extrude gives a profile its depth along x, so shapes that should face
 * +z are turned by 90 degrees. Feet that start below 0 keep uneven ground from showing a gap.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>What stands in gardens, farmyards, the churchyard and camps.</summary>
public sealed class Yards : Recipe
{
    /// <summary>
    /// Radius and height pairs from the foot up. The visible hay and its solid tiers both use them,
    /// so a change here keeps the two in step.
    /// </summary>
    private static readonly (float, float)[] Stack =
    [
        (1.3f, -0.2f),
        (1.5f, 0.8f),
        (1.15f, 1.8f),
        (0.15f, 2.6f),
        (0.03f, 3.1f),
    ];

    public override void Make(Output output)
    {
        Prop.Write(output, "props/Kennel", Kennel());
        Prop.Write(output, "props/WashingLine", WashingLine());
        Prop.Write(output, "props/CabbageBed", CabbageBed());
        Prop.Write(
            output,
            "props/Haystack",
            Lathe(9, Stack).Jittered(0.09f).Graded(MarshOchre, Straw).Mottled(0.05f) + Tiers(0.75f, Surface.Dirt, Stack)
        );
        // Grave adds the solid, the lean and the colours, so the stone goes in bare; its foot at
        // -0.2 keeps the lean from lifting an edge into view.
        Prop.Write(
            output,
            "props/Headstone",
            Grave(
                Extrude(
                        0.16f,
                        (-0.33f, -0.2f),
                        (0.33f, -0.2f),
                        (0.33f, 0.75f),
                        (0.16f, 0.98f),
                        (-0.16f, 0.98f),
                        (-0.33f, 0.75f)
                    )
                    .Turned(90)
            )
        );
        Prop.Write(
            output,
            "props/GraveCross",
            Grave(
                Block(0.18f, 1.3f, 0.15f)
                    + Box(0.7f, 0.18f, 0.14f).At(0, 0.92f, 0)
                    + Block(0.5f, 0.4f, 0.35f).At(0, -0.15f, 0)
            )
        );
        Prop.Write(
            output,
            "props/Campfire",
            Shape.Many(8, i => Blob(0.17f, 0.2f, i).At(0.62f, 0.06f, 0).Turned(i * 45)).Painted(Stone * 0.8f)
                + Furniture.Embers()
        );
        // Built once, because its solids and its faces are handed over separately. The ropes go in
        // as another part and so are left out of both the solids and the shading.
        var tent = Tent();
        Prop.Write(
            output,
            "props/Tent",
            tent.Solids,
            new Part("Tent", tent.Occluded(reach: 0.5f, strength: 0.42f)),
            new Part("GuyRopes", GuyRopes())
        );
    }

    /// <summary>
    /// Solid comes before Turned, so the collision shape leans with the stone. The gradient comes
    /// last and colours the stone as it finally stands, mossy at the foot.
    /// </summary>
    private static Shape Grave(Shape stone) =>
        stone.Solid(Surface.Concrete).Turned(pitch: -4, roll: 3).Graded(Stone.Mix(Moss, 0.5f), Stone * 1.15f);

    /// <summary>
    /// The roof boards' 37 degrees match the gable, which rises 0.45 over 0.6. The doorway at z =
    /// 0.76 lies just in front of the wall, which ends at 0.75.
    /// </summary>
    private static Shape Kennel() =>
        [
            Extrude(1.5f, (-0.6f, 0), (0.6f, 0), (0.6f, 0.85f), (0, 1.3f), (-0.6f, 0.85f))
                .Turned(90)
                .Painted(Timber)
                .Solid(Surface.Wood),
            Deck(1, 1.8f, Rust, 2).Solid(Surface.Wood).Turned(roll: -37).At(0.38f, 1.1f, 0).BothSides(),
            Polygon(V(-0.3f, 0.03f, 0), V(0.3f, 0.03f, 0), V(0.3f, 0.6f, 0), V(0, 0.82f, 0), V(-0.3f, 0.6f, 0))
                .At(0, 0, 0.76f)
                .Painted(Charcoal),
            Lathe(6, (0.2f, 0), (0.16f, 0.09f), (0.12f, 0.04f)).At(0.6f, 0, 1.1f).Painted(Steel),
        ];

    private static Shape WashingLine()
    {
        const float Sag = 0.2f;
        Vector3 from = V(-2.5f, 2.2f, 0),
            to = V(2.5f, 2.2f, 0);
        Paint[] paints = [White, PaleTeal, Chalk, Brick];
        // Each cloth takes 0.18 of the line with 0.04 between neighbours, so the last ends at
        // 0.92. Odd ones hang 0.75 instead of 1.2. The paint index does not wrap, so four cloths
        // need four paints.
        Shape Cloth(int i)
        {
            Vector3 left = Hanging(from, to, Sag, 0.08f + i * 0.22f),
                right = Hanging(from, to, Sag, 0.26f + i * 0.22f),
                drop = V(0, -1.2f + i % 2 * 0.45f, 0.15f);
            return Polygon(left, right, right + drop, left + drop)
                .Graded(paints[i], paints[i] with { A = 0 })
                .Made(Finish.Foliage);
        }
        return Block(0.1f, 2.5f, 0.1f).Solid(Surface.Wood).At(2.5f, -0.2f, 0).BothSides().Painted(Driftwood)
            + Line(from, to, Sag).Painted(Canvas)
            + Shape.Many(4, Cloth);
    }

    private static Shape CabbageBed()
    {
        var dice = new Dice(7);
        // The five blob shapes repeat in each row, since they depend on i alone, but the shared
        // dice go on drawing, so the leaf colours vary. Faces that point down are dropped, as they
        // would be buried in the ridge.
        Shape Cabbage(int i) =>
            Blob(0.24f, 0.15f, i)
                .Scaled(1, 0.75f, 1)
                .Without(face => face.Normal.Y < -0.5f)
                .At((i - 2) * 0.65f, 0.24f, 0)
                .Graded(PineGreen, Weathered(Grass.Mix(PaleTeal, 0.5f), dice));
        return Shape.Many(3, row =>
            (
                Extrude(3.5f, (-0.4f, -0.05f), (0.4f, -0.05f), (0.15f, 0.15f), (-0.15f, 0.15f)).Painted(Mud * 1.15f)
                + Shape.Many(5, Cabbage)
            ).At(0, 0, (row - 1) * 0.8f)
        );
    }

    private static Shape Tent()
    {
        // Shared by the cloth and the solids, so that the two keep the same slopes.
        const float Length = 3.8f,
            Eave = 1.3f,
            Ridge = 2.4f;
        // As long as the poles reach, and fitted to the walls' and the roof's slopes.
        const float Solid = Length + 0.2f,
            Thickness = 0.3f;
        // Shifted by half its thickness first, so the outer face passes through the pivot. The
        // roll of about 8.7 degrees then leans that face from (1.7, 0) to (1.5, 1.3), along the
        // cloth.
        var wall = Bulk(Thickness, float.Hypot(Eave, 0.2f), Solid, Surface.Thing)
            .At(-Thickness / 2, 0, 0)
            .Turned(roll: float.RadiansToDegrees(MathF.Atan2(0.2f, Eave)))
            .At(1.7f, 0, 0);
        // Hung below the pivot so that its top face follows the cloth from the ridge. The slope is
        // about 1.86 long, and 1.9 covers it.
        var roof = Bulk(1.9f, Thickness, Solid, Surface.Thing)
            .At(0.95f, -Thickness, 0)
            .Turned(roll: -float.RadiansToDegrees(MathF.Atan2(Ridge - Eave, 1.5f)))
            .At(0, Ridge, 0);
        // Two inner blocks fill the space under the slabs; the upper one ends at 1.85, just under
        // the roof's 1.89 at x = 0.7. The cloth is divided before it is jittered, so the new
        // points move too. The dark doorway at z = 1.97 clears the front at 1.9 by more than the
        // jitter of 0.05.
        return
        [
            Extrude(Length, (-1.7f, 0), (1.7f, 0), (1.5f, Eave), (0, Ridge), (-1.5f, Eave))
                .Turned(90)
                .Divided(2)
                .Jittered(0.05f)
                .Painted(Olive * 1.15f)
                .Mottled(0.04f),
            (wall + roof).BothSides()
                + Bulk(3, Eave, Solid, Surface.Thing)
                + Bulk(1.4f, 0.55f, Solid, Surface.Thing).At(0, Eave, 0),
            Polygon(V(-0.7f, 0, 0), V(0.7f, 0, 0), V(0, 2.05f, 0)).At(0, 0, 1.97f).Painted(Charcoal),
            Rod(V(0, 0, 2), V(0, 2.65f, 1.95f), 0.035f, 4).BothEnds().Painted(Canvas),
        ];
    }

    /// <summary>Drawn apart from the tent, as lines that a lens passes through.</summary>
    private static Shape GuyRopes() =>
        Rod(V(1.5f, 1.3f, 1.8f), V(2.5f, 0, 2.1f), 0.015f, 3).BothSides().BothEnds().Painted(Canvas);
}
