/*
 * Computes each pixel of the sheet on its own, from the age of its cell and its place within it.
 */
namespace Kestrun.Art;

/// <summary>A sprite sheet of four by four cells in which a ball of fire swells, darkens and breaks up.</summary>
public sealed class Fireball : Recipe
{
    private const int Cells = 4;
    private const int CellPixels = 96;

    public override void Make(Output output) =>
        output.Write("textures/fireball.png", new Picture(Cells * CellPixels, Cells * CellPixels, PixelAt));

    private static Paint PixelAt(int x, int y)
    {
        // Whole-number division finds the cell, row by row from y = 0, so ages run from 0.5/16 to
        // 15.5/16.
        var age = (y / CellPixels * Cells + x / CellPixels + 0.5f) / (Cells * Cells);
        var point = new Vector2(x % CellPixels, y % CellPixels) * 2 / CellPixels - Vector2.One;
        // Dividing by a radius that grows from about 0.39 to 0.79 makes the ball swell.
        var swollen = point / (0.3f + 0.5f * MathF.Sqrt(age));
        var billow = Noise.Layered(swollen.X * 2.2f, swollen.Y * 2.2f + age * 1.5f, 3, seed: 4);
        var body = 1 - swollen.Length() + 0.35f * billow;
        // Cooling outpaces the swelling: without billow the centre falls from about 1.51, white,
        // to 0.29, mostly red.
        var heat = body + 0.55f - 1.3f * age;
        var paint = Charcoal
            .Mix(SignalRed, Noise.Ramp(-0.25f, 0.15f, heat))
            .Mix(Lamp, Noise.Ramp(0.2f, 0.6f, heat))
            .Mix(White, Noise.Ramp(0.8f, 1.3f, heat));
        // The last factor reaches zero at the cell's border, so no frame bleeds into its
        // neighbour.
        return paint with
        {
            A =
                Noise.Ramp(0, 0.2f, body - age * age * 0.7f)
                * Noise.Ramp(1, 0.7f, age)
                * Noise.Ramp(1, 0.9f, point.Length()),
        };
    }
}
