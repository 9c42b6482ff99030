namespace Kestrun;

/// <summary>A checkpoint: the volume that the player last entered is where, and into what surroundings, a new life begins.</summary>
public sealed class Respawn : Component, IChecked
{
    private const float RestingGlow = 0.25f;
    private const float RespawnGlow = 1;
    private const float Afterglow = 0.5f;
    private const float RespawnGlowTime = 2;

    public static Respawn currentRespawn = null!;

    /// <summary>The checkpoint that is active at level start. All of a level's checkpoints name the same one.</summary>
    public Respawn? initialRespawn;

    public string additionalLevel = "";
    public int aiZone = 1;
    public bool inHouse;
    public bool caves;
    public float waterLevel;
    public string activateText = "Respawn activated";

    public AudioClip? sFXPlayerRespawn;
    public AudioClip? sFXRespawnActivate;
    public AudioClip? sFXRespawnActiveLoop;
    public float sFXVolume = 1;
    public ParticleEmitter? emitterActive;
    public ParticleEmitter? emitterInactive;
    public ParticleEmitter? emitterRespawn1;
    public ParticleEmitter? emitterRespawn2;
    public ParticleEmitter? emitterRespawn3;
    public Light? respawnLight;

    private AudioSource? au;

    public void SetActive()
    {
        emitterActive?.Play(withChildren: true);
        emitterInactive?.Stop(withChildren: true);
        respawnLight?.Intensity = RestingGlow;
        au?.Play();
    }

    public void SetInactive()
    {
        emitterActive?.Stop(withChildren: true);
        emitterInactive?.Play(withChildren: true);
        respawnLight?.Intensity = RestingGlow;
        au?.Stop();
    }

    /// <summary>The effect of somebody coming back here.</summary>
    public Routine FireEffect()
    {
        emitterRespawn1?.Play(withChildren: true);
        emitterRespawn2?.Play(withChildren: true);
        emitterRespawn3?.Play(withChildren: true);
        respawnLight?.Intensity = RespawnGlow;
        LevelStatus.PlayAudioClip(sFXPlayerRespawn, 1, 1, Transform.Position, sFXVolume);
        yield return Wait.Seconds(RespawnGlowTime);
        respawnLight?.Intensity = Afterglow;
    }

    /// <summary>
    /// Makes the level's checkpoint of that name the active one, as a saved game that is loaded had it. An unknown name
    /// leaves the level's first.
    /// </summary>
    public static void Resume(string name)
    {
        if (
            name == ""
            || Find.All<Respawn>(includeInactive: true).Find(one => one.Object.Name == name) is not { } saved
        )
            return;

        if (currentRespawn.Exists() && currentRespawn != saved)
            currentRespawn.SetInactive();
        currentRespawn = saved;
        saved.SetActive();
    }

    IEnumerable<string> IChecked.FindFaults() => Phrases.FindMissing(activateText);

    protected override void OnStart()
    {
        au = Get<AudioSource>();
        if (au is not null && sFXRespawnActiveLoop is not null)
            (au.Clip, au.Loop, au.PlayAtStart) = (sFXRespawnActiveLoop, true, false);

        // The level's first checkpoint, unless one of this level's is already active: one that a loaded game restored, or
        // one that the player entered before a quest switched this one on.
        if (!currentRespawn.Exists() || currentRespawn.Object.Scene != Object.Scene)
            currentRespawn = initialRespawn!;
        if (currentRespawn == this)
            SetActive();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (currentRespawn == this || other.Get<Player>() is not { } player)
            return;

        currentRespawn.IfExists()?.SetInactive();
        LevelStatus.PlayAudioClip(sFXRespawnActivate, 1, 1, Transform.Position, sFXVolume);
        if (activateText != "")
            player.InfoText(activateText);
        currentRespawn = this;
        SetActive();
    }
}
