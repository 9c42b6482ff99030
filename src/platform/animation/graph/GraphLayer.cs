namespace Kestrun.Platform;

/// <summary>One state machine of a graph, laid over those before it.</summary>
internal sealed class GraphLayer
{
    /// <summary>The first is where the layer starts.</summary>
    public List<GraphState> States { get; } = [];

    public List<GraphTransition> AnyStateTransitions { get; } = [];

    /// <summary>The bones whose branches the layer moves; none means the whole body.</summary>
    public IReadOnlyList<string> Mask { get; init; } = [];

    /// <summary>Adds each clip's departure from its own first frame, in place of replacing the pose.</summary>
    public bool Additive { get; init; }

    public float Weight { get; init; } = 1;

    /// <summary>While it plays something, its root motion replaces that of the layers below.</summary>
    public bool MovesRoot { get; init; }
}
