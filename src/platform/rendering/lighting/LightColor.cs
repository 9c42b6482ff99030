namespace Kestrun.Platform;

/// <summary>Turns the colours that people write into amounts of light.</summary>
public static class LightColor
{
    /// <summary>The renderer takes sRGB for a square law, which a shader undoes with one instruction.</summary>
    public static Vector3 ToLight(this Color color)
    {
        Vector3 shown = Vector3.Max(Vector3.Zero, new(color.R, color.G, color.B));
        return shown * shown;
    }
}
