namespace Kestrun.Platform;

/// <summary>The translations of one topic's phrases.</summary>
public sealed class PhraseBook : DataAsset
{
    /// <summary>For each phrase name, its text by language code.</summary>
    public Dictionary<string, Dictionary<string, string>> phrases = [];
}
