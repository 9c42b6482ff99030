namespace Kestrun;

/// <summary>Spins its object about its own axes, in degrees a second, while it is seen.</summary>
public sealed class ObjectRotator : VisibleMotion
{
    public bool rotateAroundX;
    public float speedX = 45;
    public bool rotateAroundY = true;
    public float speedY = 45;
    public bool rotateAroundZ;
    public float speedZ = 45;

    protected override void Move()
    {
        if (rotateAroundX)
            Transform.Turn(new(speedX * Clock.FrameTime, 0, 0));
        if (rotateAroundY)
            Transform.Turn(new(0, speedY * Clock.FrameTime, 0));
        if (rotateAroundZ)
            Transform.Turn(new(0, 0, speedZ * Clock.FrameTime));
    }
}
