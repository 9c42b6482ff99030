namespace Kestrun.Desktop.Tests;

public sealed class OverlayPixelTests : IDisposable
{
    private const int Side = 200;

    private readonly World world = new();
    private readonly Darkroom darkroom = new();
    private readonly Transform canvas = SceneObject.Create("Canvas").Add<HudCanvas>().Transform;

    public OverlayPixelTests() => World.Get<Machine>().ScreenSize = new Resolution(Side, Side);

    public void Dispose()
    {
        darkroom.Dispose();
        world.Dispose();
    }

    [Fact]
    public void TextAppearsUprightInItsColourWithItsOutlineAndCanChange()
    {
        Add<HudImage>(canvas).Color = Color.Blue;
        var text = Add<HudText>(canvas);
        text.Look = new TextLook
        {
            size = 150,
            color = Color.Green,
            outline = 3,
            outlineColor = Color.Red,
            align = TextAlign.Center,
        };

        text.Text = "T";
        var picture = darkroom.Photograph();
        Assert.True(
            Count(picture, Color.Green, fromRow: Side / 2) > 1.5 * Count(picture, Color.Green, toRow: Side / 2)
        );
        Assert.InRange(Count(picture, Color.Red), 300, Count(picture, Color.Green));

        text.Text = "Ш";
        Assert.True(Count(darkroom.Photograph(), Color.Green) > 1.5 * Count(picture, Color.Green));
    }

    [Fact]
    public void AMaskCutsAPictureThatIsDrawnTheRightWayUp()
    {
        var rightHalf = new Texture(2, 1);
        rightHalf.SetPixel(1, 0, Color.White);
        var mask = Add<HudImage>(canvas);
        mask.Picture = rightHalf;
        mask.Rect.Span = new Vector2(1, 0.8f);
        mask.Object.Add<HudMask>();

        var redOverBlue = new Texture(1, 2);
        redOverBlue.SetPixel(0, 0, Color.Blue);
        redOverBlue.SetPixel(0, 1, Color.Red);
        var image = Add<HudImage>(mask.Transform);
        image.Picture = redOverBlue;
        image.Rect.Span = new Vector2(1, 1.25f);

        var picture = darkroom.Photograph();
        Assert.Equal(
            [Color.Red, Color.Blue, Color.Black, Color.Black],
            [
                picture.GetPixel(190, 170),
                picture.GetPixel(190, 30),
                picture.GetPixel(10, 170),
                picture.GetPixel(190, 190),
            ]
        );
    }

    private static T Add<T>(Transform parent)
        where T : HudGraphic, new() => SceneObject.Create(typeof(T).Name, parent).Add<T>();

    private static int Count(Texture picture, Color color, int fromRow = 0, int toRow = Side) =>
        Enumerable
            .Range(fromRow * Side, (toRow - fromRow) * Side)
            .Count(i => picture.GetPixel(i % Side, i / Side) == color);
}
