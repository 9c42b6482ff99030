/*
 * Gives content tests a component to fill from text, whose distinctive starting values, such as 7
 * for power and 5 for a slot's ammo, remain visible wherever the text leaves a field out.
 */
namespace Kestrun.Platform.Tests;

/// <summary>A component with one field of each kind that data can set.</summary>
public sealed class Gadget : Component, IChecked
{
    public float power = 7;
    public Mood mood;
    public Color tint;
    public LayerMask mask;
    public Curve? curve;
    public Gradient? gradient;
    public List<Slot> slots = [];
    public int[] numbers = [];
    public Dictionary<string, float> prices = [];
    public Transform? aim;
    public Gadget? other;
    public Template? spawn;
    public Recipe? recipe;

    public enum Mood
    {
        Calm,
        Angry,
    }

    /// <summary>
    /// Zero power passes; a fault is reported only below zero.
    /// </summary>
    public IEnumerable<string> FindFaults() => power < 0 ? ["the power is negative"] : [];

    public sealed class Slot
    {
        public string item = "";
        public int ammo = 5;
    }

    public sealed class Recipe : DataAsset
    {
        public int eggs;
    }
}
