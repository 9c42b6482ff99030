namespace Kestrun.Platform;

/// <summary>What holds for all scenes and templates.</summary>
public sealed class ContentSettings : DataAsset
{
    public const string File = "settings/game.yaml";

    /// <summary>The scene that the game starts in.</summary>
    public string firstScene = "";

    public InputBindings? input;

    public LanguageSet? languages;

    /// <summary>The tags that data may use.</summary>
    public List<string> tags = [];

    /// <summary>The names of the layers by their numbers. An unused number has an empty name.</summary>
    public List<string> layers = ["Default"];

    /// <summary>Component types whose creation steps run before all others in a load, in this order.</summary>
    public List<string> createdFirst = [];
}
