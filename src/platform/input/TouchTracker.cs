/*
 * Follows contacts from landing to lift and reports each as one Touch per snapshot. Place and Lift
 * only update the fingers; TakeSnapshot drops those already reported as ended, then asks each
 * remaining Finger for its report, which depends on the one before.
 */
using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>Turns contacts into each frame's touches. Even the briefest has one frame in which it began and one in which it ended.</summary>
internal sealed class TouchTracker
{
    private const float RepeatSeconds = 0.3f;
    private const float RepeatPixels = 50;

    private readonly List<Finger> fingers = [];
    private readonly List<Touch> touches = [];
    private (float Time, Vector2 Position, int Count) lastTap;

    /// <summary>
    /// A view of the list's own storage, which TakeSnapshot refills, so read it before the next
    /// snapshot.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    public void Place(long contact, Vector2 position)
    {
        if (FindDown(contact) is { } finger)
            finger.Position = position;
        else
            fingers.Add(new Finger(contact, FreeId(), CountTap(position), position));
    }

    public void Lift(long contact) => FindDown(contact)?.IsLifted = true;

    public void LiftAll() => fingers.ForEach(finger => finger.IsLifted = true);

    public void TakeSnapshot()
    {
        fingers.RemoveAll(static finger => finger.Reported?.Phase == TouchPhase.Ended);
        touches.Clear();
        foreach (var finger in fingers)
            touches.Add(finger.Report());
    }

    /// <summary>
    /// Skips lifted fingers, so a contact placed again after its lift starts a new finger.
    /// </summary>
    private Finger? FindDown(long contact) => fingers.Find(finger => finger.Contact == contact && !finger.IsLifted);

    /// <summary>
    /// There is one more candidate than there are fingers, so First always finds a free number.
    /// </summary>
    private int FreeId() =>
        Enumerable
            .Range(0, fingers.Count + 1)
            .First(id => !fingers.Exists(finger => finger.Id == id && finger.Reported?.Phase != TouchPhase.Ended));

    private int CountTap(Vector2 position)
    {
        var isRepeat =
            Clock.RealTime - lastTap.Time <= RepeatSeconds
            && Vector2.Distance(position, lastTap.Position) <= RepeatPixels;
        // Each landing is measured against the one before, not the first: landings at 5.0, 5.2 and
        // 5.4 seconds on one spot count 1, 2 and 3.
        lastTap = (Clock.RealTime, position, isRepeat ? lastTap.Count + 1 : 1);
        return lastTap.Count;
    }

    private sealed record Finger(long Contact, int Id, int TapCount, Vector2 Landing)
    {
        public Vector2 Position { get; set; } = Landing;
        public bool IsLifted { get; set; }
        public Touch? Reported { get; private set; }

        public Touch Report()
        {
            // A touch begins where it landed, however far it has slid by the end of a slow frame.
            var place = Reported is null ? Landing : Position;
            var motion = place - (Reported?.Position ?? Landing);
            // Began is tested before IsLifted, so a finger lifted before its first report gives
            // Began now and Ended in the next snapshot.
            var phase =
                Reported is null ? TouchPhase.Began
                : IsLifted ? TouchPhase.Ended
                : motion == Vector2.Zero ? TouchPhase.Resting
                : TouchPhase.Moved;
            return (Reported = new Touch(Id, phase, place, motion, TapCount)).Value;
        }
    }
}
