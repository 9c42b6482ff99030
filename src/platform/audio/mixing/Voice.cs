namespace Kestrun.Platform;

/// <summary>One sound as it is to be heard in this frame, with distance, Doppler shift and all volumes already applied.</summary>
public readonly record struct Voice
{
    /// <summary>The same from frame to frame while the sound runs on; new after a restart or a seek.</summary>
    public required long Id { get; init; }

    /// <summary>Either this or <see cref="Stream"/> is set.</summary>
    public AudioClip? Clip { get; init; }
    public ISoundStream? Stream { get; init; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; init; }
    public bool Loop { get; init; }
    public required float Gain { get; init; }
    public required float Pitch { get; init; }

    /// <summary>Where it comes from, in the listener's axes: of length 1 for a 3-D sound and zero for a 2-D one.</summary>
    public Vector3 Direction { get; init; }

    /// <summary>The cutoff of its low-pass filter in hertz, if it has one.</summary>
    public float? LowPass { get; init; }
    public bool Reverberates { get; init; }
}
