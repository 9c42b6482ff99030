namespace Kestrun.Scenarios;

/// <summary>How near a point comes to what a car draws as solid, and whether the orbit's lens keeps clear of it.</summary>
internal static class CarShapes
{
    /// <summary>
    /// What the car draws as a solid: not its far shape or its marker, its glass only when asked, and what it has left out of
    /// the picture unless asked.
    /// </summary>
    public static bool IsSolid(MeshRenderer part, bool withGlass = false, bool drawnOnly = true) =>
        part is { IsRunning: true, Mesh: not null }
        && !(drawnOnly && part.ShadowOnly)
        && part.Object.Name != "Body_Far"
        && (withGlass || part.Object.Name != "Windows")
        && part.Object.Layer != Layers.IndexOf("Markers");

    /// <summary>The solid part of a car that a ball round a point touches, if any.</summary>
    public static string? PartWithin(
        VehicleControl car,
        Vector3 point,
        float radius,
        bool withGlass = false,
        bool drawnOnly = true
    ) => PartWithin(car.Object, point, radius, withGlass, drawnOnly);

    /// <summary>The solid part of a car, a wreck or a turret that a ball round a point touches, if any.</summary>
    public static string? PartWithin(
        SceneObject thing,
        Vector3 point,
        float radius,
        bool withGlass = false,
        bool drawnOnly = true
    )
    {
        foreach (var part in thing.GetAllBelow<MeshRenderer>())
            if (
                IsSolid(part, withGlass, drawnOnly)
                && part.Bounds.Grown(radius).Contains(point)
                && NearestOf(part, point) < radius
            )
                return part.Object.Name;
        return null;
    }

    /// <summary>The orbit's rig and its camera while they show the car that the hero drives, and nothing otherwise.</summary>
    public static (VehicleCamera Rig, Camera Camera)? OrbitOf(VehicleControl car)
    {
        var rig = LevelStatus.vehicleCamera;
        if (rig is null || LevelStatus.currCamera != rig.Transform || !car.activeControl)
            return null;
        return (rig, rig.Get<Camera>()!);
    }

    /// <summary>A fault of the orbit at a place, told with where the orbit stood when it was seen.</summary>
    public static string Fault(string where, string what, VehicleCamera rig, Camera camera) =>
        $"{where}: {what} (yaw {camera.Transform.Angles.Y:0}, pitch {rig.y:0}, lens {camera.Transform.Position})";

    /// <summary>
    /// What is wrong with where the orbit has put the lens round the driven car: a solid thing other than the car within the
    /// near plane, a wall between the car and the lens, or a part of the car's body or glass round the lens.
    /// </summary>
    public static List<string> LensFaults(VehicleControl car, VehicleCamera rig, Camera camera, LayerMask solid)
    {
        var faults = new List<string>();
        var lens = camera.Transform.Position;
        var reach = ClearView.LensRadius(camera);
        var touching = Physics
            .CollidersInSphere(lens, reach, solid, hitTriggers: false)
            .Where(collider => collider.Transform.Root != car.Transform)
            .Select(collider => collider.Object.Name)
            .Distinct()
            .ToList();
        if (touching.Count > 0)
            faults.Add($"the near plane touches {string.Join(", ", touching)}");

        var pivot = car.Transform.Position + (Vector3.Up * rig.height);
        if (
            Physics.CastLine(pivot, lens, out var wall, solid, hitTriggers: false)
            && wall.Collider.Transform.Root != car.Transform
        )
            faults.Add($"the lens is beyond {wall.Collider.Object.Name} from the car");

        if (PartWithin(car, lens, reach, withGlass: true) is { } part)
            faults.Add($"the lens is within the car's {part}");
        return faults;
    }

    /// <summary>How near a point comes to the triangles of a model.</summary>
    public static float NearestOf(MeshRenderer part, Vector3 point)
    {
        var mesh = part.Mesh!;
        var local = part.Transform.ToLocalPoint(point);
        var scale = part.Transform.Scale.X;
        var nearest = float.MaxValue;
        foreach (var indices in mesh.Submeshes)
            for (var i = 0; i + 2 < indices.Length; i += 3)
                nearest = MathF.Min(
                    nearest,
                    Vector3.Distance(
                        local,
                        NearestOnTriangle(
                            local,
                            mesh.Positions[indices[i]],
                            mesh.Positions[indices[i + 1]],
                            mesh.Positions[indices[i + 2]]
                        )
                    )
                );
        return nearest * scale;
    }

    /// <summary>The point of a triangle nearest to a point: inside it, on an edge, or at a corner.</summary>
    private static Vector3 NearestOnTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 1e-12f)
        {
            var onPlane = point - (Vector3.Dot(point - a, normal) / normal.LengthSquared() * normal);
            bool Inside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, onPlane - from), normal) >= 0;
            if (Inside(a, b) && Inside(b, c) && Inside(c, a))
                return onPlane;
        }

        var nearest = OnSegment(point, a, b);
        foreach (var other in (ReadOnlySpan<Vector3>)[OnSegment(point, b, c), OnSegment(point, c, a)])
            if (Vector3.DistanceSquared(other, point) < Vector3.DistanceSquared(nearest, point))
                nearest = other;
        return nearest;
    }

    private static Vector3 OnSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var share =
            way.LengthSquared() < 1e-12f ? 0 : Scalar.Clamp(Vector3.Dot(point - from, way) / way.LengthSquared(), 0, 1);
        return from + (way * share);
    }
}
