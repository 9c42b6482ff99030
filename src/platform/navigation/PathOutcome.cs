namespace Kestrun.Platform;

/// <summary>How far a planned path gets.</summary>
public enum PathOutcome
{
    /// <summary>There is no walkable ground near the start; the path has no points.</summary>
    Failed,

    /// <summary>The goal cannot be reached; the path ends as near to it as one can get.</summary>
    Partial,

    /// <summary>The path ends at the goal, or at the walkable place nearest to it.</summary>
    Complete,
}
