namespace Kestrun.Art;

/// <summary>The one skeleton of every person: 1.8 m tall, at rest with arms and legs straight down.</summary>
public static class HumanSkeleton
{
    public const float UpperArmLength = 0.285f;
    public const float ForearmLength = 0.26f;

    public static readonly Vector3 Hips = new(0, 0.98f, 0);
    public static readonly Vector3 Spine = new(0, 1.08f, 0);
    public static readonly Vector3 Chest = new(0, 1.25f, 0);

    // Joints of the right side.
    public static readonly Vector3 HipJoint = new(0.095f, 0.94f, 0);
    public static readonly Vector3 Ankle = new(0.095f, 0.09f, 0);
    public static readonly Vector3 Shoulder = new(0.21f, 1.43f, 0);

    /// <summary>A hand's own axes: z toward the knuckles and y along the thumb, like those of a gun that it holds.</summary>
    public static readonly Vector3 HandAtRest = new(90, 0, 0);

    /// <summary>From the right wrist to the middle of its fist, in the hand's axes.</summary>
    public static readonly Vector3 Fist = new(-0.01f, 0, 0.075f);

    public static readonly Skeleton Bones = Build();

    private static Skeleton Build()
    {
        var skeleton = new Skeleton()
            .Add("Hips", Skeleton.Root, Hips)
            .Add("Spine", "Hips", Spine)
            .Add("Chest", "Spine", Chest)
            .Add("Neck", "Chest", new(0, 1.49f, 0))
            .Add("Head", "Neck", new(0, 1.57f, 0))
            .AddSocket("Eyes", "Head", new(0, 1.68f, 0.1f))
            .AddSocket("Back", "Chest", new(0.05f, 1.32f, -0.2f), new(55, -90, 0))
            .AddSocket("Belt", "Hips", new(0.09f, 1.03f, -0.16f), new(70, -90, 0));
        foreach (var side in Sides.Both)
        {
            var elbow = side.At(Shoulder) - Vector3.UnitY * UpperArmLength;
            var wrist = elbow - Vector3.UnitY * ForearmLength;
            var fist = wrist + side.At(Fist).Turned(Turns.Of(HandAtRest));
            skeleton
                .Add($"{side}UpperArm", "Chest", side.At(Shoulder))
                .Add($"{side}Forearm", $"{side}UpperArm", elbow)
                .Add($"{side}Hand", $"{side}Forearm", wrist, HandAtRest)
                .AddSocket($"{side}Grip", $"{side}Hand", fist, HandAtRest)
                .Add($"{side}Thigh", "Hips", side.At(HipJoint))
                .Add($"{side}Shin", $"{side}Thigh", side.At(HipJoint.X, 0.51f, 0))
                .Add($"{side}Foot", $"{side}Shin", side.At(Ankle));
        }
        return skeleton;
    }
}
