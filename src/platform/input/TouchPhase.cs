/*
 * Names the stage a finger has reached, chosen by TouchTracker at each snapshot.
 */
namespace Kestrun.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
}
