/*
 * Answers each request by queueing a closure stamped with the present frame, which Deliver runs in
 * a later one. Conditions are tested when the closure runs, not when the request is made, so a
 * Load queued right behind an Initialize already finds the service initialized. A showing uses up
 * the poster loaded for its placement and opens a PosterScreen, whose callbacks come back through
 * the same queue.
 */
namespace Kestrun.Platform;

/// <summary>An advert service without a network: it shows the game's own posters in turn.</summary>
public sealed class PosterAdverts : WorldSystem, IAdvertService
{
    private const string PosterFolder = "pictures/posters";

    private readonly Queue<(int Frame, Action Answer)> answers = [];
    private readonly Dictionary<string, Texture> loaded = [];
    private bool initialized,
        showing;
    private int postersLoaded;

    /// <summary>The steps that fail, for trying out how the game copes.</summary>
    public AdvertSteps Failing { get; set; }

    /// <summary>By default, the pictures in the content's poster folder.</summary>
    public IReadOnlyList<Texture> Posters
    {
        // Loaded at the first read and then kept; if posters are set before that, the folder is
        // not listed.
        get => field ??= [.. Assets.List(PosterFolder).Select(Assets.Load<Texture>)];
        set;
    }

    public void Initialize(string gameId, bool testMode, IAdvertListener listener) =>
        Later(() =>
        {
            if (Failing.HasFlag(AdvertSteps.Initialize))
                listener.OnAdvertsInitializationFailed(AdvertError.Unavailable, "The service is not available.");
            else if (string.IsNullOrWhiteSpace(gameId))
                listener.OnAdvertsInitializationFailed(AdvertError.InvalidGameId, "The game has no identifier.");
            else
            {
                initialized = true;
                listener.OnAdvertsInitialized();
            }
        });

    public void Load(string placement, IAdvertListener listener) =>
        Later(() =>
        {
            if (!initialized)
                listener.OnAdvertLoadFailed(
                    placement,
                    AdvertError.NotInitialized,
                    "The service has not been initialized."
                );
            else if (Failing.HasFlag(AdvertSteps.Load) || Posters.Count == 0)
                listener.OnAdvertLoadFailed(placement, AdvertError.NothingToShow, "There is no poster.");
            else
            {
                // With three posters, successive loads take 0, 1, 2, 0. Loading a placement again
                // replaces its poster and still moves the turn on.
                loaded[placement] = Posters[postersLoaded++ % Posters.Count];
                listener.OnAdvertLoaded(placement);
            }
        });

    public void Show(string placement, IAdvertListener listener) =>
        Later(() =>
        {
            // The order matters: a request refused because another advert is showing keeps its
            // loaded poster, while one that fails through Failing has already lost it to Remove.
            if (showing)
                listener.OnAdvertShowFailed(placement, AdvertError.AlreadyShowing, "Another advert is on screen.");
            else if (!loaded.Remove(placement, out var poster))
                listener.OnAdvertShowFailed(placement, AdvertError.NotLoaded, "No advert has been loaded.");
            else if (Failing.HasFlag(AdvertSteps.Show))
                listener.OnAdvertShowFailed(placement, AdvertError.Unavailable, "The poster cannot be shown.");
            else
                PutUp(poster, placement, listener);
        });

    protected internal override void Deliver()
    {
        // An answer queued in frame 10 runs in frame 11 at the earliest. Requests made by a
        // running answer carry the current frame number, so they end the loop instead of
        // prolonging it.
        while (answers.TryPeek(out var next) && next.Frame < Clock.FrameNumber)
            answers.Dequeue().Answer();
    }

    private void Later(Action answer) => answers.Enqueue((Clock.FrameNumber, answer));

    private void PutUp(Texture poster, string placement, IAdvertListener listener)
    {
        // Set before the pass goes on, so that a second Show waiting in the queue is refused.
        showing = true;
        PosterScreen.Open(
            poster,
            clicked: () => Later(() => listener.OnAdvertClicked(placement)),
            closed: completion =>
                Later(() =>
                {
                    // Cleared only when this answer is delivered, so a Show requested from
                    // OnAdvertShowCompleted finds the screen free.
                    showing = false;
                    listener.OnAdvertShowCompleted(
                        placement,
                        Failing.HasFlag(AdvertSteps.Complete) ? AdvertCompletion.Unknown : completion
                    );
                })
        );
        listener.OnAdvertShowStarted(placement);
    }
}
