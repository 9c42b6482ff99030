namespace Kestrun;

/// <summary>Lets a fire on the same object block paths while it burns.</summary>
public sealed class NavmeshTileBridge : Component
{
    public void SetState(bool on)
    {
        if (Get<NavigationCut>() is { } cut)
            cut.Enabled = on;
        Navigation.ForceUpdate();
    }
}
