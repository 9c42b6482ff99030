namespace Kestrun.Platform;

/// <summary>Sound that arrives piece by piece and has no length.</summary>
public interface ISoundStream
{
    /// <summary>The next piece, or null when none is ready. It never waits.</summary>
    SoundSamples? TakePiece();
}
