namespace Kestrun.Platform;

/// <summary>Fills the screen with a picture at its own proportions, on black. For use in a GUI pass.</summary>
internal static class Letterbox
{
    private static readonly Texture Black = Texture.Solid(Color.Black);

    public static void Draw(Texture? picture)
    {
        var screen = Screen.Size;
        Gui.Picture(new(0, 0, screen.X, screen.Y), Black);
        if (picture is null)
            return;

        var size =
            new Vector2(picture.Width, picture.Height) * MathF.Min(screen.X / picture.Width, screen.Y / picture.Height);
        var corner = (screen - size) / 2;
        Gui.Picture(new(corner.X, corner.Y, size.X, size.Y), picture);
    }
}
