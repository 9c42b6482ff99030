namespace Kestrun;

/// <summary>A volume that has the player say one of the triggered lines.</summary>
public sealed class PlayerSpeechTrigger : Component
{
    public int soundIndex;
    public float delay;
    public bool oneTimeUse = true;

    private bool busy;
    private bool used;

    // Deactivation cuts a line's routine off.
    protected override void OnEnabled() => busy = false;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!busy && !used && other.Get<PlayerSpeech>() is { } speech)
            Run(Prompt(speech));
    }

    private Routine Prompt(PlayerSpeech speech)
    {
        busy = true;
        yield return Wait.Seconds(delay);
        speech.TriggeredSound(soundIndex);
        yield return Wait.Seconds(speech.TriggeredSoundLength(soundIndex));
        (busy, used) = (false, oneTimeUse);
    }
}
