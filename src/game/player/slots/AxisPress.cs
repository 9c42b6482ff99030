namespace Kestrun;

/// <summary>Reads a gamepad axis like a pair of buttons: a push counts once, until the axis has come back to rest.</summary>
internal struct AxisPress(string axis)
{
    private const float Threshold = 0.5f;

    private bool pushed;

    /// <summary>1 or -1 in the frame of a push, else 0. Call it once a frame.</summary>
    public int Read()
    {
        float value = Input.Axis(axis);
        if (value == 0)
            pushed = false;
        if (pushed || MathF.Abs(value) <= Threshold)
            return 0;

        pushed = true;
        return MathF.Sign(value);
    }
}
