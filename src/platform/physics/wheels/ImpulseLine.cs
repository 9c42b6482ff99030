namespace Kestrun.Platform;

/// <summary>A line along which a body is pushed during a step, with the impulse given along it so far.</summary>
internal struct ImpulseLine
{
    private readonly RigidBody body;
    private readonly Vector3 direction;
    private readonly Vector3 moment;
    private readonly Vector3 spinPerImpulse;

    /// <param name="body">What is pushed.</param>
    /// <param name="arm">From its centre of mass to a point of the line.</param>
    /// <param name="direction">Of unit length.</param>
    public ImpulseLine(RigidBody body, Vector3 arm, Vector3 direction)
    {
        this.body = body;
        this.direction = direction;
        moment = Vector3.Cross(arm, direction);
        spinPerImpulse = body.Spin(moment);
        Response = 1 / body.Mass + Vector3.Dot(moment, spinPerImpulse);
    }

    /// <summary>The speed gained for each newton second.</summary>
    public float Response { get; }

    public float Total { get; private set; }

    public readonly float Speed => Vector3.Dot(body.Velocity, direction) + Vector3.Dot(body.AngularVelocity, moment);

    /// <summary>Adds as much of an impulse as keeps the total within bounds, and gives what was added.</summary>
    public float Push(float impulse, float least, float most)
    {
        float added = Math.Clamp(Total + impulse, least, most) - Total;
        Total += added;
        body.Nudge(direction * (added / body.Mass), spinPerImpulse * added);
        return added;
    }
}
