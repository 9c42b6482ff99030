namespace Kestrun;

/// <summary>
/// What keeps every camera's picture out of walls and bodies. The lens is a ball that holds its near plane: it is cast from a
/// pivot that is clear itself, it stops short of what it meets, and where it would still touch a collider it goes back to
/// the pivot. A body that the lens would be inside casts its shadow but is left out of the picture.
/// </summary>
public static class ClearView
{
    /// <summary>Room beyond the near plane's corners, for what moves between the cast and the picture.</summary>
    private const float Skin = 0.02f;

    /// <summary>Beyond the body's capsule: the arms and what they hold, which fill the picture from nearer than this.</summary>
    public const float BodyBerth = 0.25f;

    /// <summary>Round the line up the neck to the eyes, to the back of the head and the top of a hat.</summary>
    public const float HeadRadius = 0.15f;

    /// <summary>From the top of a person's capsule down to the neck and to the eyes.</summary>
    private const float NeckBelowTop = 0.3f;
    private const float EyesBelowTop = 0.12f;

    /// <summary>How far beyond a body's capsule what it holds can reach, as a rifle held out at arm's length.</summary>
    private const float HeldReach = 1.1f;

    /// <summary>
    /// Beyond the lens, round somebody else's capsule: how far he walks and swings an arm between the look and the picture.
    /// Nearer than this he is inside the picture's near plane; further off he is only close, and stays in the picture.
    /// </summary>
    private const float PasserBerth = 0.1f;

    /// <summary>From a bone to the skin round it, for the thickest of limbs: a crawler's thigh.</summary>
    private const float LimbBerth = 0.15f;

    /// <summary>How far beyond its colliders a machine's model can reach, as a turret's barrel or a car's sills.</summary>
    private const float MachineReach = 1.5f;

    private static readonly List<Collider> Touching = [];
    private static readonly List<Collider> Near = [];
    private static readonly List<CastHit> Hits = [];

    /// <summary>What keeps out a camera that has no mask of its own: the level's solid things and its glass.</summary>
    public static LayerMask Walls => Layers.Mask(LayerNames.Default, LayerNames.Glass);
    private static readonly List<Renderer> Hidden = [];
    private static readonly List<MeshRenderer> Held = [];
    private static readonly List<SkinnedMeshRenderer> Skins = [];

    /// <summary>The radius of the ball around the lens that holds the camera's near plane.</summary>
    public static float LensRadius(Camera camera)
    {
        var up = MathF.Tan(float.DegreesToRadians(Scalar.Clamp(camera.FieldOfView, 1, 170)) / 2);
        var across = up * Scalar.Clamp(camera.Aspect, 0.2f, 5);
        return camera.Near * MathF.Sqrt(1 + (up * up) + (across * across)) + Skin;
    }

    /// <summary>
    /// How far the lens goes from a clear pivot along a direction, up to a length, before it meets a collider. The colliders
    /// below <paramref name="apart"/>, as the car that a camera orbits, do not stop it.
    /// </summary>
    public static float Reach(
        Vector3 pivot,
        Vector3 direction,
        float length,
        float radius,
        LayerMask mask,
        Transform? apart = null
    )
    {
        if (!(length > 0))
            return MathF.Max(0, length);
        if (apart is null)
            return Physics.CastSphere(pivot, radius, direction, out var hit, length, mask, hitTriggers: false)
                ? MathF.Max(0, hit.Distance)
                : length;

        var reach = length;
        foreach (var each in Physics.CastSphereAll(pivot, radius, direction, Hits, length, mask, hitTriggers: false))
            if (each.Collider.Transform.Root != apart)
            {
                reach = MathF.Max(0, each.Distance);
                break;
            }
        Hits.Clear();
        return reach;
    }

    /// <summary>Whether the lens at a point touches no collider, but for those below <paramref name="apart"/>.</summary>
    public static bool IsClear(Vector3 point, float radius, LayerMask mask, Transform? apart = null)
    {
        var isClear = true;
        foreach (var collider in Physics.CollidersInSphere(point, radius, mask, hitTriggers: false, into: Touching))
            if (collider.Transform.Root != apart)
            {
                isClear = false;
                break;
            }
        Touching.Clear();
        return isClear;
    }

    /// <summary>
    /// The lens goes from the pivot toward a wished place, and stops where a collider would come into the picture; those
    /// below <paramref name="apart"/> do not stop it.
    /// </summary>
    public static Vector3 Toward(Vector3 pivot, Vector3 wished, float radius, LayerMask mask, Transform? apart = null)
    {
        var way = wished - pivot;
        var length = way.Length();
        if (length < 1e-4f)
            return pivot;

        var place = pivot + (way / length * Reach(pivot, way / length, length, radius, mask, apart));
        return IsClear(place, radius, mask, apart) ? place : pivot;
    }

    /// <summary>How near a point is to a character's capsule, from its surface: negative inside.</summary>
    public static float FromBody(Vector3 point, CapsuleController body)
    {
        var centre = body.Transform.ToWorldPoint(body.Center);
        var half = MathF.Max(0, (body.Height / 2) - body.Radius);
        var axis = body.Transform.Up;
        var along = Scalar.Clamp(Vector3.Dot(point - centre, axis), -half, half);
        return Vector3.Distance(point, centre + (axis * along)) - body.Radius;
    }

    /// <summary>
    /// Whether a head, on the line from its neck to its eyes, stands in the picture and fills a third of its height or
    /// more, with its middle no further beyond the picture's edge than the brim. Once it fills, it goes on filling until it
    /// fills less than a quarter or all of it has left the picture, so that a head that bobs at the third or at the
    /// picture's edge does not blink.
    /// </summary>
    public static bool HeadFills(Camera picture, Vector3 lens, Vector3 neck, Vector3 eyes, float brim, bool wasFilling)
    {
        var part = wasFilling ? 4 : 3;
        if (
            FromLine(lens, neck, eyes) * MathF.Sin(float.DegreesToRadians(picture.FieldOfView / (2 * part)))
            > HeadRadius
        )
            return false;

        var seen = Quaternion.Inverse(picture.Transform.Rotation) * (((neck + eyes) / 2) - lens);
        var up = MathF.Tan(float.DegreesToRadians(picture.FieldOfView) / 2);
        var edge = brim + (wasFilling ? HeadRadius : 0);
        return seen.Z > 0
            && MathF.Abs(seen.Y) < (seen.Z * up) + edge
            && MathF.Abs(seen.X) < (seen.Z * up * picture.Aspect) + edge;
    }

    /// <summary>How near a point is to a line between two points, as the neck and the eyes, that runs through a head.</summary>
    public static float FromLine(Vector3 point, Vector3 from, Vector3 to) =>
        Vector3.Distance(point, OnSegment(point, from, to));

    /// <summary>
    /// Whether a wall stands within the reach, from the lens, of the furthest corner of what a character holds, with a
    /// margin beyond: only then can it come between the two and cut a part of it off.
    /// </summary>
    public static bool IsWallWithinHeld(Vector3 lens, float margin, SceneObject held)
    {
        Held.Clear();
        held.CollectBelow(Held);
        var reach = 0f;
        foreach (var model in Held)
            if (model.IsRunning)
                reach = MathF.Max(reach, FurthestCorner(lens, model.Bounds));
        Held.Clear();
        if (reach <= 0)
            return false;

        Physics.CollidersInSphere(lens, reach + margin, Walls, hitTriggers: false, into: Near);
        var isNear = Near.Count > 0;
        Near.Clear();
        return isNear;
    }

    private static float FurthestCorner(Vector3 point, in Bounds box) =>
        Vector3.Max(Vector3.Abs(point - box.Min), Vector3.Abs(point - box.Max)).Length();

    /// <summary>Whether the lens at a point would be inside one of the things that a character holds.</summary>
    public static bool IsInHeld(Vector3 point, float radius, SceneObject held)
    {
        // A loop and not a predicate: a lambda over the point would allocate on every frame.
        Held.Clear();
        held.CollectBelow(Held);
        var isInside = false;
        foreach (var model in Held)
        {
            if (model.IsRunning && model.Bounds.Grown(radius).Contains(point))
            {
                isInside = true;
                break;
            }
        }
        Held.Clear();
        return isInside;
    }

    /// <summary>
    /// Whether a ball comes within reach of the bones of a body's limbs, from each bone to the one that it hangs from: for
    /// legs and arms that reach beyond the body's capsule, as a crawler's legs do.
    /// </summary>
    public static bool IsAmongLimbs(Vector3 point, float reach, SceneObject body)
    {
        Skins.Clear();
        body.CollectBelow(Skins);
        var isAmong = false;
        foreach (var skin in Skins)
        {
            if (!skin.IsRunning)
                continue;
            foreach (var bone in skin.Bones)
            {
                if (bone.Parent is not { } above)
                    continue;
                var (from, to) = (above.Position, bone.Position);
                if (Vector3.DistanceSquared(point, OnSegment(point, from, to)) < reach * reach)
                {
                    isAmong = true;
                    break;
                }
            }
            if (isAmong)
                break;
        }
        Skins.Clear();
        return isAmong;
    }

    /// <summary>
    /// Whether a ball comes within reach of the surface of one of the models below a thing: for what has no collider of
    /// its own, as a gun on a car. Only models whose bounds the ball meets are measured triangle by triangle.
    /// </summary>
    public static bool IsNearModel(Vector3 point, float radius, SceneObject thing)
    {
        Held.Clear();
        thing.CollectBelow(Held);
        var isNear = false;
        foreach (var model in Held)
        {
            if (model is { IsRunning: true, Mesh: { } mesh } && model.Bounds.Grown(radius).Contains(point))
            {
                var scale = MathF.Max(model.Transform.Scale.X, 1e-4f);
                if (IsNearMesh(mesh, model.Transform.ToLocalPoint(point), radius / scale))
                {
                    isNear = true;
                    break;
                }
            }
        }
        Held.Clear();
        return isNear;
    }

    private static bool IsNearMesh(Mesh mesh, Vector3 point, float radius)
    {
        var positions = mesh.Positions;
        foreach (var indices in mesh.Submeshes)
            for (var i = 0; i + 2 < indices.Length; i += 3)
                if (
                    Vector3.DistanceSquared(
                        point,
                        NearestOnTriangle(
                            point,
                            positions[indices[i]],
                            positions[indices[i + 1]],
                            positions[indices[i + 2]]
                        )
                    )
                    < radius * radius
                )
                    return true;
        return false;
    }

    /// <summary>The point of a triangle nearest to a point: inside it, on an edge, or at a corner.</summary>
    private static Vector3 NearestOnTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 1e-12f)
        {
            var onPlane = point - (Vector3.Dot(point - a, normal) / normal.LengthSquared() * normal);
            if (IsLeftOf(a, b, onPlane, normal) && IsLeftOf(b, c, onPlane, normal) && IsLeftOf(c, a, onPlane, normal))
                return onPlane;
        }

        var nearest = OnSegment(point, a, b);
        var second = OnSegment(point, b, c);
        var third = OnSegment(point, c, a);
        if (Vector3.DistanceSquared(second, point) < Vector3.DistanceSquared(nearest, point))
            nearest = second;
        if (Vector3.DistanceSquared(third, point) < Vector3.DistanceSquared(nearest, point))
            nearest = third;
        return nearest;
    }

    private static bool IsLeftOf(Vector3 from, Vector3 to, Vector3 point, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;

    private static Vector3 OnSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var length = way.LengthSquared();
        return length < 1e-12f ? from : from + (way * Scalar.Clamp(Vector3.Dot(point - from, way) / length, 0, 1));
    }

    /// <summary>Leaves a body and what it holds out of the picture, or brings them back; their shadows stay.</summary>
    public static void Hide(SceneObject body, bool hidden)
    {
        Hidden.Clear();
        body.CollectBelow(Hidden, includeInactive: true);
        foreach (var renderer in Hidden)
            renderer.ShadowOnly = hidden;
        Hidden.Clear();
    }

    /// <summary>
    /// Draws what a person holds before his eyes in front of the rest of the picture, or among it again, so that a gun's
    /// barrel beside a wall or in a doorway is not cut off by it.
    /// </summary>
    public static void DrawOverWorld(SceneObject held, bool over)
    {
        Hidden.Clear();
        held.CollectBelow(Hidden, includeInactive: true);
        foreach (var renderer in Hidden)
            renderer.DrawsOverWorld = over;
        Hidden.Clear();
    }

    /// <summary>
    /// The people, other than the one that a camera follows, whose bodies its lens is within: they are left out of its
    /// picture while it is, as the followed one is, and brought back when it leaves them or the camera is not shown.
    /// </summary>
    public sealed class Bystanders
    {
        private List<SceneObject> hidden = [];
        private List<SceneObject> inside = [];

        /// <summary>
        /// Leaves out those whom the lens is within, and brings back those whom it has left. Given the picture, it also
        /// leaves out those whose heads fill a part of it, as a follower's hat when he stands close behind.
        /// </summary>
        public void Update(Vector3 lens, float radius, Transform? followed, Camera? picture = null)
        {
            inside.Clear();
            var reach = PasserBerth + HeldReach + radius;
            foreach (var collider in Physics.CollidersInSphere(lens, reach, hitTriggers: false, into: Near))
            {
                if (collider is not CapsuleController body || body.Transform.Root == followed)
                    continue;
                // The capsule's own object is the person: people may stand together under one parent, as captives do.
                var person = body.Object;
                if (
                    !inside.Contains(person)
                    && (
                        IsWithin(lens, radius, body, person)
                        || picture is not null && HeadFills(picture, lens, body, hidden.Contains(person))
                    )
                )
                    inside.Add(person);
            }
            Near.Clear();

            foreach (var person in hidden)
                if (!inside.Contains(person) && person.Exists())
                    Hide(person, false);
            foreach (var person in inside)
                if (!hidden.Contains(person))
                    Hide(person, true);
            (hidden, inside) = (inside, hidden);
        }

        /// <summary>Brings back everybody who is left out.</summary>
        public void BringBack()
        {
            foreach (var person in hidden)
                if (person.Exists())
                    Hide(person, false);
            hidden.Clear();
        }

        /// <summary>How far somebody's head can be off the line up his capsule, as when he stoops or leans to look.</summary>
        private const float HeadOffAxis = 0.15f;

        /// <summary>
        /// Whether somebody's head, with what he wears on it, fills a part of the picture: from his neck to his eyes, or
        /// his crown above them. The head is at the top of his capsule, or off it by as much as <see cref="HeadOffAxis"/>,
        /// and a hat's brim reaches into the picture from a head a little beyond its edge. Looking up past a man close
        /// behind him, as the hunter in the smokehouse's side door, the lens sees his crown while his neck is below the
        /// picture's edge.
        /// </summary>
        private static bool HeadFills(Camera picture, Vector3 lens, CapsuleController body, bool wasFilling)
        {
            var axis = body.Transform.Up;
            var top = body.Transform.ToWorldPoint(body.Center) + (axis * (body.Height / 2));
            var (neck, eyes) = (top - (axis * NeckBelowTop), top - (axis * EyesBelowTop));
            const float Brim = HeadRadius + HeadOffAxis;
            return ClearView.HeadFills(picture, lens, neck, eyes, Brim, wasFilling)
                || ClearView.HeadFills(picture, lens, eyes, top, Brim, wasFilling);
        }

        private static bool IsWithin(Vector3 lens, float radius, CapsuleController body, SceneObject person) =>
            FromBody(lens, body) < radius + PasserBerth
            || IsInHeld(lens, radius, person)
            || IsAmongLimbs(lens, radius + LimbBerth, person);
    }

    /// <summary>
    /// The cars, wrecks and turrets, other than the one that a camera follows, whose models its lens is within where their
    /// colliders do not reach, as under a car's sills or at a turret's barrel: they are left out of its picture while it is,
    /// and brought back when it leaves them or the camera is not shown.
    /// </summary>
    public sealed class Machines
    {
        private List<SceneObject> hidden = [];
        private List<SceneObject> inside = [];

        /// <summary>Leaves out those on the mask's layers whose models the lens is within, and brings back those it has left.</summary>
        public void Update(Vector3 lens, float radius, LayerMask mask, Transform? followed)
        {
            inside.Clear();
            foreach (
                var collider in Physics.CollidersInSphere(
                    lens,
                    radius + MachineReach,
                    mask,
                    hitTriggers: false,
                    into: Near
                )
            )
            {
                var machine = collider.Transform;
                while (machine.Parent is { } parent && parent.Object.Layer == machine.Object.Layer)
                    machine = parent;
                if (machine.Root == followed || inside.Contains(machine.Object))
                    continue;
                // A turret turns its barrel between the look and the picture.
                if (IsNearModel(lens, radius + PasserBerth, machine.Object))
                    inside.Add(machine.Object);
            }
            Near.Clear();

            foreach (var machine in hidden)
                if (!inside.Contains(machine) && machine.Exists())
                    Hide(machine, false);
            foreach (var machine in inside)
                if (!hidden.Contains(machine))
                    Hide(machine, true);
            (hidden, inside) = (inside, hidden);
        }

        /// <summary>Brings back every machine that is left out.</summary>
        public void BringBack()
        {
            foreach (var machine in hidden)
                if (machine.Exists())
                    Hide(machine, false);
            hidden.Clear();
        }
    }
}
