namespace Kestrun;

/// <summary>Launches its body forward shortly after it appears.</summary>
public sealed class AddForceOnStart : Reusable
{
    public float fromStartDelay;
    public float velocity = 5;

    protected override void OnUseBegan() => Run(Launch());

    private Routine Launch()
    {
        yield return Wait.Seconds(fromStartDelay);
        Get<RigidBody>()?.Velocity = Transform.Forward * velocity;
    }
}
