namespace Kestrun;

/// <summary>One wheel of a player's car in play: the model, the physical wheel and its effects.</summary>
public sealed class WheelComponent(Transform wheel, Wheel collider, float maxSteer, bool drive)
{
    public readonly Transform wheel = wheel;
    public readonly Wheel collider = collider;
    public readonly Vector3 startPos = collider.Transform.LocalPosition;
    public readonly float maxSteer = maxSteer;
    public readonly bool drive = drive;

    /// <summary>The highest that the model may rise.</summary>
    public readonly float pos_y = collider.Transform.LocalPosition.Y;

    /// <summary>The model's spin, in degrees.</summary>
    public float rotation;

    /// <summary>The model's steering angle, in degrees.</summary>
    public float rotation2;

    public ParticleEmitter? ps;
    public AudioSource? au;
}
