namespace Kestrun;

/// <summary>The keys that share a prefix. One list of exchanges serves to write, read and erase, so the three cannot drift apart.</summary>
internal readonly record struct SaveSlot(string Prefix, SlotAccess Access)
{
    public bool IsReading => Access is SlotAccess.Read or SlotAccess.ReadPresent;

    /// <summary>The same slot, where reading skips absent keys.</summary>
    public SaveSlot WherePresent => IsReading ? this with { Access = SlotAccess.ReadPresent } : this;

    /// <summary>A slot without hit points holds statistics only.</summary>
    public bool HoldsPlayer => Float(SaveKeys.HitPoints) is not (null or 0);

    public SaveSlot Within(string name) => this with { Prefix = Prefix + name };

    public int? Int(string key) => Preferences.FindInt(Prefix + key);

    public float? Float(string key) => Preferences.FindFloat(Prefix + key);

    public bool Flag(string key) => Int(key) is not (null or 0);

    /// <summary>A stored index into a list; one outside the list counts as absent.</summary>
    public int? Index(string key, int count) => Int(key) is >= 0 and var index && index < count ? index : null;

    /// <summary>The vector under the key followed by X, Y and Z, when all three are there.</summary>
    public Vector3? Vector(string key) =>
        (Float(key + "X"), Float(key + "Y"), Float(key + "Z")) is ({ } x, { } y, { } z) ? new Vector3(x, y, z) : null;

    public void Set(string key, int value) => Preferences.SetInt(Prefix + key, value);

    public void Set(string key, float value) => Preferences.SetFloat(Prefix + key, value);

    public void Set(string key, bool value) => Set(key, value ? 1 : 0);

    public void Set(string key, Vector3 value)
    {
        Set(key + "X", value.X);
        Set(key + "Y", value.Y);
        Set(key + "Z", value.Z);
    }

    public void Delete(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            Preferences.Delete(Prefix + key);
    }

    public void Exchange(string key, ref int value)
    {
        if (IsReading)
            value = Int(key) ?? (Access == SlotAccess.Read ? 0 : value);
        else if (Access == SlotAccess.Write)
            Set(key, value);
        else
            Delete(key);
    }

    public void Exchange(string key, ref float value)
    {
        if (IsReading)
            value = Float(key) ?? (Access == SlotAccess.Read ? 0 : value);
        else if (Access == SlotAccess.Write)
            Set(key, value);
        else
            Delete(key);
    }

    public void Exchange(string key, ref bool value)
    {
        var number = value ? 1 : 0;
        Exchange(key, ref number);
        value = number != 0;
    }
}
