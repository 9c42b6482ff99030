namespace Kestrun;

/// <summary>Sets how often moved and switched cuts are worked into the walkable mesh.</summary>
public sealed class SetNavmeshUpdateInterval : Component
{
    /// <summary>Seconds.</summary>
    public float updateInterval = 2;

    protected override void OnStart() => Navigation.UpdateInterval = updateInterval;
}
