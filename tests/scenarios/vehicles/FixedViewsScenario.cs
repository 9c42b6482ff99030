namespace Kestrun.Scenarios;

/// <summary>
/// In each kind of car the view goes through its fixed view points, and looks round in each. The near plane touches nothing
/// of the world and nothing solid that the car draws (its seats, its wheel, its wheels and its roof). From the driver's seat
/// the lens is in the head of the figure at the wheel, which is not seen from within: the view shows its arms and legs.
/// </summary>
public sealed class FixedViewsScenario : CarScenario
{
    private static readonly string[] Cars = ["Saloon", "Pickup", "PoliceCar", "GunTruck"];

    private readonly List<string> faults = [];

    public override string Name => "vehicles/fixed-views";

    protected override void Play()
    {
        UntilInControl();
        foreach (var name in Cars)
        {
            GetIntoCar(name);
            WaitSeconds(1);
            for (var view = 1; view <= Car.carSetting.cameraSwitchView.Count; view++)
            {
                Tap(Buttons.Camera);
                Until(() => Rig.Switch == view, within: 2);
                WaitSeconds(0.5f);
                Judge($"{name} view {view}");
                Screenshot($"{name}-view-{view}");
                foreach (
                    var (index, (x, y)) in new (float, float)[] { (200, 0), (-400, 0), (200, 120), (0, -240) }.Index()
                )
                {
                    MoveMouse(new(x, y), seconds: 0.3f);
                    WaitFrames(4);
                    Judge($"{name} view {view}, looking round");
                    if (name == "Saloon" && view == 2)
                        Screenshot($"{name}-view-{view}-look-{index}");
                }
            }
            Tap(Buttons.Camera);
            StopCar();
            GetOutOfCar();
            WaitSeconds(1);
        }

        Expect(faults.Count == 0, $"clear fixed views, but:\n{string.Join('\n', faults.Distinct())}");
    }

    private void Judge(string where)
    {
        var camera = Rig.Get<Camera>()!;
        var lens = camera.Transform.Position;
        var reach = ClearView.LensRadius(camera);
        var world = Physics
            .CollidersInSphere(lens, reach, Layers.Mask("Default", "Glass"), hitTriggers: false)
            .Where(collider => collider.Transform.Root != Car.Transform)
            .Select(collider => collider.Object.Name)
            .ToList();
        if (world.Count > 0)
            faults.Add($"{where}: the near plane touches {string.Join(", ", world.Distinct())}");

        foreach (var part in Car.Object.GetAllBelow<MeshRenderer>())
            if (IsSolid(part) && NearestOf(part, lens) < reach)
                faults.Add($"{where}: the near plane cuts the car's {part.Object.Name}");
    }

    /// <summary>What the car draws as a solid: not its glass, its far shape, or its marker.</summary>
    private static bool IsSolid(MeshRenderer part) =>
        part is { IsRunning: true, ShadowOnly: false, Mesh: not null }
        && part.Object.Name is not ("Windows" or "Body_Far")
        && part.Object.Layer != Layers.IndexOf("Markers");

    /// <summary>How near a point comes to the triangles of a model.</summary>
    private static float NearestOf(MeshRenderer part, Vector3 point)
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
