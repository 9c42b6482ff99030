namespace Kestrun;

/// <summary>A volume in which the level's extra ground colliders are on, for as long as the player is inside.</summary>
public sealed class NavmeshColliderTrigger : Component
{
    protected override void OnTriggerEntered(Collider other) => Notice(other, isInside: true);

    protected override void OnTriggerExited(Collider other) => Notice(other, isInside: false);

    private static void Notice(Collider other, bool isInside)
    {
        if (!other.Has<Player>())
            return;

        LevelStatus.isPlayerInsideGroundTrigger = isInside;
        if (LevelStatus.instance.IfExists()?.navmeshCollider.IfExists() is { } ground)
            ground.IsActive = isInside;
    }
}
