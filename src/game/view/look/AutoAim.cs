namespace Kestrun;

/// <summary>How much the game helps the player to aim.</summary>
public sealed class AutoAim
{
    /// <summary>Where a level is opened without the manager, the player aims by hand as these defaults say.</summary>
    private static readonly AutoAim ByHand = new();

    /// <summary>The manager's settings.</summary>
    public static AutoAim Current => GameStatus.instance.IfExists()?.autoAim ?? ByHand;

    /// <summary>Weapons fire without being raised first.</summary>
    public bool noAimMode;

    /// <summary>The player's option: targets are chosen and held for them.</summary>
    public bool autoAiming;

    /// <summary>How far from straight ahead, in degrees, a target is sought in third person.</summary>
    public float thirdPersonMaxAngle = 90;

    /// <summary>The squared distance within which the closest enemy wins over the best-centred one.</summary>
    public float aimToClosestRange = 10;
}
