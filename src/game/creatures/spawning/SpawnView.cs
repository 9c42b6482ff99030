/*
 * Judges places from the current camera, or from the player's own position when there is no
 * camera, by distance, by facing and by a line cast against obstacles.
 */
namespace Kestrun;

/// <summary>What the camera can see of a place where a character stands or may appear.</summary>
internal static class SpawnView
{
    private const float ChestHeight = 1;

    private static Transform Eye => LevelStatus.currCamera.IfExists() ?? LevelStatus.player.Transform;

    private static LayerMask Obstacles =>
        LevelStatus.player.Exists() && !LevelStatus.vehicle
            ? LevelStatus.player.cameraTargets.aimRaycastMask
            : LayerMask.Only(0);

    public static float DistanceToCamera(Vector3 position) => Vector3.Distance(position, Eye.Position);

    /// <summary>
    /// Only places behind the eye or screened count; one beyond the picture's side edges does not.
    /// </summary>
    public static bool IsHidden(Vector3 position) => Eye.ToLocalPoint(position).Z <= 0 || IsScreened(position);

    public static bool IsScreened(Vector3 position) =>
        Physics.CastLine(position + Vector3.Up * ChestHeight, Eye.Position, out _, Obstacles);
}
