/*
 * Covers getting into and out of cars in the shipped proving ground, and what must hold for the
 * player, camera and other cars meanwhile. The constructor loads the scene and steps it before it
 * takes the player and the pickup's entry from it. Tests start GetIn as a coroutine, step the host
 * frame by frame, and read the outcome from the static LevelStatus and the car's components.
 */
namespace Kestrun.Game.Tests;

public sealed class CarEntryTests : IDisposable
{
    private readonly HeadlessHost host = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
    private readonly Player player;
    private readonly GoVehicle entry;

    public CarEntryTests()
    {
        host.LoadScene("ProvingGroundVehicles");
        host.Step(180);
        player = LevelStatus.player;
        entry = Find.Named("Pickup")!.GetBelow<GoVehicle>()!;
    }

    /// <summary>
    /// Unlike TestTrack, this does not look at the host's errors; a test that cares asserts on
    /// host.Errors itself.
    /// </summary>
    public void Dispose() => host.Dispose();

    [Fact]
    public void AnEntryThatIsGivenUpGivesTheViewBack()
    {
        player.tpsCam.SwitchView(false);
        // With false the entry takes time and is still busy when Run returns; with true, as in the
        // other tests, the player is in the car at once.
        entry.Run(entry.GetIn(false));
        Assert.True(entry.busy && player.tpsCam is { switchViews: false, startThirdPerson: true });

        // Marking the car as used in the middle of the entry is what makes it give up.
        entry.carScript.used = true;
        host.Step(600);

        Assert.False(entry.busy || LevelStatus.vehicle);
        Assert.True(player.tpsCam is { switchViews: true, startThirdPerson: false });
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void GettingInLowersTheWeaponAndKeepsTheWishForTheSights()
    {
        // Sights left a moment ago, while the player was busy, are to come back with the next aim.
        (player.tpsAnim.aim, player.tpsAnim.inSight) = (true, true);
        entry.Run(entry.GetIn(true));

        Assert.True(LevelStatus.vehicle);
        Assert.False(player.tpsAnim.aim || TPSCamera.ironSight);
        Assert.True(player.tpsAnim.inSight);
    }

    [Fact]
    public void OnlyAForcedExitLeavesACarThatIsWalledIn()
    {
        entry.Run(entry.GetIn(true));
        // A box on every exit leaves no free place to step out.
        foreach (var exit in entry.getOutPositions)
        {
            var wall = SceneObject.Create("Wall");
            wall.Transform.Position = exit.Position;
            wall.Add<BoxCollider>();
        }

        // True asks for a free exit and is refused here; false puts the player out regardless.
        entry.GetOut(true);
        Assert.True(LevelStatus.vehicle);

        entry.GetOut(false);
        Assert.False(LevelStatus.vehicle || player.hidePlayer || entry.carScript.activeControl);
        Assert.Null(player.Transform.Parent);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ARespawnerNeverSwitchesTheDrivenCarOff()
    {
        entry.Run(entry.GetIn(true));
        foreach (var respawner in Find.All<PickupRespawn>())
            respawner.disableRange = -1;
        host.Step(180);

        // Single also demands that the other cars are gone from the search, which shows that the
        // respawners did act and spared only the driven one.
        Assert.Same(entry.carScript, Assert.Single(Find.All<VehicleControl>()));
    }

    [Fact]
    public void GettingIntoACarEndsAnotherCarsHoldOnThePlayer()
    {
        var other = Find.Named("Saloon")!.Get<VehicleControl>()!;
        var touches = other.Get<CarCollisions>()!;
        other.activeControl = true;

        // The player lies under the other car, a touch that no contact will end once the player sits elsewhere.
        touches.colls.Add(new Colls(player.Transform, Vector3.Zero, Vector3.Zero, Vector3.Up, isPlayer: true));
        // Taken before any frame runs with the planted touch, so harm from the other car in the
        // 180 steps would show.
        float health = player.playerHealth.hitPoints;
        entry.Run(entry.GetIn(true));
        host.Step(180);

        Assert.True(LevelStatus.vehicle);
        Assert.Empty(touches.colls);
        Assert.Equal(health, player.playerHealth.hitPoints);
    }

    [Fact]
    public void ACarDrivenOutToSeaStopsAtTheRimOfTheWorld()
    {
        entry.Run(entry.GetIn(true));
        host.Step(120);
        var car = entry.carScript.Transform;
        // Turned 90 degrees about y, the car faces +x, the way its velocity of 30 points, so the
        // held key drives it on outward.
        car.SetPose(new Vector3(150, 3, 0), Quaternion.FromAngles(0, 90, 0));
        entry.carScript.myRigidbody.Velocity = new Vector3(30, 0, 0);

        host.Devices.SetKey("w", true);
        host.Step(300);

        Assert.InRange(car.Position.X, 170, 190);
        // Stopping is not enough: the car must not have dropped off the edge either.
        Assert.True(car.Position.Y > -10);
    }

    [Fact]
    public void APinchZoomsTheOrbitAndTheAlternativeStickSteers()
    {
        GameStatus.onScreenControls = GameStatus.carAltControls = true;
        LevelStatus.buttonController!.ShowControls();
        entry.Run(entry.GetIn(true));
        host.Step(5);
        var rig = LevelStatus.vehicleCamera!;
        var pad = rig.cameraJoystick!.Get<HudRect>()!.ScreenRect.Center;
        // The fingers close from 200 to 110 pixels apart in ten frames, one step a frame, so the
        // rig sees a gradual pinch. It must lengthen the orbit by at least 2.
        for (int half = 100; half > 50; half -= 5)
        {
            host.Devices.PlaceFinger(0, pad - new Vector2(half, 0));
            host.Devices.PlaceFinger(1, pad + new Vector2(half, 0));
            host.Step();
        }
        Assert.InRange(rig.distance, rig.distanceMin + 2, rig.distanceMax);

        var stick = rig.steerJoystick!.Get<HudRect>()!.ScreenRect.Center;
        // A third finger is used because the first two still rest on the camera pad. It lands on
        // the stick's centre and is then dragged right, to full lock.
        for (int push = 0; push <= 200; push += 50)
        {
            host.Devices.PlaceFinger(2, stick + new Vector2(push, 0));
            host.Step(2);
        }
        Assert.Equal(1, entry.carScript.steer, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TurningTheDeviceTurnsTheView(bool followsAttitude)
    {
        (GameStatus.useGyro, GameStatus.fullVR) = (true, followsAttitude);
        entry.Run(entry.GetIn(true));
        host.Step(120);
        var view = LevelStatus.vehicleCamera!.Transform;
        float before = view.Angles.Y;

        host.Devices.SetGyroscopeRate(new Vector3(0, 1, 0));
        host.Step(30);
        // The signed difference copes with a turn through 0 degrees, and the negative range fixes
        // the direction as well as the amount.
        Assert.InRange(Scalar.AngleDifference(before, view.Angles.Y), -90, -10);
    }
}
