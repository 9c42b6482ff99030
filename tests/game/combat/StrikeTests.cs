/*
 * Checks when a Strike deals damage: by touch, at intervals while touching, or by a sweep between
 * two positions. Board makes the target whose Witness counts the hits, and Spike turns an object
 * into a kinematic trigger with a Strike on it. The sweep test also needs the hero in a real
 * unarmed blow, driven through the mouse.
 */
namespace Kestrun.Game.Tests;

public sealed class StrikeTests : PlayerFixture
{
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 3, 4)]
    public void AContinuousStrikeHitsAtIntervalsAndAnotherOnlyOnMeeting(bool continuous, int fewest, int most)
    {
        var target = Board(z: 10);
        // An infection probability of 1 takes chance out, so each hit must be of the infected
        // kind.
        var spike = Spike(SceneObject.Create("Spike"), strike =>
            (strike.continuous, strike.infectionProbability) = (continuous, 1)
        );
        spike.Transform.Position = target.Transform.Position;
        Play(2.9f);
        Assert.InRange(target.Hits.Count, fewest, most);
        Assert.All(target.Hits, hit => Assert.Equal(DamageType.InfectedStrike, hit.damageType));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void ASweptStrikeHitsWhatItPassesBetweenTwoStepsOfABlow(bool useRaycast, bool isStriking, int hits)
    {
        var target = Board(z: 3);
        var blade = SceneObject.Create("Blade");
        blade.Transform.SetParent(Hero.Transform);
        blade.Transform.Position = new Vector3(0, 1, 2);
        Spike(blade, strike => strike.useRaycast = useRaycast);
        TakeInHand(Fists);
        Host.Devices.SetKey(Keys.MouseRight, true);
        Play(1);
        Host.Devices.SetKey(Keys.MouseLeft, isStriking);
        // The blade may jump only once the blow is really under way, or the sweep would be judged
        // outside it.
        PlayUntil(() => Body.unarmedFire == isStriking);

        // The jump from 2 to 4 carries a sphere of radius 0.1 over a board 0.02 thick at 3 without
        // ever overlapping it, so only the raycast can find the target.
        blade.Transform.Position = new Vector3(0, 1, 4);
        Play(0.1f);
        Assert.Equal(hits, target.Hits.Count);
    }

    private static Witness Board(float z)
    {
        var board = SceneObject.Create("Board");
        board.Transform.Position = new Vector3(0, 1, z);
        board.Add<BoxCollider>(box => box.Size = new Vector3(2, 1, 0.02f));
        return board.Add<Witness>();
    }

    private static Strike Spike(SceneObject holder, Action<Strike> setUp)
    {
        holder.Add<RigidBody>(body => body.IsKinematic = true);
        holder.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (0.1f, true));
        var strike = holder.Add(setUp);
        // Set after setUp has run, so a layer mask chosen there would be overwritten.
        strike.damageLayers = LayerMask.Only(0);
        return strike;
    }
}
