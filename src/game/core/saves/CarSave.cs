/*
 * Stores the flags, hit points, fuel and pose of each vehicle record under the slot's prefix plus
 * the record's name, and brings the cars back from them. WriteAll takes the values from the live
 * cars. ReadAll goes the other way through the records and their respawners, which must be filled
 * before Respawn is called. Both consult LevelStatus.vehicle, so WorldSave settles that flag first
 * and calls them last. Headlights and camera view belong only to the car being driven, so they are
 * stored once per slot, without a car's name.
 */
namespace Kestrun;

/// <summary>The level's cars in a slot, each under its record's name.</summary>
internal static class CarSave
{
    private const string IsPlayer = "isPlayer";
    private const string IsCurrent = "isCurrent";
    private const string Fuel = "fuelAmount";
    private const string Rotation = "rot";
    private const string FrontLights = "frontLights";
    private const string CameraSwitch = "cameraSwitch";

    // A car comes back a little above where it stood, so that its wheels start clear of the ground.
    private static readonly Vector3 Clearance = new(0, 0.1f, 0);

    private static List<Vehicle> Records => GameStatus.instance.vehicles;

    public static void WriteAll(SaveSlot slot)
    {
        foreach (var record in Records)
        {
            var own = slot.Within(record.name);
            if (CarOf(record) is not { } car)
            {
                // Removing this one key is enough to make IsStored reject the record, so a
                // position or fuel value left from an earlier save is not read back.
                own.Delete(IsPlayer);
                continue;
            }

            own.Set(IsPlayer, record.isPlayer);
            own.Set(IsCurrent, record.isCurrent);
            if (car.Get<DamageReceiver>() is { } receiver)
                own.Set(SaveKeys.HitPoints, receiver.hitPoints);
            if (car.GetBelow<GoVehicle>(includeInactive: true) is { } entry)
                own.Set(Fuel, entry.fuelAmount);
            own.Set(SaveKeys.Position, car.Transform.Position);
            own.Set(Rotation, car.Transform.Angles);
            if (LevelStatus.vehicle && record.isPlayer)
                WriteDriving(slot);
        }
    }

    /// <summary>
    /// WorldSave.ReadPlace asks this before it believes the stored vehicle flag; without a
    /// restorable car marked as the player's, the player is placed on foot instead.
    /// </summary>
    public static bool CanSeatPlayer(SaveSlot slot) =>
        Records.Exists(record => IsStored(slot, record) && slot.Within(record.name).Flag(IsPlayer));

    public static void ReadAll(SaveSlot slot)
    {
        foreach (var record in Records.FindAll(record => IsStored(slot, record)))
        {
            var own = slot.Within(record.name);
            record.isPlayer = own.Flag(IsPlayer);
            record.isCurrent = own.Flag(IsCurrent);
            // An absent key leaves the record's own value, as for a car that had no DamageReceiver
            // when it was saved; a plain read would set 0.
            own.WherePresent.Exchange(SaveKeys.HitPoints, ref record.hitPoints);
            own.WherePresent.Exchange(Fuel, ref record.fuelAmount);

            // IsStored has already checked that the respawner exists.
            var respawner = record.respawn!;
            respawner.vehiclePosition = own.Vector(SaveKeys.Position)!.Value + Clearance;
            respawner.vehicleRotation = Quaternion.FromAngles(own.Vector(Rotation) ?? Vector3.Zero);
            var seatsPlayer = LevelStatus.vehicle && record.isPlayer;
            // The player's car is brought back even when its record is not marked as current, as
            // there would be nothing to sit in otherwise.
            if (record.isCurrent || seatsPlayer)
                respawner.Respawn();
            // The car is looked up only now, after Respawn, so that the player boards what the
            // respawner holds at this point.
            if (seatsPlayer && CarOf(record)?.GetBelow<GoVehicle>(includeInactive: true) is { } entry)
                ResumeDriving(slot, entry);
        }
    }

    private static SceneObject? CarOf(Vehicle record) => record.respawn.IfExists()?.arr.IfExists();

    /// <summary>
    /// A stored isPlayer of 0 still counts as present; only a missing key, or a position that lacks
    /// X, Y or Z, rules the record out.
    /// </summary>
    private static bool IsStored(SaveSlot slot, Vehicle record) =>
        record.respawn.Exists()
        && slot.Within(record.name) is var own
        && own.Int(IsPlayer) is not null
        && own.Vector(SaveKeys.Position) is not null;

    private static void WriteDriving(SaveSlot slot)
    {
        var hud = LevelStatus.buttonController.IfExists();
        // The light's state is inferred from the picture on its HUD button; without a HUD or that
        // button it is stored as off.
        slot.Set(
            FrontLights,
            hud?.vehicleFrontLighs.IfExists() is { } button && button.Picture == hud.frontLighsActive
        );
        slot.Set(CameraSwitch, LevelStatus.vehicleCamera.IfExists()?.Switch ?? 0);
    }

    private static void ResumeDriving(SaveSlot slot, GoVehicle entry)
    {
        var hud = LevelStatus.buttonController.IfExists();
        entry.Run(entry.GetIn(true));
        if (!LevelStatus.vehicle)
            return;

        if (slot.Flag(FrontLights))
            hud?.FlashLight();

        // Stepping on from the view before the stored one lets the HUD do all that a change of view entails.
        LevelStatus.vehicleCamera.IfExists()?.SwitchCamera(Math.Max(slot.Int(CameraSwitch) ?? 0, 0) - 1);
        // A stored view of 2 was passed as 1 above, and this step moves on to 2; a missing or
        // negative one counts as 0 and was passed as -1.
        hud?.SwitchCamera();
    }
}
