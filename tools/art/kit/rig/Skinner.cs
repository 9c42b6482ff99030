namespace Kestrun.Art;

/// <summary>Ties shapes to the bones of a skeleton at rest.</summary>
public sealed class Skinner(Skeleton skeleton)
{
    private const int MostBones = 4;

    public Shape Rigid(Shape shape, string bone) => By(shape, _ => [(bone, 1)]);

    /// <summary>Shares a shape among bones that follow one another along an axis.</summary>
    /// <param name="softness">Metres to either side of a joint over which one bone gives way to the next.</param>
    public Shape Chain(Shape shape, Vector3 axis, float softness, params string[] bones) => By(shape, point =>
        {
            var shares = new (string Bone, float Weight)[bones.Length];
            shares[0] = (bones[0], 1);
            for (var i = 1; i < bones.Length; i++)
            {
                var past = Vector3.Dot(point - skeleton[bones[i]].Position, axis);
                shares[i] = (bones[i], shares[i - 1].Weight * Turns.Ease(-softness, softness, past));
                shares[i - 1].Weight -= shares[i].Weight;
            }
            return shares;
        });

    public Shape By(Shape shape, Func<Vector3, (string Bone, float Weight)[]> rule) =>
        shape.MapVertices(vertex =>
        {
            Vector4 joints = default,
                weights = default;
            var strongest = rule(vertex.Position)
                .Where(share => share.Weight > 0.01f)
                .OrderByDescending(share => share.Weight);
            foreach (var (slot, share) in strongest.Take(MostBones).Index())
                (joints[slot], weights[slot]) = (skeleton.IndexOf(share.Bone), share.Weight);
            return vertex with { Joints = joints, Weights = weights / Vector4.Sum(weights) };
        });
}
