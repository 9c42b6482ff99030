namespace Kestrun;

/// <summary>What is remembered and saved of one car that a respawner keeps in the level.</summary>
public sealed class Vehicle(
    PickupRespawn? respawn,
    string name,
    Vector3 position,
    Vector3 rotation,
    float hitPoints,
    float fuelAmount,
    bool isPlayer,
    bool isCurrent
)
{
    public PickupRespawn? respawn = respawn;

    /// <summary>The name of the car's template, which the live car carries too. Records and save keys go by it.</summary>
    public string name = name;

    public Vector3 position = position;

    /// <summary>Pitch, yaw and roll.</summary>
    public Vector3 rotation = rotation;

    /// <summary>0 once the car has been destroyed.</summary>
    public float hitPoints = hitPoints;

    /// <summary>The share of the tank that is full.</summary>
    public float fuelAmount = fuelAmount;

    /// <summary>The player sits in it.</summary>
    public bool isPlayer = isPlayer;

    /// <summary>The player used it last.</summary>
    public bool isCurrent = isCurrent;
}
