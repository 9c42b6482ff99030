/*
 * Tests the immediate-mode GUI with simulated input. Draw installs a callback that runs again in
 * later frames, and Button notes a caption in the shared list whenever its control reports a
 * click. Tests look controls up by caption through At and Box, which give screen positions, so a
 * caption must have been drawn in a frame before it can be found.
 */
namespace Kestrun.Platform.Tests;

public sealed class GuiTests : UiTest
{
    private static readonly Rect Window = new(100, 100, 300, 200);

    private readonly List<string> clicks = [];

    [Fact]
    public void AClickActsOnceOnReleaseOverThePressedControl()
    {
        DrawButtons("One", "Two");

        // Pressing one button and letting go over another clicks neither, and holding a button
        // down clicks nothing yet.
        Mouse(At("One"), isDown: true);
        Mouse(At("Two"), isDown: false);
        Mouse(At("One"), isDown: true);
        Step(3);
        Assert.Empty(clicks);

        Mouse(At("One"), isDown: false);
        Step(3);
        // No frame runs between this press and the release in the next line. Both fall into a
        // single frame, which must still count as a click, at the place where the mouse is by
        // then.
        Devices.SetKey(Keys.MouseLeft, isDown: true);
        Mouse(At("Two"), isDown: false);
        Assert.Equal(["One", "Two"], clicks);
    }

    [Fact]
    public void ACapturedMouseClicksNothingButAFingerDoes()
    {
        DrawButtons("One");
        // Hiding the cursor captures the mouse for play. Fingers are not affected and go on
        // clicking.
        Cursor.Visible = false;

        Click(At("One"));
        Assert.Empty(clicks);

        Devices.PlaceFinger(1, At("One"));
        Step();
        Devices.LiftFinger(1);
        Step(2);
        Assert.Equal(["One"], clicks);
    }

    [Fact]
    public void AControlThatTakesThePlaceOfThePressedOneIsNotClicked()
    {
        // The drawing callback holds this very array, so writing to its first element changes the
        // button in the next frame without another Draw.
        string[] captions = ["Continue"];
        DrawButtons(captions);
        var place = At("Continue");

        Mouse(place, isDown: true);
        captions[0] = "Quit";
        Step();
        Mouse(place, isDown: false);

        Assert.Empty(clicks);
    }

    [Fact]
    public void SpareRoomGoesToSpringsAndStretchingControlsAndLabelsWrap()
    {
        const string Story = "The last ferry has left, and raiders hold all of the roads on the island.";
        var wrapping = new GuiStyle { text = { wrap = true } };
        Draw(() =>
        {
            using var area = Flow.Area(Window);
            using (Flow.Row())
            {
                Flow.Button("A");
                Flow.Button("Longer");
            }
            using (Flow.Row())
            {
                Flow.Label(Story, wrapping);
                Flow.Button("Load", size: GuiSize.Snug);
            }
            Flow.Spring();
            Flow.Button("Last", size: new GuiSize(80, 30));
        });

        // The row is 300 wide and its two buttons share it evenly whatever their captions, so the
        // second starts at 100 + 150 = 250.
        Assert.Equal(150, Box("A").Width, 0.01);
        Assert.Equal(250, Box("Longer").X, 0.01);
        // The snug button keeps its own width and the label takes the rest, which pushes the
        // button to the right edge at 100 + 300.
        Assert.Equal(400, Box("Load").MaxX, 0.01);
        Assert.InRange(Box(Story).Height / Box("Load").Height, 2, 4);
        // The spring pushes the last button to the bottom of the area, 300 below the top of the
        // screen. Screen rectangles count upwards, hence 720 - 300 = 420.
        Assert.Equal(new Rect(100, 720 - 300, 80, 30), Box("Last"));
    }

    [Fact]
    public void AScrollAreaClipsClicksAndMovesByWheelAndBar()
    {
        var offset = Vector2.Zero;
        Draw(() =>
        {
            using var area = Flow.Area(Window);
            using var list = Flow.ScrollColumn(ref offset);
            // Ten rows of 50 make 500 in a window 200 high. Row 5 starts at 250 and is out of
            // sight, and the offset can reach 500 - 200 = 300 at most.
            for (var i = 0; i < 10; i++)
                Button($"Row {i}", new GuiSize(Height: 50));
        });

        Assert.False(Shown.Find("Row 5")!.IsVisible);
        Click(Box("Row 5").Center);
        Assert.Empty(clicks);

        Devices.PlaceMouse(At("Row 0"));
        // Far more than the list can scroll, so the offset must stop at its limit.
        Devices.TurnWheel(-100);
        Step();
        Assert.Equal(300, offset.Y);
        Click(At("Row 9"));
        Assert.Equal(["Row 9"], clicks);

        Mouse(new Vector2(395, 425), isDown: true);
        // The bar maps 500 of content onto 200 pixels, so 60 pixels up take 150 off the offset of
        // 300. The mouse has also left the bar sideways, which must not end the drag.
        Mouse(new Vector2(0, 425 + 60), isDown: true);
        Assert.Equal(150, offset.Y, 0.1);
    }

    [Fact]
    public void SlidersTogglesAndTabsReturnWhatThePlayerChose()
    {
        // 50 lies outside the slider's range of 10 to 20. Drawing the slider must leave it alone
        // until the player takes hold of it.
        var (value, isOn, tab) = (50f, false, 0);
        Draw(() =>
        {
            using var area = Flow.Area(Window);
            tab = Flow.Tabs(tab, ["Audio", "Game"]);
            isOn = Flow.Toggle(isOn, "Lights");
            value = Flow.Slider(value, 10, 20);
        });
        Click(At("Game"));
        Click(At("Lights"));
        Assert.Equal((50, true, 1), (value, isOn, tab));

        // The centre of the slider is the middle of its range, 15. Dragging on past the left end
        // stops at 10.
        Mouse(Shown.After("Lights", GuiKind.Slider)!.Center, isDown: true);
        Assert.Equal(15, value, 0.01);
        Mouse(Vector2.Zero, isDown: true);
        Assert.Equal(10, value);
    }

    [Fact]
    public void EachComponentStartsAfreshAndWhatItLeftOpenIsClosed()
    {
        Draw(() =>
        {
            // The scale and the area are left open on purpose. If they leaked into the second
            // page, its label would not be at 100; the first page's label is at 100 x 2.
            Gui.Use(null, Color.Red, scale: 2);
            Flow.Area(Window);
            Flow.Label("Scaled");
        });
        Draw(() => Gui.Label(Window, "Plain"));

        Assert.Equal((200, 100), (Box("Scaled").X, Box("Plain").X));
    }

    private static Vector2 At(string caption) => Shown.Find(caption)!.Center;

    private static Rect Box(string caption) => Shown.Find(caption)!.ScreenRect;

    private void DrawButtons(params string[] captions) =>
        Draw(() =>
        {
            Gui.Use(null, Color.White, scale: 1.5f);
            using var area = Flow.Area(Window);
            foreach (var caption in captions)
                Button(caption);
        });

    private void Button(string caption, GuiSize? size = null)
    {
        if (Flow.Button(caption, size: size))
            clicks.Add(caption);
    }
}
