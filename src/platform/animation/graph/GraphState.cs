namespace Kestrun.Platform;

/// <summary>A state of a graph's layer. One without a motion lets the layers below show.</summary>
internal sealed class GraphState(string name, Motion? motion, AnimatorParameter? speed)
{
    public string Name => name;

    public Motion? Motion => motion;

    /// <summary>The parameter that multiplies the motion's speed, if any.</summary>
    public AnimatorParameter? Speed => speed;

    /// <summary>The ways out, of which the first that is due is taken.</summary>
    public List<GraphTransition> Transitions { get; } = [];
}
