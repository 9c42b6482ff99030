namespace Kestrun.Platform;

/// <summary>How far a segment is from a solid, negative inside, with the solid's nearest point and the way out from it.</summary>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>Below this distance the line between two points has no trustworthy direction.</summary>
    public const float Touching = 1e-5f;

    public static Gap Between(Vector3 onSolid, Vector3 onSegment, Vector3 fallbackNormal)
    {
        float distance = Vector3.Distance(onSolid, onSegment);
        return new Gap(distance, onSolid, distance > Touching ? (onSegment - onSolid) / distance : fallbackNormal);
    }
}
