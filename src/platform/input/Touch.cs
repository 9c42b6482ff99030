namespace Kestrun.Platform;

/// <summary>One finger in this frame. Positions are pixels from the bottom left.</summary>
/// <param name="FingerId">The lowest number from 0 that was free when the finger came down.</param>
/// <param name="TapCount">1 for a fresh touch, and one more for each quick repeat at the same place.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Motion, int TapCount);
