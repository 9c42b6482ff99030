/*
 * Checks HeadLookController and ArmIK on bare bone chains in a World of their own, with no player
 * or level. Each test hangs bones under a body, sets up one component and reads the bones'
 * resulting poses; the head look runs through world steps, while the arm solver is called
 * directly.
 */
namespace Kestrun.Game.Tests;

public sealed class RigTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rows fit a dead zone of 10 degrees, a lag of at most 30 and a limit of 80: 40 leaves 30,
    /// of which 0.6 is 18; -100 lags to -70; 150 stops at 80, and an effect of 0.5 halves that to
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0)]
    [InlineData(40, 1, 18)]
    [InlineData(-100, 1, -70)]
    [InlineData(150, 1, 80)]
    [InlineData(150, 0.5f, 40)]
    public void AChainBendsWithinItsDeadZoneLagAndLimit(float targetYaw, float effect, float headYaw)
    {
        var body = SceneObject.Create("Body");
        var spine = Bone(body.Transform, Vector3.Up);
        var head = Bone(Bone(spine, Vector3.Up * 0.3f), Vector3.Up * 0.3f);
        body.Add<HeadLookController>(look =>
        {
            look.overrideAnimation = true;
            look.target = head.Position + Quaternion.About(Vector3.Up, targetYaw) * Vector3.Forward * 10;
            look.segments =
            [
                new()
                {
                    firstTransform = spine,
                    lastTransform = head,
                    thresholdAngleDifference = 10,
                    effect = effect,
                },
            ];
        });

        for (int frame = 0; frame < 180; frame++)
            world.Step(1 / 60f);
        Assert.Equal(headYaw, head.Forward.Heading, tolerance: 0.5);
        // Three bones share the turn evenly, so the first carries a third of it.
        Assert.Equal(headYaw / 3, spine.Forward.Heading, tolerance: 0.5);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(5, 0.6f)]
    public void AnArmReachesAsFarAsItCanWithTheElbowOnItsSide(float distance, float reached)
    {
        var body = SceneObject.Create("Body");
        var shoulder = Bone(body.Transform, Vector3.Zero);
        // Offsets of 0.18 and 0.24 make each half of the arm 0.3 long, so a grip 5 away is reached
        // for only to 0.6.
        var elbow = Bone(shoulder, new(0, -0.18f, 0.24f));
        var wrist = Bone(elbow, new(0, 0.18f, 0.24f));
        var direction = new Vector3(1, 0, 1).Normalized;
        var grip = Bone(body.Transform, direction * distance);
        var rig = body.Add<ArmIK>();
        rig.arms =
        [
            new()
            {
                shoulder = shoulder,
                elbow = elbow,
                wrist = wrist,
                aimWeapon = grip,
                adjustment = 1,
            },
        ];

        rig.LateUpdate3();
        Assert.InRange(Vector3.Distance(direction * reached, wrist.Position), 0, 0.02f);
        // The elbow starts below the shoulder and must stay on that side.
        Assert.True(elbow.Position.Y < 0);
    }

    private static Transform Bone(Transform parent, Vector3 offset)
    {
        var bone = SceneObject.Create("Bone", parent).Transform;
        bone.LocalPosition = offset;
        return bone;
    }
}
