namespace Kestrun;

/// <summary>Covers the screen with the picture that suits its shape.</summary>
public sealed class GUITextureSelector : Component
{
    /// <summary>In ascending order of aspect: the last one that fits is shown.</summary>
    public List<ImageSelect> imageSelect = [];

    protected override void OnCreated() => SelectTexture();

    public void SelectTexture()
    {
        var aspect = (float)Screen.Width / Screen.Height;
        if (
            imageSelect.FindLast(entry => entry?.image is not null && entry.aspectRatio <= aspect) is
            { image: { } picture }
        )
            Get<HudImage>()?.Cover(picture);
    }
}
