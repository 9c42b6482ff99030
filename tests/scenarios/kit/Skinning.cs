namespace Kestrun.Scenarios;

/// <summary>Where the bones hold a bent mesh's vertices now, for measuring how far a body reaches.</summary>
public static class Skinning
{
    /// <summary>The world positions of the vertices of every skinned mesh under the thing.</summary>
    public static List<Vector3> Vertices(SceneObject thing) =>
        [.. VerticesWithBones(thing).Select(vertex => vertex.Point)];

    /// <summary>The same, each with the name of the bone that holds it most.</summary>
    public static List<(Vector3 Point, string Bone)> VerticesWithBones(SceneObject thing)
    {
        List<(Vector3, string)> found = [];
        foreach (var renderer in thing.GetAllBelow<SkinnedMeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || !renderer.Object.IsActiveInHierarchy)
                continue;
            var count = Math.Min(renderer.Bones.Length, mesh.InverseBindPoses.Length);
            var poses = new Matrix4x4[count];
            for (var bone = 0; bone < count; bone++)
                poses[bone] = mesh.InverseBindPoses[bone] * renderer.Bones[bone].Matrix;
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                var (joints, weights) = (mesh.Joints[i], mesh.Weights[i]);
                var position = Vector3.Zero;
                position += Bent(mesh.Positions[i], poses, joints.X, weights.X);
                position += Bent(mesh.Positions[i], poses, joints.Y, weights.Y);
                position += Bent(mesh.Positions[i], poses, joints.Z, weights.Z);
                position += Bent(mesh.Positions[i], poses, joints.W, weights.W);
                var heaviest = (int)Heaviest(joints, weights);
                found.Add((position, heaviest < count ? renderer.Bones[heaviest].Object.Name : "body"));
            }
        }
        return found;
    }

    /// <summary>
    /// The vertex of the thing's bent meshes that is deepest in the capsule: how deep, or how far out of it when negative,
    /// and the bone that holds it.
    /// </summary>
    public static (float Depth, string Bone) DeepestIn(CapsuleController body, SceneObject thing) =>
        VerticesWithBones(thing)
            .Select(vertex => (DepthIn(body, vertex.Point), vertex.Bone))
            .MaxBy(vertex => vertex.Item1);

    /// <summary>How deep the point is inside the capsule, or how far out of it when negative.</summary>
    public static float DepthIn(CapsuleController body, Vector3 point)
    {
        var middle = body.Transform.ToWorldPoint(body.Center);
        var half = body.Height / 2 - body.Radius;
        var axis = middle with { Y = Math.Clamp(point.Y, middle.Y - half, middle.Y + half) };
        return body.Radius - Vector3.Distance(point, axis);
    }

    // The first of the joints with the greatest weight.
    private static float Heaviest(Vector4 joints, Vector4 weights)
    {
        var (joint, most) = (joints.X, weights.X);
        if (weights.Y > most)
            (joint, most) = (joints.Y, weights.Y);
        if (weights.Z > most)
            (joint, most) = (joints.Z, weights.Z);
        if (weights.W > most)
            joint = joints.W;
        return joint;
    }

    private static Vector3 Bent(Vector3 position, Matrix4x4[] poses, float joint, float weight) =>
        weight > 0 && (int)joint < poses.Length
            ? Vector3.Transform(position, poses[(int)joint]) * weight
            : Vector3.Zero;
}
