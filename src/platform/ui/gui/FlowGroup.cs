namespace Kestrun.Platform;

/// <summary>An open area, row, column or scroll area; disposing of it closes it.</summary>
public readonly struct FlowGroup : IDisposable
{
    public void Dispose() => Flow.Close();
}
