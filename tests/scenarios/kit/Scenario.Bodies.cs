namespace Kestrun.Scenarios;

// Watching for people who stand inside each other.
public abstract partial class Scenario
{
    /// <summary>Metres about the hero within which bodies are watched, and how deep one may touch another.</summary>
    private const float BodyWatch = 8;
    private const float Overlap = 0.15f;

    /// <summary>Metres of the limbs and guns that <see cref="PartMeeting"/> sweeps.</summary>
    private const float ArmThickness = 0.045f;
    private const float LegThickness = 0.06f;
    private const float GunThickness = 0.035f;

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

    /// <summary>How far two upright capsules reach into each other, or stand apart when negative.</summary>
    protected static float CapsuleDepth(CapsuleController a, CapsuleController b)
    {
        static (float Low, float High) Core(CapsuleController body)
        {
            var middle = body.Transform.ToWorldPoint(body.Center).Y;
            var half = MathF.Max(0, body.Height / 2 - body.Radius);
            return (middle - half, middle + half);
        }

        // Upright cores come nearest across the height that both span, or else at their nearer ends.
        var (first, second) = (Core(a), Core(b));
        var rise = MathF.Max(0, MathF.Max(first.Low, second.Low) - MathF.Min(first.High, second.High));
        var flat = (a.Transform.Position - b.Transform.Position).Flat.Length();
        return a.Radius + b.Radius - MathF.Sqrt(flat * flat + rise * rise);
    }

    /// <summary>Shows the radar a place to go, as a quest would.</summary>
    protected static void MarkOnRadar(SceneObject mark, Vector3 place)
    {
        mark.Transform.Position = place;
        Find.First<Radar>()!.target = mark.Transform;
    }

    /// <summary>
    /// The first part of the person that is inside a collider other than its own, and what it meets. A part may reach
    /// <paramref name="give"/> metres into what it lies on before it counts.
    /// </summary>
    protected static string? PartMeeting(SceneObject person, float give = 0) =>
        PartMet(person, give) is { } found ? Meeting(person, found) : null;

    protected static string Meeting(SceneObject person, (string Part, Collider Met) found)
    {
        var (part, met) = found;
        return $"{part} meets {met.Transform.Root.Object.Name}/{met.Transform.Parent?.Object.Name}/{met.Object.Name} at {person.Transform.Position}";
    }

    /// <summary>The first part of the person that is inside a collider other than its own, and that collider.</summary>
    protected static (string Part, Collider Met)? PartMet(SceneObject person, float give = 0)
    {
        var own = person.GetAllBelow<Collider>().ToHashSet();
        // The fallen lie on the layer of effects, and are stepped over.
        var standing = ~LayerMask.Only(Layers.IndexOf("Effects"));
        foreach (var (part, from, to, thickness) in Parts(person))
        foreach (var met in Physics.CollidersInCapsule(from, to, thickness - give, standing, hitTriggers: false))
            if (!own.Contains(met) && met is not TerrainCollider)
                return (part, met);
        return null;
    }

    /// <summary>Whether the collider is part of a person, alive and on his feet.</summary>
    protected static bool IsSomebody(Collider collider) =>
        collider.Transform.Root.Object.Get<CapsuleController>() is { Enabled: true };

    private static IEnumerable<(string Part, Vector3 From, Vector3 To, float Thickness)> Parts(SceneObject person)
    {
        Vector3 At(string bone) => person.Transform.FindBelow(bone)!.Position;
        foreach (var side in new[] { "left", "right" })
        {
            var bone = side == "left" ? "Left" : "Right";
            var hand = person.Transform.FindBelow($"{bone}Hand")!;
            yield return ($"{side} upper arm", At($"{bone}UpperArm"), At($"{bone}Forearm"), ArmThickness);
            yield return ($"{side} forearm", At($"{bone}Forearm"), hand.Position, ArmThickness);
            yield return ($"{side} hand", hand.Position, hand.Position + hand.Forward * 0.09f, ArmThickness);
            yield return ($"{side} thigh", At($"{bone}Thigh"), At($"{bone}Shin"), LegThickness);
            yield return (
                $"{side} shin",
                At($"{bone}Shin"),
                Vector3.Mix(At($"{bone}Shin"), At($"{bone}Foot"), 0.6f),
                LegThickness
            );
        }
        var gun = person
            .Transform.FindBelow("RightGrip")
            ?.Object.GetAllBelow<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);
        if (gun is not null)
        {
            var box = gun.Mesh!.Bounds;
            var (near, far) = (box.Center with { Z = box.Min.Z }, box.Center with { Z = box.Max.Z });
            yield return ("gun", gun.Transform.ToWorldPoint(near), gun.Transform.ToWorldPoint(far), GunThickness);
        }
    }
}
