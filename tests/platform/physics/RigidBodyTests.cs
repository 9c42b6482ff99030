/*
 * Covers how rigid bodies fall, collide, sleep, take forces and refuse bad input. The tests place
 * crates, balls or a capsule with the fixture's helpers, run some steps and compare the outcome
 * with values worked out by hand. Where the order of events matters, a PhysicsListener on the
 * object records it. The hand-worked numbers rest on a physics step of 0.02 s.
 */
namespace Kestrun.Platform.Tests;

public sealed class RigidBodyTests : PhysicsFixture
{
    [Fact]
    public void ACrateLandsReportsItSleepsAndFallsWhenTheFloorGoes()
    {
        var floor = Floor();
        var ground = floor.Object.Add<PhysicsListener>();
        var crate = Crate(new(0, 2.5f, 0));
        var heard = crate.Object.Add<PhysicsListener>();
        Run(3);

        Near(new(0, 0.5f, 0), crate.Transform.Position, 0.03f);
        Assert.True(crate.IsAsleep);
        Assert.Matches("^begin( touch)+$", heard.Take());
        // Falling 2 m, from 2.5 to the resting height of 0.5, gives about √(2 · 9.81 · 2) = 6.26
        // m/s. The sign is positive because the crate sees the floor coming up.
        Near(new(0, 6.2f, 0), heard.Impact.RelativeVelocity, 0.3f);
        Near(Vector3.Up, heard.Impact.Contact.Normal);
        Near(Vector3.Down, ground.Impact.Contact.Normal);

        crate.AddImpulse(new(0, 3, 0));
        Run(0.2f);
        Assert.EndsWith("end", heard.Take());
        Run(3);
        // The crate has had 3 s to come to rest again, so removing its support must also set a
        // resting body moving.
        floor.Enabled = false;
        Run(1);
        Assert.True(crate.Position.Y < -3);
    }

    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 40)]
    [InlineData(true, 150)]
    public void AGrenadeDoesNotPassThroughTheGround(bool asTerrain, float speed)
    {
        Ground(asTerrain, Hills);
        var grenades = new List<RigidBody>();
        for (int i = 0; i < 25; i++)
        {
            // The remainder picks the column and the whole division the row of a 5 by 5 grid, and
            // each ball starts 13 cm higher than the last.
            var grenade = At(new(i % 5 * 3.3f - 8, 5 + i * 0.13f, i / 5 * 3.1f - 8));
            grenade.Add<SphereCollider>(ball => ball.Radius = 0.05f);
            grenades.Add(grenade.Add<RigidBody>());
            // At 150 m/s a ball 10 cm wide covers 3 m in one step, far more than its own size.
            grenades[i].Velocity = new Vector3(i % 3 * 0.4f, -1, 0).Normalized * speed;
        }

        Run(0.4f, () =>
            Assert.All(grenades, body =>
                Assert.True(
                    MathF.Abs(body.Position.X) > 31 || body.Position.Y > Hills(body.Position.X, body.Position.Z) - 0.05f
                )
            )
        );
    }

    [Fact]
    public void ForcesActForOneStepAndExplosionsFadeWithDistance()
    {
        var body = Crate(default);
        (body.UsesGravity, body.Mass, body.AngularDrag) = (false, 2, 0);
        body.AddForce(new(100, 0, 0));
        body.AddTorque(new(0, 10, 0));
        Run(0.1f);
        // 100 N on 2 kg for one step of 0.02 s gives 1 m/s. A force that lasted through all five
        // steps would give 5.
        Near(new(1, 0, 0), body.Velocity);
        // A 2 kg cube with 1 m sides has an inertia of 2 / 6, so 10 · 0.02 / 0.333 = 0.6.
        Near(new(0, 0.6f, 0), body.AngularVelocity);
        Near(new(1.6f, 0, 0), body.VelocityAt(body.Position + Vector3.Forward));

        body.Transform.SetPose(default, Quaternion.Identity);
        (body.Velocity, body.Constraints) = (default, BodyConstraints.Rotation);
        // The blast is 5 m from the nearest face, half the radius, so half of 400 N acts: 200 ·
        // 0.02 / 2 = 2 m/s. The second blast is 10.5 m from the nearest face and adds nothing.
        body.AddExplosionForce(400, new(-5.5f, 0, 0), radius: 10);
        body.AddExplosionForce(400, new(0, 0, 11), radius: 10);
        Run(0.1f);
        Near(new(2, 0, 0), body.Velocity);
        Near(default, body.AngularVelocity);
    }

    [Fact]
    public void IsDrawnSmoothlyAndKeepsItsPaceWhenTurnedEveryFrame()
    {
        // Frames are now shorter than a physics step, so the drawn position has to be filled in
        // between steps.
        Host.FrameSeconds = 1f / 144;
        var body = Crate(default);
        (body.UsesGravity, body.Velocity) = (false, new(10, 0, 0));
        Run(0.1f);
        for (int frame = 0; frame < 100; frame++)
        {
            float before = body.Transform.Position.X;
            body.Transform.Angles = new(0, frame, 0);
            Host.Step();
            Assert.Equal(10f / 144, body.Transform.Position.X - before, 0.001f);
        }
    }

    [Fact]
    public void KinematicBodiesTriggersAndIgnoredPairsAreNotStopped()
    {
        var floor = Floor();
        var (frozen, ghost, ignoring) = (Crate(new(0, 3, 0)), Crate(new(3, 1, 0)), Crate(new(6, 1, 0)));
        frozen.IsKinematic = true;
        ghost.Get<Collider>()!.IsTrigger = true;
        Run(1);
        // The crate already rests on the floor here, so the ignored pair must also end a contact
        // that exists.
        Physics.IgnorePair(floor, ignoring.Get<Collider>());
        Run(1);
        Assert.Equal(3, frozen.Position.Y);
        Assert.True(ghost.Position.Y < -2 && ignoring.Position.Y < -2);

        frozen.IsKinematic = false;
        ghost.Get<Collider>()!.IsTrigger = false;
        (ghost.Position, ghost.Velocity) = (new(0, 5, 0), default);
        Run(3);
        // The ghost is solid again and lands on the other crate, which has dropped to 0.5.
        Near(new(0, 1.5f, 0), ghost.Position, 0.1f);
    }

    [Fact]
    public void AHeavyBodyReportsACapsuleAndIsNotStoppedDeadByIt()
    {
        // With its feet at -0.9 the capsule's middle is level with the crate's.
        var walker = Walker(new(0, -0.9f, 3));
        var car = Crate(default);
        (car.Mass, car.UsesGravity, car.Velocity) = (1500, false, new(0, 0, 15));
        var heard = walker.Object.Add<PhysicsListener>();
        Run(0.3f, () => walker.Move(default));

        Assert.StartsWith("begin", heard.Take());
        Near(new(0, 0, 15), heard.Impact.RelativeVelocity);
        Assert.InRange(car.Velocity.Z, 7, 14.9f);
    }

    [Fact]
    public void TheDepenetrationLimitEasesABodyOut()
    {
        Floor();
        var (limited, free) = (Crate(new(0, 0.1f, 0)), Crate(new(3, 0.1f, 0)));
        limited.MaxDepenetrationSpeed = 0;
        (limited.Constraints, free.Constraints) = (BodyConstraints.Rotation, BodyConstraints.Rotation);
        Run(0.4f);
        // Both crates start 0.4 m deep in the floor. The limited one may rise by 0.15 m at most,
        // while the free one reaches its resting height of 0.5.
        Assert.InRange(limited.Position.Y, 0.1f, 0.25f);
        Assert.InRange(free.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void WhatIsNotANumberIsRefusedAndLoggedWithItsObject()
    {
        var body = Crate(default);
        var walker = Walker(new(5, 0, 0));
        var bad = new Vector3(0, float.NaN, 0);
        body.AddForce(bad);
        body.AddImpulseAt(Vector3.One, bad);
        (body.Velocity, body.Position) = (bad, bad);
        walker.Move(bad);
        Run(0.1f);

        // One error for each of the five bad calls above; Dispose compares the count.
        ExpectedErrors = 5;
        Assert.All(Host.Errors, error => Assert.Contains("/Thing", error));
        Assert.True(body.Position.IsValid && body.Velocity.IsValid && walker.Transform.Position.IsValid);
    }
}
