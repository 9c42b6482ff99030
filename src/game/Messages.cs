/*
 * Collects message names as constants, so that senders of one message share one spelling. Each
 * value equals its constant's name. Unlike nameof, these strings are not tied by the compiler to
 * the members that answer them, so renaming a receiver has to be matched here by hand, and in all
 * its fellow receivers.
 */
namespace Kestrun;

/// <summary>The messages that several kinds of component answer. One with a single kind of receiver is spelled with <c>nameof</c>.</summary>
public static class Messages
{
    public const string ApplyDamage = "ApplyDamage";
    public const string Detonate = "Detonate";
    public const string DelayedDetonate = "DelayedDetonate";
    public const string IsDead = "IsDead";
    public const string PlayDamageAnim = "PlayDamageAnim";
    public const string MagicDamage = "MagicDamage";
    public const string FromWhom = "FromWhom";
    public const string PlayAudio = "PlayAudio";

    /// <summary>
    /// Fire and OnFire are two messages, as are Reload and Reloading; mixing them up still
    /// compiles.
    /// </summary>
    public const string Fire = "Fire";
    public const string OnFire = "OnFire";
    public const string Reload = "Reload";
    public const string Reloading = "Reloading";
    public const string GunIsEmpty = "GunIsEmpty";
    public const string SelectWeapon = "SelectWeapon";
    /// <summary>
    /// The digit is part of the name, so these two are distinct messages with no order implied by
    /// the constants themselves.
    /// </summary>
    public const string LateUpdate2 = "LateUpdate2";
    public const string LateUpdate3 = "LateUpdate3";

    public const string SetEnemy = "SetEnemy";
    public const string ForceEnemy = "ForceEnemy";
    public const string DangerEnemy = "DangerEnemy";
    public const string Danger = "Danger";
    public const string SendEnemy = "SendEnemy";
    public const string DamageEnemy = "DamageEnemy";
    public const string Dance = "Dance";

    public const string TargetPosition = "TargetPosition";
    public const string Teleporting = "Teleporting";
    public const string Path = "Path";
    public const string CurrentWaypoint = "CurrentWaypoint";
    public const string ReachedEndOfPath = "ReachedEndOfPath";

    public const string SetRespawn = "SetRespawn";
    public const string SetWaterLevel = "SetWaterLevel";
    public const string AddEnemy = "AddEnemy";
    public const string RemoveEnemy = "RemoveEnemy";
    public const string RestartRespawn = "RestartRespawn";

    /// <summary>
    /// The same text as Buttons.Action, which names a button; the two constants do not depend on
    /// each other.
    /// </summary>
    public const string Action = "Action";
    public const string GetOut = "GetOut";
}
