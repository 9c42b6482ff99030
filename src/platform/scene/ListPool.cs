namespace Kestrun.Platform;

/// <summary>A scratch list for walks that callbacks may re-enter.</summary>
internal readonly struct ListPool<T>(List<T> items) : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public List<T> Items { get; } = items;

    public static ListPool<T> Rent() => new(spare is { Count: > 0 } ? spare.Pop() : []);

    public void Dispose()
    {
        Items.Clear();
        (spare ??= []).Push(Items);
    }
}
