namespace Kestrun;

/// <summary>The measures that a car's four wheels share.</summary>
public sealed class WheelSetting
{
    public float Radius = 0.4f;

    /// <summary>Kilograms a wheel.</summary>
    public float Weight = 1000;

    /// <summary>The suspension's travel in metres.</summary>
    public float Distance = 0.2f;
}
