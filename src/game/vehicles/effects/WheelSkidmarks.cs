namespace Kestrun;

/// <summary>Draws a mark under its wheel while that slides sideways.</summary>
public sealed class WheelSkidmarks : Component
{
    private const float OpacityPerSlip = 0.5f;

    /// <summary>The mark is laid where the wheel will be, or it would trail behind the tyre.</summary>
    private const float LeadSteps = 2;

    /// <summary>The sideways slip above which the tyre marks the ground.</summary>
    public float startSlipValue = 0.6f;

    private VehicleControl? skidCaller;
    private Wheel? wheel_col;
    private Skidmarks? skidmarks;
    private int lastSkidmark = Skidmarks.NoMark;

    protected override void OnStart()
    {
        skidCaller = Transform.Root.Get<VehicleControl>();
        wheel_col = Get<Wheel>();
        skidmarks = Find.First<Skidmarks>();
        if (skidmarks is null)
            Log.Warning("No skidmarks object found. Skidmarks will not be drawn");
    }

    protected override void OnPhysicsStep()
    {
        var ground = wheel_col?.GroundHit ?? default;
        float slip = MathF.Abs(ground.SidewaysSlip);
        if (slip <= startSlipValue || skidCaller is not { IsWet: false } || !skidmarks.Exists())
        {
            lastSkidmark = Skidmarks.NoMark;
            return;
        }

        var point = ground.Point + skidCaller.myRigidbody.Velocity * (LeadSteps * Clock.PhysicsStep);
        lastSkidmark = skidmarks.AddSkidMark(point, ground.Normal, slip * OpacityPerSlip, lastSkidmark);
    }
}
