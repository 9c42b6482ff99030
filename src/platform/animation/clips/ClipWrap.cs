namespace Kestrun.Platform;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    /// <summary>Shows its last frame, then stops and rewinds.</summary>
    Once,

    Loop,

    /// <summary>Keeps showing its last frame. It counts as playing, and its time runs on.</summary>
    Hold,
}
