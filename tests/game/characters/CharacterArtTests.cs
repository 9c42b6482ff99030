/*
 * Builds people and animals from the shipped models and graphs and watches where their bones go
 * when the animator or the ragdoll physics moves them. Hero and Animated make the animated ones:
 * Animated joins a model to a graph, and Hero adds root motion, sets the parameters and lets them
 * settle. The ragdolls come from templates instead. Lengths of time are counted in frames of the
 * host, and any error it collects fails the test on disposal.
 */
namespace Kestrun.Game.Tests;

/// <summary>The shipped people, clips, graphs and ragdolls, played by the real animator and solver.</summary>
public sealed class CharacterArtTests : IDisposable
{
    private readonly HeadlessHost host = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));

    public void Dispose()
    {
        string[] errors = [.. host.Errors];
        host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// The last number is the speed expected in metres per second; the others steer, aim and
    /// crouch.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 4.4f)]
    [InlineData(0, 0.5f, 0, 0, 2.2f)]
    [InlineData(0, 1, 0, 1, 2)]
    [InlineData(1, 0, 1, 0, 3.2f)]
    [InlineData(0, -0.5f, 1, 0, 1.6f)]
    [InlineData(-1, -1, 1, 1, 1.4f)]
    public void ThePlayerTravelsWhereSteeredOnFeetThatHold(
        float right,
        float forward,
        float aimed,
        float crouched,
        float speed
    )
    {
        var hero = Hero(("horizontal", right), ("vertical", forward), ("aimed", aimed), ("crouched", crouched));
        var foot = hero.Transform.FindBelow("LeftFoot")!;
        var start = hero.Transform.Position;
        var framesHeld = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            var before = foot.Position;
            host.Step();
            // The foot counts as held while it moves at under a tenth of the travel speed, such as
            // 0.44 m/s at 4.4 m/s.
            if (Vector3.Distance(before, foot.Position) / host.FrameSeconds < speed * 0.1f)
                framesHeld++;
        }

        var velocity = (hero.Transform.Position - start) / (120 * host.FrameSeconds);
        // The direction is normalized, so steering (-1, -1) must give 1.4 m/s along the diagonal
        // and not 1.4 times the square root of two.
        Assert.InRange(Vector3.Distance(velocity, new Vector3(right, 0, forward).Normalized * speed), 0, 0.05f);
        // Of 120 frames, fewer than 10 held would be a foot that slides, and more than 60 one that
        // hardly steps.
        Assert.InRange(framesHeld, 10, 60);
    }

    /// <summary>
    /// The three lengths say where the left hand belongs, seen from the right grip, for each family
    /// of gun.
    /// </summary>
    [Theory]
    [InlineData(2, -0.05f, -0.03f, -0.055f)]
    [InlineData(3, -0.05f, -0.02f, 0.215f)]
    [InlineData(5, -0.045f, -0.015f, 0.175f)]
    public void AnAimedGunPointsAheadWithBothHandsOnIt(int family, float x, float y, float z)
    {
        var hero = Hero(("animationTypeIndex", family), ("aimed", 1));
        var (grip, hand) = (hero.Transform.FindBelow("RightGrip")!, hero.Transform.FindBelow("LeftHand")!);
        // One hero goes through all four stances in turn, so each must also be reached from the
        // one before.
        foreach (var (right, crouched) in new[] { (0, 0), (1, 0), (0, 1), (-1, 1) })
        {
            hero.Set("horizontal", right);
            hero.Set("crouched", crouched);
            host.Step(10);
            // Between two unit vectors, 0.03 is about 1.7 degrees. The hand below may be 1.5 cm
            // off.
            Assert.InRange(Vector3.Distance(grip.Forward, Vector3.Forward), 0, 0.03f);
            Assert.InRange(Vector3.Distance(grip.ToLocalPoint(hand.Position), new(x, y, z)), 0, 0.015f);
        }
    }

    /// <summary>
    /// Each row gives the layer to watch, the state to reach, the weapon family and the switches
    /// that together lead there.
    /// </summary>
    [Theory]
    [InlineData(1, "Airborne", 3, "jump")]
    [InlineData(1, "UnarmedFire", 0, "fire")]
    [InlineData(1, "MeleeFire", 1, "fire")]
    [InlineData(1, "GetUp", 3, "heavyDamageTrigger")]
    [InlineData(1, "Death", 3, "heavyDamageTrigger", "death")]
    [InlineData(2, "UnarmedFire", 0, "fire", "primary")]
    [InlineData(2, "GrenadeFire", 4, "fire")]
    [InlineData(2, "Block", 0, "block")]
    [InlineData(2, "Duck", 0, "duck")]
    [InlineData(2, "LiteDamage", 2, "liteDamageTrigger")]
    [InlineData(3, "Reloading", 5, "reload")]
    [InlineData(3, "HolsterWeapon3", 3, "holsterWeapon")]
    [InlineData(3, "UnholsterWeapon4", 4, "unholsterWeapon")]
    public void TheStatesThatTheGameWaitsForAreReachedAndLeft(
        int layer,
        string state,
        int family,
        params string[] switches
    )
    {
        var hero = Hero(("animationTypeIndex", family), ("prevAnimTypeIndex", family));
        // Standing still, a gun comes down from the carry to rest.
        host.Step(30);
        // Noted rather than written out, since the state at rest depends on the layer and the
        // family.
        var resting = hero.State(layer).Name;

        Array.ForEach(switches, name => hero.Set(name, true));
        // The state must be current after 10 frames with the switches on, and left again within
        // 120 frames of their going off.
        host.Step(10);
        Assert.Equal(state, hero.State(layer).Name);

        Array.ForEach(switches, name => hero.Set(name, false));
        host.Step(120);
        Assert.Equal(resting, hero.State(layer).Name);
    }

    [Theory]
    [InlineData("human", "people/Raider")]
    [InlineData("infected", "people/Infected")]
    [InlineData("keeper", "animals/Keeper")]
    public void ADeathBringsTheHeadDownForGood(string graph, string model)
    {
        var body = Animated(model, graph);
        var head = body.Transform.FindBelow("Head")!;
        var height = head.Position.Y;
        body.SetTrigger("deathTrigger");
        // Looked at only after 300 frames, so a body that got up again would fail. From 1.7 m the
        // head must end below 0.85 m, yet at least 5 cm up, so it has not sunk into the ground.
        host.Step(300);
        Assert.InRange(head.Position.Y, 0.05f, height / 2);
    }

    [Theory]
    [InlineData("people/ragdoll", "people/Clips", "RifleJog")]
    [InlineData("animals/ragdoll", "animals/Dog", "Run")]
    public void ARagdollFallsFromAPoseAndComesToRestInOnePiece(string template, string library, string clip)
    {
        var ground = SceneObject.Create("Ground");
        // The box is 2 m thick with its centre 1 m down, which puts its top at height zero, where
        // the heights below are measured from.
        ground.Add<BoxCollider>(box => (box.Center, box.Size) = (-Vector3.Up, new(20, 2, 20)));
        var doll = Assets.Load<Template>($"templates/{template}.yaml").Instantiate();
        Assets.Load<Model>($"models/{library}.glb").Clip(clip).Sample(doll, 0.2f);
        var bodies = doll.GetAllBelow<RigidBody>();
        // Taken after the pose and before the first step: where each body sits relative to its
        // parent while the doll is whole.
        Vector3[] sockets = [.. bodies.Select(body => body.Transform.LocalPosition)];

        host.Step(360);

        Assert.All(bodies, body => Assert.InRange(body.Transform.Position.Y, 0, 0.45f));
        Assert.All(bodies, body => Assert.InRange(body.Velocity.Length(), 0, 0.1f));
        // The first body is left out and may move freely; each of the others must stay within 10
        // cm of its place under its parent, or a joint has come apart.
        Assert.All(bodies.Zip(sockets).Skip(1), joint =>
            Assert.InRange(Vector3.Distance(joint.First.Transform.LocalPosition, joint.Second), 0, 0.1f)
        );
    }

    [Fact]
    public void ARagdollTakesAnotherPersonsModelInPlaceOfItsOwn()
    {
        // The template's own root is examined without making an instance, and bodies on inactive
        // objects are counted too.
        var doll = Assets.Load<Template>("templates/people/hero-ragdoll-body.yaml").Root;
        Assert.Equal(["Root", "Body", "Armor"], doll.Transform.Children.Select(child => child.Object.Name));
        Assert.Equal(11, doll.GetAllBelow<RigidBody>(includeInactive: true).Count);
    }

    private Animator Hero(params (string Name, float Value)[] parameters)
    {
        var hero = Animated("people/Hero", "player");
        // Lets the clips themselves move the character, which the travel test measures.
        hero.AppliesRootMotion = true;
        foreach (var (name, value) in parameters)
            hero.Set(name, value);
        // Time for the blends to reach the given parameters before a test starts to measure.
        host.Step(20);
        return hero;
    }

    /// <summary>
    /// The model is built first, so the bones are in place when the animator is added with its
    /// graph.
    /// </summary>
    private static Animator Animated(string model, string graph)
    {
        var character = SceneObject.Create("Character");
        Assets.Load<Model>($"models/{model}.glb").Build(character);
        return character.Add<Animator>(animator =>
            animator.Graph = Assets.Load<AnimatorGraph>($"animators/{graph}.yaml")
        );
    }
}
