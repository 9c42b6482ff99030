/*
 * Sets up a headless game for each menu test and offers the helpers that drive it. The constructor
 * builds the manager, the hero and the menu in that order, then steps two frames so that the menu
 * is running before a test acts. The input helpers rest on one another: Click looks up a drawn
 * item, ClickAt puts the mouse on it, and Tap presses and releases the key, stepping the host as
 * it goes. Dispose ends the host and fails the test if the game reported errors.
 */
namespace Kestrun.Game.Tests;

/// <summary>A game manager with two levels, a level's menu and a player who is only data.</summary>
public abstract class MenuTest : IDisposable
{
    /// <summary>
    /// Created before any constructor body runs, so derived constructors can build scene objects.
    /// Field initializers of a derived class run even earlier and must not need the host.
    /// </summary>
    private readonly HeadlessHost host = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));

    protected MenuTest()
    {
        Manager = SceneObject
            .Create("Manager")
            .Add<GameStatus>(manager =>
            {
                manager.arcadeMode = false;
                manager.levels = [Level("First"), Level("Second")];
                manager.mainMenu.phoneSkin = Assets.Load<GuiSkin>("skins/phone.yaml");
                manager.mainMenu.fadePrefab = Assets.Load<Template>("templates/menus/fade.yaml");
                manager.mainMenu.backGuiStyle = "window";
            });

        LevelStatus.player = Hero = Dormant<Player>();
        // The hero's object is inactive, so his own start-up does not fill these references in;
        // whatever the menu reads from him has to be set here.
        Hero.playerTransform = Hero.Transform;
        Hero.tpsAnim = Hero.Object.Add<TPSAnimation>();
        Hero.tpsCam = Hero.Object.Add<TPSCamera>();
        Hero.recruitFriend = Hero.Object.Add<RecruitFriend>();
        Hero.playerHealth.hitPoints = 100;

        LevelStatus.pauseMenu = Menu = SceneObject.Create("Menu").Add<PauseMenu>();
        Step(2);

        // The name serves as caption and as preference key: "First" gets the quests "FirstA" and
        // "FirstB".
        static Levels Level(string name) =>
            new()
            {
                level = name,
                levelDescription = name,
                quests =
                [
                    new() { level = $"{name}A", questDescription = "" },
                    new() { level = $"{name}B", questDescription = "" },
                ],
            };
    }

    protected GameStatus Manager { get; }
    protected Player Hero { get; }
    /// <summary>
    /// Can be set because a test may replace the menu, as LevelListTests does.
    /// </summary>
    protected PauseMenu Menu { get; set; }

    protected static List<string> ButtonsShown =>
        [
            .. Shown
                .Items()
                .Where(item => item.Kind == GuiKind.Button && item.Caption != "")
                .Select(item => item.Caption),
        ];

    public void Dispose()
    {
        // Copied before the host goes and checked last, so that a failing check cannot leave the
        // host undisposed.
        var errors = host.Errors.ToList();
        host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>A component that never comes to life.</summary>
    protected static T Dormant<T>()
        where T : Component, new()
    {
        var owner = SceneObject.Create(typeof(T).Name);
        // Must come before Add, since a component added to an active object would start.
        owner.IsActive = false;
        return owner.Add<T>();
    }

    protected static bool IsShown(string caption) => Shown.Find(caption) is not null;

    protected void Step(int frames = 1) => host.Step(frames);

    /// <summary>
    /// Rounds to whole frames: at 60 frames a second, 4.9 seconds are 294 steps.
    /// </summary>
    protected void Pass(float seconds) => Step(Scalar.RoundToInt(seconds / host.FrameSeconds));

    /// <param name="control">A button of the bindings, or a key.</param>
    protected void Tap(string control)
    {
        // A name found in the bindings gives its first key; anything else, such as "f1", is taken
        // as the key itself.
        var key = host.Devices.Bindings.buttons.GetValueOrDefault(control)?[0] ?? control;
        host.Devices.SetKey(key, isDown: true);
        Step();
        host.Devices.SetKey(key, isDown: false);
        // The frames after the release let the game see the key up, so that a second tap counts as
        // a new press.
        Step(2);
    }

    protected void Click(string caption) => Click(() => Shown.Find(caption));

    protected void Click(Func<ShownItem?> find)
    {
        // Steps first so that the lookup sees what the test has just changed. This is why the item
        // is passed as a function and not as a value.
        Step();
        var item = find();
        Assert.NotNull(item);
        ClickAt(item.Center);
    }

    protected void ClickAt(Vector2 place)
    {
        host.Devices.PlaceMouse(place);
        Tap(Keys.MouseLeft);
    }
}
