/*
 * Takes the player out of the car and undoes what GetIn set up. GetOut picks an exit, stands the
 * driver there, stops the engine, returns the view, parks the car and records where it stands. It
 * sets busy, which FinishExit clears, either at once or a second later through RestoreView.
 * StartEngine sees through HoldsPlayer that the player has gone.
 */
namespace Kestrun;

public sealed partial class GoVehicle
{
    private const float DoorwayHeight = 0.25f;
    private const float RisingCrouchWeight = 0.65f;
    private const float RestoreViewDelay = 1;
    private const float LockDelay = 1.2f;

    /// <summary>The HUD's get-out button.</summary>
    public void GetOutTouch(bool wait)
    {
        if (!busy && !Driver.cm.teleport && carScript.speed <= GetOutSpeed)
            GetOut(wait);
    }

    /// <summary>Takes the player out of the car.</summary>
    /// <param name="wait">It is the player's own wish, which needs a free side. A forced exit always succeeds, and at once.</param>
    public void GetOut(bool wait)
    {
        // The first free place in the list wins. With all blocked, or an empty list, a wish ends
        // here with nothing changed, while a forced exit uses this component's own place.
        var exit = getOutPositions.Find(IsFree) ?? (wait ? null : Transform);
        if (exit is null)
            return;

        busy = true;
        // Clearing this makes HoldsPlayer false, so OnFrame no longer moves the model or burns
        // fuel.
        LevelStatus.vehicle = false;
        ShowMarkerAs(getInMaterial);
        StandDriverAt(exit);
        carScript.activeControl = false;
        StopEngine(audibly: fuelAmount > 0);
        HandViewToDriver();
        Park();

        PlayDoor(playerUnhideSound);
        Driver.recruitFriend.IfExists()?.GetOut();
        RecordExit();

        // Leaving from the outside camera, or without a car camera, ends in third person at once.
        // From the inside camera a willing exit keeps busy and the locked view for another second;
        // a forced one does not wait.
        bool wasOrbiting = LevelStatus.vehicleCamera.IfExists() is null or { Switch: 0 };
        if (wasOrbiting || !wait)
            FinishExit(thirdPerson: wasOrbiting);
        else
            Run(RestoreView());
        if (wait && lockedSound is not null)
            Run(LockedSound());
    }

    /// <summary>
    /// The line ends 0.25 above the exit, so that the ground it stands on does not count as an
    /// obstacle. Triggers are ignored.
    /// </summary>
    private bool IsFree(Transform exit) =>
        !Physics.CastLine(
            Transform.Position,
            exit.Position + Vector3.Up * DoorwayHeight,
            out _,
            touchLayerMask,
            hitTriggers: false
        );

    private void StandDriverAt(Transform exit)
    {
        Driver.Transform.SetParent(null);
        // Only the turn about the vertical is kept, so the driver stands upright beside a tilted
        // car.
        Driver.Transform.SetPose(exit.Position, Quaternion.FromAngles(0, exit.Angles.Y, 0));
        Driver.tpsAnim.savedDir = Driver.Transform.Forward;
        Driver.playerTransform.SetParent(Driver.Transform);
        Driver.playerTransform.SetLocalPose(playerObjectPos, Quaternion.Identity);
        // During a teleport the driver stays hidden and crouched, and HandViewToDriver leaves the
        // camera alone.
        if (Driver.cm.teleport)
            return;

        if (Driver.hidePlayer)
            Driver.HidePlayer(false);
        Driver.tpsAnim.crouch = false;
        Driver.tpsAnim.crouchWeight = RisingCrouchWeight;
    }

    private static void HandViewToDriver()
    {
        Driver.waterScript = Driver.GetBelow<WaterInteractions>(includeInactive: true);
        if (Driver.cm.teleport)
            return;

        var pivot = Driver.tpsCam.rotateTransform;
        // The player's view starts from where the car's camera was.
        if (LevelStatus.vehicleCamera.IfExists() is { } rig)
            pivot.Position = rig.Transform.Position;
        LevelStatus.ChangeCamera(pivot);
    }

    private void Park()
    {
        sentryGun?.Enabled = false;
        SwitchRadioOff();
        LevelStatus.buttonController.IfExists()?.SwitchWeaponInventory(true);

        // Nobody is left to let go of the horn.
        carScript.horn = 0;

        // Front lights stay on only if the sky system allows more lights and the quality is above
        // the stored level. Without a sky system they go off.
        bool affordsParkedLights =
            LevelStatus.skySystem.IfExists() is { moreLights: true }
            && Quality.Level > GameStatus.instance.minTreesQualityLevel;
        if (carScript.carLights.AreFrontLightsOn && !affordsParkedLights)
            carScript.FrontLights();
    }

    private void RecordExit()
    {
        foreach (var record in GameStatus.instance.vehicles)
        {
            record.isPlayer = false;
            // The car stays current after the exit, and its place is stored with it; only isPlayer
            // is cleared.
            record.isCurrent = record.name == Car.Object.Name;
            if (record.isCurrent)
                (record.position, record.rotation) = (Car.Position, Car.Angles);
        }
    }

    private void FinishExit(bool thirdPerson)
    {
        Driver.tpsCam.SwitchView(thirdPerson);
        Driver.tpsCam.switchViews = true;
        busy = false;
    }

    private Routine RestoreView()
    {
        yield return Wait.Seconds(RestoreViewDelay);
        FinishExit(thirdPerson: false);
    }

    private Routine LockedSound()
    {
        yield return Wait.Seconds(LockDelay);
        // The 1.2 seconds outlast RestoreView's 1, so busy is normally clear by now. If the player
        // has got into a car again or died, or this car is in use, the lock stays silent.
        if (!busy && !LevelStatus.vehicle && CanBeEntered)
            PlayLock(lockedSound);
    }
}
