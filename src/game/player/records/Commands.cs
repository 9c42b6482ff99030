namespace Kestrun;

/// <summary>The orders that the player calls to the squad.</summary>
public sealed class Commands
{
    /// <summary>The call that opens an order: entry 0 addresses everybody, entry N + 1 member N.</summary>
    public List<AudioClip> numberedSound = [];
    public AudioClip? moveToSound;
    public AudioClip? thereSound;
    public AudioClip? returnSound;
    public AudioClip? ceaseFireSound;
    public AudioClip? fireAtWillSound;
    public AudioClip? dismissSound;

    /// <summary>Where an order to move may point.</summary>
    public LayerMask navmeshMask = 1;
}
