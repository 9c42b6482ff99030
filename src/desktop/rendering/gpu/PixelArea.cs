namespace Kestrun.Desktop;

/// <summary>A rectangle of a framebuffer, from the bottom left.</summary>
internal readonly record struct PixelArea(uint Framebuffer, int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The part of this area that a viewport, given in 0..1, covers.</summary>
    public PixelArea Part(Rect share)
    {
        int left = (int)MathF.Round(share.X * Width);
        int bottom = (int)MathF.Round(share.Y * Height);
        int right = (int)MathF.Round((share.X + share.Width) * Width);
        int top = (int)MathF.Round((share.Y + share.Height) * Height);
        return new(Framebuffer, X + left, Y + bottom, right - left, top - bottom);
    }
}
