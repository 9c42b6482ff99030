namespace Kestrun.Platform;

/// <summary>A cut whose switching shows at once, without waiting for the update interval.</summary>
public sealed class NavigationObstacle : NavigationCut
{
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Navigation.ForceUpdate();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Navigation.ForceUpdate();
    }
}
