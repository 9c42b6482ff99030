namespace Kestrun.Platform;

/// <summary>A texture that a camera draws into. Its picture exists on the graphics card only.</summary>
public sealed class CameraTarget(int width, int height) : Texture(width, height);
