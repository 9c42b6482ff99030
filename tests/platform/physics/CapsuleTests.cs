namespace Kestrun.Platform.Tests;

public sealed class CapsuleTests : PhysicsFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalksOverHillsWithoutCatching(bool asTerrain)
    {
        Ground(asTerrain, Hills);
        var walker = Walker(new(-25, 4, -20));
        walker.Move(new(0, -9, 0));
        var stride = new Vector3(0.05f, 0, 0.04f);
        for (int i = 0; i < 1000; i++)
        {
            var before = walker.Transform.Position;
            Assert.Equal(CapsuleContacts.Below, walker.Move(stride + Vector3.Down * 0.1f));
            Near(stride, (walker.Transform.Position - before).Flat, 0.001f);
        }
    }

    [Theory]
    [InlineData(0.3f, 0.01f, false, true)]
    [InlineData(0.3f, 0.1f, false, true)]
    [InlineData(0.3f, 0.03f, true, true)]
    [InlineData(0.45f, 0.1f, false, false)]
    [InlineData(1f, 0.1f, false, false)]
    [InlineData(1f, 0.5f, true, false)]
    public void ClimbsOnlyLowSteps(float height, float stride, bool asMesh, bool climbs)
    {
        Floor();
        var step = Box(new(0, height / 2, 11), new(20, height, 20));
        if (asMesh)
            TurnIntoMesh(step);
        var walker = Walker(new(0, 0.02f, 0));
        for (float walked = 0; walked < 3; walked += stride)
            Assert.True(walker.Move(new(0, -0.003f, stride)).HasFlag(CapsuleContacts.Below));

        Near(
            climbs ? new(0, height + 0.02f, 3) : new(0, 0.02f, 0.68f),
            walker.Transform.Position,
            climbs ? 0.15f : 0.01f
        );
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(55, false)]
    public void ClimbsAndStandsOnlyWithinTheSlopeLimit(float degrees, bool holds)
    {
        Ground(asTerrain: true, (_, z) => MathF.Max(0, z) * MathF.Tan(degrees * Scalar.DegreesToRadians));
        var walker = Walker(new(0, 0.02f, -1));
        for (int i = 0; i < 100; i++)
            walker.Move(new(0, -0.003f, 0.05f));
        Assert.Equal(holds, walker.Transform.Position.Y > 0.3f);

        walker.Transform.Position = new(0, 9, 5);
        for (int i = 0; i < 200; i++)
            walker.Move(new(0, -0.1f, 0));
        Assert.Equal(holds, walker.Transform.Position.Y > 1);
    }

    [Fact]
    public void SlidesAlongAWallOfManyBlocksAndReportsIt()
    {
        Floor();
        for (int i = 0; i < 20; i++)
            Box(new(1, 1, i), new(1, 2, 1));
        var walker = Walker(new(0, 0.02f, 0));
        var heard = walker.Object.Add<PhysicsListener>();
        for (int i = 0; i < 200; i++)
            walker.Move(new(0.05f, -0.003f, 0.05f));

        Near(new(0.18f, 0.02f, 10), walker.Transform.Position, 0.05f);
        Assert.Equal(CapsuleContacts.Sides | CapsuleContacts.Below, walker.Contacts);
        Assert.Contains(heard.Hits, hit => hit.Normal.X < -0.99f && hit.MoveDirection.X > 0.7f);
    }

    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.00001f)]
    public void RestsWithoutJitterFarFromTheOrigin(float push)
    {
        Ground(asTerrain: true, Hills).Transform.Position = new(240, 40, 240);
        var walker = Walker(new(243.3f, 45, 241.7f));
        walker.Move(new(0, -9, 0));
        var rest = walker.Transform.Position;
        for (int i = 0; i < 100; i++)
            Assert.Equal(CapsuleContacts.Below, walker.Move(new(0, -push, 0)));
        Assert.Equal(rest, walker.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NeverLeavesAClosedRoom(bool asMesh)
    {
        var room = At(default).Transform;
        foreach (
            var axis in new[] { Vector3.Right, Vector3.Up, Vector3.Forward, Vector3.Left, Vector3.Down, Vector3.Back }
        )
            Box(axis * 3, new Vector3(7) - Vector3.Abs(axis) * 6.98f, room);
        Box(new(1, -2, 2), new(5, 0.2f, 5), room).Transform.Angles = new(30, 20, 10);
        Box(new(-2, 0, -1), new(0.1f, 7, 4), room).Transform.Angles = new(0, 15, 20);
        if (asMesh)
            room.GetAllBelow<BoxCollider>().ForEach(TurnIntoMesh);

        var walker = Walker(default);
        var random = new Random(7);
        float Any() => random.NextSingle() * 2 - 1;
        for (int i = 0; i < 100_000; i++)
        {
            walker.Height = i % 50 < 25 ? 1.8f : 1;
            walker.Move(new Vector3(Any(), Any(), Any()) * MathF.Pow(10, Any() * 2 - 1));
            var middle = Vector3.Abs(walker.Bounds.Center);
            Assert.True(
                MathF.Max(middle.X, MathF.Max(middle.Y, middle.Z)) < 3,
                $"Move {i} ended at {walker.Transform.Position}."
            );
        }
    }

    [Fact]
    public void RecoversFromOverlapsAndMeetsOtherCapsulesButNotHitBoxes()
    {
        Floor();
        var walker = Walker(new(0, -0.5f, 0));
        walker.Move(default);
        Near(new(0, 0.02f, 0), walker.Transform.Position);

        var other = Walker(new(0, 0.02f, 2));
        Box(new(0, 1, 1), Vector3.One, other.Transform);
        walker.Move(new(0, 0, 4));
        Assert.Equal(1.38f, walker.Transform.Position.Z, 0.01f);
        other.DetectsCollisions = false;
        Assert.False(walker.Move(new(0, 0, 4)).HasFlag(CapsuleContacts.Sides));

        Box(new(0, 3, 0), new(20, 1, 20));
        Assert.Equal(CapsuleContacts.Above, walker.Move(Vector3.Up));
    }

    [Fact]
    public void IsHeldOffAnotherCharactersStoppingPartWhichItsOwnCapsulePassesAndWhichPushesItOutAtAWalk()
    {
        Floor();
        var walker = Walker(new(0, 0.02f, 0));
        var beast = Walker(new(0, 0.02f, 3));
        var reach = Box(new(0, 0.5f, 3), new(2, 1, 2), beast.Transform);
        reach.StopsCharacters = true;
        Host.Step();

        // Its front face is at 2: the walker stops there, not at the beast's capsule.
        walker.Move(new(0, 0, 4));
        Assert.Equal(1.68f, walker.Transform.Position.Z, 0.01f);

        // The beast's own capsule walks on through it.
        beast.Move(new(0, 0, 0.5f));
        Assert.Equal(3.5f, beast.Transform.Position.Z, 0.01f);

        // Brought onto the walker, it pushes him out, back along the way he came, no faster than a walk.
        beast.Transform.Position = new(0, 0.02f, 2.8f);
        walker.Move(default);
        Assert.InRange(walker.Transform.Position.Z, 1.6f, 1.67f);
        for (int move = 0; move < 10; move++)
            walker.Move(default);
        Assert.Equal(1.48f, walker.Transform.Position.Z, 0.02f);

        // A trigger so marked stops nobody.
        reach.IsTrigger = true;
        walker.Move(new(0, 0, 0.5f));
        Assert.Equal(1.98f, walker.Transform.Position.Z, 0.02f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void IsPushedOutOfAStoppingPartAtAWalkWhateverTheFrameRate(int framesPerSecond)
    {
        Floor();
        var walker = Walker(new(0, 0.02f, 0));
        var beast = Walker(new(0, 0.02f, 30));
        Box(new(0, 0.5f, 30), new(2, 1, 2), beast.Transform).StopsCharacters = true;
        Host.FrameSeconds = 1f / framesPerSecond;
        Host.Step();

        // Its front face comes 0.4 m past his back; for a tenth of a second he moves once a frame.
        beast.Transform.Position = new(0, 0.02f, 0.9f);
        for (int move = 0; move < framesPerSecond / 10; move++)
            walker.Move(default);
        Assert.Equal(-0.24f, walker.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void IsPushedOutOfAWallBeforeAStoppingPartThatItIsDeeperIn()
    {
        Floor();
        var wall = Box(new(0, 1, -30), new(4, 2, 0.5f));
        var walker = Walker(new(0, 0.02f, 0));
        var beast = Walker(new(0, 0.02f, 30));
        Box(new(0, 0.5f, 30), new(2, 1, 2), beast.Transform).StopsCharacters = true;
        Host.Step();

        // The wall comes 0.1 m into his back, and the box that the beast holds others off with 0.4 m into his front.
        wall.Transform.Position = new(0, 1, -0.45f);
        beast.Transform.Position = new(0, 0.02f, 0.9f);
        walker.Move(default);
        Assert.InRange(walker.Transform.Position.Z, 0.08f, 0.15f);
        for (int move = 0; move < 10; move++)
            walker.Move(default);
        Assert.InRange(walker.Transform.Position.Z, 0.08f, 0.15f);
    }

    /// <summary>
    /// A walker stands at the edge of a deck, or of a pool, with the drop or the water at his back, and a beast's part that
    /// holds others off comes into his front: it pushes him no further than he keeps ground under his middle and no
    /// deeper into the water, where else he would go over the edge or into the pool. Down a step no higher than he
    /// climbs he is still pushed on.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, false)]
    [InlineData(0.2f, 0f, true)]
    [InlineData(0f, 1f, false)]
    public void IsPushedOutOfAStoppingPartOnlyOntoGroundAndNoDeeperIntoWater(float drop, float water, bool pushedOn)
    {
        const float Edge = -0.2f;
        Box(new(0, -drop - 0.5f, 0), new(1000, 1, 1000));
        Box(new(0, -0.5f, 5 + Edge), new(10, 1, 10));
        if (water > 0)
        {
            var surface = Box(new(0, water - 0.01f, Edge - 5), new(10, 0.02f, 10));
            (surface.IsTrigger, surface.Object.Layer) = (true, Water);
        }
        var walker = Walker(new(0, 0.02f, 0));
        var beast = Walker(new(0, 0.02f, 30));
        Box(new(0, 0.5f, 30), new(2, 1, 2), beast.Transform).StopsCharacters = true;
        Host.Step();

        // The box comes 0.4 m into his front, with the edge 0.2 m behind his middle; he is held down as a mover holds him.
        beast.Transform.Position = new(0, 0.02f, 0.9f);
        for (int move = 0; move < 30; move++)
            walker.Move(Vector3.Down * 0.1f);

        if (pushedOn)
            Assert.True(walker.Transform.Position.Z < -0.3f, $"he stayed at {walker.Transform.Position.Z:F2}");
        else
            Assert.True(
                walker.Transform.Position.Z > Edge - 0.02f,
                $"he went past the edge, to {walker.Transform.Position.Z:F2}"
            );
    }

    private static void TurnIntoMesh(BoxCollider box)
    {
        var corners = new List<Vector3>();
        box.CollectTriangles(corners);
        box.Enabled = false;
        At(default).Add<MeshCollider>(collider => collider.Mesh = MeshOf([.. corners]));
    }
}
