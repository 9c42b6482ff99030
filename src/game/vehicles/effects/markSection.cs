namespace Kestrun;

/// <summary>One cross-section of a skid mark.</summary>
public sealed class markSection
{
    public Vector3 pos;
    public Vector3 normal;

    /// <summary>Across the mark to the left, with a w of 1.</summary>
    public Vector4 tangent;

    public Vector3 posl;
    public Vector3 posr;

    /// <summary>The mark's opacity here.</summary>
    public float intensity;

    /// <summary>The number of the section before it in its strip, or <see cref="Skidmarks.NoMark"/>.</summary>
    public int lastIndex;
}
