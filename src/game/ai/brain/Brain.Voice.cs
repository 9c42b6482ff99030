namespace Kestrun;

// Voice lines and the deadlines that space them out.
public abstract partial class Brain
{
    /// <summary>Seconds between a cause and the line about it.</summary>
    protected const float LineDelay = 0.3f;
    protected const float SlowLineDelay = 0.5f;
    protected const float QuickLineDelay = 0.1f;

    protected AudioSource? au;

    /// <summary>The source's volume at the start.</summary>
    protected float vol;

    /// <summary>A line is being spoken.</summary>
    protected bool playing;
    private float panicTimer = Never;

    /// <summary>Whether it is in a state to speak at all.</summary>
    protected virtual bool CanSpeak => true;

    protected virtual bool CanPanic => true;

    /// <summary>Says one of the lines after a delay, unless another one is playing by then.</summary>
    protected Routine MaySpeak(List<AudioClip> sound, float delay)
    {
        if (sound.Count == 0)
            yield break;

        yield return Wait.Seconds(delay);
        if (!playing && CanSpeak)
            yield return Run(Say(Rng.Pick(sound)));
    }

    /// <summary>Speaks a line now, cutting off any other. Without a clip it is silent for the given seconds.</summary>
    protected Routine Say(AudioClip? line, float silence = 0)
    {
        playing = true;
        if (au.Exists() && line is not null)
            PlayLine(au, line);

        yield return Wait.Seconds(line?.Length ?? silence);
        playing = false;
    }

    protected virtual void PlayLine(AudioSource source, AudioClip line)
    {
        source.Stop();
        (source.Clip, source.Volume) = (line, vol);
        source.Play();
    }

    /// <summary>Now plus an interval, give or take a quarter.</summary>
    protected static float Deadline(float interval) => Clock.Time + Stagger.Interval(interval);

    /// <summary>Whether there is a line to say and its deadline has passed. If so, the next deadline is set.</summary>
    protected static bool TakeTurn(bool hasLines, ref float timer, float interval)
    {
        if (!hasLines || Clock.Time <= timer)
            return false;
        timer = Deadline(interval);
        return true;
    }

    protected virtual void CryInPanic() => Run(MaySpeak(panicSound, LineDelay));

    private void Panic()
    {
        if (CanPanic && !playing && TakeTurn(panicSound.Count > 0, ref panicTimer, panicInterval))
            CryInPanic();
    }
}
