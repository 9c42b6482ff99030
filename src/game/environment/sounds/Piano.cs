/*
 * Starts the clip when the player enters the trigger, and stops it when the player leaves or the
 * piano is disabled. With controlsDanger set, OnFrame gathers the colliders in reach once a
 * second, tells them to dance and pauses the music. Once the source is found silent, Release
 * undoes both, and holdsTheFloor makes it do so once for each performance.
 */
namespace Kestrun;

/// <summary>Plays while the player stands at it, and may set everyone near it dancing.</summary>
public sealed class Piano : Component
{
    private const float CallInterval = 1;

    // Dancers wander, and not all of them were near at the last call.
    private const float ReleaseReach = 10;

    public AudioSource? source;
    public AudioClip? sound;

    /// <summary>Makes characters dance, and pauses the level's music.</summary>
    public bool controlsDanger;
    public float dangerRadius = 10;
    public LayerMask dangerLayerMask = LayerMask.All;

    private readonly List<Collider> colliders = [];
    private BackgroundMusic? music;
    private float enemyTimer = -1;
    private bool holdsTheFloor;

    protected override void OnCreated()
    {
        if (sound is null || !source.Exists())
        {
            Enabled = false;
            return;
        }

        (source.Loop, source.PlayAtStart) = (true, false);
        music = Find.First<BackgroundMusic>();
    }

    protected override void OnFrame()
    {
        if (!controlsDanger || !source.Exists())
            return;

        // Polling the source makes the release follow however the playing ended.
        if (!source.IsPlaying)
            Release();
        else if (Clock.Time >= enemyTimer)
        {
            (holdsTheFloor, enemyTimer) = (true, Clock.Time + CallInterval);
            Gather(dangerRadius);
            Tell(dance: true);
            music.IfExists()?.pause = true;
        }
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!Enabled || !other.Has<Player>())
            return;

        source?.Clip = sound;
        source?.Play();
    }

    protected override void OnTriggerExited(Collider other)
    {
        // If the source has been given another clip, that one plays on.
        if (other.Has<Player>() && source is { IsPlaying: true } && source.Clip == sound)
            source.Stop();
    }

    protected override void OnDisabled()
    {
        source.IfExists()?.Stop();
        Release();
    }

    private void Release()
    {
        if (!holdsTheFloor)
            return;

        holdsTheFloor = false;
        music.IfExists()?.pause = false;
        // The colliders of the last call are told first, without a new search, which is all that
        // happens during teardown. Otherwise a second search follows at ten times the radius, 100
        // by default.
        Tell(dance: false);
        if (!IsTearingDown)
        {
            Gather(dangerRadius * ReleaseReach);
            Tell(dance: false);
        }

        colliders.Clear();
    }

    private void Gather(float radius) =>
        Physics.CollidersInSphere(source!.Transform.Position, radius, dangerLayerMask, into: colliders);

    private void Tell(bool dance)
    {
        // The list can be up to a second old, so a collider may be gone by now.
        foreach (var collider in colliders)
            collider.IfExists()?.Object.Send(Messages.Dance, dance);
    }
}
