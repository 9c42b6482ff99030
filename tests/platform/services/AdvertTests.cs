/*
 * Runs the advert service against a small content folder and steps frames by hand. The test class
 * is itself the listener: it passes itself to Initialize, Load and Show, and each callback adds
 * one word to a shared list. A test then compares the joined words with one string, which checks
 * both which callbacks came and in what order.
 */
namespace Kestrun.Platform.Tests;

public sealed class AdvertTests : IAdvertListener, IDisposable
{
    private const string Placement = "Loading";

    private readonly TemporaryContent content = new(
        (
            "pictures/posters/ferry.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="16" height="9"><rect width="16" height="9"/></svg>"""
        )
    );
    private readonly List<string> heard = [];

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Each row names the step that is made to fail. A failure carries on down the chain: without
    /// initialization, Load answers NotInitialized and Show answers NotLoaded. A failure at
    /// Complete comes after the start, so only the final word changes.
    /// </summary>
    [Theory]
    [InlineData(AdvertSteps.None, "ready loaded started Completed")]
    [InlineData(AdvertSteps.Initialize, "init:Unavailable load:NotInitialized show:NotLoaded")]
    [InlineData(AdvertSteps.Load, "ready load:NothingToShow show:NotLoaded")]
    [InlineData(AdvertSteps.Show, "ready loaded show:Unavailable")]
    [InlineData(AdvertSteps.Complete, "ready loaded started Unknown")]
    public void EveryStepAnswersInALaterFrameWhileTimeStandsStill(AdvertSteps failing, string expected)
    {
        (Clock.TimeScale, World.Get<PosterAdverts>().Failing) = (0, failing);
        AskForEverything();
        // The list must still be empty here, because a callback made inside the request itself
        // could surprise a caller that is not ready for it.
        Assert.Empty(heard);

        // The time scale is 0, so the poster can only run to its end within these frames if it
        // counts unscaled time.
        content.Host.Step(320);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Theory]
    [InlineData("space", "Skipped")]
    [InlineData(Keys.MouseLeft, "clicked Skipped")]
    public void ThePosterStaysOverASceneLoadUntilAKeySkipsIt(string key, string expected)
    {
        AskForEverything();
        content.Host.Step(30);
        // Playing an empty scene replaces the content while the poster is up, so the poster must
        // not belong to the scene.
        content.Play("objects: []");
        Assert.Contains(Shown.Items(), item => item.Picture?.Name == "ferry");

        World.Get<InputDevices>().SetKey(key, isDown: true);
        content.Host.Step(3);

        Assert.Equal($"ready loaded started {expected}", string.Join(' ', heard));
        Assert.Empty(Shown.Items());
    }

    void IAdvertListener.OnAdvertsInitialized() => heard.Add("ready");

    void IAdvertListener.OnAdvertsInitializationFailed(AdvertError error, string message) => heard.Add($"init:{error}");

    void IAdvertListener.OnAdvertLoaded(string placement) => heard.Add("loaded");

    void IAdvertListener.OnAdvertLoadFailed(string placement, AdvertError error, string message) =>
        heard.Add($"load:{error}");

    void IAdvertListener.OnAdvertShowFailed(string placement, AdvertError error, string message) =>
        heard.Add($"show:{error}");

    void IAdvertListener.OnAdvertShowStarted(string placement) => heard.Add("started");

    void IAdvertListener.OnAdvertClicked(string placement) => heard.Add("clicked");

    void IAdvertListener.OnAdvertShowCompleted(string placement, AdvertCompletion completion) =>
        heard.Add($"{completion}");

    /// <summary>
    /// Makes all three requests in one go, without waiting for an answer, so the service has to
    /// hold Load and Show until the step before them is settled.
    /// </summary>
    private void AskForEverything()
    {
        Adverts.Service.Initialize("1234567", testMode: false, this);
        Adverts.Service.Load(Placement, this);
        Adverts.Service.Show(Placement, this);
    }
}
