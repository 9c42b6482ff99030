using System.Runtime.CompilerServices;

namespace Kestrun.Art;

/// <summary>
/// The handles of an animal, all counted from its rest pose. Angles are degrees and lengths are in hip heights, so
/// one clip suits a dog and a monster.
/// </summary>
public struct Beast : IPosture
{
    private const int MostFeet = 8;

    public Vector3 Shift;

    /// <summary>The turn of the whole body about its middle.</summary>
    public Vector3 Body;

    /// <summary>The curve of the back, from hips to chest.</summary>
    public Vector3 Arch;
    public Vector3 Neck;
    public Vector3 Head;
    public Vector3 Tail;
    public float Jaw;

    /// <summary>At 0 the feet keep to the ground; at 1 they go with the body.</summary>
    public float Limp;

    private Feet feet;

    /// <param name="pair">Counted from the front.</param>
    /// <param name="curl">Degrees that the foot folds back.</param>
    public readonly Beast Step(int pair, Side side, Vector3 offset, float curl = 0)
    {
        var stepped = this;
        stepped.feet[pair * 2 + (side == Side.Left ? 0 : 1)] = new Vector4(side.At(offset), curl);
        return stepped;
    }

    public readonly Beast Step(int pair, Vector3 offset, float curl = 0) =>
        Step(pair, Side.Left, offset, curl).Step(pair, Side.Right, offset, curl);

    public readonly Pose Solve(Skeleton skeleton)
    {
        var (hips, middle) = (skeleton["Hips"].Position, skeleton["Spine"].Position);
        var (body, size) = (Turns.Of(Body), hips.Y);
        var hipsTurn = body * Turns.Of(-Arch / 2);
        var pose = new Pose(skeleton) { Hips = middle + Shift * size + (hips - middle).Turned(hipsTurn) };
        pose.Turn("Hips", hipsTurn);
        pose.Turn("Spine", body * Turns.Of(Arch / 4));
        pose.Turn("Chest", body * Turns.Of(Arch / 2));
        pose.Bend("Neck", Turns.Of(Neck));
        pose.Bend("Head", Turns.Of(Head));
        pose.Bend("Jaw", Turns.Of(Jaw));
        pose.Bend("Tail", Turns.Of(Tail));

        foreach (var (index, foot) in skeleton.Bones.Where(bone => bone.Name.EndsWith("Foot")).Index())
        {
            var planted = foot.Position + feet[index].AsVector3() * size;
            var carried = middle + Shift * size + (planted - middle).Turned(body);
            var knee = skeleton.Bones[foot.Parent];
            var bulge = knee.Position - (skeleton.Bones[knee.Parent].Position + foot.Position) / 2;
            pose.Reach(foot.Name, Vector3.Lerp(planted, carried, Limp), bulge.Turned(body), bulge);
            pose.Turn(foot.Name, Quaternion.Slerp(Quaternion.Identity, body, Limp) * Turns.Of(feet[index].W));
        }
        return pose;
    }

    [InlineArray(MostFeet)]
    private struct Feet
    {
        private Vector4 first;
    }
}
