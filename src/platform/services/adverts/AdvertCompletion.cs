namespace Kestrun.Platform;

/// <summary>How an advert's showing ended.</summary>
public enum AdvertCompletion
{
    Unknown,
    Skipped,
    Completed,
}
