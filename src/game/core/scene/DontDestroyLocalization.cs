namespace Kestrun;

/// <summary>Keeps the localization object across scene loads.</summary>
public sealed class DontDestroyLocalization : Component
{
    protected override void OnCreated() => Object.KeepAcrossLoads();
}
