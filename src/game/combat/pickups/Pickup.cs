namespace Kestrun;

/// <summary>Anything that the player collects by standing in its trigger. One that is refused stays for later.</summary>
public sealed partial class Pickup : Reusable
{
    public PickupType pickupType = PickupType.Health;

    /// <summary>The player's weapon slot or inventory slot that it fills.</summary>
    public int index;

    /// <summary>The amount is drawn from this range, both ends included.</summary>
    public int amountMin = 10;
    public int amountMax = 30;

    /// <summary>The money that it pays.</summary>
    public int score;
    public AudioClip? sound;
    public float pickupVolume = 1;
    public bool deleteAfterUse;

    /// <summary>A saved weapon pickup is gone from the start when the player has that weapon.</summary>
    public bool deleteIfPlayerHasIt;

    /// <summary>Saves remember, by the object's name, that it was taken.</summary>
    public bool saveState;
    public bool onlyForEndlessWar;

    /// <summary>It lies in a scene that may be loaded again before the next save.</summary>
    public bool placedOnAddLevel;

    [Transient]
    public int amount;

    [Transient]
    public bool used;

    private int currScore;
    private DroppableMover? mover;

    public void SetAmount(int exactly) => amountMin = amountMax = exactly;

    public void ResetState() => ConsumedKeys.Forget(Object.Name);

    public void ApplyPickup(Player player)
    {
        if (pickupType is PickupType.Ammo or PickupType.Weapon)
        {
            PickupAmmo(player, index);
        }
        else if (TryGive(player))
        {
            used = true;
            Run(Finish());
        }
    }

    protected override void OnUseBegan()
    {
        mover = Get<DroppableMover>();
        amount = Rng.Range(amountMin, amountMax + 1);
        used = false;
        currScore = score;
        if (pickupType == PickupType.Weapon)
            deleteAfterUse = false;
        if (saveState && LevelStatus.player.Exists())
            Run(CheckSavedState());
    }

    protected override void OnTriggerStayed(Collider other)
    {
        if (used || mover is { busy: true } || other.Get<Player>() is not { } player)
            return;

        // A new weapon would be selected in the middle of a shot.
        if (!GameStatus.instance.autoselectWeapons || !IsFiring(player.tpsAnim))
            ApplyPickup(player);
    }

    private static bool IsFiring(TPSAnimation body) =>
        body.grenade || AutoAim.Current.noAimMode ? body.aim : body.shoot;

    private Routine CheckSavedState()
    {
        // The level's first frame restores the save.
        while (Clock.LevelTime <= 0)
            yield return Wait.Frame;

        if (IsGone(ConsumedKeys.OfObject(Object.Name)))
            Spawner.Destroy(Object);
    }

    private bool IsGone(ConsumedKeys keys)
    {
        var slot = LevelStatus.player.weapons.ElementAtOrDefault(index);
        if (
            deleteIfPlayerHasIt
            && slot is not null
            && (pickupType == PickupType.Weapon || slot.animationType == AnimType.Grenade)
        )
            return slot.hasWeapon;

        return GameStatus.instance.endless != onlyForEndlessWar
            || keys.IsConsumed
            || (placedOnAddLevel && keys.IsPending);
    }

    private Routine Finish()
    {
        if (currScore != 0)
            LevelStatus.instance.IfExists()?.LevelScore(currScore, pickupType == PickupType.Score);
        LevelStatus.PlayAudioClip(sound, audioMinDistance: 1, pitch: 1, Transform.Position, pickupVolume);
        if (Get<ClipPlayer>() is { Clip: { } clip } animation)
        {
            animation.Play();
            yield return Wait.Seconds(clip.Length);
        }

        if (!deleteAfterUse)
            yield break;

        if (saveState)
            ConsumedKeys.OfObject(Object.Name).Queue();
        Spawner.Destroy(Object);
    }
}
