/*
 * Fires bullets and rockets, and sets off explosions, at slabs placed along the z axis, then reads
 * the hits that each slab's Witness noted. Spawned projectiles move only while Play runs, so each
 * test places its slabs first and asserts after enough time for the flight.
 */
namespace Kestrun.Game.Tests;

public sealed class ProjectileTests : CombatFixture
{
    /// <summary>
    /// The counts belong to the slab at 4 and the wall at 5. Concrete takes one hit and stops the
    /// bullet, glass and water take two and let it through, and the Thing trigger takes none.
    /// </summary>
    [Theory]
    [InlineData(Tags.Concrete, false, 1, 0)]
    [InlineData(Tags.Glass, false, 2, 1)]
    [InlineData(Tags.Water, true, 2, 1)]
    [InlineData(Tags.Thing, true, 0, 1)]
    public void WhatIsInFrontDecidesWhetherTheWallIsHit(string tag, bool isTrigger, int frontHits, int wallHits)
    {
        var (front, wall) = (Slab(4, tag, isTrigger), Slab(5));
        var bullet = Spawn(Define<UniversalBullet>());
        Play(0.2f);
        Assert.Equal((frontHits, wallHits, false), (front.Hits.Count, wall.Hits.Count, bullet.Exists()));
    }

    [Fact]
    public void AboutHalfOfGlancingShotsRicochetWithHalfTheirDamage()
    {
        var bullet = Define<UniversalBullet>();
        Pool(bullet, 1);
        var plate = Slab(5, Tags.Metal);
        plate.Transform.Angles = new Vector3(0, 60, 0);
        var beyond = Slab(7);
        // Widened so that shots deflected by the turned plate still meet it.
        beyond.Transform.LocalScale = new Vector3(5, 1, 1);
        for (int shot = 0; shot < 60; shot++)
        {
            Spawn(bullet);
            Play(0.1f);
        }

        Assert.Equal(Enumerable.Repeat(20f, 60), plate.Hits.Select(hit => hit.damage));
        // An even chance over 60 shots gives 30, and the range allows 12 either way, about three
        // standard deviations.
        Assert.InRange(beyond.Hits.Count, 18, 42);
        Assert.All(beyond.Hits, hit => Assert.Equal(10, hit.damage));
    }

    [Fact]
    public void ARocketFiredTooCloseGoesOffLateAndIsWholeAgainForItsNextFlight()
    {
        var rocket = Define("Rocket", root => root.Add<UniversalBullet>(bullet =>
            {
                bullet.thisCollider = root.Add<SphereCollider>(ball => (ball.Radius, ball.IsTrigger) = (0.1f, true));
                bullet.thisRigidbody = root.Add<RigidBody>(body => body.UsesGravity = false);
                (bullet.explosion, bullet.safeDistance, bullet.selfDestroy) = (Define("Blast"), 5, true);
            }));
        Pool(rocket, 1);
        Slab(3);
        var shooter = SceneObject.Create("Shooter").Transform;

        // The slab at 3 is nearer to the shooter than the safe distance of 5, so half a second of
        // flight brings no blast, and one follows within the next two seconds.
        Launch();
        Assert.Equal(0, CountNamed("Blast"));
        Play(2);
        Assert.Equal(1, CountNamed("Blast"));

        // From here the slab is 13 away, beyond the safe distance, so the same pooled rocket must
        // go off within its half second.
        shooter.Position = new Vector3(0, 0, -10);
        Assert.True(Launch().Get<Collider>()!.IsTrigger);
        Assert.Equal((2, 0), (CountNamed("Blast"), CountNamed("Rocket")));

        SceneObject Launch()
        {
            var copy = Spawn(rocket);
            copy.Get<RigidBody>()!.Velocity = Vector3.Forward * 30;
            copy.Send(Messages.FromWhom, shooter);
            Play(0.5f);
            return copy;
        }
    }

    [Fact]
    public void AWallShieldsFromAnExplosionThatMindsCover()
    {
        var (open, wall, covered) = (Slab(-2.525f), Slab(1), Slab(2.525f));
        Spawn(Define<DetonatorDamageCheckVisibility>());
        Host.Step();
        // The outer slabs stand equally far from the blast on opposite sides, so the drop from 125
        // to 7.5 is the wall's doing.
        Assert.Equal(
            [125, 201.25f, 7.5f],
            ((Witness[])[open, wall, covered]).Select(slab => MathF.Round(slab.Hits.Single().damage, 2))
        );
    }
}
