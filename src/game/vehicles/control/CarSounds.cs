namespace Kestrun;

/// <summary>A car's sound sources. The engine is a mix of three loops.</summary>
public sealed class CarSounds
{
    public AudioSource? IdleEngine;
    public AudioSource? LowEngine;
    public AudioSource? HighEngine;

    /// <summary>Multiplies the loops' volumes at every physics step, so a value a little below 1 goes a long way.</summary>
    public float engineVolume = 1;

    public float pitchMultiplier = 1;
    public AudioSource? nitro;
    public AudioSource? switchGear;
    public AudioSource? horn;

    public void StartLoops()
    {
        IdleEngine?.Play();
        LowEngine?.Play();
        HighEngine?.Play();
    }

    public void StopLoops()
    {
        IdleEngine?.Stop();
        LowEngine?.Stop();
        HighEngine?.Stop();
    }

    /// <summary>Plays a clip from under the bonnet.</summary>
    public void PlayOnce(AudioClip? clip, float volume) => IdleEngine?.PlayOneShot(clip, volume);
}
