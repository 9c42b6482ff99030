namespace Kestrun;

/// <summary>The knocks of a prop that hits something, and its scraping as it slides.</summary>
public abstract class ContactSound : Component
{
    private const float SlowestHit = 2;
    private const float SlowestSlide = 0.15f;
    private const float SlideShare = 0.5f;
    private const float RewindAfter = 10;

    /// <summary>For being hit by a small thing.</summary>
    public List<AudioClip> weakHitSound = [];
    public List<AudioClip> hitSound = [];
    public List<AudioClip> moveSound = [];
    public float minSoundInterval = 0.3f;

    private AudioSource source = null!;
    private AudioClip? slide;
    private bool slides;
    private bool stop;
    private float soundTimer = -1;
    private float vol;

    protected override void OnCreated()
    {
        source = Object.GetOrAdd<AudioSource>();
        (source.Loop, source.PlayAtStart, vol) = (true, false, source.Volume);
    }

    // Deactivation has ended the wait and stopped the source.
    protected override void OnEnabled() => (slides, stop, slide) = (false, false, null);

    protected void Hit(Collider other, float speed)
    {
        if (Clock.Time < soundTimer || speed <= SlowestHit)
            return;

        bool weak = other.Object.Tag == Tags.SmallThing;
        var clips = weak ? weakHitSound : hitSound;
        if (clips.Count == 0)
            return;

        // Sliding leaves the source at half volume, which the scale makes up for.
        float scale = source.Volume == vol ? 1 : vol / SlideShare;
        source.PlayAnyOnce(clips, weak ? scale / 2 : scale);
        soundTimer = Clock.Time + minSoundInterval;
    }

    protected void Slide(float speed)
    {
        if (speed <= SlowestSlide)
            EndSlide();
        else if (moveSound.Count > 0 && !source.IsPlaying)
        {
            slides = true;
            source.Clip = slide ??= Rng.Presentation.Pick(moveSound);
            source.Volume = vol * SlideShare;
            source.Play();
        }
    }

    protected void EndSlide()
    {
        // A pause would also cut off the knock of a prop that only lands or bounces.
        if (!slides)
            return;

        slides = false;
        source.Pause();
        if (!stop)
            Run(StopSound());
    }

    private Routine StopSound()
    {
        stop = true;
        yield return Wait.Seconds(RewindAfter);
        if (!source.IsPlaying)
        {
            source.Stop();
            slide = null;
        }

        stop = false;
    }
}
