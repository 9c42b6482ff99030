namespace Kestrun.Platform;

// Writing a parameter that the graph lacks does nothing, and reading one gives zero.
public sealed partial class Animator
{
    private float[] parameters = [];

    public float GetFloat(string name) => IndexOf(name) is >= 0 and var index ? parameters[index] : 0;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void Set(string name, float value)
    {
        if (IndexOf(name) is >= 0 and var index && float.IsFinite(value))
            parameters[index] = value;
    }

    public void Set(string name, bool value) => Set(name, value ? 1 : 0);

    /// <summary>
    /// Moves a float toward a value by this frame's share. Called every frame, it covers about two thirds of the way in
    /// <paramref name="dampSeconds"/>, at any frame rate.
    /// </summary>
    /// <param name="elapsed">The seconds to count for this frame; by default the frame time.</param>
    public void SetDamped(string name, float value, float dampSeconds, float? elapsed = null)
    {
        var share = dampSeconds > 0 ? 1 - MathF.Exp(-(elapsed ?? Clock.FrameTime) / dampSeconds) : 1;
        Set(name, float.Lerp(GetFloat(name), value, share));
    }

    /// <summary>Sets a trigger, which stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, true);

    public void ResetTrigger(string name) => Set(name, false);

    private int IndexOf(string name) => Graph?.Parameters.GetValueOrDefault(name)?.Index ?? -1;

    private void ResetTriggers()
    {
        if (Graph is null)
            return;

        foreach (var parameter in Graph.Parameters.Values)
        {
            if (parameter.IsTrigger)
                parameters[parameter.Index] = 0;
        }
    }
}
