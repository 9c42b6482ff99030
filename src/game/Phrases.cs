namespace Kestrun;

/// <summary>For the content check: whether texts in scene data can be shown in every language.</summary>
public static class Phrases
{
    /// <summary>One fault for each phrase that no phrase book has. An empty text needs none.</summary>
    public static IEnumerable<string> FindMissing(params IEnumerable<string> phrases)
    {
        var books = Assets.Load<ContentSettings>(ContentSettings.File).languages?.books ?? [];
        return phrases
            .Distinct()
            .Where(phrase => phrase != "" && !books.Exists(book => book.phrases.ContainsKey(phrase)))
            .Select(phrase => $"the phrase \"{phrase}\" is in no phrase book");
    }
}
