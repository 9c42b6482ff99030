/*
 * Takes the outcome of each request made to an advert service. With PosterAdverts, a showing that
 * starts reports its start first, then a click if there was one, then its completion.
 */
namespace Kestrun.Platform;

/// <summary>Receives the answers of an <see cref="IAdvertService"/>.</summary>
public interface IAdvertListener
{
    void OnAdvertsInitialized();

    void OnAdvertsInitializationFailed(AdvertError error, string message);

    void OnAdvertLoaded(string placement);

    void OnAdvertLoadFailed(string placement, AdvertError error, string message);

    void OnAdvertShowFailed(string placement, AdvertError error, string message);

    void OnAdvertShowStarted(string placement);

    void OnAdvertClicked(string placement);

    void OnAdvertShowCompleted(string placement, AdvertCompletion completion);
}
