namespace Kestrun;

/// <summary>A volume that gives whoever enters it another water level, as at the mouth of a dry cave.</summary>
public sealed class ChangeWaterLevel : Component
{
    public float newWaterLevel;

    protected override void OnTriggerEntered(Collider other)
    {
        if (LevelStatus.vehicle ? other.Has<VehicleControl>() : other.Has<Player>())
            Surroundings.Water?.SetWaterLevel(newWaterLevel);
        else if (other is CapsuleController)
            // Downward, because a character's water component sits on a child.
            other.Object.SendDown(Messages.SetWaterLevel, newWaterLevel);
    }
}
