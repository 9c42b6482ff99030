/*
 * Times whole frames on flat ground with 50 growths, 40 walking capsules and 500 ray casts.
 * FrameMilliseconds builds the scene for both figures from one fixed seed and changes only the
 * growths' colliders, so the gap between the figures is the price of the detailed ones. That needs
 * the same random draws in both cases: an extra draw in one branch would shift all that is placed
 * after it.
 */
namespace Kestrun.Workbench;

/// <summary>
/// What the station's growths cost a frame, as many as the headland scatters over one field, with people walking among
/// them and lines of sight crossing it; and the same with each growth held by one box round its foot in place of its own
/// colliders, the least that it could cost.
/// </summary>
internal sealed class GrowthsBenchmark : IBenchmark
{
    private const int Growths = 50;
    private const float Field = 90;
    private const int Walkers = 40;
    private const int Lines = 500;

    public IEnumerable<Figure> Figures =>
        [
            new("growths_ms", () => FrameMilliseconds(spikes: true)),
            new("growths_one_box_ms", () => FrameMilliseconds(spikes: false)),
        ];

    private static double FrameMilliseconds(bool spikes)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        LevelStatus.currCamera = SceneObject.Create("View").Transform;
        var ground = SceneObject.Create("Ground");
        // The box is 10 high and centred at -5, so its top lies at height 0, where the growths are
        // placed.
        ground.Transform.Position = new(0, -5, 0);
        ground.Add<BoxCollider>(box => box.Size = new(Field * 2, 10, Field * 2));

        var random = new Random(3);
        // Gives a point in a square of side 90 round the origin, from -45 to 45 on both axes. The
        // ground is twice as wide, which leaves walkers room beyond it.
        Vector3 Anywhere(float height) =>
            new((random.NextSingle() - 0.5f) * Field, height, (random.NextSingle() - 0.5f) * Field);

        var growth = Assets.Load<Template>("templates/station/Growth.yaml");
        for (int i = 0; i < Growths; i++)
        {
            var placed = growth.Instantiate(Anywhere(0), Quaternion.About(Vector3.Up, random.NextSingle() * 360), null);
            if (spikes)
                continue;
            foreach (var part in placed.GetAllBelow<Collider>())
                part.Enabled = false;
            // Added after the loop, so it stays enabled. A cube of 1.2 centred at 0.6 reaches from
            // the foot up to 1.2.
            placed.Add<BoxCollider>(box => (box.Center, box.Size) = (new(0, 0.6f, 0), new(1.2f)));
        }

        var walkers = Enumerable
            .Range(0, Walkers)
            .Select(_ =>
            {
                var walker = SceneObject.Create("Walker");
                walker.Transform.Position = Anywhere(1.2f);
                return walker.Add<CapsuleController>(capsule => capsule.Radius = 0.3f);
            })
            .ToList();
        // The array fixes the lines once; a lazy query would draw new ones in each sample.
        var lines = Enumerable.Range(0, Lines).Select(_ => (From: Anywhere(1.5f), To: Anywhere(1))).ToArray();
        // One untimed frame with everything in place comes before the samples.
        host.Step();

        float heading = 0;
        return Timing
            .Median(() =>
            {
                heading += 0.01f;
                foreach (var walker in walkers)
                    walker.Move(new Vector3(MathF.Sin(heading), -1, MathF.Cos(heading)) * 0.08f);
                foreach (var (from, to) in lines)
                    Physics.Raycast(
                        from,
                        Vector3.Normalize(to - from),
                        out _,
                        Vector3.Distance(from, to),
                        hitTriggers: false
                    );
                host.Step();
            })
            .TotalMilliseconds;
    }
}
