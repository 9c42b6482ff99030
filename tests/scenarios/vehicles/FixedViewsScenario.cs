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

        if (CarShapes.PartWithin(Car, lens, reach) is { } part)
            faults.Add($"{where}: the near plane cuts the car's {part}");
    }
}
