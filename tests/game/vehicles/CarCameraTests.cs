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

    /// <summary>
    /// Another car, a wreck or a turret that stands 6.5 m behind the car stops the orbit as a wall does, where the orbit
    /// looks at it from a little below the pivot and from low; the car itself does not, and with nothing round it the
    /// orbit keeps its whole length, looking down on it or at rest.
    /// </summary>
    [Theory]
    [InlineData("vehicles/saloon", -5)]
    [InlineData("vehicles/saloon", -15)]
    [InlineData("vehicles/wreck", -5)]
    [InlineData("combat/hazards/turret", -5)]
    [InlineData(null, 70)]
    [InlineData(null, 10)]
    public void OtherCarsWrecksAndTurretsStopTheOrbitAndTheCarItselfDoesNot(string? template, float pitch)
    {
        var other = template is null
            ? null
            : Assets
                .Load<Template>($"templates/{template}.yaml")
                .Instantiate(car.ToWorldPoint(new Vector3(0, 0.05f, -6.5f)), car.Rotation)
                .Transform;
        var rig = LevelStatus.vehicleCamera!;
        for (var frame = 0; frame < 240; frame++)
        {
            // The orbit holds a pitch only while it is also turned a little.
            var up = MathF.Sign(rig.y - pitch) * MathF.Min(6, MathF.Abs(pitch - rig.y));
            host.Devices.MoveMouse(new Vector2(frame % 2 == 0 ? 0.5f : -0.5f, up));
            host.Step();
        }
        Assert.InRange(rig.y, pitch - 2, pitch + 2);

        var pivot = car.Position + (Vector3.Up * rig.height);
        var solid = Layers.Mask("Default", "Glass", "Mech");
        Assert.DoesNotContain(
            Physics.CollidersInSphere(Lens.Position, LensRadius, solid, hitTriggers: false),
            touched => touched.Transform.Root != car
        );
        Assert.False(
            Physics.CastLine(pivot, Lens.Position, out var hit, solid, hitTriggers: false)
                && hit.Collider.Transform.Root != car
        );
        if (other is null)
            Assert.InRange(Vector3.Distance(pivot, Lens.Position), rig.distance - 0.1f, rig.distance + 0.1f);
        else
            Assert.True(Vector3.Distance(pivot, Lens.Position) < rig.distance - 0.3f);
    }

    /// <summary>
    /// Each frame the orbit casts past its own car to another behind it, and looks for cars that its lens is within: with the
    /// other car close behind the pivot, where both come into the casts, that work allocates nothing.
    /// </summary>
    [Fact]
    public void TheOrbitsLookPastItsCarAndAmongOthersAllocatesNothing()
    {
        var other = Assets
            .Load<Template>("templates/vehicles/saloon.yaml")
            .Instantiate(car.ToWorldPoint(new Vector3(0, 0.05f, -5.5f)), car.Rotation)
            .Transform;
        host.Step(30);
        var rig = LevelStatus.vehicleCamera!;
        var pivot = car.Position + (Vector3.Up * 1.2f);
        var (back, lens, mask) = (-car.Forward, LensRadius, Layers.Mask("Mech"));
        var body = other.FindBelow("Body")!.Get<MeshRenderer>()!;
        var atOther = body.Transform.ToWorldPoint(body.Mesh!.Positions[0]) + (Vector3.Up * 0.05f);
        var machines = new ClearView.Machines();
        void Look()
        {
            rig.AdjustLineOfSight(pivot, back);
            machines.Update(atOther, lens, mask, car);
            machines.Update(pivot, lens, mask, car);
        }
        Look();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var length = rig.AdjustLineOfSight(pivot, back);
        Look();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(length, 0.1f, 5.5f - 2.4f);
        machines.Update(atOther, lens, mask, car);
        Assert.True(body.ShadowOnly);
    }

    /// <summary>
    /// A bush that the car's nose stands in, which no collider keeps the lens out of: where the orbit looks at the nose from
    /// low, across the bush, the bush stands aside though it is below the line to the pivot over the roof; from behind the
    /// car, and from high over its nose, where it comes between the lens and none of the car, it is drawn.
    /// </summary>
    [Theory]
    [InlineData(180, -15, false)]
    [InlineData(196, -15, false)]
    [InlineData(180, -5, false)]
    [InlineData(0, -10, true)]
    [InlineData(180, 35, true)]
    public void ABushBeforeTheCarStandsAsideWhereItComesBetweenTheLensAndTheCar(float yaw, float pitch, bool isDrawn)
    {
        Physics.Raycast(
            car.ToWorldPoint(new Vector3(-0.5f, 3, 1.9f)),
            Vector3.Down,
            out var ground,
            10,
            Layers.Mask("Default"),
            hitTriggers: false
        );
        var bush = Assets
            .Load<Template>("templates/nature/Gorse.yaml")
            .Instantiate(ground.Point, car.Rotation)
            .Get<MeshRenderer>()!;
        var rig = LevelStatus.vehicleCamera!;
        for (var frame = 0; frame < 120; frame++)
        {
            // The mouse keeps the orbit where it is put, as a look round does.
            (rig.x, rig.y) = (car.Angles.Y + yaw, pitch);
            host.Devices.MoveMouse(new Vector2(frame % 2 == 0 ? 0.5f : -0.5f, 0));
            host.Step();
        }

        var camera = rig.Get<Camera>()!;
        Assert.True(LevelStatus.currCamera == Lens);
        Assert.Equal(isDrawn, Drawn());
        camera.Focus = null;
        Assert.True(Drawn(), "the bush is out of the picture whatever stands aside");

        bool Drawn()
        {
            var list = new DrawList().Fill();
            foreach (var view in list.Views)
                if (view.Eye == Lens.Position)
                    return view.Queue.Batches.ToArray().Any(batch => batch.Mesh == bush.Mesh);
            throw new InvalidOperationException("the orbit's picture is not drawn");
        }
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
