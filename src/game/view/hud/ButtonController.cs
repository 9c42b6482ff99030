namespace Kestrun;

/// <summary>
/// The level's HUD controller. On-screen controls and keys reach its handlers, which pass each action to whoever does
/// it. It lays the controls out, keeps their pictures true to the player's state, and keeps the task line.
/// </summary>
public sealed partial class ButtonController : Component
{
    public RadioPanel? radioPlayerPanel;
    public Joystick? levelTaskButton;
    public AudioClip? levelTaskSound;

    public Joystick? pauseMenuButton;
    public Joystick? walkRunButton;
    public Joystick? crouchButton;
    public Joystick? jumpButton;
    public Joystick? blockButton;
    public Joystick? fpsTpsViewButton;
    public Joystick? aimButton;
    public Joystick? fireButton;
    public Texture? fireButtonAimed;
    public Joystick? ironSightButton;
    public Joystick? primSecModeButton;
    public Joystick? flashLightButton;

    public HudImage? vehicleFrontLighs;
    public Texture? frontLighsActive;
    public HudImage? radioButton;
    public Texture? radioButtonActive;

    public Joystick? previousWeaponButton;
    public Joystick? nextWeaponButton;
    public Joystick? previousInventoryButton;
    public Joystick? nextInventoryButton;
    public Joystick? weaponInventoryButton;

    // The two layouts on foot, and the two in a car.
    public Joystick? origMovementJoystick;
    public Joystick? origCameraJoystick;
    public Joystick? origAimJoystick;
    public Joystick? altMovementJoystick;
    public Joystick? altCameraJoystick;
    public Joystick? altAimJoystick;
    public SceneObject? origCarSteerControls;
    public SceneObject? altCarSteerControls;

    public SceneObject? playerControls;
    public SceneObject? vehicleControls;
    public SceneObject? weaponGroup;
    public SceneObject? inventoryGroup;
    public SceneObject? vehicleGroup;
    public SceneObject? radioGroup;

    /// <summary>The weapon group, or in a car the car's, is shown in place of the inventory.</summary>
    public bool switched;

    private static Player? CurrentPlayer => LevelStatus.player.IfExists();

    private static VehicleCamera? CarCamera => LevelStatus.vehicleCamera.IfExists();

    private static VehicleControl? Car => CarCamera?.carScript.IfExists();

    protected override void OnCreated()
    {
        LevelStatus.buttonController = this;
        TakeOverPictures();
    }

    protected override void OnFrame()
    {
        if (CurrentPlayer is not { } player)
            return;

        if (!Player.IsHudHidden && !player.tpsAnim.moved)
            ReadKeys();
        RefreshButtons(player);
    }

    /// <summary>Lays the controls out as the options say, and hands the player those that it reads.</summary>
    public void ShowControls()
    {
        var (isAlternate, isOnScreen) = (GameStatus.alternateControls, GameStatus.onScreenControls);
        var lookPad = isAlternate ? altCameraJoystick : origCameraJoystick;
        if (CurrentPlayer is { } player)
            HandControlsTo(player, lookPad);

        Show(origMovementJoystick, !isAlternate && isOnScreen);
        Show(origCameraJoystick, !isAlternate && isOnScreen);
        Show(altMovementJoystick, isAlternate && isOnScreen);
        Show(altCameraJoystick, isAlternate && isOnScreen);
        foreach (var button in (ReadOnlySpan<Joystick?>)[aimButton, jumpButton, blockButton])
        {
            if (button?.touchPadBelow is not null)
                button.touchPadBelow = lookPad;
            Show(button, isOnScreen);
        }

        Show(pauseMenuButton, isOnScreen && Application.Device.HasTouchScreen);
        Show(vehicleControls, LevelStatus.vehicle && isOnScreen);
        Show(origCarSteerControls, !GameStatus.carAltControls && isOnScreen);
        Show(altCarSteerControls, GameStatus.carAltControls && isOnScreen);
    }

    /// <param name="switchControls">True goes to the weapons or the car; false changes over between them and the inventory.</param>
    public void SwitchWeaponInventory(bool switchControls)
    {
        switched = switchControls || !switched;
        var isInCar = LevelStatus.vehicle;
        Show(playerControls, !isInCar);
        Show(vehicleControls, isInCar && GameStatus.onScreenControls);
        Show(weaponGroup, switched && !isInCar);
        Show(inventoryGroup, !switched);
        Show(vehicleGroup, switched && isInCar);
        groupSwitch.Light(!switched);
        groupSwitch.Show(!(switched && isInCar));
        radio.Show(isInCar && GameStatus.onScreenControls);
    }

    private static void Show(SceneThing? element, bool isShown) => element.IfExists()?.Object.IsActive = isShown;

    private void HandControlsTo(Player player, Joystick? lookPad)
    {
        var movement = player.tpsAnim.tpsMovement;
        movement.movementJoystick = GameStatus.alternateControls ? altMovementJoystick : origMovementJoystick;
        movement.aimJoystick = GameStatus.alternateControls ? altAimJoystick : origAimJoystick;
        player.tpsCam.cameraJoystick = lookPad;

        movement.fireJoystick?.touchPadBelow = lookPad;
        Show(movement.fireJoystick, fireButton is not null && GameStatus.onScreenControls);
    }
}
