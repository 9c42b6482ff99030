namespace Kestrun.Platform;

/// <summary>Adapts to the picture's brightness as an eye does.</summary>
public sealed class AutoExposure : ImageEffect
{
    /// <summary>The brightness to adapt toward: about 0.15 suits a night and 0.5 a day.</summary>
    [Setting]
    public float KeyValue { get; set; } = 0.5f;

    internal override void Apply(ref Finish finish, DrawView view) => finish.ExposureKey = KeyValue;
}
