/*
 * Starts the advert service at creation and then works from its callbacks, which update playable
 * and isShowing and pass both to GameStatus by message. An advert is requested once the service is
 * ready, after a show ends or fails, and when the transition finds one due but none ready.
 */
namespace Kestrun;

/// <summary>The game's one contact with the advert service. It keeps an advert loaded; the transition decides when it is shown.</summary>
public sealed class MyVantoraAds : Component, IAdvertListener
{
    public string gameId = "4170253";
    public string myPlacementId = "LevelLoading";
    public bool testMode;

    private bool initialized;
    private bool playable;
    private bool isShowing;

    public void LoadAd()
    {
        // Nothing is requested before the service is ready or while an advert is already waiting,
        // so callers need not check either.
        if (!initialized || playable)
            return;

        Log.Info($"Loading Ad: {myPlacementId}");
        Adverts.Service.Load(myPlacementId, this);
    }

    public void ShowAd()
    {
        if (!playable)
            return;

        Log.Info($"Showing Ad: {myPlacementId}");
        Adverts.Service.Show(myPlacementId, this);
    }

    protected override void OnCreated()
    {
        Object.Name = "MyVantoraAds";
        // It has to outlive scene changes: transitions look for it in later scenes, and the
        // service holds it as its listener.
        Object.KeepAcrossLoads();
        Adverts.Service.Initialize(gameId, testMode, this);
    }

    void IAdvertListener.OnAdvertsInitialized()
    {
        Log.Info("Vantora Ads initialization complete.");
        initialized = true;
        LoadAd();
    }

    void IAdvertListener.OnAdvertsInitializationFailed(AdvertError error, string message) =>
        Log.Info($"Vantora Ads Initialization Failed: {error} - {message}");

    void IAdvertListener.OnAdvertLoaded(string placement)
    {
        if (placement == myPlacementId)
            ReportPlayable(true);
    }

    void IAdvertListener.OnAdvertLoadFailed(string placement, AdvertError error, string message)
    {
        Log.Info($"Error loading Ad Unit: {placement} - {error} - {message}");
        // No new request follows here; the next comes from a transition in which an advert is due.
        ReportPlayable(false);
    }

    void IAdvertListener.OnAdvertShowFailed(string placement, AdvertError error, string message)
    {
        Log.Info($"Error showing Ad Unit {placement}: {error} - {message}");

        // Time stands still while an advert shows, so one that breaks off must end like any other.
        if (isShowing)
            ReportShowing(false);
        // Cleared before LoadAd, which returns at once while playable is set.
        ReportPlayable(false);
        LoadAd();
    }

    void IAdvertListener.OnAdvertShowStarted(string placement)
    {
        Log.Info($"OnVantoraAdsShowStart: {placement}");
        if (placement != myPlacementId)
            return;

        ReportShowing(true);
        // An advert is used up once it starts, and clearing this now lets the LoadAd at its end
        // fetch another.
        ReportPlayable(false);
    }

    void IAdvertListener.OnAdvertClicked(string placement) => Log.Info($"OnVantoraAdsShowClick: {placement}");

    void IAdvertListener.OnAdvertShowCompleted(string placement, AdvertCompletion completion)
    {
        if (placement != myPlacementId)
            return;

        ReportShowing(false);
        LoadAd();
        if (completion == AdvertCompletion.Unknown)
            Log.Warning("The ad did not finish due to an error.");
    }

    private void ReportPlayable(bool value)
    {
        playable = value;
        // A callback may come when there is no GameStatus; the field above is kept up to date even
        // then.
        GameStatus.instance.IfExists()?.Object.Send(nameof(GameStatus.AdPlayed), value);
    }

    private void ReportShowing(bool value)
    {
        isShowing = value;
        GameStatus.instance.IfExists()?.Object.Send(nameof(GameStatus.AdShown), value);
    }
}
