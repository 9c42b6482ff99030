namespace Kestrun.Platform;

/// <summary>A world's preferences. After a frame that changed them they are written out, off the frame thread.</summary>
public sealed class PreferenceStore(IStorageFolder folder) : WorldSystem
{
    private readonly PreferenceFile file = new(folder);
    private Dictionary<string, object>? loaded;
    private bool hasChanges;
    private bool hasComplained;

    // Each write carries the whole state, so one that a newer state overtakes is simply skipped.
    private KeyValuePair<string, object>[]? unwritten;
    private Task writing = Task.CompletedTask;
    private volatile Exception? failure;

    /// <summary>A store that lasts as long as its world.</summary>
    public PreferenceStore()
        : this(new MemoryFolder()) { }

    /// <summary>Each value is an int, a float or a string.</summary>
    public IReadOnlyDictionary<string, object> Values => Loaded;

    private Dictionary<string, object> Loaded => loaded ??= file.Read();

    /// <summary>Returns once everything set so far is on disk, or has failed to get there.</summary>
    public void Flush()
    {
        BeginWrite();
        writing.Wait();
        ComplainOnce();
    }

    internal void Set(string key, object value)
    {
        hasChanges |= !value.Equals(Loaded.GetValueOrDefault(key));
        Loaded[key] = value;
    }

    internal void Delete(string key) => hasChanges |= Loaded.Remove(key);

    protected internal override void EndFrame()
    {
        BeginWrite();
        ComplainOnce();
    }

    protected internal override void Shutdown() => Flush();

    private void BeginWrite()
    {
        if (!hasChanges)
            return;

        hasChanges = false;
        Volatile.Write(ref unwritten, [.. Loaded]);
        writing = writing.ContinueWith(_ => WriteLatest(), TaskScheduler.Default);
    }

    private void WriteLatest()
    {
        try
        {
            if (Interlocked.Exchange(ref unwritten, null) is { } state)
                file.Write(state);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failure = exception;
        }
    }

    private void ComplainOnce()
    {
        if (failure is null || hasComplained)
            return;

        hasComplained = true;
        Log.Warning($"Progress and settings cannot be saved: {failure.Message}");
    }
}
