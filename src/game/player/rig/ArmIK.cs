namespace Kestrun;

/// <summary>Keeps the hands on a weapon's grips, wherever aiming has turned it.</summary>
public sealed class ArmIK : Component
{
    // An arm is never quite straight or quite folded, so that the elbow keeps its side.
    private const float LongestReach = 0.999f;
    private const float ShortestReach = 1.001f;

    public List<AimArm> arms = [];

    /// <summary>Run by itself, on a character whose rig does not call it.</summary>
    public bool useUpdate;

    protected override void OnLateFrame()
    {
        if (useUpdate)
            LateUpdate3();
    }

    public void LateUpdate3()
    {
        foreach (var arm in arms)
        {
            if (!arm.aimWeapon.Exists())
                return;
            if (arm.adjustment > 0)
                Reach(arm, arm.aimWeapon);
        }
    }

    /// <summary>Turns shoulder and elbow so that the wrist comes to the target, with the elbow on the side where it is.</summary>
    public static void Solve(ReadOnlySpan<Transform> bones, Vector3 target)
    {
        var (shoulder, elbow, wrist) = (bones[0], bones[1], bones[2]);
        var whole = wrist.Position - shoulder.Position;
        var upper = elbow.Position - shoulder.Position;
        var lower = wrist.Position - elbow.Position;
        var bendSide = Vector3.Cross(whole, Vector3.Cross(whole, lower));
        var elbowGoal = findKnee(shoulder.Position, target, upper.Length(), lower.Length(), bendSide);
        if (!elbowGoal.IsValid)
            return;

        shoulder.Rotation = Quaternion.FromTo(upper, elbowGoal - shoulder.Position) * shoulder.Rotation;
        elbow.Rotation = Quaternion.FromTo(wrist.Position - elbow.Position, target - elbowGoal) * elbow.Rotation;
    }

    /// <summary>Where the middle joint of a two-bone limb lies, bent toward the given side.</summary>
    public static Vector3 findKnee(Vector3 pHip, Vector3 pAnkle, float fThigh, float fShin, Vector3 vKneeDir)
    {
        var axis = (pAnkle - pHip).Normalized;
        float reach = Scalar.Clamp(
            Vector3.Distance(pHip, pAnkle),
            MathF.Abs(fThigh - fShin) * ShortestReach,
            (fThigh + fShin) * LongestReach
        );
        float along = (fThigh * fThigh + reach * reach - fShin * fShin) / (2 * reach);
        float aside = MathF.Sqrt(MathF.Max(0, fThigh * fThigh - along * along));
        return pHip + axis * along + vKneeDir.Normalized.Across(axis).Normalized * aside;
    }

    private static void Reach(AimArm arm, Transform grip)
    {
        ReadOnlySpan<Transform> bones = [arm.shoulder, arm.elbow, arm.wrist];
        ReadOnlySpan<Quaternion> animated = [arm.shoulder.Rotation, arm.elbow.Rotation, arm.wrist.Rotation];
        Solve(bones, grip.Position);
        arm.wrist.Rotation = grip.Rotation;
        if (arm.adjustment >= 1)
            return;

        // All three are read before any is written, since each bone carries the next.
        ReadOnlySpan<Quaternion> solved = [arm.shoulder.Rotation, arm.elbow.Rotation, arm.wrist.Rotation];
        for (int i = 0; i < bones.Length; i++)
            bones[i].Rotation = Quaternion.Lerp(animated[i], solved[i], arm.adjustment);
    }
}
