/*
 * Drives a TrailerCamera in a headless host against a single wall, and checks that it nears the
 * point picked with caps lock gradually and takes up a smaller distanceMax without snapping to it.
 */
namespace Kestrun.Game.Tests;

public sealed class TrailerCameraTests : IDisposable
{
    private static readonly Vector3 Picked = new(0, 0, 10);

    private readonly HeadlessHost host = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
    private readonly TrailerCamera filming;

    public TrailerCameraTests()
    {
        // The box is 0.3 deep and centred at z = 10.15, so its near face lies at z = 10, exactly
        // on Picked.
        SceneObject
            .Create("Wall")
            .Add<BoxCollider>(box =>
                (box.Center, box.Size) = (Picked + new Vector3(0, 0, 0.15f), new Vector3(8, 8, 0.3f))
            );
        var holder = SceneObject.Create("Filming");
        holder.Add<Camera>();
        filming = holder.Add<TrailerCamera>();
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    private float FromPicked => Vector3.Distance(filming.Transform.Position, Picked);

    [Fact]
    public void OnOpenGroundTheCameraEasesInFromAFarPickedPointAndAfterAScroll()
    {
        host.Devices.SetKey("caps lock", true);
        host.Step();
        host.Devices.SetKey("caps lock", false);
        Assert.InRange(FromPicked, filming.distanceMax + 1, 10);

        host.Step(120);
        Assert.Equal(filming.distanceMax, FromPicked, 0.02f);

        filming.distanceMax = 1;
        // One step after the limit drops to 1, the camera must still be more than 1.5 away, which
        // a jump would fail.
        host.Step();
        Assert.InRange(FromPicked, 1.5f, 4);
    }
}
