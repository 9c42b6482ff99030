/*
 * Replaces the hooks through which Machine reaches the system with recorders, so the tests see
 * what would have been opened or changed without a browser or a real window. The language test
 * instead goes through stored preferences and a language file from the assets.
 */
namespace Kestrun.Platform.Tests;

public sealed class MachineTests : SceneFixture
{
    [Theory]
    [InlineData("https://example.org/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("; rm -rf ~", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opens)
    {
        Uri? opened = null;
        World.Get<Machine>().OpenInBrowser = uri => opened = uri;
        Application.OpenWebAddress(address);
        Assert.Equal(opens, opened is not null);
    }

    [Fact]
    public void TheModeInForceIsNotSetAgain()
    {
        var changes = 0;
        World.Get<Machine>().ChangeMode = (_, _) => changes++;
        // The same mode is asked for twice with a frame after each request, yet the hook may run
        // only once.
        for (var i = 0; i < 2; i++)
        {
            Screen.SetMode(new Resolution(800, 600), fullScreen: false);
            Step();
        }

        Assert.Equal((1, 800), (changes, Screen.Width));
    }

    [Fact]
    public void TheStoredLanguageIsRestoredAndAnUnknownPhraseStaysAsItIs()
    {
        // The language has to be stored before Use, which picks it up.
        Preferences.SetText(Localization.LanguageKey, "German");
        Localization.Use(Assets.Load<LanguageSet>("settings/languages.yaml"));
        Assert.Equal(
            ("Geld", "No such phrase"),
            (Localization.Translate("Money"), Localization.Translate("No such phrase"))
        );

        // An unknown language falls back to English, where "Money" stands for itself.
        Localization.CurrentLanguage = "Elvish";
        Assert.Equal(("English", "Money"), (Localization.CurrentLanguage, Localization.Translate("Money")));
    }
}
