namespace Kestrun.Game.Tests;

/// <summary>
/// A rifle carried on the move stays within its bearer's width: a follower's path keeps some 0.3 m from a wall's face, and
/// at a turn beside it whatever sticks out further, before him or at his side, goes into the wall or a door jamb.
/// </summary>
public sealed class CarriedGunTests : PeopleFixture
{
    /// <summary>
    /// Metres from his middle, on the ground, that the gun's ends may reach: short of the 0.375 m that a path keeps from a
    /// straight wall. Carried out in front, butt by the hip and muzzle low across him, it reached 0.66 m.
    /// </summary>
    private const float Width = 0.36f;

    /// <summary>
    /// The pistol too: carried out in front, it reached 0.48 m, into the one its bearer followed through a door. So does a
    /// reload, which started and ended at that hold and worked on the rifle 0.77 m out from his middle.
    /// </summary>
    [Theory]
    [InlineData("RifleCarry", "hunter")]
    [InlineData("PistolCarry", "medic")]
    [InlineData("RifleReload", "hunter")]
    [InlineData("PistolReload", "medic")]
    public void ACarriedGunStaysWithinItsBearersWidth(string clip, string bearer)
    {
        var hunter = Place<FriendlyAI>(bearer).Object;
        Run(0.2f);
        var motion = Assets.Load<AnimationClip>($"models/people/Clips.glb#{clip}");
        var widest = 0f;
        for (var time = 0f; time <= motion.Length; time += 0.05f)
        {
            motion.Sample(hunter, time);
            widest = MathF.Max(widest, Reach(hunter));
        }
        Assert.True(widest <= Width, $"the gun reaches {widest:0.00} m from his middle in {clip}");
    }

    /// <summary>
    /// Stopping, stepping back and setting off again change how he holds the rifle; on the way from one hold to the other
    /// it stays within his width too. Turned over from muzzle up to muzzle down by his thigh, the muzzle swept out 0.72 m
    /// in front of him, into whoever he backed away from or the jamb beside him.
    /// </summary>
    [Fact]
    public void ARifleStaysWithinItsBearersWidthFromOneHoldToTheNext()
    {
        var hunter = Place<FriendlyAI>("hunter");
        Run(0.5f);
        // Nobody but the test steers his animator.
        hunter.Enabled = false;
        hunter.Get<AIAnimation>()!.Enabled = false;
        var animator = hunter.Get<Animator>()!;
        (string How, float Speed, float Backwards)[] moves =
        [
            ("walking", 0.5f, 0),
            ("stopping", 0, 0),
            ("stepping back", 0.5f, 1),
            ("walking on", 0.5f, 0),
            ("running", 1, 0),
            ("stopping from a run", 0, 0),
            ("setting off at a run", 1, 0),
        ];
        var widest = (Reach: 0f, How: "");
        foreach (var (how, speed, backwards) in moves)
        {
            animator.Set("speed", speed);
            animator.Set("backwards", backwards);
            for (var frame = 0; frame < 40; frame++)
            {
                Host.Step();
                if (Reach(hunter.Object) is var reach && reach > widest.Reach)
                    widest = (reach, how);
            }
        }
        Assert.True(widest.Reach <= Width, $"the rifle reaches {widest.Reach:0.00} m from his middle {widest.How}");
    }

    /// <summary>How far from his middle, on the ground, the ends of the gun in his hand are.</summary>
    private static float Reach(SceneObject person)
    {
        var gun = person
            .Transform.FindBelow("RightGrip")!
            .Object.GetAllBelow<MeshRenderer>()
            .First(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);
        var box = gun.Mesh!.Bounds;
        return new[] { box.Center with { Z = box.Min.Z }, box.Center with { Z = box.Max.Z } }.Max(end =>
            (gun.Transform.ToWorldPoint(end) - person.Transform.Position).Flat.Length()
        );
    }
}
