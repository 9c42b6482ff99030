namespace Kestrun.Platform;

/// <summary>
/// Gives its object a form that casts can hit and things run into. It follows its transform, scale included,
/// and belongs to the nearest rigid body at or above it.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? physics;
    private HashSet<Collider>? ignored;
    private Geometry? geometry;
    private RigidBody? body;
    private bool ownersAreKnown;

    private protected Collider() => Filing = new ColliderFiling(this);

    /// <summary>A trigger stops nothing, and reports what enters it.</summary>
    [Setting]
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// On a part of a character, such as the head and legs of a beast that reach out past its capsule: the capsules of
    /// other characters do not pass it, and are pushed out of it when it comes to them. Its own capsule, bodies and
    /// wheels still go through it.
    /// </summary>
    [Setting]
    public bool StopsCharacters
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The box around it in the world; a point at its object when it has no form.</summary>
    public Bounds Bounds =>
        CurrentGeometry() is { } current
            ? new Bounds(current.Box.Min, current.Box.Max)
            : Bounds.Around(Transform.Position, default);

    public RigidBody? Body
    {
        get
        {
            FindOwners();
            return body;
        }
    }

    /// <summary>The object of its rigid body, or its own when it has none.</summary>
    public SceneObject BodyObject => Body?.Object ?? Object;

    internal ColliderFiling Filing { get; }

    /// <summary>Valid for a collider found through the index.</summary>
    internal Geometry Geometry => geometry!;

    /// <summary>The capsule controller at or above it, enabled or not.</summary>
    internal CapsuleController? Character { get; private set; }

    internal bool IsSimulated => body is { IsKinematic: false };

    /// <summary>
    /// Whether bodies, capsules and wheels are stopped by it. A character's hit boxes are for casts and triggers only: its capsule speaks for them.
    /// </summary>
    internal virtual bool Blocks => !IsTrigger && (Character is null || IsSimulated);

    /// <summary>Whether the capsule is stopped by it.</summary>
    internal bool Stops(CapsuleController capsule) =>
        Character != capsule && (Blocks || StopsCharacters && !IsTrigger && Character is not null);

    /// <summary>Adds its surface in world space as three corners to a triangle, clockwise from outside.</summary>
    internal void CollectTriangles(List<Vector3> corners)
    {
        var facets = new List<Facet>();
        CurrentGeometry()?.CollectFacets(facets);
        corners.EnsureCapacity(corners.Count + 3 * facets.Count);
        foreach (var facet in facets)
            corners.AddRange(facet.A, facet.B, facet.C);
    }

    internal bool Ignores(Collider other) => ignored is not null && ignored.Contains(other);

    internal void SetIgnored(Collider other, bool ignore)
    {
        if (ignore ? (ignored ??= []).Add(other) : ignored?.Remove(other) == true)
        {
            body?.ForgetContacts();
            MarkStale();
        }
    }

    /// <summary>Brings the form up to date; false when there is none.</summary>
    internal bool Refresh()
    {
        FindOwners();
        geometry = Shape(geometry);
        return geometry is not null;
    }

    /// <summary>A body or a character at or above the transform came, went or changed its kind.</summary>
    internal static void ForgetOwnersBelow(Transform transform)
    {
        foreach (var component in transform.Object.Components)
            (component as Collider)?.ForgetOwners();

        foreach (var child in transform.Children)
            ForgetOwnersBelow(child);
    }

    protected internal override void OnEnabled()
    {
        physics = World.Get<PhysicsWorld>();
        (body, ownersAreKnown) = (null, false);
        physics.Colliders.Add(this);
        Transform.Moved += MarkStale;
        Transform.Reparented += ForgetOwners;
    }

    protected internal override void OnDisabled()
    {
        Transform.Moved -= MarkStale;
        Transform.Reparented -= ForgetOwners;
        physics?.Remove(this);
        body?.Detach(this);
        (body, ownersAreKnown) = (null, false);
        if (!Object.IsActiveInHierarchy)
            StopIgnoring();
    }

    protected internal override void OnDestroyed() => StopIgnoring();

    /// <summary>Its form as it stands now, reusing the previous one where that fits.</summary>
    private protected abstract Geometry? Shape(Geometry? previous);

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        body?.MarkReshaped();
        MarkStale();
    }

    private void MarkStale() => physics?.Colliders.MarkStale(this);

    /// <summary>Its object changed layer, and casts find colliders by layer.</summary>
    internal void RefileLater() => MarkStale();

    internal Geometry? CurrentGeometry()
    {
        if (Filing is not { IsEnabled: true, IsStale: false })
            Refresh();
        return geometry;
    }

    private void ForgetOwners()
    {
        ownersAreKnown = false;
        MarkStale();
    }

    private void FindOwners()
    {
        if (ownersAreKnown)
            return;

        var found = RigidBody.AtOrAbove(Transform);
        Character = GetAbove<CapsuleController>();
        ownersAreKnown = Filing.IsEnabled;
        if (found == body)
            return;

        body?.Detach(this);
        body = found;
        if (Filing.IsEnabled)
            body?.Attach(this);
    }

    private void StopIgnoring()
    {
        if (ignored is null)
            return;

        foreach (var other in ignored)
            other.SetIgnored(this, false);
        ignored.Clear();
    }
}
