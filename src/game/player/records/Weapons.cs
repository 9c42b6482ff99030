namespace Kestrun;

/// <summary>One weapon slot. Its index is the weapon's identity in saves, pickups and the shop; slot 0 is the bare hands.</summary>
public sealed class Weapons
{
    /// <summary>None for bare hands and melee weapons.</summary>
    public UniversalGun? weapon;
    public bool hasWeapon = true;
    public bool enableAutoAiming = true;

    /// <summary>Thrown away with its last round, like a one-shot launcher.</summary>
    public bool dropWhenEmpty;

    /// <summary>0 marks a gun without clips, whose rounds travel with it when it is dropped.</summary>
    public int weaponMaxClips = 5;
    public string weaponName = "Rifle";
    public string ammoName = "Rifle clips";
    public int weaponPrice;
    public int ammoPrice;
    public Texture? weaponTexture;

    /// <summary>For a slot without a gun, the picture of its secondary mode.</summary>
    public Texture? ammoTexture;
    public Texture? crosshairTexture;
    public SceneObject? weaponOnBack;

    /// <summary>The pickup that is thrown out. Without one the weapon cannot be dropped and is not counted as carried.</summary>
    public Template? droppableWeapon;
    public Transform? dropPosition;
    public float dropSpeed = 3;
    public AnimType animationType = AnimType.Weapon;

    /// <summary>The left hand stays on the grip also while not aiming.</summary>
    public bool alwaysSnapHandToWeapon;
    public AudioClip? weaponChangeSound;
}
