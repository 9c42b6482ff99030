namespace Kestrun.Scenarios;

// Watching for people who stand inside each other.
public abstract partial class Scenario
{
    /// <summary>Metres about the hero within which bodies are watched, and how deep one may touch another.</summary>
    private const float BodyWatch = 8;
    private const float Overlap = 0.15f;

    private readonly List<string> overlaps = [];
    private readonly HashSet<string> overlapping = [];

    /// <summary>Each pair of bodies that <see cref="WatchBodies"/> has seen inside each other, the first time it did.</summary>
    protected IReadOnlyList<string> Overlaps => overlaps;

    /// <summary>Notes each pair of the hero and the people near it whose capsules stand inside each other.</summary>
    protected void WatchBodies()
    {
        var bodies = Find.All<CapsuleController>()
            .Where(body => body.Enabled && (body.Transform.Position - HeroPosition).Length() < BodyWatch)
            .ToList();
        for (var i = 0; i < bodies.Count; i++)
        for (var j = i + 1; j < bodies.Count; j++)
        {
            var (a, b) = (bodies[i], bodies[j]);
            var (pa, pb) = (a.Transform.ToWorldPoint(a.Center), b.Transform.ToWorldPoint(b.Center));
            var depth = a.Radius + b.Radius - (pa - pb).Flat.Length();
            var pair = $"{a.Object.Transform.Root.Object.Name} and {b.Object.Transform.Root.Object.Name}";
            if (depth > Overlap && MathF.Abs(pa.Y - pb.Y) < (a.Height + b.Height) / 2 && overlapping.Add(pair))
                overlaps.Add($"{pair} {depth:0.00} m deep at {pa}");
        }
    }

    /// <summary>Shows the radar a place to go, as a quest would.</summary>
    protected static void MarkOnRadar(SceneObject mark, Vector3 place)
    {
        mark.Transform.Position = place;
        Find.First<Radar>()!.target = mark.Transform;
    }
}
