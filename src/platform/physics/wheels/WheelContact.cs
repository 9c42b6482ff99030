namespace Kestrun.Platform;

/// <summary>
/// One wheel's suspension and tyre within a step. Both work by bounded impulses that can cancel a slip but never overshoot it,
/// which keeps them stable at any setting. The handling is made for fun: little wheelspin, no rolling over on flat ground,
/// a tail that stays behind, and a slide when the back wheels lock.
/// </summary>
internal sealed class WheelContact(Wheel wheel, RigidBody body)
{
    // Friction coefficients of a good road tyre.
    private const float ForwardGrip = 1.0f;
    private const float SidewaysGrip = 1.25f;
    private const float RearGripBonus = 1.2f;
    private const float LockedSidewaysGrip = 0.4f;

    // Below this speed, in metres a second, slip is measured against it, and the tyre holds without needing any.
    private const float CrawlSpeed = 3;
    private const float SlipPerTangent = 2.5f;
    private const float SlipForFullGrip = 0.15f;

    /// <summary>How much faster than the ground the motor can spin the tread, in metres a second.</summary>
    private const float MostWheelspin = 2;

    /// <summary>The share of the tyre forces' true leverage that leans the body.</summary>
    private const float Lean = 0.35f;

    private const float SteepestGround = 0.3f;
    private const float BumpStopRecovery = 0.2f;
    private const float FastestBumpStop = 1;
    private const float AirSpinDrag = 0.5f;

    private CastHit ground;
    private ImpulseLine suspension;
    private ImpulseLine bumpStop;
    private ImpulseLine forward;
    private ImpulseLine sideways;
    private float step;
    private float inertia;
    private float restingImpulse;
    private float springImpulse;
    private float damping;
    private float bumpStopSpeed;
    private float forwardGrip;
    private float sidewaysGrip;
    private float braking;

    public Wheel Wheel => wheel;

    private float Radius => MathF.Max(wheel.Radius, 0.01f);

    private float SlipSpeed => MathF.Max(MathF.Abs(forward.Speed), CrawlSpeed);

    private float ForwardSlip => (wheel.Spin * Radius - forward.Speed) / SlipSpeed;

    private float SidewaysSlip => SlipPerTangent * sideways.Speed / SlipSpeed;

    public void Prepare(Vector3 centre, float carriedMass, bool isRear, float seconds)
    {
        step = seconds;
        inertia = MathF.Max(wheel.Mass, 1) * Radius * Radius / 2;
        braking = 0;
        restingImpulse = carriedMass * Physics.Gravity.Length() * seconds;

        var up = body.Rotation * Vector3.Up;
        if (FindGround(up))
        {
            var arm = ground.Point - centre;
            PrepareSuspension(arm);
            PrepareTyre(arm - up * (Vector3.Dot(arm, up) * (1 - Lean)), up, isRear);
        }

        wheel.Spin += wheel.MotorTorque * seconds / inertia;
    }

    public void Solve()
    {
        if (ground.Collider is null)
        {
            Brake();
            return;
        }

        float shortfall = springImpulse - damping * suspension.Speed - suspension.Total;
        suspension.Push(shortfall / (1 + damping * suspension.Response), 0, float.MaxValue);
        bumpStop.Push((bumpStopSpeed - bumpStop.Speed) / bumpStop.Response, 0, float.MaxValue);

        // Half of the load is taken to be the standing one, which calms the handling over bumps and under braking.
        float load = (restingImpulse + MathF.Min(suspension.Total + bumpStop.Total, 2 * restingImpulse)) / 2;
        sideways.Push(-sideways.Speed / sideways.Response, -sidewaysGrip * load, sidewaysGrip * load);
        Roll(forwardGrip * load);
    }

    public void Finish()
    {
        bool isGrounded = ground.Collider is not null;
        if (isGrounded)
            wheel.Spin = Math.Clamp(
                wheel.Spin,
                (MathF.Min(forward.Speed, 0) - MostWheelspin) / Radius,
                (MathF.Max(forward.Speed, 0) + MostWheelspin) / Radius
            );
        else
            wheel.Spin *= 1 - AirSpinDrag * step;
        wheel.GroundHit = isGrounded
            ? new WheelHit(ground.Collider!, ground.Point, ground.Normal, ForwardSlip, SidewaysSlip)
            : null;
    }

    // The ray starts at the top of the tyre, so that a wheel pressed into the ground still finds it.
    private bool FindGround(Vector3 up)
    {
        var filter = new QueryFilter(null, HitTriggers: false, wheel);
        var top = wheel.Transform.Position + up * Radius;
        World.Get<PhysicsWorld>().Queries.Raycast(top, -up, 2 * Radius + wheel.Travel, filter, out ground);
        if (Vector3.Dot(ground.Normal, up) < SteepestGround)
            ground = default;
        return ground.Collider is not null;
    }

    // The spring is taken at the end of the step, which makes it a damper as well and stable however stiff it is.
    private void PrepareSuspension(Vector3 arm)
    {
        float extension = ground.Distance - 2 * Radius;
        suspension = bumpStop = new ImpulseLine(body, arm, ground.Normal);
        springImpulse = restingImpulse + wheel.Spring * (wheel.Travel / 2 - MathF.Max(0, extension)) * step;
        damping = (wheel.Damper + wheel.Spring * step) * step;
        bumpStopSpeed =
            extension > 0 ? -extension / step : MathF.Min(-extension * BumpStopRecovery / step, FastestBumpStop);
    }

    private void PrepareTyre(Vector3 arm, Vector3 up, bool isRear)
    {
        var heading = Quaternion.About(up, wheel.SteerAngle) * (body.Rotation * Vector3.Forward);
        var along = heading.Across(ground.Normal).Normalized;
        forward = new ImpulseLine(body, arm, along);
        sideways = new ImpulseLine(body, arm, Vector3.Cross(ground.Normal, along));

        forwardGrip = ForwardGrip * wheel.ForwardFriction.GripAt(ForwardSlip);
        sidewaysGrip = SidewaysGrip * wheel.SidewaysFriction.GripAt(SidewaysSlip) * (isRear ? RearGripBonus : 1);

        float atSpeed = Scalar.Fraction(CrawlSpeed, 2 * CrawlSpeed, body.Velocity.Length());
        bool isLocking = wheel.BrakeTorque * step > 2 * forwardGrip * restingImpulse * Radius;
        sidewaysGrip *= Scalar.Mix(1, Scalar.Clamp01(MathF.Abs(SidewaysSlip) / SlipForFullGrip), atSpeed);
        sidewaysGrip *= Scalar.Mix(1, isLocking ? LockedSidewaysGrip : 1, atSpeed);
    }

    /// <summary>Brings tread and ground to one speed as far as the grip allows; a wheel that its brake holds does not give way.</summary>
    private void Roll(float grip)
    {
        Brake();
        float give = wheel.Spin == 0 && wheel.BrakeTorque > 0 ? 0 : Radius * Radius / inertia;
        float impulse = (wheel.Spin * Radius - forward.Speed) / (forward.Response + give);
        if (give == 0)
        {
            float strongest = wheel.BrakeTorque * step;
            float held = Math.Clamp(impulse, (-strongest - braking) / Radius, (strongest - braking) / Radius);
            float slipping = (impulse - held) * forward.Response / (forward.Response + Radius * Radius / inertia);
            impulse = held + slipping;
        }

        wheel.Spin -= forward.Push(impulse, -grip, grip) * Radius / inertia;
        Brake();
    }

    private void Brake()
    {
        float strongest = wheel.BrakeTorque * step;
        float needed = braking - wheel.Spin * inertia;
        float applied = Math.Clamp(needed, -strongest, strongest);
        wheel.Spin = (applied - needed) / inertia;
        braking = applied;
    }
}
