/*
 * Checks the list of quads that Overlay builds from HUD canvases and GUI pages. Tests set up a
 * scene or a page, step a frame and call Build, then look at the order, size and texture source of
 * the quads. The last two tests put strain on the glyph atlas and on memory use.
 */
namespace Kestrun.Platform.Tests;

public sealed class OverlayTests : UiTest
{
    private const string Canvases = """
        objects:
          - components: { HudCanvas: { sortOrder: 5 } }
            children:
              - components: { HudImage: { color: "#ff0000" } }
          - name: Bar
            components: { HudCanvas:, HudSlider: { value: 0.25, fill: Fill } }
            children:
              - name: Fill
                components: { HudImage: { color: "#0000ff" } }
              - components: { HudText: { text: "Größe Жизнь", look: { outline: 1, shadow: [1, 1] } } }
        """;

    private readonly Overlay overlay = new();

    [Fact]
    public void CanvasesAreDrawnByOrderAndTheGuiAboveThem()
    {
        Content.Play(Canvases);
        var blip = new Texture(4, 4);
        Draw(() => Gui.Picture(new Rect(0, 0, 20, 10), blip, degrees: 90));

        // Glyphs are left out, so that the text on the Bar canvas does not count among the
        // pictures.
        var quads = overlay.Build().ToArray().Where(quad => !quad.IsGlyph).ToList();

        // Blue comes from the canvas listed second, but the first has sort order 5 and is drawn
        // later. The GUI picture comes last and so lies on top.
        Assert.Equal([Color.Blue, Color.Red, Color.White], quads.Select(quad => quad.Color));
        // The slider is at 0.25 and its fill spans a quarter of 1280. The picture is 20 wide and
        // turned by 90 degrees, so its width runs along Y.
        Assert.Equal(320, quads[0].Across.X);
        Assert.Equal(20, quads[2].Across.Y, 0.01);
    }

    [Theory]
    [InlineData("Ж")]
    [InlineData("ß")]
    [InlineData("\U0010FFFD")]
    public void GlyphsHaveOneTexelToAPixelAtAnyScale(string letter)
    {
        float scale = 1;
        Draw(() =>
        {
            Gui.Use(null, Color.White, scale);
            Gui.Label(new Rect(10, 10, 100, 40), letter);
        });
        var small = Assert.Single(overlay.Build().ToArray());
        // The page reads this variable each time it draws, so the next frame uses the new scale
        // without another Draw.
        scale = 3.75f;
        Step();
        var large = Assert.Single(overlay.Build().ToArray());

        // The ratio may stray from 3.75, because glyph sizes need not grow in exact proportion.
        Assert.InRange(large.Down.Y / small.Down.Y, 3.2, 4);
        // The source is a fraction of the atlas. Multiplied by the atlas size it gives texels,
        // which must match the height in pixels, or the letter would be blurred.
        Assert.Equal(large.Down.Y, large.Source.Height * GlyphAtlas.Size, 0.01);
    }

    [Fact]
    public void AFullAtlasMakesRoomForWhatIsShown()
    {
        var style = new GuiStyle { text = { size = 200, align = TextAlign.TopLeft } };
        Draw(() => Gui.Label(new Rect(0, 0, 1280, 720), "WM@", style));

        // A hundred sizes, from 200 to 299, each ask for three large glyphs. Old ones have to make
        // room, and all three letters must still come out each time.
        for (; style.text.size < 300; style.text.size++)
            Assert.Equal(3, overlay.Build().Length);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        Content.Play(Canvases);
        var offset = Vector2.Zero;
        Draw(() =>
        {
            using var area = Flow.Area(new Rect(0, 0, 300, 300), title: "Title");
            using var list = Flow.ScrollColumn(ref offset);
            Flow.Button("Button");
            Flow.Toggle(true, "Toggle");
            Flow.Slider(0.5f, 0, 1);
        });
        // A first round lets caches, buffers and glyphs fill up, so that the measured round sees
        // only what a settled frame costs.
        Frames();

        Assert.Equal(0, Allocated.By(Frames));

        void Frames()
        {
            for (var i = 0; i < 10; i++)
            {
                Step();
                overlay.Build();
            }
        }
    }
}
