namespace Kestrun;

/// <summary>The visibility test of turrets, bombs and searchlights.</summary>
internal static class LineOfSight
{
    /// <summary>Whether the first thing on the line is the target. A character is not hidden by its own capsule or limbs.</summary>
    public static bool Reaches(Transform target, Vector3 from, Vector3 to, LayerMask? mask = null) =>
        Physics.CastLine(from, to, out var hit, mask)
        && (
            hit.Object == target.Object
            || (hit.Object.Transform.Root == target.Root && target.Root.Has<CapsuleController>())
        );
}
