namespace Kestrun.Game.Tests;

public sealed class CarCameraTests : IDisposable
{
    private static readonly LayerMask Walls = Layers.Mask("Default", "Glass");

    private readonly HeadlessHost host = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
    private readonly Transform car;

    public CarCameraTests()
    {
        host.LoadScene("ProvingGroundVehicles");
        host.Step(180);
        var entry = Find.Named("Pickup")!.GetBelow<GoVehicle>()!;
        entry.Run(entry.GetIn(true));
        for (var left = 600; left > 0 && !LevelStatus.vehicle; left--)
            host.Step();
        car = entry.carScript.Transform;
    }

    private static Transform Lens => LevelStatus.vehicleCamera!.Transform;

    public void Dispose()
    {
        string[] errors = [.. host.Errors];
        host.Dispose();
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(2.4f, 0)]
    [InlineData(2.4f, 60)]
    [InlineData(3.5f, -80)]
    public void AWallBehindTheCarKeepsTheNearPlaneOutOfIt(float gap, float slant)
    {
        var wall = SceneObject.Create("Wall").Add<BoxCollider>(box => box.Size = new Vector3(12, 8, 0.3f));
        wall.Transform.SetPose(
            car.ToWorldPoint(new Vector3(0, 2, -gap - 2.5f)),
            car.Rotation * Quaternion.About(Vector3.Up, slant)
        );
        host.Step(120);

        Assert.True(LevelStatus.currCamera == Lens);
        Assert.Empty(Physics.CollidersInSphere(Lens.Position, LensRadius, Walls, hitTriggers: false));
        Assert.False(Physics.CastLine(car.Position + Vector3.Up * 2, Lens.Position, out _, Walls, hitTriggers: false));
    }

    [Fact]
    public void ALowRoofBringsTheOrbitDownUnderIt()
    {
        var roof = car.Position + Vector3.Up * 2.3f;
        SceneObject.Create("Roof").Add<BoxCollider>(box => (box.Center, box.Size) = (roof, new Vector3(30, 0.3f, 30)));
        host.Step(120);

        Assert.InRange(Lens.Position.Y, car.Position.Y, roof.Y - 0.15f - LensRadius + 0.01f);
        Assert.Empty(Physics.CollidersInSphere(Lens.Position, LensRadius, Walls, hitTriggers: false));
    }

    [Fact]
    public void SomebodyWhoWalksIntoTheOrbitsLensCastsOnlyHisShadow()
    {
        host.Step(60);
        var passer = CameraRigTests.Passer();
        passer.Transform.Position = Lens.Position - Vector3.Up;
        host.Step(2);
        Assert.True(passer.Object.GetBelow<MeshRenderer>()!.ShadowOnly);

        passer.Transform.Position += car.Right * 4;
        host.Step(2);
        Assert.False(passer.Object.GetBelow<MeshRenderer>()!.ShadowOnly);
    }

    [Fact]
    public void LookingForTheLensAmongTheCarsModelsFindsItAtTheirSurfaceAndAllocatesNothing()
    {
        var body = car.FindBelow("Body")!.Get<MeshRenderer>()!;
        var onSurface = body.Transform.ToWorldPoint(body.Mesh!.Positions[0]);
        var (atCar, away) = (onSurface + (Vector3.Up * 0.05f), body.Bounds.Center + (Vector3.Up * 50));
        ClearView.IsNearModel(atCar, LensRadius, car.Object);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var (isNear, isFar) = (
            ClearView.IsNearModel(atCar, LensRadius, car.Object),
            ClearView.IsNearModel(away, LensRadius, car.Object)
        );
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(isNear && !isFar);
    }

    private static float LensRadius => ClearView.LensRadius(LevelStatus.vehicleCamera!.Get<Camera>()!);
}
