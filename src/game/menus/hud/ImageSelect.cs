namespace Kestrun;

/// <summary>A picture for screens of at least some width over height.</summary>
public sealed class ImageSelect
{
    public float aspectRatio = 1.3333f;
    public Texture? image;
}
