namespace Kestrun;

/// <summary>Destroys its object some seconds after it starts. It is not for pooled effects.</summary>
public sealed class destroyThisTimed : Component
{
    public float destroyTime = 5;

    protected override void OnStart() => Object.Destroy(destroyTime);
}
