using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>Fills a <see cref="DrawView"/>: culls the scene's renderers and takes what they hand in.</summary>
internal sealed partial class ViewBuilder
{
    /// <summary>Things whose radius is less than this share of half the picture's height are a few pixels, and left out.</summary>
    private const float LeastApparentSize = 0.004f;

    /// <summary>Shadows of things smaller than this many pixels of the map would only flicker.</summary>
    private const float LeastShadowPixels = 3;

    /// <summary>Things of less than this radius, such as people, cast shadows over only a share of the map's range.</summary>
    private const float SmallCasterRadius = 3;
    private const float SmallCasterRange = 0.6f;

    /// <summary>How wide a berth undergrowth that stands aside gives the line from the lens to what the camera follows.</summary>
    private const float AsideMargin = 0.3f;

    /// <summary>
    /// Nearer than this to the lens, a tree's boughs or a bush fill the picture, whether or not they cross the line: a bush
    /// as high as a car that comes this near takes up half of the picture.
    /// </summary>
    private const float AsideAtLens = 2;

    /// <summary>
    /// Undergrowth whose box takes up less than this share of the picture does not fill it, and stands aside at the lens only
    /// from <see cref="AsideAtLensUncrowded"/>: a bush beside a walker's path, which his view passes over, is a corner of the
    /// picture, and drops out of it only when it is almost at the lens.
    /// </summary>
    private const float CrowdingShare = 0.25f;

    private const float AsideAtLensUncrowded = 1;

    // Bands of sort keys, each wider than any distance.
    private const float GroundBand = 1e4f;
    private const float DecalBand = 2e4f;
    private const float SkyBand = 3e4f;
    private const float WaterBand = 4e4f;
    private const float SeeThroughBand = 6e4f;
    private const float OverWorldBand = 8e4f;

    private readonly List<Decal> decals = [];
    private readonly List<Receiver> receivers = [];
    private DrawView view = null!;
    private Frustum frustum;
    private Vector3 eye;
    private Vector3? parallelSight;
    private Vector3? focus;
    private float zoom;
    private float leastSizePerMetre;
    private float leastShadowSize;

    public QualityLevel Quality { get; private set; } = null!;

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public void Build(DrawView target, Camera camera, RenderScene scene, QualityLevel quality)
    {
        (view, Quality) = (target, quality);
        Aim(camera);
        GatherLight(camera, scene);
        view.Finish = GatherEffects(camera, scene);

        foreach (Renderer renderer in scene.Renderers)
        {
            if (!camera.Layers.Contains(renderer.Object.Layer))
                continue;

            Passes passes = Cull(renderer, renderer.Bounds, out float distance);
            if (renderer.IsSky)
                passes = camera.Orthographic ? Passes.None : Passes.Camera;
            else if (renderer.ShadowOnly || (renderer is not MeshBatch && StandsAsideWhole(renderer)))
                passes &= ~Passes.Camera;
            if (passes != Passes.None)
                renderer.Draw(this, passes, distance);
        }

        ProjectDecals();
        view.Queue.Sort();
    }

    /// <summary>The direction in which the camera sees a point.</summary>
    public Vector3 SightLine(Vector3 point) => parallelSight ?? point - eye;

    /// <summary>The camera's place, through a lens with perspective; none for a parallel projection.</summary>
    public Vector3? Eye => parallelSight is null ? eye : null;

    /// <summary>
    /// Whether a box of undergrowth stands between the lens and what the camera follows, or within a metre of the lens, where
    /// a reed's head or a fern fills the picture wherever the view turns, as it does among reeds as high as the hero.
    /// </summary>
    public bool StandsAside(Renderer renderer, in Bounds bounds) =>
        renderer.StandsAside
        && focus is { } followed
        && (bounds.Grown(AsideMargin).Meets(eye, followed) || bounds.Grown(AsideAtLensUncrowded).Contains(eye));

    /// <summary>
    /// Whether a whole renderer stands aside. A tree's box reaches far past its trunk and its crown, so a rigid mesh stands
    /// aside only where its own surface comes near the line from the lens to what the camera follows, or so near the lens
    /// that it fills the picture, and not wherever the followed one stands within its box.
    /// </summary>
    private bool StandsAsideWhole(Renderer renderer)
    {
        if (!renderer.StandsAside || focus is not { } followed)
            return false;
        if (renderer is not MeshRenderer { Mesh: { } mesh })
            return StandsAside(renderer, renderer.Bounds);

        Bounds bounds = renderer.Bounds;
        bool nearLens = bounds.Grown(AsideAtLens).Contains(eye);
        float atLens = nearLens && ShareOfPicture(bounds) < CrowdingShare ? AsideAtLensUncrowded : AsideAtLens;
        return (bounds.Grown(AsideMargin).Meets(eye, followed) || nearLens)
            && ComesBetween(mesh, renderer.Transform.Matrix, followed, atLens);
    }

    /// <summary>How much of the picture a box takes up; all of it where the box reaches behind the lens.</summary>
    private float ShareOfPicture(in Bounds bounds)
    {
        var (low, high) = (new Vector2(1), new Vector2(-1));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
            Vector4 clip = Vector4.Transform(new Vector4(point, 1), view.WorldToClip);
            if (clip.W <= 0)
                return 1;
            var seen = Vector2.Clamp(new Vector2(clip.X, clip.Y) / clip.W, new Vector2(-1), new Vector2(1));
            (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
        }
        return MathF.Max(0, high.X - low.X) * MathF.Max(0, high.Y - low.Y) / 4;
    }

    private bool ComesBetween(Mesh mesh, in Matrix4x4 pose, Vector3 followed, float nearLens)
    {
        if (!Matrix4x4.Invert(pose, out Matrix4x4 toMesh))
            return true;

        // Measured in the mesh's own space, where the berths shrink by the scale that the pose grows it by.
        float scale = MathF.Max(new Vector3(pose.M11, pose.M12, pose.M13).Length(), 1e-4f);
        (float berth, float atLens) = (AsideMargin / scale, nearLens / scale);
        var sight = new Segment(Vector3.Transform(eye, toMesh), Vector3.Transform(followed, toMesh));
        var lens = new Segment(sight.A, sight.A);
        var alongSight = new Bounds(Vector3.Min(sight.A, sight.B), Vector3.Max(sight.A, sight.B)).Grown(berth);
        var aroundLens = new Bounds(sight.A, sight.A).Grown(atLens);
        Vector3[] positions = mesh.Positions;
        foreach (int[] indices in mesh.Submeshes)
        {
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                var facet = new Facet(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
                var box = new Bounds(
                    Vector3.Min(facet.A, Vector3.Min(facet.B, facet.C)),
                    Vector3.Max(facet.A, Vector3.Max(facet.B, facet.C))
                );
                bool mayCross = alongSight.Overlaps(box);
                bool mayCrowd = aroundLens.Overlaps(box);
                if (!(mayCross || mayCrowd) || facet.IsDegenerate)
                    continue;
                if (mayCross && facet.GapTo(sight, facet.Normal).Distance < berth)
                    return true;
                if (mayCrowd && facet.GapTo(lens, facet.Normal).Distance < atLens)
                    return true;
            }
        }

        return false;
    }

    /// <summary>The passes in which a box of a renderer shows, and how far away it seems through the camera's lens.</summary>
    public Passes Cull(Renderer renderer, in Bounds bounds, out float distance)
    {
        Vector3 centre = bounds.Center;
        Vector3 extents = bounds.HalfSize;
        float radius = extents.Length();
        distance = Vector3.Max(Vector3.Abs(eye - centre) - extents, Vector3.Zero).Length() * zoom;
        if (radius < distance * leastSizePerMetre)
            return Passes.None;
        if (renderer.DrawDistance > 0 && distance > renderer.DrawDistance * Quality.DetailRange)
            return Passes.None;

        Passes passes = frustum.Touches(centre, extents) ? Passes.Camera : Passes.None;
        if (!renderer.CastsShadows)
            return passes;
        float leastCaster = distance > Quality.ShadowRange * SmallCasterRange ? SmallCasterRadius : leastShadowSize;
        if (view.SunShadow.Size > 0 && radius > leastCaster && view.SunShadow.Frustum.Touches(centre, extents))
            passes |= Passes.SunShadow;
        if (view.SpotShadow.Size > 0 && view.SpotShadow.Frustum.Touches(centre, extents))
            passes |= Passes.SpotShadow;
        return passes;
    }

    public void Add(
        Renderer renderer,
        Mesh mesh,
        in Matrix4x4 pose,
        in Bounds bounds,
        Passes passes,
        float distance,
        Matrix4x4[]? bones = null
    )
    {
        for (int part = 0; part < mesh.Submeshes.Length; part++)
        {
            Material material = renderer.MaterialAt(part);
            if (material.Hidden || mesh.Submeshes[part].Length == 0)
                continue;

            var piece = new Piece(mesh, part, pose, bones);
            if ((passes & Passes.Camera) != 0 && renderer.DrawsOverWorld)
                AddOverWorld(piece, material, bounds, distance);
            else if ((passes & Passes.Camera) != 0)
                AddToPicture(piece, material, bounds, distance, renderer.Object.Layer);
            if (!material.CastsShadows || !IsSolid(material))
                continue;
            if ((passes & Passes.SunShadow) != 0)
                Queue(view.SunShadow.Casters, piece, material, alone: false, lamplit: false);
            if ((passes & Passes.SpotShadow) != 0)
                Queue(view.SpotShadow.Casters, piece, material, alone: false, lamplit: false);
        }
    }

    /// <summary>Room for the corners of some quads, which the caller fills.</summary>
    public Span<QuadVertex> AddQuads(Material material, int count, float distance)
    {
        int first = view.Quads.Count;
        CollectionsMarshal.SetCount(view.Quads, first + count * 4);
        DrawBatch batch = view.Queue.Single(material, null, 0);
        (batch.FirstQuad, batch.QuadCount, batch.SortKey) = (first / 4, count, SortKey(material, distance));
        return CollectionsMarshal.AsSpan(view.Quads)[first..];
    }

    public void AddDecal(in Decal decal) => decals.Add(decal);

    private static bool IsSolid(Material material) =>
        material.Blend == Blending.Opaque && material.Shader < Shading.Water;

    // The ground comes after other solids because its pixels cost most, and they hide many of them.
    private static float SortKey(Material material, float distance) =>
        material.Shader switch
        {
            Shading.Ground => GroundBand + distance,
            Shading.Sky => SkyBand,
            Shading.SkyDisc => SkyBand + 1,
            Shading.Clouds => SkyBand + 2,
            Shading.Water => WaterBand,
            _ => material.Blend == Blending.Opaque ? distance : SeeThroughBand - distance,
        };

    private static DrawBatch Queue(DrawQueue queue, in Piece piece, Material material, bool alone, bool lamplit)
    {
        DrawBatch batch =
            alone || piece.Bones is not null
                ? queue.Single(material, piece.Mesh, piece.Part)
                : queue.Shared(material, piece.Mesh, piece.Part, lamplit);
        batch.Bones = piece.Bones;
        batch.Poses.Add(piece.Pose);
        return batch;
    }

    private void Aim(Camera camera)
    {
        const float usualHalfSpread = 0.5f;
        Transform pose = camera.Transform;
        (eye, Right, Up) = (pose.Position, pose.Right, pose.Up);
        parallelSight = camera.Orthographic ? pose.Forward : null;
        focus = camera.Orthographic ? null : camera.Focus;

        // A scope brings things near, so they keep their detail. A map shows everything at one scale.
        zoom = camera.Orthographic ? 1 : MathF.Min(1, camera.HalfView.Y / usualHalfSpread);
        leastSizePerMetre = camera.Orthographic ? 0 : LeastApparentSize / Quality.DetailRange;

        (view.Eye, view.Viewport, view.Target) = (eye, camera.Viewport, camera.Target);
        view.ViewToClip = camera.ViewToClip;
        view.WorldToClip = camera.WorldToView * view.ViewToClip;
        frustum = new(view.WorldToClip);
        view.Queue.Clear();
        view.Quads.Clear();
    }

    private Finish GatherEffects(Camera camera, RenderScene scene)
    {
        Finish finish = default;
        foreach (ImageEffect effect in scene.Effects)
            if (effect.Object == camera.Object)
                effect.Apply(ref finish, view);
        return finish;
    }

    private void AddToPicture(in Piece piece, Material material, in Bounds bounds, float distance, int layer)
    {
        int lampMask = LampsReaching(bounds);
        DrawBatch batch = Queue(view.Queue, piece, material, alone: !IsSolid(material), lamplit: lampMask != 0);
        batch.LampMask |= lampMask;
        batch.SortKey = MathF.Min(batch.SortKey, SortKey(material, distance));
        if (IsSolid(material) && material.Shader != Shading.Foliage)
            receivers.Add(new(piece, bounds, layer));
    }

    /// <summary>Alone, after the see-through things, solid ones from near to far; nothing is projected onto it.</summary>
    private void AddOverWorld(in Piece piece, Material material, in Bounds bounds, float distance)
    {
        int lampMask = LampsReaching(bounds);
        DrawBatch batch = Queue(view.Queue, piece, material, alone: true, lamplit: lampMask != 0);
        (batch.LampMask, batch.OverWorld) = (lampMask, true);
        batch.SortKey = OverWorldBand + (IsSolid(material) ? distance : SeeThroughBand - distance);
    }

    private void ProjectDecals()
    {
        for (int i = 0; i < decals.Count; i++)
        {
            Decal decal = decals[i];
            foreach (ref readonly Receiver receiver in CollectionsMarshal.AsSpan(receivers))
            {
                if (decal.IgnoredLayers.Contains(receiver.Layer) || !decal.Bounds.Overlaps(receiver.Bounds))
                    continue;

                DrawBatch batch = Queue(view.Queue, receiver.Piece, decal.Material, alone: true, lamplit: false);
                (batch.Decal, batch.LampMask, batch.SortKey) = (decal, LampsReaching(decal.Bounds), DecalBand + i);
            }
        }

        decals.Clear();
        receivers.Clear();
    }

    private readonly record struct Piece(Mesh Mesh, int Part, Matrix4x4 Pose, Matrix4x4[]? Bones);

    private readonly record struct Receiver(Piece Piece, Bounds Bounds, int Layer);
}
