namespace Kestrun;

/// <summary>A character's footsteps: their sound by the ground, and the prints left after blood or water. It sits on the root or a child of it.</summary>
public sealed partial class FootPrints : Component
{
    private const float SlowestStep = 0.01f;
    private const float QuietestStep = 0.1f;
    private const float VolumeForSpeed = 0.3f;
    private const float GroundRayLift = 0.5f;

    public AudioSource? footAudioSource;
    public AudioSource? runAndWhipAudioSource;

    /// <summary>The character's steps are played elsewhere.</summary>
    public bool alternative;

    /// <summary>The rustle that joins each step from <see cref="minRunSpeed"/> on.</summary>
    public List<AudioClip> runSounds = [];
    public float minRunSpeed = 2;
    public List<AudioClip> whipSounds = [];

    /// <summary>Also for any ground that has no list of its own.</summary>
    public List<AudioClip> dirtSteps = [];
    public List<AudioClip> concreteSteps = [];
    public List<AudioClip> woodSteps = [];
    public List<AudioClip> metalSteps = [];
    public LayerMask soundLayers;

    [Transient]
    public bool inWater;

    [Transient]
    public bool underWater;

    private CharacterMotor? motor;
    private Collider? ground;

    private bool IsWet => inWater || underWater;

    protected override void OnStart() => motor = GetAbove<CharacterMotor>();

    protected override void OnEnabled()
    {
        if (alternative)
            Run(PrintsTrigger(Disarm));
    }

    public void OnFootStrike()
    {
        if (!alternative)
            PlaySounds();
    }

    public void Whip()
    {
        if (underWater || whipSounds.Count == 0 || !runAndWhipAudioSource.Exists())
            return;

        runAndWhipAudioSource.LoadAny(whipSounds);
        runAndWhipAudioSource.Play();
    }

    private void PlaySounds()
    {
        float speed = motor?.controllerVelocity.Length() ?? 0;
        if (speed < SlowestStep)
            return;

        if (!IsWet && footAudioSource.Exists())
            footAudioSource.PlayOneShot(GetAudio(), Scalar.Clamp01(QuietestStep + speed * VolumeForSpeed));
        if (!underWater && speed >= minRunSpeed && runAndWhipAudioSource.Exists())
            runAndWhipAudioSource.PlayAnyOnce(runSounds, runAndWhipAudioSource.Volume);
    }

    private AudioClip? GetAudio()
    {
        var origin = Transform.Position + Vector3.Up * GroundRayLift;
        if (Physics.Raycast(origin, Vector3.Down, out var hit, mask: soundLayers, hitTriggers: false))
            ground = hit.Collider;

        var steps = ground?.Object.Tag switch
        {
            Tags.Metal => metalSteps,
            Tags.Wood => woodSteps,
            Tags.Concrete => concreteSteps,
            _ => dirtSteps,
        };
        return Rng.Presentation.Pick(steps.Count > 0 ? steps : dirtSteps);
    }
}
