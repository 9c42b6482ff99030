namespace Kestrun.Platform;

/// <summary>Translates phrase names into the current language.</summary>
public static class Localization
{
    /// <summary>The preference from which the language is restored.</summary>
    public const string LanguageKey = "lang";

    public static IReadOnlyList<Language> Languages => State.Set.languages;

    /// <summary>The current language's name. An unknown name chooses the first language.</summary>
    public static string CurrentLanguage
    {
        get => State.Current?.name ?? "";
        set
        {
            State.Current = State.Set.languages.Find(language => language.name == value) ?? Languages.FirstOrDefault();
            State.Texts = State.Current is null ? [] : State.Set.PhrasesOf(State.Current);
        }
    }

    private static Choice State => World.Get<Choice>();

    /// <summary>Takes up a set of languages, and chooses the stored one.</summary>
    public static void Use(LanguageSet set)
    {
        State.Set = set;
        CurrentLanguage = Preferences.GetText(LanguageKey);
    }

    /// <summary>The translation, or the phrase itself when it has none.</summary>
    public static string Translate(string phrase) => State.Texts.GetValueOrDefault(phrase, phrase);

    public static Texture? Picture(string name) => State.Current?.pictures.GetValueOrDefault(name);

    private sealed class Choice : WorldSystem
    {
        public LanguageSet Set { get; set; } = new();
        public Language? Current { get; set; }
        public Dictionary<string, string> Texts { get; set; } = [];
    }
}
