using System.Diagnostics;

namespace Kestrun.Desktop.Tests;

public class RealInputTests
{
    [Fact]
    public void KeysAndClicksInTheWindowReachTheGame()
    {
        var setup = new GameSetup(GameAssembly.Value, ContentFiles.Shipped());
        using var host = new DesktopHost(new Resolution(320, 240));
        using var world = setup.CreateWorld();
        var witness = SceneObject.Create("Witness").Add<Witness>();
        const string Script =
            "search --sync --name ^Kestrun$ windowfocus --sync mousemove --window %1 100 40 click 1 key e";
        using var hands = Process.Start("xdotool", Script);

        host.Play(mouseIsFinger: false, start: () => { });

        Assert.True(witness.SawKey);
        Assert.InRange(Vector2.Distance(new Vector2(100, 200), witness.Click), 0, 1.5f);
    }

    private sealed class Witness : Component
    {
        private const float Patience = 30;

        public bool SawKey { get; private set; }

        public Vector2 Click { get; private set; }

        protected override void OnFrame()
        {
            SawKey |= Input.WasKeyPressed("e");
            if (Input.WasKeyPressed(Keys.MouseLeft))
                Click = Input.PointerPosition;
            if ((SawKey && Click != Vector2.Zero) || Clock.RealTime > Patience)
                Application.Quit();
        }
    }
}
