/*
 * Offers handlers that raise one shared count, which a test reads afterwards.
 */
namespace Kestrun.Game.Tests;

/// <summary>Counts the messages that scripts send.</summary>
public sealed class MessageCounter : Component
{
    public int Count { get; private set; }

    public void Action() => Count++;

    public void Detonate() => Count++;

    public void RestartRespawn() => Count++;

    /// <summary>
    /// Only the player's own transform counts as a target.
    /// </summary>
    public void ForceEnemy(Transform enemy) => Count += enemy == LevelStatus.player.playerTransform ? 1 : 0;
}
