/*
 * Brings the player into the car. GetIn refuses the dead, a used car or a missing key, walks the
 * player over in a locked third-person view, then hides and seats the driver, hands view and HUD
 * to the car, launches StartEngine and records the entry. It holds busy all the while, so that
 * neither the marker nor the trigger starts a second entry. SeatDriver stores playerObjectPos,
 * which OnFrame and the exit need to place the model.
 */
namespace Kestrun;

public sealed partial class GoVehicle
{
    private const string Required = "required";

    private bool wasTPSview;

    /// <summary>
    /// Asked before the walk and again after it, because either answer can change on the way.
    /// </summary>
    private bool CanBeEntered => !Driver.isDead && !carScript.used;

    /// <summary>Puts the player into the car.</summary>
    /// <param name="onStart">A saved game is being restored: there is no walk and no sound.</param>
    public Routine GetIn(bool onStart)
    {
        if (Driver.tpsAnim.moved || !CanBeEntered)
            yield break;

        // A key slot outside the inventory counts as a missing key, not as an error.
        if (keyInventoryIndex >= 0 && !Carries(keyInventoryIndex))
        {
            TurnAway(onStart);
            yield break;
        }

        busy = true;
        if (!onStart)
            PlayLock(unlockedSound);
        bool lockedView = LockThirdPerson();

        if (!onStart)
        {
            yield return Run(Driver.tpsAnim.MovePlayer(Car.Position, playerHideDistance));
            if (!CanBeEntered)
            {
                // Only a view that this entry locked is freed again; one that was locked before
                // stays so.
                if (lockedView)
                    UnlockView();
                busy = false;
                yield break;
            }
            PlayDoor(playerHideSound);
        }

        // The order matters. HandViewToCar picks the camera whose Switch the radio's filter reads
        // in TakeOver, and TakeOver sets what HoldsPlayer tests, without which StartEngine would
        // give up at its first check.
        HideDriver();
        HandViewToCar();
        SeatDriver();
        TakeOver();
        Run(StartEngine(onStart));
        RecordEntry();
        busy = false;
    }

    /// <summary>
    /// ElementAtOrDefault gives null for a negative slot or one past the end, so both count as not
    /// carried; so does an amount of 0.5.
    /// </summary>
    private static bool Carries(int slot) => Driver.inventory.ElementAtOrDefault(slot) is { amount: >= 1 };

    private void TurnAway(bool onStart)
    {
        string key = Driver.inventory.ElementAtOrDefault(keyInventoryIndex)?.inventoryName ?? "";
        Driver.InfoText($"{Localization.Translate(key)} {Localization.Translate(Required)}");
        Driver.Object.Send(nameof(PlayerSpeech.NoKey));
        if (!onStart)
            return;

        // A restored player is put out beside the car. SeatDriver has not run, so the model's
        // place must be stored here before GetOut puts the model back there. The forced exit also
        // clears busy before it returns.
        playerObjectPos = Driver.playerTransform.LocalPosition;
        GetOut(false);
    }

    /// <summary>The walk to the car is watched from outside. Tells whether it was this that locked the view.</summary>
    private bool LockThirdPerson()
    {
        var view = Driver.tpsCam;
        bool wasFree = view.switchViews;
        if (wasFree)
        {
            view.switchViews = false;
            // Read before the switch below, as UnlockView and HandViewToCar need the player's own
            // choice. If the view was locked already, the earlier value stays.
            wasTPSview = view.startThirdPerson;
            if (!wasTPSview)
                view.SwitchView(true);
        }

        Driver.tpsAnim.LowerWeapon();
        return wasFree;
    }

    private void UnlockView()
    {
        Driver.tpsCam.switchViews = true;
        if (!wasTPSview)
            Driver.tpsCam.SwitchView(false);
    }

    private static void HideDriver()
    {
        // A driver who already crouches has a scaled capsule, so it is not scaled again.
        if (!Driver.tpsAnim.crouch)
        {
            Driver.tpsAnim.crouch = true;
            Driver.tpsAnim.ScaleCapsuleForCrouching();
        }
        Driver.HidePlayer(true);

        // What fades the crosshair out has just been switched off.
        Driver.playerGUI.crosshairGUI.IfExists()?.Alpha = 0;
    }

    private void HandViewToCar()
    {
        if (LevelStatus.vehicleCamera.IfExists() is not { } rig)
            return;

        rig.Follow(carScript);
        rig.distance = rig.distanceMin = carScript.carSetting.cameraDistance;
        rig.height = carScript.carSetting.cameraHeight;
        // Camera 0 is the outside one, which GetOut and the radio also test for. A headset gets
        // camera 1 whatever the player's view was.
        rig.SwitchCamera(wasTPSview && !GameStatus.headsetMode ? 0 : 1);

        var pivot = Driver.tpsCam.rotateTransform;
        rig.Transform.SetPose(pivot.Position, pivot.Rotation);
        LevelStatus.ChangeCamera(rig.Transform);
    }

    private void SeatDriver()
    {
        // While seated the driver uses the car's water script; HandViewToDriver gives back their
        // own.
        Driver.waterScript = carScript.waterScript;
        var seat = playerPosition.IfExists() ?? Car;
        Driver.Transform.SetPose(seat.Position, seat.Rotation);
        Driver.Transform.SetParent(Car);

        // The model is what enemies see and aim at, so it stays about, as a root of its own that follows the seat.
        playerObjectPos = Driver.playerTransform.LocalPosition;
        // From here on OnFrame moves the model each frame, adding playerObjectPos to the driver's
        // position.
        Driver.playerTransform.SetParent(null);
        Driver.playerObject.IsActive = true;
        Driver.au.IfExists()?.Enabled = true;
        Driver.playerSpeech.IfExists()?.Enabled = true;
    }

    private void TakeOver()
    {
        ShowMarkerAs(getOutMaterial);
        LevelStatus.vehicle = true;
        LevelStatus.instance.currVehicle = Car;
        sentryGun?.Enabled = true;

        var hud = LevelStatus.buttonController.IfExists();
        hud?.SwitchWeaponInventory(true);
        SwitchRadioOn(hud?.radioPlayerPanel.IfExists());
        hud?.CheckFrontLights();

        if (Driver.recruitFriend.IfExists() is { } squad)
        {
            squad.Enabled = true;
            squad.goVehicle = this;
        }
    }

    private void RecordEntry()
    {
        // Both flags go to the records with this car's name and are cleared on the rest.
        foreach (var record in GameStatus.instance.vehicles)
            record.isPlayer = record.isCurrent = record.name == Car.Object.Name;
    }
}
