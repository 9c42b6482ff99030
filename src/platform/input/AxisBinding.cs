namespace Kestrun.Platform;

/// <summary>How one named axis is read: from keys, from an analog control, or from both added up.</summary>
public sealed class AxisBinding
{
    public string[] negative = [];
    public string[] positive = [];

    /// <summary>Units a second at which the smoothed value follows the keys; 0 follows at once.</summary>
    public float response;

    public Analog analog;

    /// <summary>The share of a stick's travel that reads as 0.</summary>
    public float deadZone;

    public float scale = 1;

    /// <summary>The value is a speed, and is multiplied by the unscaled frame time.</summary>
    public bool perSecond;
}
