namespace Kestrun.Art;

/// <summary>The colours of skin and hair, and the light of the sickness.</summary>
public static class Complexion
{
    public static readonly Paint Fair = Paint.Hex(0xEBB995);
    public static readonly Paint Tanned = Paint.Hex(0xD59C72);
    public static readonly Paint Brown = Paint.Hex(0xA9714B);
    public static readonly Paint Dark = Paint.Hex(0x7A4F36);
    public static readonly Paint Sickly = Paint.Hex(0x9DB09A);

    public static readonly Paint Black = Paint.Hex(0x2A2324);
    public static readonly Paint Chestnut = Paint.Hex(0x5A3723);
    public static readonly Paint Ginger = Paint.Hex(0xB0582A);
    public static readonly Paint Flaxen = Paint.Hex(0xD2AE66);
    public static readonly Paint Silver = Paint.Hex(0xD3D0C8);

    /// <summary>Whatever is infected shows this, so that it reads at a distance and by night.</summary>
    public static readonly Paint Bloom = Paint.Hex(0x7DF5D0);
}
