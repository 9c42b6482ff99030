namespace Kestrun;

/// <summary>Spins its object about its own axes, in degrees a second.</summary>
public sealed class rotateThis : Component
{
    public float rotationSpeedX = 90;
    public float rotationSpeedY;
    public float rotationSpeedZ;

    protected override void OnFrame() =>
        Transform.Turn(new Vector3(rotationSpeedX, rotationSpeedY, rotationSpeedZ) * Clock.FrameTime);
}
