/*
 * Checks skid marks, dents, police lights and the car switch on shipped cars, on a flat track of
 * its own for each test. Components are driven by direct calls or by held keys, and results are
 * read from meshes, lights and fields. Disposing the track asserts that the host logged no errors,
 * so a step without an assertion can still fail its test.
 */
namespace Kestrun.Game.Tests;

public sealed class CarEffectTests : IDisposable
{
    private readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    [Fact]
    public void TheNewestSkidMarksReplaceTheOldest()
    {
        var marks = SceneObject.Create("Marks").Add<Skidmarks>(made => made.maxMarks = 8);
        // Each call returns the mark that the next one joins on to; NoMark starts a new trail.
        int last = Skidmarks.NoMark;
        for (int metre = 0; metre < 20; metre++)
            last = marks.AddSkidMark(Vector3.Forward * metre, Vector3.Up, 1, last);
        track.Wait(0.1f);

        var drawn = marks.Get<MeshRenderer>()!.Mesh!.Bounds;
        // Marks went in at z 0 to 19 with room for 8, so the mesh must have dropped all that lay
        // before 13.
        Assert.Equal((13, 19), (drawn.Min.Z, drawn.Max.Z));
        Assert.Equal(marks.markWidth, drawn.Size.X, tolerance: 0.001f);
        Assert.Equal(Skidmarks.NoMark, marks.AddSkidMark(default, Vector3.Up, -1, last));
    }

    [Fact]
    public void ADentIsLocalAndSparesOtherCarsOfTheModel()
    {
        var car = TestTrack.Make("saloon");
        // A second saloon serves as the undamaged reference. Were the mesh shared, both would be
        // dented alike and no pair would differ.
        var original = TestTrack.Make("saloon", x: 9).Transform.FindBelow("Body")!.Get<MeshRenderer>()!.Mesh!;
        car.Get<VehicleDamage>()!.OnMeshForce(new Vector3(0, 0.7f, 2.4f), 1);

        var dented = car.Transform.FindBelow("Body")!.Get<MeshRenderer>()!.Mesh!;
        var moved = original.Positions.Zip(dented.Positions).Where(pair => pair.First != pair.Second).ToList();
        Assert.NotEmpty(moved);
        Assert.All(moved, pair => Assert.True(pair.First.Z > 1.2f && pair.Second.Z < pair.First.Z));
    }

    [Fact]
    public void PoliceLightsFlashWithoutASirenAndSkidsNeedNoMesh()
    {
        var lights = TestTrack.Make("police-car", x: 200).Get<PoliceLights>()!;
        (lights.policeAudioSource, lights.policeAudioClips, lights.activeLight) = (null, [], true);
        var seen = new HashSet<(bool Red, bool Blue)>();
        track.Hold("", 1, eachFrame: () => seen.Add((lights.RedLights[0].Enabled, lights.BlueLights[0].Enabled)));
        // False sorts before true, so the list is in order; (true, true) is missing because red
        // and blue may not be lit together.
        Assert.Equal([(false, false), (false, true), (true, false)], seen.Order());
        lights.activeLight = false;

        track.Driven().wheels[2].collider.Object.Add<WheelSkidmarks>();
        track.Hold("w", 3);
        track.Hold("a+space", 1.5f);
    }

    [Fact]
    public void ACarSwitchHandsOverCameraAndControl()
    {
        var rig = SceneObject.Create("Rig").Add<Camera>().Object.Add<VehicleCamera>();
        var cars = new[] { track.Driven(), TestTrack.Make("pickup", x: 9).Get<VehicleControl>()! };
        var selector = rig.Object.Add<CarSwitch>();
        (selector.MyCamera, selector.Cars) = (rig.Transform, [cars[0].Transform, cars[1].Transform]);

        selector.CurrentCarActive(1);

        Assert.Equal([false, true], cars.Select(car => car.activeControl));
        Assert.Equal((cars[1], cars[1].myRigidbody, 0), (rig.carScript, rig.myRigidbody, rig.Switch));
        Assert.Same(cars[1].carSetting.cameraSwitchView, rig.cameraSwitchView);
    }
}
