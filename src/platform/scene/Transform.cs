namespace Kestrun.Platform;

/// <summary>Where an object is. The world pose is worked out when it is read and kept until something moves.</summary>
public sealed partial class Transform : SceneThing
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Whenever a transform is stale, so are all its descendants.
    private bool isStale = true;
    private Matrix4x4 matrix;
    private Quaternion rotation;
    private Vector3 scale;

    internal Transform(SceneObject owner) => (Object, Transform) = (owner, this);

    /// <summary>
    /// Raised when the world pose changes for the first time since it was last read. A listener notes the fact and reads
    /// the pose later; until somebody does, it is not raised again.
    /// </summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (!Accepts(value.IsValid))
                return;

            localScale = value;
            MarkStale();
        }
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 Scale
    {
        get
        {
            Refresh();
            return scale;
        }
    }

    /// <summary>From this object's space to the world's.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            Refresh();
            return ref matrix;
        }
    }

    /// <summary>Pitch, yaw and roll in the world.</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.FromAngles(value);
    }

    public Vector3 LocalAngles
    {
        get => localRotation.Angles;
        set => LocalRotation = Quaternion.FromAngles(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <param name="position">Relative to the parent.</param>
    /// <param name="rotation">Relative to the parent, of unit length.</param>
    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        if (!Accepts(position.IsValid && rotation.IsValid))
            return;

        localPosition = position;
        localRotation = rotation;
        MarkStale();
    }

    /// <summary>Turns the forward axis to a point, staying upright; a point at its own position changes nothing.</summary>
    public void Face(Vector3 point)
    {
        if (!point.IsSamePoint(Position))
            Rotation = Quaternion.Facing(point - Position);
    }

    /// <summary>Turns by pitch, yaw and roll about its own axes.</summary>
    public void Turn(Vector3 angles) => LocalRotation *= Quaternion.FromAngles(angles);

    public Vector3 ToWorldPoint(Vector3 point) => Vector3.Transform(point, Matrix);

    public Vector3 ToLocalPoint(Vector3 point) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    /// <summary>Directions are turned but not scaled.</summary>
    public Vector3 ToWorldDirection(Vector3 direction) => Rotation * direction;

    public Vector3 ToLocalDirection(Vector3 direction) => Rotation.Inverted * direction;

    public override string ToString() => Object.Path;

    private bool Accepts(bool isFinite)
    {
        if (!isFinite)
            Log.Error("A pose that is not a number was refused.", this);
        return isFinite;
    }

    private void MarkStale()
    {
        if (isStale)
            return;

        isStale = true;
        Moved?.Invoke();
        foreach (var child in Children)
            child.MarkStale();
    }

    private void Refresh()
    {
        if (isStale)
            Recompute();
    }

    private void Recompute()
    {
        matrix = Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.X *= localScale.X;
        matrix.Y *= localScale.Y;
        matrix.Z *= localScale.Z;
        matrix.Translation = localPosition;
        (rotation, scale) = (localRotation, localScale);
        if (Parent is { } parent)
        {
            matrix *= parent.Matrix;
            rotation = parent.rotation * localRotation;
            scale *= parent.scale;
        }

        isStale = false;
    }
}
