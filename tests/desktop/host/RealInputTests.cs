namespace Kestrun.Desktop.Tests;

public class RealInputTests
{
    private const string Hands =
        "search --sync --name ^Kestrun$ windowfocus --sync mousemove --window %1 100 40 click 1 key e";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeysAndClicksInTheWindowReachTheGame(bool mouseIsFinger)
    {
        var setup = new GameSetup(GameAssembly.Value, ContentFiles.Shipped());
        using var host = new DesktopHost(new Resolution(320, 240));
        using var world = setup.CreateWorld();
        using var hands = new RealHands(Hands);
        var witness = SceneObject.Create("Witness").Add<Witness>(witness => witness.Hands = hands);

        host.Play(mouseIsFinger, start: () => { });

        Assert.True(witness.SawKey);
        Assert.True(hands.DidAll, "the hands did not finish");
        Assert.Equal(mouseIsFinger, Application.Device.HasTouchScreen);
        Assert.Equal(mouseIsFinger, witness.WasTouch);
        Assert.InRange(Vector2.Distance(new Vector2(100, 200), witness.Click), 0, 1.5f);
    }

    private sealed class Witness : Component
    {
        private const float Patience = 30;

        public RealHands? Hands { get; set; }

        public bool SawKey { get; private set; }

        public Vector2 Click { get; private set; }

        public bool WasTouch { get; private set; }

        protected override void OnFrame()
        {
            SawKey |= Input.WasKeyPressed("e");
            if (Input.WasKeyPressed(Keys.MouseLeft))
                Click = Input.PointerPosition;
            foreach (var touch in Input.Touches)
                if (touch.Phase == TouchPhase.Began)
                    (Click, WasTouch) = (touch.Position, true);
            if ((SawKey && Click != Vector2.Zero && Hands is { AreDone: true }) || Clock.RealTime > Patience)
                Application.Quit();
        }
    }
}
