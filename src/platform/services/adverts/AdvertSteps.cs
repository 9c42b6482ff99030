namespace Kestrun.Platform;

/// <summary>The steps of <see cref="PosterAdverts"/> that can be made to fail.</summary>
[Flags]
public enum AdvertSteps
{
    None = 0,
    Initialize = 1,
    Load = 2,
    Show = 4,

    /// <summary>The showing ends in <see cref="AdvertCompletion.Unknown"/>.</summary>
    Complete = 8,
}
