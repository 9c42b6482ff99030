namespace Kestrun.Platform;

/// <summary>A value that steers a graph. Every kind is stored as a float, at <paramref name="Index"/>.</summary>
internal sealed record AnimatorParameter(int Index, bool IsTrigger);
