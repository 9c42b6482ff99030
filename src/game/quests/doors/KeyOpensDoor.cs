/*
 * Tests the player for a card or an item, on entry into the volume or through OpenDoor, and either
 * refuses with a sound or starts the DoorActions routine. That routine waits, then swings the
 * Doors or plays the object's own clip. Two flags guard OpenDoor: busy while the routine runs, and
 * used for good once a one-time lock has opened.
 */
namespace Kestrun;

/// <summary>A lock: entering its volume with the right card or item opens a door. It consumes nothing.</summary>
public sealed class KeyOpensDoor : Component
{
    public KeyType keyType;
    /// <summary>
    /// Read only for KeyType.AnotherInventory, as a position in the player's inventory.
    /// </summary>
    public int inventoryIndex;

    /// <summary>Opened through its <see cref="Doors"/>; without those, its own sound and clip are played.</summary>
    public SceneObject? doorObject;

    public AudioClip? lockedSound;
    public AudioClip? openSound;

    /// <summary>Metres.</summary>
    public float openDistance = 1.5f;

    /// <summary>Seconds that a lock which can be used again keeps its doors open.</summary>
    public float timeOpened = 2;

    /// <summary>Seconds from the open sound to the door's reaction.</summary>
    public float actionDelay = 0.5f;

    public bool vehicleCanTrigger;

    /// <summary>The door is switched off after its clip; swinging doors stay open instead.</summary>
    public bool hideDoorOnAction;
    public bool openDoorOnStart;
    public bool oneTimeUse = true;

    private bool busy;
    private bool used;

    protected override void OnStart()
    {
        // Goes through the same key test as an entry, so a player without the key is refused here
        // too.
        if (openDoorOnStart)
            OpenDoor();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (Stage.IsPlayer(other, vehicleCanTrigger))
            OpenDoor();
    }

    /// <summary>
    /// Otherwise only the end of DoorActions clears busy, so a lock disabled midway would refuse
    /// every later call.
    /// </summary>
    protected override void OnDisabled() => busy = false;

    public void OpenDoor()
    {
        if (busy || used || Stage.Player is not { } player)
            return;

        if (keyType == KeyType.AnotherInventory ? TryItem(player) : TryCard(player))
        {
            Run(DoorActions());
            return;
        }

        player.Object.Send(nameof(PlayerSpeech.NoKey));
        Stage.PlayOnce(this, lockedSound);
    }

    public Routine DoorActions()
    {
        (used, busy) = (oneTimeUse, true);
        LevelStatus.PlayAudioClip(openSound, 1, 1, Transform.Position, Get<AudioSource>()?.Volume ?? 1);
        yield return Wait.Seconds(actionDelay);

        if (doorObject.Exists())
            yield return Run(doorObject.Get<Doors>() is { } doors ? Swing(doors) : Animate(doorObject));
        busy = false;
    }

    public bool CanSeeTarget() => Stage.SeesPlayer(Transform.Position, openDistance);

    /// <summary>
    /// The last arm takes every value but the first two, so a new card type needs its own arm.
    /// </summary>
    private bool TryCard(Player player) =>
        keyType switch
        {
            KeyType.FirstKey => Show("Blue", player.hasFirstKey, ref player.firstKeyUsed),
            KeyType.SecondKey => Show("Yellow", player.hasSecondKey, ref player.secondKeyUsed),
            _ => Show("Red", player.hasThirdKey, ref player.thirdKeyUsed),
        };

    private static bool Show(string colour, bool isHeld, ref bool wasUsed)
    {
        LevelStatus.Notify($"{colour} access card {Verdict(isHeld)}");
        // Writes through to the player's field, and a flag once true stays true even if the card
        // is no longer held.
        wasUsed |= isHeld;
        return isHeld;
    }

    private bool TryItem(Player player)
    {
        // An index outside the inventory yields null, which counts as not held and shows an empty
        // name.
        var slot = player.inventory.ElementAtOrDefault(inventoryIndex);
        var isHeld = slot is { amount: > 0 };
        player.InfoText(
            $"{Localization.Translate(slot?.inventoryName ?? "")} {Localization.Translate(Verdict(isHeld))}"
        );
        return isHeld;
    }

    private static string Verdict(bool isHeld) => isHeld ? "used" : "required";

    private Routine Swing(Doors doors)
    {
        doors.OpenDoors(isPlayer: true);
        if (oneTimeUse || hideDoorOnAction)
            yield break;

        // Counted from the request to open, not from the end of the swing: with timeOpened 2 and a
        // rotateTime of 1, the leaves stand fully open for about one second.
        yield return Wait.Seconds(timeOpened);
        doors.CloseDoors(isPlayer: true);
    }

    private Routine Animate(SceneObject door)
    {
        door.Get<AudioSource>()?.Play();
        if (door.Get<ClipPlayer>() is { Clip: { } clip } animation)
        {
            animation.Play();
            // Lets the clip finish before the door may be switched off; without a clip that
            // happens at once.
            yield return Wait.Seconds(clip.Length);
        }
        if (hideDoorOnAction)
            door.IsActive = false;
    }
}
