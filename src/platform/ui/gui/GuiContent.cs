namespace Kestrun.Platform;

/// <summary>What a control shows: a text or a picture. Either converts to it.</summary>
public readonly record struct GuiContent(string? Text, Texture? Picture)
{
    public static implicit operator GuiContent(string? text) => new(text, null);

    public static implicit operator GuiContent(Texture? picture) => new(null, picture);
}
