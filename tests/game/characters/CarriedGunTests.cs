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

    [Fact]
    public void ACarriedRifleStaysWithinItsBearersWidth()
    {
        const string clip = "RifleCarry";
        var hunter = Place<FriendlyAI>("hunter").Object;
        Run(0.2f);
        var motion = Assets.Load<AnimationClip>($"models/people/Clips.glb#{clip}");
        var gun = hunter
            .Transform.FindBelow("RightGrip")!
            .Object.GetAllBelow<MeshRenderer>()
            .First(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);
        var box = gun.Mesh!.Bounds;
        var widest = 0f;
        for (var time = 0f; time <= motion.Length; time += 0.05f)
        {
            motion.Sample(hunter, time);
            foreach (var end in new[] { box.Center with { Z = box.Min.Z }, box.Center with { Z = box.Max.Z } })
                widest = MathF.Max(widest, (gun.Transform.ToWorldPoint(end) - hunter.Transform.Position).Flat.Length());
        }
        Assert.True(widest <= Width, $"the gun reaches {widest:0.00} m from his middle in {clip}");
    }
}
