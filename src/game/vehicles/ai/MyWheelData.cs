namespace Kestrun;

/// <summary>One wheel of an AI car in play.</summary>
public sealed class MyWheelData(Transform trans, Wheel col, float maxSteer, float torque)
{
    /// <summary>The model.</summary>
    public readonly Transform trans = trans;

    public readonly Wheel col = col;
    public readonly float maxSteer = maxSteer;

    /// <summary>The motor torque at full throttle.</summary>
    public readonly float torque = torque;

    /// <summary>The model's spin, in degrees.</summary>
    public float rot;
}
