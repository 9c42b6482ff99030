/*
 * Turns a skeleton, its skins and its motions into the bytes of a glTF file. Write lays out the
 * bone nodes in their rest pose through Branch, ties the skins to them, then has Bake sample each
 * motion into keyed channels, with Rotations preparing the turns. A bone's index links the steps:
 * it picks the bone, its node among the joints and its place in a pose.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Kestrun.Art;

/// <summary>Writes a skeleton as glTF, with the skins that it wears and the clips that move it.</summary>
public static class RigWriter
{
    private const int FramesPerSecond = 30;

    /// <summary>A channel that strays less than this from its first key keeps that key alone.</summary>
    private const float Stillness = 1e-4f;

    public static byte[] Write(Skeleton skeleton, Part[] skins, IEnumerable<Motion> motions)
    {
        var file = new GltfWriter([Branch(new Pose(skeleton), skeleton, 0), .. skins]);
        // Must stay in bone order, because Skinner stores bone indexes in the vertices and the
        // skin looks them up here.
        Node[] joints = [.. skeleton.Bones.Select(bone => file.Nodes[bone.Name])];
        if (skins.Length > 0)
        {
            var skin = file.Root.CreateSkin();
            // Inverse bind matrices are taken from where the nodes stand now, which has to be the
            // rest pose.
            skin.BindJoints(Matrix4x4.Identity, joints);
            foreach (var part in skins)
                file.Nodes[part.Name].Skin = skin;
        }

        foreach (var motion in motions)
            Bake(motion, skeleton, joints, file.Root.CreateAnimation(motion.Name));
        return file.ToBytes();
    }

    private static Part Branch(Pose rest, Skeleton skeleton, int index)
    {
        var (position, rotation) = rest.Local(index);
        var children = skeleton.Bones.Index().Where(bone => bone.Item.Parent == index);
        return new Part(skeleton.Bones[index].Name, null, position)
        {
            Rotation = rotation,
            Children = [.. children.Select(child => Branch(rest, skeleton, child.Index))],
        };
    }

    private static void Bake(Motion motion, Skeleton skeleton, Node[] joints, Animation animation)
    {
        // Rounding up keeps keys at most 1/30 s apart with the last on the clip's end: 0.51 s
        // gives 16 steps, so 17 keys.
        var steps = (int)MathF.Ceiling(motion.Length * FramesPerSecond);
        var frames = Enumerable
            .Range(0, steps + 1)
            .Select(step => (float)step / steps)
            .ToDictionary(share => share * motion.Length, share => motion.At(share).Solve(skeleton));

        foreach (var (index, bone) in skeleton.Bones.Index())
        {
            // Sockets get no channel and so ride rigidly on their parents.
            if (index > 0 && !bone.IsSocket)
                animation.CreateRotationChannel(joints[index], Rotations(frames, index));

            // The hips are keyed in every frame, which also gives a still clip its length.
            if (bone.Name == Skeleton.Hips || index == 0 && frames.Values.Any(pose => pose.Travel != default))
            {
                var path = frames.ToDictionary(
                    key => key.Key,
                    key => GltfWriter.ToGltf(key.Value.Local(index).Position)
                );
                animation.CreateTranslationChannel(joints[index], path);
            }
        }

        // Core glTF animations have no field for looping or events, so both go into the extras.
        var events = motion.Events.Select(call => new JsonObject { ["time"] = call.Time, ["call"] = call.Call });
        animation.Extras = new JsonObject { ["loop"] = motion.Loops, ["events"] = new JsonArray([.. events]) };
    }

    private static Dictionary<float, Quaternion> Rotations(Dictionary<float, Pose> frames, int bone)
    {
        var keys = new Dictionary<float, Quaternion>();
        var previous = Quaternion.Identity;
        foreach (var (time, pose) in frames)
        {
            var rotation = GltfWriter.ToGltf(pose.Local(bone).Rotation);
            // q and -q are the same turn, but a change of sign between keys would spoil the
            // interpolation and look like movement to the stillness test.
            keys[time] = previous = Quaternion.Dot(previous, rotation) < 0 ? -rotation : rotation;
        }
        return keys.Values.All(key => (key - keys[0]).Length() < Stillness) ? new() { [0] = keys[0] } : keys;
    }
}
