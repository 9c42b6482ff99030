namespace Kestrun.Platform;

/// <summary>Draws a mesh that is bent by bones.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public const int MaxBones = 128;

    /// <summary>Reach of a pose from the first bones, as a multiple of the resting mesh's half diagonal.</summary>
    private const float PoseReach = 1.25f;

    private Matrix4x4[] palette = [];

    [Setting]
    public Mesh? Mesh { get; set; }

    /// <summary>In the order of the mesh's <see cref="Mesh.InverseBindPoses"/>.</summary>
    [Setting]
    public Transform[] Bones { get; set; } = [];

    /// <summary>It follows the second bone, the hips under the root, because a ragdoll leaves its object behind.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (Mesh is null)
                return Bounds.Around(Transform.Position, Vector3.Zero);

            Matrix4x4 pose = BoneCount > 0 ? SkinMatrix(Math.Min(1, BoneCount - 1)) : Transform.Matrix;
            float reach = Vector3.TransformNormal(Mesh.Bounds.HalfSize, pose).Length() * PoseReach;
            return Bounds.Around(Vector3.Transform(Mesh.Bounds.Center, pose), new Vector3(2 * reach));
        }
    }

    private int BoneCount => Math.Min(MaxBones, Math.Min(Bones.Length, Mesh?.InverseBindPoses.Length ?? 0));

    internal override void Draw(ViewBuilder view, Passes passes, float distance)
    {
        if (Mesh is null)
            return;

        if (palette.Length != BoneCount)
            palette = new Matrix4x4[BoneCount];
        for (int bone = 0; bone < palette.Length; bone++)
            palette[bone] = SkinMatrix(bone);
        view.Add(this, Mesh, Transform.Matrix, Bounds, passes, distance, palette.Length > 0 ? palette : null);
    }

    private Matrix4x4 SkinMatrix(int bone) => Mesh!.InverseBindPoses[bone] * Bones[bone].Matrix;
}
