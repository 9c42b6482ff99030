namespace Kestrun;

// The deafness and the ringing in the ears that follow a heavy hit.
public sealed partial class Player
{
    private const float DeafnessDelay = 0.2f;
    private const float SilenceSeconds = 5;
    private const float HearingReturnSpeed = 0.1f;
    private const float RingingFadeSpeed = 0.12f;

    /// <summary>Hearing counts as back at this share of the volume setting.</summary>
    private const float HearingBackShare = 0.95f;

    /// <summary>Deafness holds for as long as low health, at most 30 % of the full, is growing back.</summary>
    private bool IsRecoveringFromLowHealth =>
        playerHealth.regenerateHealth
        && playerHealth.hitPoints > 0
        && playerHealth.hitPoints * 10 <= playerHealth.maximumHitPoints * 3
        && !isDead;

    /// <summary>A scripted blast nearby.</summary>
    public void Detonate() => Run(DamageAudioFX(null));

    /// <summary>A hit is heard this way only through the player's own ears; a blast without a hit deafens any view.</summary>
    public Routine DamageAudioFX(DamageInfo? hit)
    {
        var vitals = playerHealth;
        if (vitals.damageFXau is not { } ringing)
            yield break;

        vitals.explosion = hit?.damageType == DamageType.Explosion;
        yield return Wait.Seconds(DeafnessDelay);

        vitals.currListenerVolume = 0;
        vitals.currFXVolume = vol * GameStatus.listenerVolume;
        float silenceEnd = Clock.Time + SilenceSeconds;
        while (IsRecoveringFromLowHealth || !RegainHearing(silenceEnd))
        {
            bool seenFromBehind = tpsCam.startThirdPerson;
            AudioListener.Volume =
                hit is not null && seenFromBehind ? GameStatus.listenerVolume : vitals.currListenerVolume;
            ringing.Volume = seenFromBehind ? 0 : vitals.currFXVolume;
            ringing.Clip = vitals.explosion ? vitals.explosionFX : vitals.damageFX;
            if (Clock.TimeScale != 0 && !ringing.IsPlaying)
                ringing.Play();

            PlayerSpeech.playing = true;
            yield return Wait.Frame;
        }

        AudioListener.Volume = GameStatus.listenerVolume;
        ringing.Volume = 0;
        ringing.Stop();
        PlayerSpeech.playing = false;
    }

    /// <summary>One frame's recovery. Tells whether the effect is over.</summary>
    private bool RegainHearing(float silenceEnd)
    {
        var vitals = playerHealth;
        float normal = GameStatus.listenerVolume;
        vitals.currListenerVolume =
            Clock.Time < silenceEnd
                ? 0
                : Scalar.Mix(vitals.currListenerVolume, normal, Clock.FrameTime * HearingReturnSpeed);
        vitals.currFXVolume = Scalar.Mix(vitals.currFXVolume, 0, Clock.FrameTime * RingingFadeSpeed);
        return vitals.currListenerVolume >= normal * HearingBackShare || vitals.hitPoints <= 0 || isDead;
    }

    private void CreateRinging()
    {
        if (playerHealth.damageFX is null || playerHealth.explosionFX is null)
            return;

        playerHealth.damageFXgo = SceneObject.Create("DamageFX", camTransform);
        playerHealth.damageFXau = playerHealth.damageFXgo.Add<AudioSource>(source =>
        {
            source.IgnoresListenerVolume = true;
            source.Volume = vol;
            source.PlayAtStart = false;
            source.Loop = true;
        });
    }
}
