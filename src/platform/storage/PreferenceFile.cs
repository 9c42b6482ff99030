/*
 * Keeps the newest preferences and the state before them under two names. Write completes a side
 * file before it touches either, then moves the current file to the previous name and the side
 * file to the current one. Read tries them in that order and gives an empty dictionary when
 * neither can be used.
 */
namespace Kestrun.Platform;

/// <summary>The preferences on disk. Wherever a write is cut short, reading gives the state before it or the state after.</summary>
internal sealed class PreferenceFile(IStorageFolder folder)
{
    public const string Current = "preferences.json";
    public const string Previous = "preferences.previous.json";
    public const string Damaged = "preferences.damaged.json";
    private const string Side = "preferences.new.json";

    public Dictionary<string, object> Read()
    {
        if (TryRead(Current) is { } current)
            return current;

        var previous = TryRead(Previous);
        // Still present means unreadable. An absent file is a first run or a write cut between its
        // two renames, and needs no warning.
        if (folder.Has(Current))
        {
            // Moved away, the unreadable file cannot replace the good previous one at the next
            // Write.
            SetAside();
            var outcome = previous is null ? "starting afresh" : "using the previous one";
            Log.Warning($"The preferences file cannot be read and was set aside as {Damaged}; {outcome}.");
        }

        return previous ?? [];
    }

    public void Write(KeyValuePair<string, object>[] values)
    {
        folder.WriteDurably(Side, PreferenceFormat.Encode(values));
        if (folder.Has(Current))
            folder.Rename(Current, Previous);
        folder.Rename(Side, Current);
    }

    /// <summary>
    /// Null stands alike for a file that is absent, cannot be read or does not decode.
    /// </summary>
    private Dictionary<string, object>? TryRead(string name)
    {
        try
        {
            return folder.Has(name) ? PreferenceFormat.Decode(folder.Read(name)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void SetAside()
    {
        try
        {
            folder.Rename(Current, Damaged);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The folder is read-only, which the first write will report.
        }
    }
}
