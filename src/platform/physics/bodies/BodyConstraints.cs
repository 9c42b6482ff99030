namespace Kestrun.Platform;

/// <summary>The motions, along and about the world's axes, that a rigid body may not make.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    Position = PositionX | PositionY | PositionZ,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}
