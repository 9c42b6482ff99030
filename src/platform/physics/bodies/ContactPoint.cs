namespace Kestrun.Platform;

/// <summary>A point where two colliders touch, with the normal toward whoever is told of it.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
