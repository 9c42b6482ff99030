using Kestrun.Scenarios;
using static Kestrun.Game.Tests.CreatureRange;

namespace Kestrun.Game.Tests;

/// <summary>
/// An animal that bites stops with its nose at its prey, or stops to strike at the edge of its reach. Its attack clips may
/// snap the head or the claws forward from there, but no further than the stop leaves room for, so that they come to the
/// prey's body and not into it.
/// </summary>
public sealed class BiteReachTests : IDisposable
{
    /// <summary>How far the nose stands past the mouth, and how far a leap carries on after the animal stops.</summary>
    private const float NosePastMouth = 0.05f;
    private const float LeapCarry = 0.1f;

    /// <summary>Depths are measured to the centimetre.</summary>
    private const float HalfCentimetre = 0.005f;

    /// <summary>Two muzzles side by side nearer than this meet.</summary>
    private const float MuzzleWidth = 0.12f;

    /// <summary>A person's capsule, and the hero's middle to his neighbour's when they stand a hand apart.</summary>
    private const float PersonRadius = 0.33f;
    private const float ShoulderToShoulder = 0.3f + PersonRadius + 0.12f;

    private const float FrameSeconds = 1 / 60f;
    private const float Toughness = 5000;

    /// <summary>How far two bodies may touch: the gap that a capsule keeps to what it stands by.</summary>
    private const float Touching = 0.02f;

    private readonly CreatureRange range = new(FrameSeconds);

    public void Dispose() => range.Dispose();

    [Fact]
    public void NoAttackClipReachesPastWhereTheAnimalStops()
    {
        // People who fight with their fists or a club have the brain of the creatures.
        var attackers = new[] { "templates/creatures", "templates/ai" }
            .SelectMany(folder => ContentFiles.Shipped().List(folder, "*.yaml"))
            .Select(path => (Path.GetFileNameWithoutExtension(path), Assets.Load<Template>(path).Instantiate()))
            .Where(creature => creature.Item2.Get<AnimalAI>() is { attackAnim.Count: > 0 })
            .Where(creature => creature.Item2.GetAllBelow<Strike>().Any(strike => strike.Object.IsActiveInHierarchy))
            // A ceiling crawler's strike is a drop onto its prey from above.
            .Where(creature => creature.Item2.Get<CharacterMotor>() is not { upsidedown: true })
            .ToList();
        Assert.Contains(attackers, creature => creature.Item1 == "keeper");
        Assert.Contains(attackers, creature => creature.Item1 == "raider-brawler");

        var hero = LevelStatus.player.Get<CapsuleController>()!;
        List<string> faults = [];
        foreach (var (name, creature) in attackers)
        {
            var ai = creature.Get<AnimalAI>()!;
            // One that stops to strike does so at the first frame in reach; one that presses on stops with its nose at
            // the prey, and a leap may carry it on a little. One without a nose presses on until the bodies touch.
            // One that stops to strike and has a reach ahead steps back from a hero who comes nearer than it.
            var stop =
                ai.stopWhenAttack && ai.noseAhead > 0 ? ai.noseAhead + hero.Radius
                : ai.stopWhenAttack ? ai.jumpRange - ai.animalMovement.runSpeed * FrameSeconds
                : ai.noseAhead > 0 ? ai.noseAhead + hero.Radius - LeapCarry
                : creature.Get<CapsuleController>()!.Radius + hero.Radius;
            foreach (var clip in ai.attackAnim)
            {
                var deepest = float.MinValue;
                for (var time = 0f; time <= clip.Length; time += FrameSeconds)
                {
                    clip.Sample(creature, time);
                    var prey = creature.Transform.Position + Ahead(creature) * stop;
                    foreach (var vertex in Skinning.Vertices(creature))
                        deepest = MathF.Max(deepest, DepthIn(hero, prey, vertex));
                }
                if (deepest > HalfCentimetre)
                    faults.Add(
                        $"{name}'s {clip.Name} goes {deepest:F2} m into a hero {stop:F2} m ahead, where it stops"
                    );
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void TwoDogsFaceToFaceBiteWithoutPushingTheirMuzzlesIntoEachOther()
    {
        var (collie, dog) = (Release("collie", new(0, 0, 40)), Release("dog", new(0, 0, 46)));
        // Tough enough to go on biting for the whole fight.
        foreach (var health in new[] { collie.Body.cd!, dog.Body.cd! })
            health.maximumHitPoints = health.hitPoints = Toughness;
        range.Play(0.1f);
        collie.Object.Send(Messages.DamageEnemy, dog.lookFrom);
        dog.Object.Send(Messages.DamageEnemy, collie.lookFrom);

        var deepest = float.MinValue;
        for (var frame = 0; frame < 8 / FrameSeconds; frame++)
        {
            range.Play(FrameSeconds);
            deepest = MathF.Max(deepest, MathF.Max(MuzzleDepth(collie, dog), MuzzleDepth(dog, collie)));
        }

        Assert.InRange(deepest, -1, 0);
        Assert.True(dog.Body.cd!.hitPoints < Toughness - 40 && collie.Body.cd!.hitPoints < Toughness, "both to bite");
    }

    [Fact]
    public void ADogsJawsTakeInItsPreyAndNotSomebodyAtItsShoulder()
    {
        var dog = Release("dog", new(0, 0, 6));
        var hero = LevelStatus.player.playerHealth;
        var health = hero.hitPoints;
        var beside = Bystander(Hero + new Vector3(ShoulderToShoulder, 0, 0));
        var jaws = dog.Transform.FindBelow("Jaws")!.Get<SphereCollider>()!;

        var (biting, reached) = (0, 0);
        for (var frame = 0; frame < 8 / FrameSeconds; frame++)
        {
            range.Play(FrameSeconds);
            if (!dog.attack)
                continue;
            biting++;
            if (Physics.CollidersInSphere(jaws.Bounds.Center, jaws.Radius).Contains(beside))
                reached++;
        }

        Assert.True(biting > 0 && hero.hitPoints < health, "the dog to bite the hero");
        Assert.True(
            reached == 0,
            $"the jaws to stay off the one beside him, but they took him in {reached} of {biting} frames of biting"
        );
    }

    /// <summary>
    /// A dog already at the hero and others that come up straight behind it, which lose sight of him behind the first
    /// one's leaps: none leaps onto the back of the one ahead nor presses into it while it leaps, either of which slides
    /// the one in front on into him. In a file of three the middle one is leapt on from behind.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.25f, 2.6f })]
    [InlineData(new[] { 1.25f, 2f, 2.9f })]
    [InlineData(new[] { 1.25f, 2.6f, 3.5f })]
    public void DogsComingUpBehindAnotherDoNotPushItIntoTheHero(float[] behindHero)
    {
        var dogs = behindHero.Select(distance => Release("dog", new(0, 0, distance))).ToList();
        var body = LevelStatus.player.Get<CapsuleController>()!;

        var deepest = float.MinValue;
        for (var frame = 0; frame < 8 / FrameSeconds; frame++)
        {
            range.Play(FrameSeconds);
            foreach (var dog in dogs)
                deepest = MathF.Max(deepest, Skinning.Vertices(dog.Object).Max(v => Skinning.DepthIn(body, v)));
        }

        Assert.True(deepest <= 0, $"no dog to go into the hero, but one went {deepest:F2} m in");
    }

    /// <summary>The body of somebody of the hero's side, standing still, whom the dogs do not hunt.</summary>
    private static CapsuleController Bystander(Vector3 position)
    {
        var body = SceneObject
            .Create("Bystander")
            .Add<CapsuleController>(capsule =>
                (capsule.Radius, capsule.Height, capsule.Center) = (PersonRadius, 1.8f, new(0, 0.92f, 0))
            );
        body.Object.Layer = Layers.IndexOf(LayerNames.Friend);
        body.Transform.Position = position;
        return body;
    }

    /// <summary>How far the biter's nose has gone past the other's nose or into its body, the deeper of the two.</summary>
    private static float MuzzleDepth(AnimalAI biter, AnimalAI other)
    {
        var (nose, othersNose) = (Nose(biter), Nose(other));
        var toOther = (other.Transform.Position - biter.Transform.Position).Flat.Normalized;
        var pastNose = Vector3.Dot((nose - othersNose).Flat, toOther);
        var side = ((nose - othersNose).Flat - toOther * pastNose).Length();
        var capsule = other.Get<CapsuleController>()!;
        var intoBody = capsule.Radius - (nose - other.Transform.Position).Flat.Length();
        return MathF.Max(side < MuzzleWidth ? pastNose : float.MinValue, intoBody);
    }

    private static Vector3 Ahead(SceneThing animal) => animal.Transform.Forward.Flat.Normalized;

    /// <summary>How deep the point is in the capsule of the hero standing at the place, or how far out when negative.</summary>
    private static float DepthIn(CapsuleController hero, Vector3 place, Vector3 point)
    {
        var half = hero.Height / 2 - hero.Radius;
        var axis = place with
        {
            Y = Math.Clamp(point.Y, place.Y + hero.Center.Y - half, place.Y + hero.Center.Y + half),
        };
        return hero.Radius - Vector3.Distance(point, axis);
    }

    /// <summary>Where the tip of an animal's nose is.</summary>
    private static Vector3 Nose(SceneThing animal)
    {
        var mouth = animal.Transform.FindBelow("Mouth")!;
        return mouth.Position + mouth.Forward * NosePastMouth;
    }

    /// <summary>
    /// A brawler with his back to a wall, whom the hero stands nearer to than his swing reaches, has no ground to give: he
    /// swings from where he stands, where else he would back into the wall for as long as the hero stood there.
    /// </summary>
    [Fact]
    public void ABrawlerWithHisBackToAWallStrikesFromWhereHeStands()
    {
        var hero = LevelStatus.player.playerHealth;
        var (toughness, ahead) = (hero.hitPoints, new Vector3(0, 0, 0.95f));
        var wall = SceneObject.Create("Wall");
        wall.Transform.Position = Hero + ahead + new Vector3(0, 1.5f, PersonRadius + 0.25f);
        wall.Add<BoxCollider>(box => box.Size = new(4, 3, 0.4f));
        var brawler = Assets
            .Load<Template>("templates/ai/raider-brawler.yaml")
            .Instantiate(Hero + ahead, Quaternion.Facing(-ahead))
            .Get<AnimalAI>()!;
        brawler.waypointsGroupName = "";
        range.Play(5);

        Assert.True(hero.hitPoints < toughness, "the brawler with his back to the wall never struck");
    }

    /// <summary>
    /// A dog with its back to a wall, whom the hero has come nearer to than its nose, has no ground to give and bites from
    /// where it stands; when he rises above it in the bite, as in a jump, its way does not break.
    /// </summary>
    [Fact]
    public void ADogAtAWallStandsWhenTheHeroInsideItsNoseRisesAboveIt()
    {
        var ahead = new Vector3(0, 0, 0.8f);
        var wall = SceneObject.Create("Wall");
        wall.Transform.Position = Hero + ahead + new Vector3(0, 1.5f, 0.42f + 0.25f);
        wall.Add<BoxCollider>(box => box.Size = new(4, 3, 0.4f));
        var dog = Shipped("dog").Instantiate(Hero + ahead, Quaternion.Facing(-ahead)).Get<AnimalAI>()!;
        dog.waypointsGroupName = "";
        for (var waited = 0f; waited < 5 && !dog.attack; waited += FrameSeconds)
            range.Play(FrameSeconds);
        Assert.True(dog.attack, "the dog at the wall never bit");

        LevelStatus.player.Transform.Position += new Vector3(0, 1.5f, 0);
        var mover = dog.Get<CharacterMotor>()!;
        for (var waited = 0f; waited < 0.3f; waited += FrameSeconds)
        {
            range.Play(FrameSeconds);
            Assert.True(float.IsFinite(mover.inputMoveDirection.Length()), "the dog's way is no longer a number");
        }
    }

    /// <summary>
    /// A brawler near the edge of a deck, and a hero who keeps walking at him: he gives ground until he has no more to
    /// give, then swings from where he stands, where else he would step back off the deck. Once with the drop straight
    /// behind him, once with it behind his shoulder.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void ABrawlerWithHisBackToADropStrikesFromWhereHeStands(float aside)
    {
        const float Drop = 2;
        const float DeckBehindHim = 1;
        const float Walk = 3;
        var hero = LevelStatus.player.playerHealth;
        var top = Hero + new Vector3(6, Drop, 0);
        var ahead = new Vector3(aside, 0, MathF.Sqrt(0.95f * 0.95f - aside * aside));
        var deck = SceneObject.Create("Deck");
        deck.Transform.Position = top + new Vector3(0, -1.5f, ahead.Z + DeckBehindHim - 1.5f);
        deck.Add<BoxCollider>(box => box.Size = new(4, 3, 3));
        LevelStatus.instance.TeleportPlayerWithControl(top);
        range.Play(1);
        var toughness = hero.hitPoints;
        var brawler = Assets
            .Load<Template>("templates/ai/raider-brawler.yaml")
            .Instantiate(Hero + ahead * 2, Quaternion.Facing(-ahead))
            .Get<AnimalAI>()!;
        brawler.waypointsGroupName = "";
        var touching =
            brawler.Get<CapsuleController>()!.Radius + LevelStatus.player.Get<CapsuleController>()!.Radius + 0.05f;
        var lowest = float.MaxValue;
        for (var time = 0f; time < 6; time += FrameSeconds)
        {
            range.Play(FrameSeconds);
            lowest = MathF.Min(lowest, brawler.Transform.Position.Y);
            // He walks on at the brawler until their bodies touch.
            var toHim = (brawler.Transform.Position - Hero).Flat;
            if (toHim.Length() > touching)
                LevelStatus.player.Transform.Position +=
                    toHim.Normalized * MathF.Min(Walk * FrameSeconds, toHim.Length() - touching);
        }

        Assert.True(lowest > top.Y - 0.3f, $"the brawler stepped off the deck, {top.Y - lowest:F1} m down");
        Assert.True(hero.hitPoints < toughness, "the brawler with his back to the drop never struck");
    }

    /// <summary>
    /// A dog in reach of the hero but not facing him backs off, straight back; with the edge of a deck behind it, it stops
    /// there instead of backing off the edge.
    /// </summary>
    [Fact]
    public void ADogThatBacksOffStopsAtTheEdgeOfADeck()
    {
        const float EdgeBehindIt = 0.6f;
        var top = Hero + new Vector3(6, 2, 0);
        var deck = SceneObject.Create("Deck");
        deck.Transform.Position = top + new Vector3(-1, -1.5f, 1.5f - EdgeBehindIt);
        deck.Add<BoxCollider>(box => box.Size = new(4, 3, 3));
        LevelStatus.instance.TeleportPlayerWithControl(top);
        range.Play(1);
        // At the hero's side, facing along the deck's edge.
        var dog = Shipped("dog").Instantiate(Hero + new Vector3(-1.6f, 0, 0), Quaternion.Facing(Vector3.Forward));
        var ai = dog.Get<AnimalAI>()!;
        (ai.waypointsGroupName, ai.retreatProbability) = ("", 1);
        var lowest = float.MaxValue;
        for (var time = 0f; time < 4; time += FrameSeconds)
        {
            range.Play(FrameSeconds);
            lowest = MathF.Min(lowest, dog.Transform.Position.Y);
        }

        Assert.True(lowest > top.Y - 0.3f, $"the dog backed off the deck, {top.Y - lowest:F1} m down");
    }

    /// <summary>
    /// A crawler that has not seen the hero is set down facing him, its head and forelegs half a metre into him, while he
    /// stands with an edge at his heels: of a deck over a drop, or of a pool whose floor lies a step down and whose water
    /// comes up to the edge. Its reach pushes him out no further than the edge, where else it would shove him off the
    /// deck, or down into the water.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(0.3f, true)]
    public void ACrawlersReachPushesTheHeroNoFurtherThanTheEdgeBehindHim(float drop, bool pool)
    {
        const float EdgeBehindHim = 0.05f;
        const float PastTheEdge = 0.02f;
        var top = Hero + new Vector3(6, 2, 0);
        var edge = top.Z - EdgeBehindHim;
        var deck = SceneObject.Create("Deck");
        deck.Transform.Position = top + new Vector3(0, -1.5f, 3 - EdgeBehindHim);
        deck.Add<BoxCollider>(box => box.Size = new(6, 3, 6));
        if (pool)
        {
            var floor = SceneObject.Create("PoolFloor");
            floor.Transform.Position = new(top.X, top.Y - drop - 0.5f, edge - 3);
            floor.Add<BoxCollider>(box => box.Size = new(6, 1, 6));
            Assets
                .Load<Template>("templates/environment/water-slab.yaml")
                .Instantiate(new Vector3(top.X, top.Y - 0.02f, edge - 5), Quaternion.Identity);
        }
        LevelStatus.instance.TeleportPlayerWithControl(top);
        range.Play(1);
        var crawler = Shipped("crawler").Instantiate(Hero + new Vector3(0, 0, 0.88f), Quaternion.Facing(Vector3.Back));
        var ai = crawler.Get<AnimalAI>()!;
        (ai.waypointsGroupName, ai.sightRange, ai.backSightRange) = ("", 0.1f, 0.1f);
        var (lowest, furthest) = (float.MaxValue, float.MinValue);
        for (var time = 0f; time < 2; time += FrameSeconds)
        {
            range.Play(FrameSeconds);
            var at = LevelStatus.player.Transform.Position;
            (lowest, furthest) = (MathF.Min(lowest, at.Y), MathF.Max(furthest, edge - at.Z));
        }

        Assert.True(
            furthest <= PastTheEdge,
            $"the crawler shoved him {furthest:F2} m past the edge, and {top.Y - lowest:F1} m down"
        );
    }

    /// <summary>
    /// A skirmisher snaps on its way in and runs; a hero who walks on at it comes inside its reach while it snaps. The
    /// snap goes on and lands, where one broken off whenever he stepped inside of it left him all but unbitten for as long
    /// as he walked at it.
    /// </summary>
    [Fact]
    public void ASkirmisherThatTheHeroWalksAtStillBitesHim()
    {
        const float Walk = 3;
        var hero = LevelStatus.player.playerHealth;
        hero.maximumHitPoints = hero.hitPoints = Toughness;
        var skirmisher = Release("skirmisher", new(0, 0, 6));
        var touching =
            skirmisher.Get<CapsuleController>()!.Radius + LevelStatus.player.Get<CapsuleController>()!.Radius + 0.05f;
        var (snaps, bites, snapping, health) = (0, 0, false, hero.hitPoints);
        for (var time = 0f; time < 12; time += FrameSeconds)
        {
            range.Play(FrameSeconds);
            snaps += skirmisher.attack && !snapping ? 1 : 0;
            snapping = skirmisher.attack;
            bites += hero.hitPoints < health ? 1 : 0;
            health = hero.hitPoints;
            var toIt = (skirmisher.Transform.Position - Hero).Flat;
            if (toIt.Length() > touching)
                LevelStatus.player.Transform.Position +=
                    toIt.Normalized * MathF.Min(Walk * FrameSeconds, toIt.Length() - touching);
        }

        Assert.True(snaps >= 3 && bites >= snaps - 1, $"of the skirmisher's {snaps} snaps, {bites} bit him");
    }

    /// <summary>
    /// A brawler set on a dog that faces him keeps his reach to the dog's body, not to its nose: kept clear of the nose he
    /// backed away from its every leap and never swung at it, while it bit him.
    /// </summary>
    [Fact]
    public void ABrawlerStrikesADogThatFacesHim()
    {
        var collie = Release("collie", new(8, 0, 10));
        var brawler = Assets
            .Load<Template>("templates/ai/raider-brawler.yaml")
            .Instantiate(Hero + new Vector3(8, 0, 16), Quaternion.Facing(Vector3.Back))
            .Get<AnimalAI>()!;
        brawler.waypointsGroupName = "";
        var (dog, man) = (collie.Get<CharacterDamage>()!, brawler.Get<CharacterDamage>()!);
        dog.maximumHitPoints = dog.hitPoints = man.maximumHitPoints = man.hitPoints = Toughness;
        range.Play(0.2f);
        brawler.Object.Send(Messages.DamageEnemy, collie.Transform.FindBelow("Eye"));
        collie.Object.Send(Messages.DamageEnemy, brawler.Transform.FindBelow("Eye"));
        range.Play(8);

        Assert.True(man.hitPoints < Toughness, "the dog never bit the brawler");
        Assert.True(dog.hitPoints < Toughness, "the brawler never struck the dog");
    }

    /// <summary>
    /// Two infected come at the hero side by side, nearer to each other than their swings reach: down a passage too narrow
    /// for either to step round him away from the other, and in the open with a wall at the shoulder of one. They strike
    /// him, as often as their bites come due, less a wait for room no longer than a bite's interval.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1.05f, 1.05f })]
    [InlineData(new[] { -0.97f })]
    public void TwoInfectedSideBySideKeepStriking(float[] walls)
    {
        const float Seconds = 8;
        var hero = LevelStatus.player.playerHealth;
        hero.maximumHitPoints = hero.hitPoints = Toughness;
        foreach (var x in walls)
        {
            var wall = SceneObject.Create("Wall");
            wall.Transform.Position = Hero + new Vector3(x, 1.5f, 2);
            wall.Add<BoxCollider>(box => box.Size = new(0.4f, 3, 8));
        }
        var pair = new[] { Release("infected", new(-0.4f, 0, 4)), Release("infected", new(0.4f, 0, 4)) };
        var (strikes, striking) = (new int[2], new bool[2]);
        for (var time = 0f; time < Seconds; time += FrameSeconds)
        {
            range.Play(FrameSeconds);
            for (var i = 0; i < 2; i++)
            {
                strikes[i] += pair[i].attack && !striking[i] ? 1 : 0;
                striking[i] = pair[i].attack;
            }
        }

        // Where only one of them has room to come up to him, he strikes at his own rate after a bite's wait for room.
        Assert.True(strikes.Sum() >= 4, $"them to strike him, but they struck {strikes[0]} and {strikes[1]} times");
    }

    /// <summary>
    /// Infected come at the hero one straight behind the other: the one behind has no room at him while the first stands
    /// there, and waits at its back rather than pressing into it. Neither capsule goes into the other, nor an arm of one
    /// that swings into the other's body.
    /// </summary>
    [Theory]
    [InlineData("infected", "infected", 1.2f)]
    [InlineData("infected", "infected-woman", 0.8f)]
    [InlineData("infected-woman", "infected", 2f)]
    public void InfectedInSingleFileStayOutOfEachOther(string first, string second, float behind)
    {
        var hero = LevelStatus.player.playerHealth;
        hero.maximumHitPoints = hero.hitPoints = Toughness;
        var file = new[] { Release(first, new(0, 0, 4)), Release(second, new(0, 0, 4 + behind)) };
        var bodies = Array.ConvertAll(file, one => one.Get<CapsuleController>()!);

        var (deepest, what) = (float.MinValue, "");
        for (var time = 0f; time < 8; time += FrameSeconds)
        {
            range.Play(FrameSeconds);
            var apart = (bodies[0].Transform.Position - bodies[1].Transform.Position).Flat.Length();
            if (bodies[0].Radius + bodies[1].Radius - apart is var depth && depth > deepest)
                (deepest, what) = (depth, "capsule in capsule");
            for (var i = 0; i < 2; i++)
            {
                var limb = Skinning.DeepestIn(bodies[1 - i], file[i].Object);
                if (limb.Depth > deepest)
                    (deepest, what) = (limb.Depth, $"the {(i == 0 ? first : second)}'s {limb.Bone} in the other");
            }
        }

        Assert.True(deepest <= Touching, $"them to stay apart, but {what} went {deepest:F2} m in");
    }

    /// <summary>
    /// Three infected come at a hero who stands in the open, from ahead and either side: full health lasts him 6 s or
    /// more from their first blow, time to see them come and to fight or run. Once his health is low every blow is heavy,
    /// yet the reactions knock him down for no more than half of what time he has left, or he could never act again.
    /// </summary>
    [Fact]
    public void ThreeInfectedLeaveAStandingHeroTimeToAct()
    {
        const float LeastStanding = 6;
        const float MostHeldDown = 0.5f;
        var hero = LevelStatus.player.playerHealth;
        foreach (var degrees in new[] { -50f, 0, 50 })
            Release("infected", Quaternion.About(Vector3.Up, degrees) * new Vector3(0, 0, 5));

        var (struck, health) = (float.NaN, hero.hitPoints);
        var (time, low, down) = (0f, 0f, 0f);
        for (; time < 30 && hero.hitPoints > 0; time += FrameSeconds)
        {
            range.Play(FrameSeconds);
            if (float.IsNaN(struck) && hero.hitPoints < health)
                struck = time;
            if (DamageInfo.IsHeavy(hero.hitPoints, 0, hero.maximumHitPoints) && hero.hitPoints > 0)
            {
                low += FrameSeconds;
                down += LevelStatus.player.tpsAnim.heavyDamage ? FrameSeconds : 0;
            }
        }

        Assert.False(float.IsNaN(struck), "the infected never struck him");
        Assert.True(
            time - struck >= LeastStanding,
            $"full health to last {LeastStanding} s from the first blow, not {time - struck:F1} s"
        );
        Assert.True(
            down <= MostHeldDown * low,
            $"heavy reactions to hold him down for half his last {low:F1} s at most, not {down:F1} s"
        );
    }

    private static AnimalAI Release(string name, Vector3 fromHero)
    {
        var animal = Shipped(name).Instantiate(Hero + fromHero, Quaternion.Facing(-fromHero.Flat)).Get<AnimalAI>()!;
        animal.waypointsGroupName = "";
        return animal;
    }
}
