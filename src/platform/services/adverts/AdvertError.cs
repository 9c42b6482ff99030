namespace Kestrun.Platform;

/// <summary>Why an advert service could not do what it was asked.</summary>
public enum AdvertError
{
    Unavailable,
    InvalidGameId,
    NotInitialized,
    NothingToShow,
    NotLoaded,
    AlreadyShowing,
}
