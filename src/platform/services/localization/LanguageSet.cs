namespace Kestrun.Platform;

/// <summary>The game's languages and all their phrases. Phrase names are texts in the first language.</summary>
public sealed class LanguageSet : DataAsset
{
    public List<Language> languages = [];
    public List<PhraseBook> books = [];

    /// <summary>The texts of one language by phrase name. Where books share a phrase, the earlier one holds.</summary>
    public Dictionary<string, string> PhrasesOf(Language language)
    {
        var texts = new Dictionary<string, string>();
        foreach (var (phrase, translations) in books.SelectMany(book => book.phrases))
            if (translations.TryGetValue(language.code, out var text))
                texts.TryAdd(phrase, text);
        return texts;
    }

    protected internal override void OnLoaded()
    {
        foreach (var book in books)
        foreach (var (phrase, translations) in book.phrases)
            if (languages.Skip(1).FirstOrDefault(language => !translations.ContainsKey(language.code)) is { } lacking)
                throw new ContentException(
                    book.Path,
                    $"the phrase \"{phrase}\" has no {lacking.name} text ({lacking.code})"
                );
    }
}
