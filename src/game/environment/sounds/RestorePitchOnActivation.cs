namespace Kestrun;

/// <summary>Undoes the pitch that slow motion left on a pooled object's sound.</summary>
public sealed class RestorePitchOnActivation : Component
{
    protected override void OnEnabled() => Get<AudioSource>()?.Pitch = 1;
}
