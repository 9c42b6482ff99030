using System.Linq.Expressions;
using System.Reflection;

namespace Kestrun.Platform;

/// <summary>One value of one object that tracks write: a part of its transform, or a component's float.</summary>
internal sealed class PoseChannel
{
    private readonly Transform transform;
    private readonly TrackKind kind;
    private readonly Action<float>? writeField;

    private PoseChannel(Transform transform, TrackKind kind, Vector4 rest, Action<float>? writeField = null)
    {
        this.transform = transform;
        this.kind = kind;
        this.writeField = writeField;
        Rest = rest;
    }

    /// <summary>The value from before any clip wrote it.</summary>
    public Vector4 Rest { get; }

    /// <summary>Null when the object lacks the bone, which is usual: one clip serves many skeletons.</summary>
    public static PoseChannel? Find(Transform root, TrackTarget target)
    {
        if ((target.Node == TrackTarget.Self ? root : FindBone(root, target.Node)) is not { } bone)
            return null;

        return target.Kind switch
        {
            TrackKind.Position => new(bone, target.Kind, bone.LocalPosition.AsVector4()),
            TrackKind.Rotation => new(bone, target.Kind, bone.LocalRotation.AsVector4()),
            TrackKind.Scale => new(bone, target.Kind, bone.LocalScale.AsVector4()),
            _ => FindField(bone, target.Field),
        };
    }

    /// <summary>A descendant comes before the object itself, which is often named like the top node of its model.</summary>
    public static Transform? FindBone(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.FindBelow(name) is { } found)
                return found;
        }
        return root.Object.Name == name ? root : null;
    }

    public bool IsIn(Transform branch) => transform.IsWithin(branch);

    public void Write(Vector4 value)
    {
        switch (kind)
        {
            case TrackKind.Rotation:
                transform.LocalRotation = value.AsQuaternion();
                break;
            case TrackKind.Position:
                transform.LocalPosition = value.AsVector3();
                break;
            case TrackKind.Scale:
                transform.LocalScale = value.AsVector3();
                break;
            default:
                writeField!(value.X);
                break;
        }
    }

    private static PoseChannel? FindField(Transform owner, string path)
    {
        var names = path.Split('.', 2);
        var component = owner.Get(names[0]);
        if (component?.Description.FindSetting(names[1]) is not { } setting || setting.Type != typeof(float))
        {
            Log.Error($"A clip drives '{path}', which is not a float setting of a component here.", owner);
            return null;
        }

        return new PoseChannel(
            owner,
            TrackKind.Field,
            new Vector4((float)setting.Get(component)!),
            WriterOf(component, setting.Member)
        );
    }

    /// <summary>Compiled, because reflection would box the value in every frame.</summary>
    private static Action<float> WriterOf(Component component, MemberInfo member)
    {
        var value = Expression.Parameter(typeof(float));
        var assignment = Expression.Assign(Expression.MakeMemberAccess(Expression.Constant(component), member), value);
        return Expression.Lambda<Action<float>>(assignment, value).Compile();
    }
}
