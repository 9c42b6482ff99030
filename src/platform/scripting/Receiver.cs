namespace Kestrun.Platform;

/// <summary>Whether a message that nothing answers deserves a warning.</summary>
public enum Receiver
{
    Optional,
    Required,
}
