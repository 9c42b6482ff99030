namespace Kestrun;

/// <summary>Who plans the radar's route.</summary>
public enum PathType
{
    None,

    /// <summary>The player's <see cref="PlannerAgent"/>.</summary>
    Internal,

    /// <summary>The path bridge on the player, which answers with <see cref="Player.path"/>.</summary>
    AStar,
}
