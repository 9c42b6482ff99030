/*
 * Checks which waypoints link to each other and which one a search by group returns. The
 * constructor boots and starts a level for each test, and Node then sets waypoints along the X
 * axis.
 */
namespace Kestrun.Game.Tests;

public sealed class WaypointTests : ManagerFixture
{
    public WaypointTests()
    {
        Boot();
        Start("Two");
    }

    [Fact]
    public void NodesLinkWithinTheirGroupAndAWallPartsThoseThatNeedSight()
    {
        SceneObject.Create("Wall").Add<BoxCollider>(wall => wall.Size = new(1, 10, 10));
        // West and east link straight through the wall, as neither needs sight. Watchful does, so
        // it links to east on its own side but not to west.
        var (west, east, watchful) = (Node(-5), Node(5), Node(8, needsSight: true));
        // Stands between east and watchful, but its group differs in case, which is enough to keep
        // it unlinked.
        var stranger = Node(6, group: "shared");
        Settle();

        Assert.Equal([east], west.connected);
        Assert.Equal([west, watchful], east.connected);
        Assert.Equal([east], watchful.connected);
        Assert.Empty(stranger.connected);
    }

    [Fact]
    public void TheNearestNodeIsTheFirstOfItsGroupThatIsSwitchedOn()
    {
        var (first, second) = (Node(-5), Node(5));
        Node(1, group: "Other");
        // Both nodes are 5 m away, so distance cannot choose between them; the nearer node at 1 is
        // in another group.
        Assert.Same(first, LevelStatus.FindClosest(Vector3.Zero, "Shared"));
        Assert.Null(LevelStatus.FindClosest(Vector3.Zero, "Nobody's"));

        // No frame is played between switching and searching, so the search must see the change at
        // once.
        first.Object.IsActive = false;
        Assert.Same(second, LevelStatus.FindClosest(Vector3.Left, "Shared"));
        first.Object.IsActive = true;
        Assert.Same(first, LevelStatus.FindClosest(Vector3.Left, "Shared"));
    }

    private static AutoWayPoint Node(float x, string group = "Shared", bool needsSight = false)
    {
        var holder = SceneObject.Create("Node");
        holder.Transform.Position = new(x, 0, 0);
        return holder.Add<AutoWayPoint>(node => (node.groupName, node.useOnlyIfVisible) = (group, needsSight));
    }
}
