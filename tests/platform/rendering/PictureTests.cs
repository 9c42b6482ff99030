/*
 * Checks when a texture holds its pixels, how large a drawing becomes and how damaged files are
 * reported. Pictures are written into temporary content and loaded through Assets, or painted in
 * memory. Upload plays the part of the graphics card by copying the pixels into a second texture,
 * and Remember watches an array through a weak reference without keeping it alive.
 */
using System.Runtime.CompilerServices;

namespace Kestrun.Platform.Tests;

public sealed class PictureTests : IDisposable
{
    private const string Drawing =
        "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='2'><rect width='2' height='2' fill='#ff0000'/>"
        + "<rect x='2' width='2' height='2' fill='#0000ff'/></svg>";

    private readonly TemporaryContent content = new(("pictures/halves.svg", Drawing));

    public PictureTests()
    {
        var halves = new Texture(4, 2);
        for (int x = 0; x < 4; x++)
        for (int y = 0; y < 2; y++)
            halves.SetPixel(x, y, x < 2 ? Color.Red : Color.Blue);
        // The PNG shows the same halves as the drawing, red on the left and blue on the right, so
        // one test serves both formats.
        content.Write("pictures/halves.png", Encode(halves));
    }

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("pictures/halves.png")]
    [InlineData("pictures/halves.svg")]
    public void APictureFromAFileKeepsNoPixelsOnceUploadedAndReadsThemAgainWhenAsked(string path)
    {
        // A load may read a picture before anything draws it, as the scattering of plants reads its map.
        var picture = Assets.Load<Texture>(path);
        Assert.Equal((Color.Red, Color.Blue), Halves(picture));
        var read = Remember(picture.Pixels);
        Assert.Equal((Color.Red, Color.Blue), Halves(Upload(picture)));

        GC.Collect();
        // The array can be collected only if the texture let go of it during the upload.
        Assert.False(read.IsAlive, "the picture holds on to what it uploaded");
        // The colours now have to come from the file again.
        Assert.Equal((Color.Red, Color.Blue), Halves(picture));

        // Once read here after an upload, the pixels stay, for the next reader and the next upload alike.
        var kept = Remember(picture.Pixels);
        Upload(picture);
        GC.Collect();
        Assert.True(kept.IsAlive && kept.Target == picture.Pixels);
    }

    /// <summary>
    /// The expected sizes fit one rule: a drawing whose longer side is under 256 grows by the
    /// smallest whole factor that reaches it. So 4 grows 64 times to 256, 30 grows 9 times to 270,
    /// and an inch, 96 pixels, grows 3 times to 288. Larger ones keep their size.
    /// </summary>
    [Theory]
    [InlineData("width='4' height='2'", 256, 128)]
    [InlineData("width='640' height='360' viewBox='0 0 64 36'", 640, 360)]
    [InlineData("viewBox='0 0 30 10'", 270, 90)]
    [InlineData("width='1in' height='0.5in'", 288, 144)]
    [InlineData("width='300' height='20' viewBox='0 0 10 10' preserveAspectRatio='none'", 300, 20)]
    public void ADrawingMeasuredAtItsLoadRasterisesToThatSize(string size, int width, int height)
    {
        // Its text is only shaped when it is rasterised.
        content.Write(
            "pictures/sized.svg",
            $"<svg xmlns='http://www.w3.org/2000/svg' {size}><rect width='5' height='5'/>"
                + "<text x='1' y='5' font-family='sans-serif' font-size='4'>Ahoy</text></svg>"
        );
        var drawing = Assets.Load<Texture>("pictures/sized.svg");
        Assert.Equal((width, height), (drawing.Width, drawing.Height));
        // Four bytes a pixel: 256 by 128 takes 131072. Asking for the pixels is what makes the
        // drawing rasterise.
        Assert.Equal(width * height * 4, drawing.Pixels.Length);
    }

    [Fact]
    public void APaintedPictureKeepsItsPixels()
    {
        var painted = new Texture(2, 2);
        painted.SetPixel(1, 0, Color.Red);
        byte[] pixels = painted.Pixels;

        Assert.Equal(Color.Red, Upload(painted).GetPixel(1, 0));
        // A painted texture has no file to read from again, so it must keep the very same array
        // after the upload.
        Assert.Same(pixels, painted.Pixels);
    }

    [Fact]
    public void TheContentCheckDecodesThePicturesThatALoadOnlyMeasured()
    {
        var noise = new Texture(64, 64);
        // Noise hardly compresses, so half of the file still has the header with the size but
        // lacks much of the pixel data.
        Random.Shared.NextBytes(noise.Pixels);
        byte[] png = Encode(noise);
        content.Write("pictures/cut.png", png[..(png.Length / 2)]);
        content.Write("materials/Cut.yaml", "texture: pictures/cut.png");

        // Loading succeeds on the cut file because the width is known without decoding the pixels.
        Assert.Equal(64, Assets.Load<Texture>("pictures/cut.png").Width);
        Assert.Contains("pictures/cut.png:1: The picture is damaged.", content.Check().Errors);
    }

    /// <summary>
    /// On a picture 4 wide, 0.1 falls in the first column and 0.9 in the last, both well away from
    /// the seam.
    /// </summary>
    private static (Color, Color) Halves(Texture picture) => (picture.Sample(0.1f, 0.5f), picture.Sample(0.9f, 0.5f));

    private static byte[] Encode(Texture picture)
    {
        // Save writes to a path, so the bytes take a detour through a temporary file that is
        // deleted again.
        string file = Path.GetTempFileName();
        picture.Save(file);
        byte[] png = File.ReadAllBytes(file);
        File.Delete(file);
        return png;
    }

    /// <summary>What the graphics card would receive.</summary>
    private static Texture Upload(Texture picture)
    {
        Texture copy = new(picture.Width, picture.Height);
        picture.UploadPixels(pixels => pixels.CopyTo(copy.Pixels));
        return copy;
    }

    /// <summary>
    /// Inlined, the array could stay referenced from the caller's frame and outlive the collection
    /// that the test waits for.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Remember(byte[] pixels) => new(pixels);
}
