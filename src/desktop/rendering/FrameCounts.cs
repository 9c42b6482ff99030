namespace Kestrun.Desktop;

/// <summary>What a frame of the scene cost, shadow passes included.</summary>
public readonly record struct FrameCounts(int DrawCalls, int Triangles);
