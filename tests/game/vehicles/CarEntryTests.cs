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

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnEntryThatIsGivenUpGivesTheViewBack()
    {
        player.tpsCam.SwitchView(false);
        entry.Run(entry.GetIn(false));
        Assert.True(entry.busy && player.tpsCam is { switchViews: false, startThirdPerson: true });

        entry.carScript.used = true;
        host.Step(600);

        Assert.False(entry.busy || LevelStatus.vehicle);
        Assert.True(player.tpsCam is { switchViews: true, startThirdPerson: false });
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void OnlyAForcedExitLeavesACarThatIsWalledIn()
    {
        entry.Run(entry.GetIn(true));
        foreach (var exit in entry.getOutPositions)
        {
            var wall = SceneObject.Create("Wall");
            wall.Transform.Position = exit.Position;
            wall.Add<BoxCollider>();
        }

        entry.GetOut(true);
        Assert.True(LevelStatus.vehicle);

        entry.GetOut(false);
        Assert.False(LevelStatus.vehicle || player.hidePlayer || entry.carScript.activeControl);
        Assert.Null(player.Transform.Parent);
        Assert.Empty(host.Errors);
    }
}
