namespace Kestrun;

/// <summary>A car's visible wheels, and which axles are driven.</summary>
public sealed class ConnectWheel
{
    public bool frontWheelDrive = true;
    public Transform frontRight = null!;
    public Transform frontLeft = null!;

    public bool backWheelDrive = true;
    public Transform backRight = null!;
    public Transform backLeft = null!;
}
