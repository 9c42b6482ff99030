namespace Kestrun;

/// <summary>How a brain finds its way to a goal.</summary>
public enum PathMode
{
    /// <summary>Straight at it.</summary>
    None,

    /// <summary>Along the corners of the <see cref="PlannerAgent"/> on its object.</summary>
    Internal,

    /// <summary>As the <see cref="AstarBridge"/> or <see cref="AstarRVOBridge"/> on its object tells it.</summary>
    AStar,
}
