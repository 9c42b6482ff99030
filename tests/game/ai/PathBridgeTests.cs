namespace Kestrun.Game.Tests;

public sealed class PathBridgeTests : PeopleFixture
{
    // A long cart across the way, and a walker who sways a metre to either side of its line on the way to it, and at last
    // comes round well to one side. Without a margin every plan takes the nearer side of the cart; with one the side holds
    // until the other is clearly shorter.
    [Theory]
    [InlineData(0, new[] { -1, 1, -1, 1 })]
    [InlineData(2.5f, new[] { -1, -1, -1, 1 })]
    public void AWayRoundALoneObstacleKeepsItsSideUntilTheOtherIsClearlyShorter(float margin, int[] sides)
    {
        var (bridge, line, goal) = WalkerBeforeACart(margin);

        List<int> taken = [];
        foreach (var (x, z) in new[] { (-0.4f, -6f), (0.4f, -5.7f), (-0.4f, -5.4f), (4f, -3f) })
        {
            bridge.Transform.Position = Middle + new Vector3(x, 0, z);
            bridge.TargetPosition(goal);
            Host.Step(3);
            Assert.InRange((line.Points[0] - bridge.Transform.Position).Flat.Length(), 0, 0.01f);
            Assert.InRange((line.Points[^1] - goal).Flat.Length(), 0, 0.3f);
            taken.Add(MathF.Sign(line.Points[1].X - Middle.X));
        }
        Assert.Equal(sides, taken);

        // Another end is another way, whichever side the old one went.
        bridge.TargetPosition(Middle + new Vector3(-6, 0, 6));
        Host.Step(3);
        Assert.Equal(-1, MathF.Sign(line.Points[1].X - Middle.X));
    }

    // A car that comes to a stop after the first plan: one that goes on moving about far from the kept way leaves it its
    // side, while one left across it, past the corner at the cart's end, sends the walker round the other end from the
    // next plan on.
    [Theory]
    [InlineData(14, 0, 0.3f, new[] { -1, -1, -1, 1 })]
    [InlineData(-2, 3.2f, 0, new[] { -1, 1, 1, 1 })]
    public void AKeptWayGivesWayOnlyToAChangeOfTheMeshWhereItLies(float carX, float carZ, float drift, int[] sides)
    {
        var (bridge, line, goal) = WalkerBeforeACart(2.5f);
        var car = SceneObject.Create("Car");
        var cut = car.Add<NavigationCut>(added => added.Size = new(2, 1.6f, 4.8f));
        cut.Enabled = false;

        List<int> taken = [];
        var starts = new[] { (-0.4f, -6f), (0.4f, -5.7f), (-0.4f, -5.4f), (4f, -3f) };
        for (var i = 0; i < starts.Length; i++)
        {
            if (i > 0)
            {
                cut.Enabled = true;
                car.Transform.Position = Middle + new Vector3(carX + drift * i, 0.8f, carZ);
                Navigation.ForceUpdate();
            }
            bridge.Transform.Position = Middle + new Vector3(starts[i].Item1, 0, starts[i].Item2);
            bridge.TargetPosition(goal);
            Host.Step(3);
            Assert.InRange((line.Points[^1] - goal).Flat.Length(), 0, 0.3f);
            taken.Add(MathF.Sign(line.Points[1].X - Middle.X));
        }
        Assert.Equal(sides, taken);
    }

    /// <summary>A 6 m cart across the middle, and a walker who plans round it to a goal 6 m beyond.</summary>
    private (AstarBridge Bridge, RouteLog Line, Vector3 Goal) WalkerBeforeACart(float margin)
    {
        var cart = SceneObject.Create("Cart");
        cart.Transform.Position = Middle + new Vector3(0, 1, 0);
        cart.Add<BoxCollider>(box => box.Size = new(6, 2, 1.5f));
        Navigation.ForceUpdate();
        var walker = SceneObject.Create("Walker");
        walker.Add<FunnelModifier>();
        var bridge = walker.Add<AstarBridge>(added => added.switchMargin = margin);
        return (bridge, walker.Add<RouteLog>(), Middle + new Vector3(0, 0, 6));
    }

    private sealed class RouteLog : Component
    {
        public List<Vector3> Points { get; private set; } = [];

        public void Path(List<Vector3> route) => Points = [.. route];
    }
}
