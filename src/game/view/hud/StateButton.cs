namespace Kestrun;

/// <summary>A HUD button whose picture shows a state of the game in place of the finger on it. It may be absent.</summary>
internal readonly struct StateButton
{
    private readonly HudImage? image;
    private readonly Texture? normal;
    private readonly Texture? lit;

    /// <summary>Takes the touched picture away from the control, which then no longer swaps them itself.</summary>
    public StateButton(Joystick? control)
        : this(control?.Get<HudImage>(), control?.touchedTexture) => control?.touchedTexture = null;

    public StateButton(HudImage? image, Texture? lit) => (this.image, normal, this.lit) = (image, image?.Picture, lit);

    public void Show(bool isShown) => image.IfExists()?.Object.IsActive = isShown;

    /// <param name="unlit">A picture to show in place of the normal one.</param>
    public void Light(bool isLit, Texture? unlit = null) => image?.Picture = (isLit ? lit : unlit) ?? normal;

    public void Show(bool isShown, bool isLit)
    {
        Show(isShown);
        if (isShown)
            Light(isLit);
    }
}
