namespace Kestrun.Platform;

/// <summary>A set of layers, one bit each: 1 is layer 0.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => new(0);
    public static LayerMask All => new(-1);

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>The mask of one layer; empty for the -1 of an unknown name.</summary>
    public static LayerMask Only(int layer) => layer < 0 ? None : new(1 << layer);

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;
}
