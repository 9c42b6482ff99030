/*
 * Collects the names of the input buttons as constants, so that a misspelt button fails to
 * compile. Each value equals its constant's name, but only the value has to match the bindings:
 * renaming a constant alone changes nothing for them.
 */
namespace Kestrun;

/// <summary>The input buttons, as the bindings name them.</summary>
public static class Buttons
{
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
    public const string Fire3 = "Fire3";
    public const string Zoom = "Zoom";
    public const string IronSight = "IronSight";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    /// <summary>
    /// Action and Reload have the same text as entries in Messages, but a button and a message are
    /// separate things and can change independently.
    /// </summary>
    public const string Action = "Action";
    public const string Reload = "Reload";
    public const string Block = "Block";
    public const string NextItem = "NextItem";
    public const string PreviousItem = "PreviousItem";
    public const string UseInventory = "UseInventory";
    public const string ShowInventory = "ShowInventory";
    public const string SwitchWeapon = "SwitchWeapon";
    public const string HideWeapon = "HideWeapon";
    public const string DropWeapon = "DropWeapon";
    public const string BurstMode = "BurstMode";
    public const string FlashLight = "FlashLight";
    public const string Camera = "Camera";
    public const string ShowTask = "ShowTask";
    public const string Cancel = "Cancel";
}
