namespace Kestrun.Platform;

public sealed class Language
{
    /// <summary>The name under which the choice is stored.</summary>
    public string name = "";

    /// <summary>The key of its translations in the phrase books.</summary>
    public string code = "";

    /// <summary>Pictures that differ by language, by name.</summary>
    public Dictionary<string, Texture> pictures = [];
}
