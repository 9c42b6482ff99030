namespace Kestrun;

/// <summary>A joint that keeps its direction when the bones above it bend.</summary>
public sealed class NonAffectedJoints
{
    public Transform joint = null!;

    /// <summary>0 keeps the animated direction, 1 goes with the bend.</summary>
    public float effect;

    internal Vector3 animatedDirection;
}
