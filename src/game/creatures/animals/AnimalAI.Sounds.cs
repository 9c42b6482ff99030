namespace Kestrun;

// Its voice and the patter of its feet.
public sealed partial class AnimalAI
{
    /// <summary>Metres a second from which its steps are heard.</summary>
    private const float AudiblePace = 0.3f;

    private const float StepVolume = 0.5f;

    /// <summary>Runs of steps, not single ones: each plays from a random point in its first half to its end.</summary>
    public List<AudioClip> walkSounds = [];
    public List<AudioClip> runSounds = [];

    /// <summary>A friendly animal's greeting.</summary>
    public List<AudioClip> playerDetectionSound = [];

    public List<AudioClip> barkSound = [];

    /// <summary>In a fight this also paces the distance attack.</summary>
    public float barkInterval = 3;

    public List<AudioClip> growlSound = [];
    public float growlInterval = 6;
    public List<AudioClip> attackSound = [];

    private float barkTimer = Never;
    private float growlTimer = Never;

    protected override void CryInPanic() => Utter(panicSound);

    private void Utter(List<AudioClip> sounds) => Run(PlaySounds(Rng.Pick(sounds), vol));

    private bool TryGrowl() => TryUtter(growlSound, ref growlTimer, growlInterval);

    private bool TryBark() => TryUtter(barkSound, ref barkTimer, barkInterval);

    private bool TryUtter(List<AudioClip> sounds, ref float timer, float interval)
    {
        if (playing || !TakeTurn(sounds.Count > 0, ref timer, interval))
            return false;

        Utter(sounds);
        return true;
    }

    private Routine PlaySounds(AudioClip? sound, float soundVolume)
    {
        if (sound is null || body.busy || body.IsUnderWater || body.IsDead)
            yield break;

        playing = true;
        au?.PlayOneShot(sound, soundVolume);
        yield return Wait.Seconds(sound.Length);
        playing = false;
    }

    private Routine PlayStepSounds()
    {
        if (body.IsDead || au is null)
            yield break;

        while (true)
        {
            if (body is not { controller.IsGrounded: true, velocityMagnitude: > AudiblePace, IsUnderWater: false })
            {
                yield return Wait.Frame;
                continue;
            }

            var steps = Rng.Pick(body.cm?.movement.maxForwardSpeed <= WalkSpeed ? walkSounds : runSounds)!;
            var from = Rng.Range(0, steps.Length / 2);
            (au.Clip, au.Volume) = (steps, vol * StepVolume);
            au.Play();
            au.Time = from;
            yield return Wait.Seconds(steps.Length - from);
        }
    }
}
