namespace Kestrun.Platform;

public sealed partial class AnimationClip
{
    private readonly ClipEvent[] events;

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>
    /// Adds the events passed on the way between two unwrapped times, in the order they are passed. The way includes its
    /// start and not its end, so that consecutive frames never share an event. For an event that ends a cycle it is the
    /// reverse, or a loop would open with it.
    /// </summary>
    internal void CollectEvents(float from, float to, bool loops, List<ClipEvent> due)
    {
        if (events.Length == 0 || from == to)
            return;
        if (!loops || Length <= 0)
        {
            CollectCycle(0, from, to, due);
            return;
        }

        // One cycle more on either side, so that rounding at a seam loses no event.
        var direction = to > from ? 1 : -1;
        var last = (int)MathF.Floor(to / Length) + direction;
        for (var cycle = (int)MathF.Floor(from / Length) - direction; cycle != last + direction; cycle += direction)
            CollectCycle(cycle * Length, from, to, due);
    }

    private void CollectCycle(float cycleStart, float from, float to, List<ClipEvent> due)
    {
        var forward = to > from;
        for (var i = 0; i < events.Length; i++)
        {
            var clipEvent = events[forward ? i : events.Length - 1 - i];
            var time = cycleStart + clipEvent.Time;
            var endsCycle = Length > 0 && clipEvent.Time == (forward ? Length : 0);
            var between = Math.Min(from, to) < time && time < Math.Max(from, to);
            if (between || time == (endsCycle ? to : from))
                due.Add(clipEvent);
        }
    }
}
