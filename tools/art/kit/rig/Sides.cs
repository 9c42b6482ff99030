namespace Kestrun.Art;

public static class Sides
{
    public static readonly Side[] Both = [Side.Left, Side.Right];

    /// <summary>The point on this side of a body that matches one given for its right side.</summary>
    public static Vector3 At(this Side side, float x, float y, float z) => new((int)side * x, y, z);

    public static Vector3 At(this Side side, Vector3 onTheRight) => side.At(onTheRight.X, onTheRight.Y, onTheRight.Z);

    /// <summary>The pitch, yaw and roll on this side that match those given for the right side.</summary>
    public static Vector3 Angles(this Side side, float pitch, float yaw, float roll) =>
        new(pitch, (int)side * yaw, (int)side * roll);

    public static Side Other(this Side side) => side == Side.Left ? Side.Right : Side.Left;
}
