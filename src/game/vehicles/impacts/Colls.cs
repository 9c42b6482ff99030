namespace Kestrun;

/// <summary>A character that a car is touching. The vectors are in the car's own space.</summary>
public sealed class Colls(Transform tr, Vector3 pos, Vector3 point, Vector3 normal, bool isPlayer)
{
    public readonly Transform tr = tr;

    /// <summary>Where the character stands.</summary>
    public Vector3 pos = pos;

    /// <summary>Where the two touch.</summary>
    public Vector3 point = point;

    /// <summary>From the character toward the car.</summary>
    public readonly Vector3 normal = normal;

    public readonly bool isPlayer = isPlayer;
}
