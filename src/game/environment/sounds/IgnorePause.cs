namespace Kestrun;

/// <summary>Keeps its audio source playing in the pause menu.</summary>
public sealed class IgnorePause : Component
{
    protected override void OnCreated() => Get<AudioSource>()?.IgnoresListenerPause = true;
}
