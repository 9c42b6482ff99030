namespace Kestrun.Scenarios;

/// <summary>
/// The saloon is driven through a stretch of gorse, once from each of its views: the orbit, the bonnet and the driver's
/// seat. No bush has a collider to keep the lens out of it, so in every frame whatever of the gorse is drawn keeps a couple
/// of metres from the lens and takes up no more than half of the picture: a bush that the car runs into, or that the orbit
/// passes over, leaves the picture before it fills it.
/// </summary>
public sealed class GorseLensScenario : CarScenario
{
    /// <summary>How near to the lens a bush may be drawn, and how much of the picture the box round it may take up.</summary>
    private const float NearestDrawn = 2;
    private const float MostOfThePicture = 0.5f;

    /// <summary>Metres from the car to the first bush, between bushes, and of the drive.</summary>
    private const float FirstBush = 7;
    private const float BushSpacing = 2.2f;
    private const float Drive = 38;

    private const int Bushes = 14;

    public override string Name => "vehicles/gorse-lens";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("Saloon");
        WaitSeconds(1);
        var car = Car.Transform;
        var (start, heading) = (car.Position, car.Angles.Y);
        HashSet<Mesh> gorse = [];
        var template = Assets.Load<Template>("templates/nature/Gorse.yaml");
        for (var i = 0; i < Bushes; i++)
        {
            // Bushes in the car's way and to either side of it, turned every way, as large as the moors grow them.
            var top = car.ToWorldPoint(new Vector3((i % 3 - 1) * 1.3f, 5, FirstBush + BushSpacing * i));
            Expect(Physics.Raycast(top, Vector3.Down, out var ground, 12, Layers.Mask("Default"), hitTriggers: false));
            var bush = template.Instantiate(ground.Point, car.Rotation * Quaternion.FromAngles(0, 40 * i, 0));
            bush.Transform.LocalScale = Vector3.One * 1.4f;
            foreach (var renderer in bush.GetAll<MeshRenderer>())
                gorse.UnionWith(new[] { renderer.Mesh, renderer.FarMesh }.OfType<Mesh>());
        }

        List<string> faults = [];
        for (var view = 0; view <= Car.carSetting.cameraSwitchView.Count; view++)
        {
            ParkStill(Car, start, heading);
            Rig.SwitchCamera(view);
            WaitSeconds(0.5f);
            var (worst, nearest) = (0f, float.MaxValue);
            Press(Throttle);
            Until(
                () =>
                {
                    var (share, at) = Crowding(gorse);
                    (worst, nearest) = (MathF.Max(worst, share), MathF.Min(nearest, at));
                    return Vector3.Distance(car.Position, start) > Drive;
                },
                within: 20
            );
            Release(Throttle);
            Screenshot($"view-{view}");
            if (worst > MostOfThePicture || nearest < NearestDrawn)
                faults.Add($"view {view}: a bush drawn {nearest:0.0} m from the lens, over {worst:P0} of the picture");
            StopCar();
        }
        Expect(faults.Count == 0, $"the gorse out of the lens, but:\n{string.Join('\n', faults)}");
    }

    /// <summary>
    /// The most of the picture that the box round one drawn bush takes up, and how near to the lens any drawn bush comes.
    /// </summary>
    private static (float Share, float Nearest) Crowding(HashSet<Mesh> gorse)
    {
        var camera = Rig.Get<Camera>()!;
        var lens = camera.Transform.Position;
        var (most, nearest) = (0f, float.MaxValue);
        foreach (var view in new DrawList().Fill().Views)
        {
            if (view.Eye != lens)
                continue;
            foreach (var batch in view.Queue.Batches)
            {
                if (batch.Mesh is not { } mesh || !gorse.Contains(mesh))
                    continue;
                foreach (var pose in batch.Poses)
                {
                    var (low, high) = (Vector2.One, Vector2.Zero);
                    foreach (var vertex in mesh.Positions)
                    {
                        var point = Vector3.Transform(vertex, pose);
                        nearest = MathF.Min(nearest, Vector3.Distance(point, lens));
                        var seen = camera.WorldToViewport(point);
                        if (seen.Z <= camera.Near)
                            continue;
                        var flat = Vector2.Clamp(new Vector2(seen.X, seen.Y), Vector2.Zero, Vector2.One);
                        (low, high) = (Vector2.Min(low, flat), Vector2.Max(high, flat));
                    }
                    most = MathF.Max(most, MathF.Max(0, high.X - low.X) * MathF.Max(0, high.Y - low.Y));
                }
            }
        }
        return (most, nearest);
    }
}
