/*
 * Holds the state of one particle, kept by value in its emitter's array and changed there in
 * place.
 */
namespace Kestrun.Platform;

internal struct Particle
{
    /// <summary>
    /// In the emitter's space while it is Attached, otherwise in the world's; Velocity likewise.
    /// </summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    /// <summary>
    /// Radians, and Spin is radians a second.
    /// </summary>
    public float Angle;
    public float Spin;
    public float Age;
    public float Life;
}
