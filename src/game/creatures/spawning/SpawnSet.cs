namespace Kestrun;

/// <summary>Who a spawner may bring in, where, and how they arrive.</summary>
public abstract class SpawnSet
{
    public List<Template?> enemyTemplate = [];
    public Template? respawnEffect;
    public AudioClip? respawnSound;
    public float respawnVolume = 1;

    /// <summary>Points that the player may see; an arrival there shows the effect.</summary>
    public List<SceneObject?> respawnPoint = [];

    /// <summary>Points meant to lie out of view; an arrival there is silent.</summary>
    public List<SceneObject?> invSpawnPoint = [];

    /// <summary>Seconds between the decision to spawn and the first arrival.</summary>
    public float respawnDelayMin;
    public float respawnDelayMax;

    /// <summary>Each character patrols one of these groups.</summary>
    public List<string> waypointsGroupName = ["Shared"];

    /// <summary>Plays the effect and the sound with which a character of this set appears or vanishes.</summary>
    public void PlayEffect(Vector3 position, Quaternion rotation)
    {
        if (respawnEffect is not null)
            Spawner.Spawn(respawnEffect, position, rotation);
        LevelStatus.PlayAudioClip(respawnSound, 1, Rng.Range(0.9f, 1.1f), position, respawnVolume);
    }
}
