namespace Kestrun;

/// <summary>Moves its object along its own axes, in metres a second.</summary>
public sealed class moveThis : Component
{
    public float translationSpeedX;
    public float translationSpeedY = 1;
    public float translationSpeedZ;

    protected override void OnFrame() =>
        Transform.Position +=
            Transform.Rotation * new Vector3(translationSpeedX, translationSpeedY, translationSpeedZ) * Clock.FrameTime;
}
