/*
 * Measures the cost per frame of 2,000 scattered things whose culling follows a moving camera.
 * Culling plants them, half as trees and half as props, then hands the given measure a sample of
 * 60 frames and divides the result by 60. The same path serves both figures, as the caller decides
 * whether time or bytes are counted.
 */
namespace Kestrun.Workbench;

/// <summary>What a frame pays for a level's culled props and trees, with the camera moving among them.</summary>
internal sealed class EnvironmentBenchmark : IBenchmark
{
    private const int Things = 2000;
    private const float FieldRadius = 220;
    private const int FramesInSample = 60;

    public IEnumerable<Figure> Figures =>
        [
            new("culling2000_ms", () => Culling(second => Timing.Median(second, samples: 30).TotalMilliseconds)),
            new("culling_alloc_bytes", () => Culling(second => Timing.AllocatedBytes(second, samples: 30))),
        ];

    /// <summary>A sample is a whole second, in which each thing is checked once.</summary>
    private static double Culling(Func<Action, double> measure)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        var view = LevelStatus.currCamera = SceneObject.Create("View").Transform;
        for (int i = 0; i < Things; i++)
            Plant(isTree: i % 2 == 0);

        return measure(() =>
            {
                for (int i = 0; i < FramesInSample; i++)
                {
                    // The camera circles the middle of the field at half its radius, 110, and
                    // turns with the game's clock, so its place changes from frame to frame.
                    view.Position = Quaternion.About(Vector3.Up, Clock.Time * 10) * Vector3.Forward * (FieldRadius / 2);
                    host.Step();
                }
            }) / FramesInSample;
    }

    private static void Plant(bool isTree)
    {
        var thing = SceneObject.Create("Thing");
        // The point lies in a flat circle, so its Y becomes the thing's z.
        var place = Rng.InCircle() * FieldRadius;
        thing.Transform.Position = new(place.X, 0, place.Y);
        var (near, trunk) = (thing.Add<MeshRenderer>(mesh => mesh.Shape = MeshShape.Box), thing.Add<BoxCollider>());
        if (!isTree)
        {
            thing.Add<LevelOfDetail>();
            return;
        }

        // Only trees get this second renderer, the flat card that stands in for the box as
        // lodRenderer.
        var far = thing.Add<MeshRenderer>(mesh => mesh.Shape = MeshShape.Card);
        thing.Add<RandomTree2>(tree =>
            (tree.checkDistance, tree.treeRenderer, tree.lodRenderer, tree.treeCollider) = (true, near, far, trunk)
        );
    }
}
