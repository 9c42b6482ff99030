namespace Kestrun;

/// <summary>Which wheels a car has, and what they are like.</summary>
public sealed class CarWheels
{
    public ConnectWheel wheels = new();
    public WheelSetting setting = new();
}
