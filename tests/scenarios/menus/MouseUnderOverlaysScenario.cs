namespace Kestrun.Scenarios;

/// <summary>
/// The wheel and a drag with the left button, tried under each thing that opens over the game: they reach only it, and on
/// the full map they zoom and move the map.
/// </summary>
public sealed class MouseUnderOverlaysScenario : Scenario
{
    private const int DragFrames = 20;
    private const float DragPixels = 15;

    public override string Name => "menus/mouse-under-overlays";

    protected override string FirstScene => "ProvingGroundMenus";

    private static Radar Radar => LevelStatus.radar!;

    private static PauseMenu Menu => LevelStatus.pauseMenu!;

    protected override void Play()
    {
        UntilInControl();
        Draw(WeaponSlot.Wrench);
        Look(yaw: 0, pitch: 10);

        Tap("m");
        WaitSeconds(1);
        TryTheMouse("the full map");
        TryTheMapByMouse();
        Tap("m");
        WaitSeconds(1);

        Tap(Buttons.Cancel);
        Until(() => Menu.currentPage == Pages.Main, within: 1);
        TryTheMouse("the pause menu");
        Choose("Continue");
        UntilInControl(within: 2);

        WalkTo("Purse");
        RecruitByKey("Fisherman", whileAsked: () => TryTheMouse("a dialog"));
        Tap("f1");
        Until(() => Menu.showDialog, within: 1);
        TryTheMouse("the squad's orders");
        Tap(Buttons.Cancel);
        UntilInControl(within: 2);

        WalkTo(-3.6f, 7.6f, near: 0.2f, until: () => IsShown("Buy Goods"));
        TryTheMouse("the shop");
        Choose("Exit");
    }

    /// <summary>Turns the wheel both ways and drags across the screen, and expects nothing of it in the game.</summary>
    private void TryTheMouse(string under)
    {
        var (weapon, view) = (Hero.currentWeapon, TPSCamera.rotation);
        foreach (var notches in new[] { -1f, 1f, 1f, -1f })
        {
            TurnWheel(notches);
            Expect(Hero.currentWeapon == weapon, $"the wheel to leave the weapon alone under {under}");
        }

        Press(Keys.MouseLeft);
        for (var frame = 0; frame < DragFrames; frame++)
        {
            NudgeMouse(new Vector2(DragPixels, DragPixels / 2));
            WaitFrames();
            Expect(!Hero.tpsAnim.shoot && !Hero.tpsAnim.aim, $"no strike under {under}");
        }
        Release(Keys.MouseLeft);
        WaitFrames();
        Expect(Quaternion.Angle(view, TPSCamera.rotation) < 0.5f, $"the view to stay put under {under}");
        Expect(Hero.currentWeapon == weapon, $"the weapon to stay under {under}");
    }

    /// <summary>The wheel zooms in and out as a pinch does; zoomed in, a drag moves the map along with the mouse.</summary>
    private void TryTheMapByMouse()
    {
        var scale = Radar.radarScale;
        TurnWheel(2);
        Expect(Radar.radarScale < scale, "the wheel away to zoom the map in");

        var rig = Radar.Transform.Position;
        Press(Keys.MouseLeft);
        for (var frame = 0; frame < DragFrames; frame++)
        {
            NudgeMouse(new Vector2(DragPixels, 0));
            WaitFrames();
        }
        Release(Keys.MouseLeft);
        WaitFrames();
        Expect(Radar.Transform.Position.X < rig.X - 1, "a drag to the right to pull the map to the right");
        Screenshot("dragged");

        TurnWheel(-8);
        ExpectEqual(Radar.radarScale, 1);
    }
}
