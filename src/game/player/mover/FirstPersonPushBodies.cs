namespace Kestrun;

/// <summary>Lets a walking character shove loose bodies aside.</summary>
public sealed class FirstPersonPushBodies : Component
{
    /// <summary>A move that points further down than this is standing on the body, not pushing it.</summary>
    private const float SteepestPush = -0.3f;

    /// <summary>A character that the body has stopped measures no speed of its own, but still leans on it.</summary>
    private const float LeaningSpeed = 1.2f;

    public float pushPower = 1;
    public LayerMask pushLayers = LayerMask.All;

    private CharacterMotor? cm;

    protected override void OnStart() => cm = Get<CharacterMotor>();

    protected override void OnCapsuleHit(CapsuleHit hit)
    {
        if (cm is null || hit.Body is not { IsKinematic: false } body)
            return;
        if (!pushLayers.Contains(body.Object.Layer) || hit.MoveDirection.Y < SteepestPush)
            return;

        float speed = MathF.Max(MathF.Min(cm.controllerVelocity.Length(), cm.movement.maxForwardSpeed), LeaningSpeed);
        body.Velocity = hit.MoveDirection.Flat * pushPower * speed;
    }
}
