namespace Kestrun;

/// <summary>Keeps the point that an AI character looks from on a bone while the character is drawn, and at rest otherwise.</summary>
public sealed class LookFromSnap : Component
{
    private const float SettleSpeed = 6;

    public Transform? lookFromTransform;
    public Transform? snapToTransform;

    private Vector3 initialPos;
    private bool snap;

    protected override void OnCreated() => initialPos = lookFromTransform?.LocalPosition ?? Vector3.Zero;

    protected override void OnBecameVisible() => snap = true;

    protected override void OnBecameInvisible() => snap = false;

    public void LateUpdate2()
    {
        if (!lookFromTransform.Exists())
            return;

        if (snap && snapToTransform.Exists())
            lookFromTransform.Position = snapToTransform.Position;
        else
            lookFromTransform.LocalPosition = Vector3.Mix(
                lookFromTransform.LocalPosition,
                initialPos,
                Clock.FrameTime * SettleSpeed
            );
    }
}
