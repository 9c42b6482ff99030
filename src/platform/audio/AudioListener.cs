namespace Kestrun.Platform;

/// <summary>Where sound is heard from: the listener that was enabled last, or without one the main camera.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The master volume, from 0 to 1.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.Volume;
        set => AudioSystem.Current.Volume = Scalar.Clamp01(value);
    }

    /// <summary>Holds every source that does not ignore it where it is.</summary>
    public static bool Paused
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }

    protected internal override void OnEnabled() => AudioSystem.Current.Listeners.Add(this);

    protected internal override void OnDisabled() => AudioSystem.Current.Listeners.Remove(this);
}
