namespace Kestrun;

public sealed partial class OrbController
{
    /// <summary>Seconds ahead for which it steers, which damps its motion.</summary>
    private const float Foresight = 0.35f;

    /// <summary>Newtons for each metre off its place, and newton metres for being a right angle off.</summary>
    private const float Thrust = 300;
    private const float Torque = 100;

    /// <summary>How far it leans into its flight.</summary>
    private const float Lean = 0.3f;

    // Its bobbing: radians a second, and metres.
    private const float BobRate = 2;
    private const float BobHeight = 0.05f;

    // Where it looks for a new place, in metres from the target.
    private const float LowestPlace = 1;
    private const float HighestPlace = 5;
    private const float NearestPlace = 3;
    private const float FirstReach = 5;
    private const float ReachGrowth = 0.1f;
    private const float GroundProbe = 5;
    private const float GroundClearance = 1.5f;
    private const float PathRadius = 1.2f;

    private const int Tries = 100;
    private const int TriesInAFrame = 10;

    private const float HitImpulse = 200;
    private const float SpinImpulse = 15;
    private const float SpinChance = 0.2f;

    private readonly List<Collider> obstacles = [];
    private Vector3 oldFlyTarget;
    private Vector3 flyTarget;
    private Vector3 testFlyTarget;

    /// <summary>Another orb's shot has hit this one.</summary>
    public void OnHit(RayAndHit shot)
    {
        body.AddImpulse(shot.ray.Direction * HitImpulse);
        if (Rng.Value() < SpinChance)
            body.AddImpulseAt(shot.ray.Direction * SpinImpulse, shot.hit.Point);
    }

    /// <summary>Draws a place around the target, and says whether the way there is clear.</summary>
    public bool TestPositionCloseToPlayer(float maxDist)
    {
        var around = Quaternion.About(Vector3.Up, Rng.Range(0f, 360f));
        var place =
            lastVisPlayerRootPos
            + around * new Vector3(0, Rng.Range(LowestPlace, HighestPlace), Rng.Range(NearestPlace, maxDist));
        if (
            Physics.Raycast(place + GroundProbe * Vector3.Up, Vector3.Down, out var ground, 2 * GroundProbe)
            && ground.Point.Y > place.Y - GroundClearance
        )
            place = ground.Point + GroundClearance * Vector3.Up;

        testFlyTarget = place;
        return IsClear(flyTarget, place);
    }

    /// <summary>Looks for a place from which the target can be shot, in ever wider circles.</summary>
    public Routine FlyToRandomPosition()
    {
        var isFound = false;
        for (var i = 0; i < Tries; i++)
        {
            var isClear = TestPositionCloseToPlayer(FirstReach + i * ReachGrowth);
            isFound |= isClear;
            if (isClear && CanShootTargetFromPosition(player, testFlyTarget))
                break;
            if (i % TriesInAFrame == 0)
                yield return Wait.Frame;
        }

        if (isFound && IsClear(Transform.Position, flyTarget))
            oldFlyTarget = flyTarget;
        flyTarget = isFound ? testFlyTarget : oldFlyTarget;
        flyLerp = 0;
    }

    private bool IsClear(Vector3 from, Vector3 to)
    {
        obstacles.Clear();
        return Physics.CollidersInCapsule(from, to, PathRadius, mask, into: obstacles).Count == 0;
    }

    private void Fly()
    {
        var place =
            Vector3.Mix(oldFlyTarget, flyTarget, flyLerp) + MathF.Sin(BobRate * Clock.Time) * BobHeight * Vector3.Up;
        var wanted = place - (body.Position + body.Velocity * Foresight);
        body.AddForce(Thrust * wanted);

        var spin = body.AngularVelocity;
        var expected = Quaternion.About(spin, spin.Length() * Scalar.RadiansToDegrees * Foresight) * body.Rotation;
        body.AddTorque(Torque * Vector3.Cross(expected * Vector3.Up, (wanted * Lean + Vector3.Up).Normalized));
        body.AddTorque(
            Torque * Vector3.Cross(expected * Vector3.Forward, (lastVisPlayerPos - turret.Position).Flat.Normalized)
        );
    }
}
