namespace Kestrun.Game.Tests;

/// <summary>Endless flat concrete with no level round it, for the shipped cars.</summary>
internal sealed class TestTrack : IDisposable
{
    private readonly HeadlessHost host = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));

    public TestTrack()
    {
        var ground = SceneObject.Create("Ground");
        ground.Tag = Tags.Concrete;
        ground.Add<TerrainCollider>().Data = TerrainData.FromHeights(size: 2048, resolution: 129, (_, _) => 0);
    }

    public static SceneObject Make(string template, float x = 0) =>
        Assets
            .Load<Template>($"templates/vehicles/{template}.yaml")
            .Instantiate(new Vector3(x, 0.05f, 0), Quaternion.Identity);

    /// <summary>A car at the origin that faces +z and answers the keys.</summary>
    public VehicleControl Driven(string template = "saloon")
    {
        var car = Make(template).Get<VehicleControl>()!;
        car.activeControl = true;
        Wait(0.5f);
        return car;
    }

    public void Wait(float seconds) => Hold("", seconds);

    /// <summary>Holds keys, which are joined by "+", for a time or until a condition is met.</summary>
    public void Hold(string keys, float seconds, Func<bool>? until = null, Action? eachFrame = null)
    {
        foreach (string key in keys.Split('+', StringSplitOptions.RemoveEmptyEntries))
            host.Devices.SetKey(key, true);
        for (float time = 0; time < seconds && until?.Invoke() != true; time += host.FrameSeconds)
        {
            host.Step();
            eachFrame?.Invoke();
        }
        host.Devices.ReleaseEverything();
    }

    public void Dispose()
    {
        string[] errors = [.. host.Errors];
        host.Dispose();
        Assert.Empty(errors);
    }
}
