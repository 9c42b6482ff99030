namespace Kestrun;

/// <summary>A mover's jump.</summary>
public sealed class CharacterMotorJumping
{
    public const float NoRequest = -100;

    public bool enabled = true;

    /// <summary>Metres.</summary>
    public float baseHeight = 1;

    /// <summary>From take-off to landing.</summary>
    [Transient]
    public bool jumping;

    /// <summary>The last move was a landing.</summary>
    [Transient]
    public bool wasJumped;

    /// <summary>When the pending request was first seen.</summary>
    [Transient]
    public float lastButtonDownTime = NoRequest;

    [Transient]
    public Vector3 jumpDir = Vector3.Up;
}
