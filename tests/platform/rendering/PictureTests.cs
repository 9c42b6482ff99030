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
        var uploaded = Upload(picture);

        GC.Collect();
        Assert.False(uploaded.IsAlive, "the picture holds on to what it uploaded");
        Assert.Equal((Color.Red, Color.Blue), Halves(picture));

        // Once read here after an upload, the pixels stay, for the next reader and the next upload alike.
        Assert.Same(picture.Pixels, picture.PixelsToUpload());
        Assert.Same(picture.Pixels, picture.PixelsToUpload());
    }

    [Fact]
    public void APaintedPictureKeepsItsPixels()
    {
        var painted = new Texture(2, 2);
        byte[] pixels = painted.Pixels;

        Assert.Same(pixels, painted.PixelsToUpload());
        Assert.Same(pixels, painted.Pixels);
    }

    [Fact]
    public void TheContentCheckDecodesThePicturesThatALoadOnlyMeasured()
    {
        var noise = new Texture(64, 64);
        Random.Shared.NextBytes(noise.Pixels);
        byte[] png = Encode(noise);
        content.Write("pictures/cut.png", png[..(png.Length / 2)]);
        content.Write("materials/Cut.yaml", "texture: pictures/cut.png");

        Assert.Equal(64, Assets.Load<Texture>("pictures/cut.png").Width);
        Assert.Contains("pictures/cut.png:1: The picture is damaged.", content.Check().Errors);
    }

    private static (Color, Color) Halves(Texture picture) => (picture.Sample(0.1f, 0.5f), picture.Sample(0.9f, 0.5f));

    private static byte[] Encode(Texture picture)
    {
        string file = Path.GetTempFileName();
        picture.Save(file);
        byte[] png = File.ReadAllBytes(file);
        File.Delete(file);
        return png;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Upload(Texture picture) => new(picture.PixelsToUpload());
}
