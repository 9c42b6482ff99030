/*
 * Collects key changes as they arrive and turns them into one steady picture per snapshot. Change
 * and ReleaseAll only queue; TakeSnapshot drains the queue in order into the three sets, and the
 * queries read those sets. Answers therefore stay the same until the next TakeSnapshot, however
 * many changes arrive in between.
 */
namespace Kestrun.Platform;

/// <summary>Which keys are held, and which went down or up since the last snapshot.</summary>
internal sealed class KeyStates
{
    private readonly Queue<(string Key, bool IsDown)> changes = [];
    private readonly HashSet<string> held = [];
    private readonly HashSet<string> pressed = [];
    private readonly HashSet<string> released = [];

    public bool WasAnythingPressed => pressed.Count > 0;

    public void Change(string key, bool isDown) => changes.Enqueue((key, isDown));

    public void ReleaseAll(string prefix)
    {
        foreach (var key in Keys.All.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)))
            Change(key, isDown: false);
    }

    public void TakeSnapshot()
    {
        pressed.Clear();
        released.Clear();
        while (changes.TryDequeue(out var change))
        {
            // Add and Remove return false when nothing changes, so a repeated down or a stray up
            // is dropped. Down then up in one queue leaves the key in pressed and released but not
            // in held.
            if (change.IsDown && held.Add(change.Key))
                pressed.Add(change.Key);
            else if (!change.IsDown && held.Remove(change.Key))
                released.Add(change.Key);
        }
    }

    /// <summary>A key that went down and up within one frame counts as held throughout it.</summary>
    public bool IsAnyHeld(params ReadOnlySpan<string> keys) => ContainsAny(held, keys) || WasAnyPressed(keys);

    public bool WasAnyPressed(params ReadOnlySpan<string> keys) => ContainsAny(pressed, keys);

    public bool WasAnyReleased(params ReadOnlySpan<string> keys) => ContainsAny(released, keys);

    private static bool ContainsAny(HashSet<string> set, ReadOnlySpan<string> keys)
    {
        if (set.Count > 0)
            foreach (var key in keys)
                if (set.Contains(key))
                    return true;
        return false;
    }
}
