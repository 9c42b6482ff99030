namespace Kestrun.Art;

/// <summary>Tiling maps of how thick the clouds are, one for a fair day and one for a cloudier one.</summary>
public sealed class CloudCover : Recipe
{
    private const int Size = 512;
    private const int Cells = 10;

    public override void Make(Output output)
    {
        output.Write("textures/clouds1.png", Thickness(seed: 3, mean: 0.47f));
        output.Write("textures/clouds2.png", Thickness(seed: 11, mean: 0.52f));
    }

    private static Picture Thickness(int seed, float mean) => new(Size, Size, (x, y) =>
        {
            float thickness =
                mean + 0.42f * Noise.Layered(x * Cells / (float)Size, y * Cells / (float)Size, layers: 4, seed, Cells);
            return new Paint(thickness, thickness, thickness);
        });
}
