/*
 * Handles what only cars need in a respawner: a record in GameStatus, the state of a newly placed
 * car, and removal with the player inside. OnEnabled adds the record from the chosen template,
 * OnDisabled deletes it, and in between Respawn has RestoreCar apply the records that bear the
 * car's name.
 */
namespace Kestrun;

public sealed partial class PickupRespawn
{
    private const float DefaultHitPoints = 1000;

    private static readonly Vector3 CarClearance = new(0, 0.5f, 0);

    private static bool HoldsPlayer(SceneObject car) =>
        LevelStatus.player.Exists() && LevelStatus.player.Transform.IsWithin(car.Transform);

    /// <summary>Removes the kept object, but never with the player inside.</summary>
    private static Routine Withdraw(SceneObject kept)
    {
        // Waits until the player has left, since the car is destroyed right after.
        if (HoldsPlayer(kept))
            yield return LevelStatus.instance.Run(LevelStatus.LeaveCar());
        Spawner.Destroy(kept);
    }

    private void AddCarRecord()
    {
        if (chosen?.Root is not { } car || GameStatus.instance.IfExists() is not { } game)
            return;

        // Read from the template, not from a placed car; a missing component gives 1000 hit points
        // or a fuel of 1.
        var hitPoints = car.Get<DamageReceiver>()?.hitPoints ?? DefaultHitPoints;
        var fuel = car.GetBelow<GoVehicle>(includeInactive: true)?.fuelAmount ?? 1;
        game.vehicles.Add(
            new Vehicle(this, car.Name, vehiclePosition, vehicleRotation.Angles, hitPoints, fuel, false, false)
        );
    }

    private void RestoreCar(SceneObject car, string name)
    {
        // Counted before the fuel is set: the first car gets the recorded fuel, each later one 0.
        vehicleCounter++;
        car.Name = name;
        foreach (var record in GameStatus.instance.vehicles.FindAll(record => record.name == name))
        {
            if (record.isCurrent)
                LevelStatus.instance.currVehicle = car.Transform;
            // Without recorded hit points above 0 the car keeps its own.
            if (record.hitPoints > 0)
                car.Send(nameof(DamageReceiver.SetDamage), record.hitPoints);
            car.SendDown(nameof(GoVehicle.SetFuelAmount), vehicleCounter == 1 ? record.fuelAmount : 0f);

            // The check shows it once the camera is near.
            if (!record.isCurrent || !record.isPlayer)
                car.IsActive = false;
        }
    }
}
