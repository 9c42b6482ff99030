namespace Kestrun.Platform;

/// <summary>The wheels of one body. They are solved together, so that each allows for what the others do.</summary>
internal sealed class Chassis(RigidBody body)
{
    private const int Iterations = 8;

    // The share of the weight left to an axle over which the centre of mass does not lie at all.
    private const float LeastShare = 0.2f;

    private readonly List<WheelContact> wheels = [];

    public void Add(Wheel wheel)
    {
        wheels.Add(new WheelContact(wheel, body));
        body.Wake();
    }

    public void Remove(Wheel wheel)
    {
        wheels.RemoveAll(contact => contact.Wheel == wheel);
        body.Wake();
    }

    public void Step(float seconds)
    {
        var centre = body.WorldCentre;
        var forward = body.Rotation * Vector3.Forward;
        float Station(WheelContact contact) => Vector3.Dot(contact.Wheel.Transform.Position - centre, forward);

        float middle = 0;
        float spread = 0;
        foreach (var wheel in wheels)
            middle += Station(wheel) / wheels.Count;
        foreach (var wheel in wheels)
            spread += (Station(wheel) - middle) * (Station(wheel) - middle);

        // By the lever rule, so that the car stands level wherever its centre of mass is.
        foreach (var wheel in wheels)
        {
            float ahead = Station(wheel) - middle;
            float share = 1f / wheels.Count - (spread > 0.01f ? middle * ahead / spread : 0);
            wheel.Prepare(centre, body.Mass * MathF.Max(share, LeastShare / wheels.Count), isRear: ahead < 0, seconds);
        }

        for (int i = 0; i < Iterations; i++)
            foreach (var wheel in wheels)
                wheel.Solve();
        foreach (var wheel in wheels)
            wheel.Finish();
    }
}
