/*
 * Checks jointed bodies by building them, stepping the world and measuring where they come to
 * rest. One test puts a ragdoll together with Bone and Limb, throws it onto hilly terrain and
 * looks at sleep, height and pivots. The other twists a hinged door against its stops. Both add
 * their joints in an unturned pose and rotate the objects afterwards, because hinge limits count
 * from the pose of creation.
 */
namespace Kestrun.Platform.Tests;

public sealed class JointTests : PhysicsFixture
{
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(220)]
    public void ARagdollDroppedInARunningPoseLiesStillAndWhole(float heading)
    {
        Ground(asTerrain: true, (x, z) => Hills(x, z) / 2);
        var hips = Bone(null, new(0, 1, 0), 0.15f, 0.14f, 12);
        var chest = Bone(hips, new(0, 1.15f, 0), 0.35f, 0.16f, 20);
        chest.Add<RagdollJoint>(joint => joint.SwingLimit = 25);
        Bone(chest, new(0, 1.55f, 0), 0.25f, 0.1f, 5).Add<RagdollJoint>();
        foreach (float side in new[] { -1f, 1f })
        {
            Limb(hips, new(side * 0.1f, 0.95f, 0), 0.45f, 7, swing: side * 40, bend: 70);
            Limb(chest, new(side * 0.24f, 1.48f, 0), 0.3f, 2, swing: side * -40, bend: -80);
        }

        hips.Transform.SetPose(new(2, 2, 1), Quaternion.FromAngles(10, heading, 0));
        var bones = hips.GetAllBelow<RigidBody>();
        var pivots = bones.ToDictionary(bone => bone, bone => bone.Transform.LocalPosition);
        bones.ForEach(bone => (bone.Velocity, bone.MaxDepenetrationSpeed) = (hips.Transform.Forward * 5, 0));
        Run(5);

        Assert.All(bones, bone => Assert.True(bone.IsAsleep));
        Assert.All(bones, bone =>
            Assert.InRange(bone.Position.Y - Hills(bone.Position.X, bone.Position.Z) / 2, -0.05f, 0.6f)
        );
        // The hips come first and have no parent, so their local position changes with the fall.
        // The other pivots must stay within 3 cm of where they sat in their parent.
        Assert.All(bones.Skip(1), bone => Near(pivots[bone], bone.Transform.LocalPosition, 0.03f));
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(-1, -10)]
    public void AHingeCountsItsLimitsFromThePoseOfCreationAlsoAfterPooling(float torque, float expected)
    {
        var door = Bone(null, default, 1, 0.1f, 1);
        var body = door.Get<RigidBody>()!;
        body.UsesGravity = false;
        door.Add<HingeJoint>(hinge => (hinge.MinAngle, hinge.MaxAngle) = (-10, 60));
        Run(0.1f);
        door.IsActive = false;
        // Limits counted anew from this pose would put the stops at 90 and 20 degrees instead of
        // 60 and -10.
        door.Transform.Angles = new(30, 0, 0);
        door.IsActive = true;
        Run(2, () => body.AddTorque(new(torque, 0.5f, 0)));

        Assert.InRange(Quaternion.Angle(Quaternion.FromAngles(expected, 0, 0), door.Transform.Rotation), 0, 2);
        Near(default, door.Transform.Position);
    }

    private static SceneObject Bone(SceneObject? parent, Vector3 pivot, float rise, float radius, float mass)
    {
        var bone = At(pivot, parent?.Transform);
        bone.Add<CapsuleCollider>(capsule =>
            (capsule.Center, capsule.Radius, capsule.Height) = (new(0, rise / 2, 0), radius, MathF.Abs(rise))
        );
        bone.Add<RigidBody>(body => body.Mass = mass);
        return bone;
    }

    private static void Limb(SceneObject trunk, Vector3 pivot, float length, float mass, float swing, float bend)
    {
        // A negative rise hangs the capsule below its pivot: -0.45 gives a centre at -0.225 and a
        // height of 0.45.
        var upper = Bone(trunk, pivot, -length, 0.07f, mass);
        upper.Add<RagdollJoint>(joint => joint.SwingLimit = 70);
        var lower = Bone(upper, pivot + Vector3.Down * length, -length, 0.05f, mass * 0.6f);
        lower.Add<HingeJoint>(hinge => (hinge.MinAngle, hinge.MaxAngle) = bend > 0 ? (0, 130) : (-130, 0));
        // Bending comes after the joints exist, so a knee at 70 lies inside the 0 to 130 counted
        // from the straight leg.
        upper.Transform.LocalAngles = new(swing, 0, 0);
        lower.Transform.LocalAngles = new(bend, 0, 0);
    }
}
