namespace Kestrun.Platform;

/// <summary>The game's way to its adverts.</summary>
public static class Adverts
{
    public static IAdvertService Service => World.Get<PosterAdverts>();
}
