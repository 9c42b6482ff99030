using SDL;
using static SDL.SDL3;

namespace Kestrun.Desktop.Tests;

/// <summary>
/// A click or a key whose press and release both come between two frames, as from a touch pad's tap, counts once in the
/// frame after them, however fast the frames come.
/// </summary>
public class QuickClickTests
{
    private const int PistolSlot = 2;

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void AClickBetweenTwoFramesIsAnsweredByAMenuTheShopAndTheFirstShot(int frameRate)
    {
        var setup = new GameSetup(GameAssembly.Value, ContentFiles.Shipped()) { FirstScene = "ProvingGroundMenus" };
        using var host = new DesktopHost(new Resolution(640, 360));
        using var world = setup.CreateWorld();
        var hand = SceneObject.Create("Hand").Add<QuickHand>(hand => hand.FrameRate = frameRate);
        hand.Object.KeepAcrossLoads();

        host.Play(mouseIsFinger: false, setup.Start);

        Assert.Equal("", hand.Failure);
        Assert.Equal(["Continue", "Exit", "shot"], hand.Answered);
        // The first click only raises the lowered pistol; the second fires.
        Assert.Equal(2, hand.ClicksForTheFirstShot);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void ATapBetweenTwoFramesIsAnsweredByAMenuAndTheShop(int frameRate)
    {
        var setup = new GameSetup(GameAssembly.Value, ContentFiles.Shipped()) { FirstScene = "ProvingGroundMenus" };
        using var host = new DesktopHost(new Resolution(640, 360));
        using var world = setup.CreateWorld();
        var hand = SceneObject
            .Create("Hand")
            .Add<QuickHand>(hand => (hand.FrameRate, hand.Shoots) = (frameRate, false));
        hand.Object.KeepAcrossLoads();

        host.Play(mouseIsFinger: true, setup.Start);

        Assert.Equal("", hand.Failure);
        Assert.Equal(["Continue", "Exit"], hand.Answered);
    }

    /// <summary>Taps keys and buttons through the window's own event queue, each tap within one frame.</summary>
    private sealed unsafe class QuickHand : Component
    {
        private const float Patience = 120;
        private const int MostClicks = 6;

        public int FrameRate { get; set; }

        /// <summary>Whether the hand goes on to the first shot, which a finger fires from its own button.</summary>
        public bool Shoots { get; set; } = true;

        public List<string> Answered { get; } = [];

        public string Failure { get; private set; } = "";

        public int ClicksForTheFirstShot { get; private set; }

        protected override void OnStart() => Run(Play());

        protected override void OnFrame()
        {
            (Screen.VerticalSync, Screen.FrameRateTarget) = (0, FrameRate);
            if (Clock.RealTime > Patience)
                Stop("the hand ran out of time");
        }

        private static Player Hero => LevelStatus.player!;

        private static bool InControl =>
            LevelStatus.player.Exists()
            && !GameStatus.fade
            && !GameStatus.isLoaded
            && !Player.IsHudHidden
            && !Hero.tpsAnim.cantControl;

        private Routine Play()
        {
            while (!InControl)
                yield return Wait.Frame;

            // A menu's button.
            TapKey(SDL_Scancode.SDL_SCANCODE_ESCAPE);
            for (var i = 0; i < 30 && Clock.TimeScale != 0; i++)
                yield return Wait.Frame;
            foreach (var wait in ClickOn("Continue", () => Clock.TimeScale != 0))
                yield return wait;

            // The shop's way out.
            Find.First<Shop>()!.ShowShop(true);
            foreach (var wait in ClickOn("Exit", () => LevelStatus.pauseMenu is { showShop: false }))
                yield return wait;

            if (!Shoots)
            {
                Stop("");
                yield break;
            }

            // The first shot of a pistol in the hand, aimed along the ground.
            Hero.ActivateWeapon(PistolSlot, true, false);
            Hero.SelectWeapon(PistolSlot, true, false);
            while (TPSAnimation.busy || Hero.CurrentGun is null)
                yield return Wait.Frame;
            var loaded = Hero.CurrentGun.bulletsLeft;
            for (var clicks = 1; clicks <= MostClicks && ClicksForTheFirstShot == 0; clicks++)
            {
                TapButton(SDLButton.SDL_BUTTON_LEFT, Screen.Size / 2);
                for (var frame = 0; frame < FrameRate / 2 && ClicksForTheFirstShot == 0; frame++)
                {
                    yield return Wait.Frame;
                    if (Hero.CurrentGun.bulletsLeft < loaded)
                        (ClicksForTheFirstShot, _) = (clicks, Answer("shot"));
                }
            }
            Stop(ClicksForTheFirstShot == 0 ? "the pistol never fired" : "");
        }

        private IEnumerable<Wait> ClickOn(string phrase, Func<bool> answered)
        {
            var caption = Localization.Translate(phrase);
            while (Shown.Find(caption) is null)
                yield return Wait.Frame;

            // The pointer rests there first, as a hand's does.
            var place = Shown.Find(caption)!.Center;
            MovePointer(place);
            yield return Wait.Frame;
            yield return Wait.Frame;
            TapButton(SDLButton.SDL_BUTTON_LEFT, place);
            for (var frame = 0; frame < 3 && !answered(); frame++)
                yield return Wait.Frame;
            if (answered())
                Answer(phrase);
        }

        private bool Answer(string what)
        {
            Answered.Add(what);
            return true;
        }

        private void Stop(string failure)
        {
            Failure = failure;
            Application.Quit();
        }

        private static void TapKey(SDL_Scancode key)
        {
            foreach (var isDown in new[] { true, false })
            {
                var tap = new SDL_Event();
                tap.key.type = isDown ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
                tap.key.scancode = key;
                tap.key.down = isDown;
                SDL_PushEvent(&tap);
            }
        }

        private static void MovePointer(Vector2 place)
        {
            var (x, y) = FromBottom(place);
            var motion = new SDL_Event();
            motion.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
            (motion.motion.x, motion.motion.y) = (x, y);
            SDL_PushEvent(&motion);
        }

        private static void TapButton(SDLButton button, Vector2 place)
        {
            var (x, y) = FromBottom(place);
            foreach (var isDown in new[] { true, false })
            {
                var click = new SDL_Event();
                click.button.type = isDown
                    ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
                    : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
                click.button.button = (byte)button;
                click.button.down = isDown;
                (click.button.x, click.button.y) = (x, y);
                SDL_PushEvent(&click);
            }
        }

        // The window reports the mouse from its top left, in its own units; the test window has one pixel to a unit.
        private static (float X, float Y) FromBottom(Vector2 place) => (place.X, Screen.Height - place.Y);
    }
}
