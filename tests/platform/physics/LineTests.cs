/*
 * Checks that Physics.LineEndsOn, which is handed a reusable LineBlockers, gives the same answer
 * as a plain line cast. The first test compares the two over a seeded random crowd that changes
 * between rounds, with one LineBlockers shared throughout. The second takes a single blocker away
 * in several ways and puts it back, so that a remembered blocker which no longer counts, or counts
 * again, would show up as a wrong answer.
 */
namespace Kestrun.Platform.Tests;

public sealed class LineTests : PhysicsFixture
{
    /// <summary>
    /// A crowd of round heads, some solid, some triggers and some on a masked layer, stands among walls on hilly ground.
    /// From each head, lines go to all the others, and their blockers are kept from line to line, head to head and
    /// round to round, while the crowd moves, leaves, comes back and changes layer in between.
    /// </summary>
    [Fact]
    public void LinesThatShareTheirBlockersEndWhereCastLinesDo()
    {
        Ground(asTerrain: true, Hills);
        Box(new(0, 2, 0), new(6, 4, 0.3f));
        Box(new(-8, 1, 6), new(0.3f, 2, 5));
        // The fixed seed repeats the same crowd and the same changes on each run, so the totals at
        // the end can be compared with fixed bounds.
        var random = new Random(7);
        List<Collider> heads = [];
        for (int row = 0; row < 6; row++)
        for (int column = 0; column < 8; column++)
            heads.Add(Head(random, new(column * 1.2f - 4.2f, 0, row * 1.5f - 9)));

        var blockers = new LineBlockers();
        var (seen, hidden) = (0, 0);
        for (int round = 0; round < 8; round++)
        {
            foreach (var from in heads)
            {
                // Rounds 0 and 1 use no mask, 2 and 3 layer 0, 4 and 5 everything but Enemy, and 6
                // and 7 no mask again, this time with triggers left out. Blockers found under one
                // filter are thus carried into the next.
                var mask = (round / 2 % 3) switch
                {
                    0 => (LayerMask?)null,
                    1 => LayerMask.Only(0),
                    _ => LayerMask.All & ~LayerMask.Only(Enemy),
                };
                bool hitTriggers = round < 6;
                foreach (var to in heads)
                {
                    var (origin, end) = (from.Transform.Position, to.Transform.Position);
                    bool expected =
                        Physics.CastLine(origin, end, out var hit, mask, hitTriggers) && hit.Object == to.Object;
                    // The pairs include a head with itself, where the line has no length; there
                    // too both ways must agree.
                    Assert.Equal(expected, Physics.LineEndsOn(origin, end, to.Object, blockers, mask, hitTriggers));
                    (seen, hidden) = expected ? (seen + 1, hidden) : (seen, hidden + 1);
                }
            }

            foreach (var head in heads)
                switch (random.Next(6))
                {
                    case 0:
                        head.Enabled = !head.Enabled;
                        break;
                    case 1:
                        head.Object.Layer = head.Object.Layer == 0 ? Enemy : 0;
                        break;
                    case 2:
                        head.Transform.Position += new Vector3(
                            random.NextSingle() - 0.5f,
                            0,
                            random.NextSingle() - 0.5f
                        );
                        break;
                }
        }

        // Eight rounds of 48 by 48 lines make 18432 comparisons. These bounds make sure that both
        // outcomes were well represented, since agreement on one outcome alone would prove little.
        Assert.True(seen > 1000 && hidden > 5000, $"{seen} seen and {hidden} hidden.");
    }

    [Fact]
    public void ABlockerCountsOnlyWhileItIsThere()
    {
        var target = At(new(0, 0, 10)).Add<SphereCollider>();
        var blocker = At(new(0, 0, 5)).Add<CapsuleCollider>(capsule => capsule.IsTrigger = true);
        var blockers = new LineBlockers();
        // The trigger halfway along counts as a blocker by default, and this first call lets the
        // blockers pick it up.
        Assert.False(Physics.LineEndsOn(default, target.Transform.Position, target.Object, blockers, mask: 1));

        foreach (
            var step in new Action[]
            {
                () => blocker.Enabled = false,
                () => blocker.Transform.Position = new(0, 5, 5),
                () => blocker.Object.Layer = Enemy,
            }
        )
        {
            // The state is saved before the step and put back after it, so each way of removing
            // the blocker is tried alone.
            var (position, layer) = (blocker.Transform.Position, blocker.Object.Layer);
            step();
            Assert.True(Physics.LineEndsOn(default, target.Transform.Position, target.Object, blockers, mask: 1));
            (blocker.Enabled, blocker.Transform.Position, blocker.Object.Layer) = (true, position, layer);
            Assert.False(Physics.LineEndsOn(default, target.Transform.Position, target.Object, blockers, mask: 1));
        }

        Assert.True(
            Physics.LineEndsOn(default, target.Transform.Position, target.Object, blockers, hitTriggers: false)
        );
        // A line that starts inside the blocker neither ends on it nor, as the next check shows,
        // is stopped by it.
        Assert.False(
            Physics.LineEndsOn(blocker.Transform.Position, target.Transform.Position, blocker.Object, blockers)
        );
        Assert.True(Physics.LineEndsOn(blocker.Transform.Position, target.Transform.Position, target.Object, blockers));
    }

    /// <summary>A head as wide as a body, whose point is above the middle of its capsule, standing on the ground.</summary>
    private static CapsuleCollider Head(Random random, Vector3 feet)
    {
        var place = feet + new Vector3(random.NextSingle() * 0.4f, 0, random.NextSingle() * 0.4f);
        // The order of the random draws is part of the scene: an added or moved call changes the
        // heads that follow.
        var head = At(place + Vector3.Up * (Hills(place.X, place.Z) + 1.4f + random.NextSingle() * 0.3f))
            .Add<CapsuleCollider>(capsule =>
                (capsule.Radius, capsule.Height, capsule.Center, capsule.IsTrigger) = (
                    0.36f,
                    1.1f,
                    new(0, -0.12f, 0),
                    random.Next(3) > 0
                )
            );
        if (random.Next(5) == 0)
            head.Object.Layer = Enemy;
        return head;
    }
}
