namespace Kestrun.Platform;

/// <summary>Where a video player shows its movie.</summary>
public enum VideoTarget
{
    /// <summary>Over the whole screen.</summary>
    Screen,

    /// <summary>As the texture of the renderer on the player's object.</summary>
    Material,
}
