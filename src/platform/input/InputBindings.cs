namespace Kestrun.Platform;

/// <summary>The named axes and buttons.</summary>
public sealed class InputBindings : DataAsset
{
    public Dictionary<string, AxisBinding> axes = [];

    /// <summary>For each button, the keys that press it.</summary>
    public Dictionary<string, string[]> buttons = [];

    protected internal override void OnLoaded()
    {
        var keys = buttons.Values.Concat(axes.Values.SelectMany(axis => new[] { axis.negative, axis.positive }));
        if (keys.SelectMany(names => names).FirstOrDefault(key => !Keys.All.Contains(key)) is { } unknown)
            throw new ContentException(Path, $"'{unknown}' is not the name of a key");
    }
}
