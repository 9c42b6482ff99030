namespace Kestrun.Platform.Tests;

public sealed class RenderingTests : IDisposable
{
    private readonly TemporaryContent content = new(
        ("materials/Paint.yaml", "color: '#ff0000'"),
        ("broken.png", "not a picture"),
        ("broken.svg", "<svg")
    );

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsAndRaysAgree(bool orthographic)
    {
        Camera camera = SceneObject.Create("Eye").Add<Camera>();
        (camera.Orthographic, camera.Viewport) = (orthographic, new(0.5f, 0, 0.5f, 1));
        camera.Transform.SetPose(new(1, 2, 3), Quaternion.FromAngles(new(20, 70, 0)));
        Vector3 point = camera.Transform.ToWorldPoint(new(1, 2, 10));

        Vector3 seen = camera.WorldToScreen(point);
        Assert.True(seen is { X: > 960, Y: > 360, Z: > 9.99f and < 10.01f });
        Ray ray = camera.ScreenToRay(new(seen.X, seen.Y));
        Assert.True((point - ray.Origin).Across(ray.Direction).Length() < 0.01f);
        Assert.True(camera.WorldToScreen(camera.Transform.ToWorldPoint(new(0, 0, -1))).Z < 0);
    }

    [Fact]
    public void AnObjectHearsOnceOfEachChangeInItsVisibility()
    {
        Camera camera = SceneObject.Create("Eye").Add<Camera>();
        MeshRenderer box = Box(new(0, 0, 10));
        Watcher watcher = box.Object.Add<Watcher>();

        content.Host.Step(2);
        camera.Transform.Turn(new(0, 180, 0));
        content.Host.Step(2);
        box.Transform.Position = new(0, 0, -10);
        content.Host.Step(2);
        box.Enabled = false;
        Assert.Equal([true, false, true, false], watcher.Heard);
    }

    [Fact]
    public void OwnMaterialsAreApartAndSharedOnesAreRestoredBetweenLevels()
    {
        Material paint = Assets.Load<Material>("materials/Paint.yaml");
        MeshRenderer box = Box(default);
        box.Material = paint;

        box.OwnMaterial().Set(ShaderValues.Color, Color.Blue);
        Assert.Equal((Color.Blue, Color.Red), (box.OwnMaterial().Color, paint.Color));
        paint.Color = Color.Green;
        content.Play("objects: []");
        Assert.Equal(Color.Red, paint.Color);
    }

    [Fact]
    public void RepeatsAreBatchedByDistanceWithoutAllocating()
    {
        SceneObject.Create("Eye").Add<Camera>();
        foreach (float z in (float[])[-20, 10, 20, 30, 70, 80, 120])
        {
            MeshRenderer box = Box(new(0, 0, z));
            (box.FarMesh, box.DrawDistance) = (MeshShapes.Of(MeshShape.Card), 100);
        }

        DrawList list = new DrawList().Fill().Fill();
        Assert.Equal([3, 2], list.Views[0].Queue.Batches.ToArray().Select(batch => batch.Poses.Count));
        Assert.Equal(0, Allocated.By(() => list.Fill()));
    }

    [Theory]
    [InlineData(0.1f, 0, 0.006f)]
    [InlineData(1, 0, 0.006f)]
    [InlineData(0, 20, 0.0021f)]
    public void ABeamThatPassesTheEyeIsNoWiderThanALine(float above, float ahead, float widestSpread)
    {
        Camera camera = SceneObject.Create("Eye").Add<Camera>();
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;
        Vector3 across = ahead > 0 ? camera.Transform.Right * 2 : forward * 2;
        Vector3 middle = eye + camera.Transform.Up * above + forward * (ahead > 0 ? ahead : 1);
        SceneObject
            .Create("Beam")
            .Add<LineRenderer>(beam =>
                (beam.WorldSpace, beam.Width, beam.Points) = (true, 0.08f, [middle - across, middle + across])
            );

        // How wide the ribbon looks along its whole length, as half its width over its distance.
        List<QuadVertex> corners = new DrawList().Fill().Views[0].Quads;
        float widest = 0;
        for (int quad = 0; quad + 3 < corners.Count; quad += 4)
        for (float s = 0; s <= 1; s += 0.05f)
        {
            Vector3 left = Vector3.Lerp(corners[quad + 1].Position, corners[quad + 2].Position, s);
            Vector3 right = Vector3.Lerp(corners[quad].Position, corners[quad + 3].Position, s);
            widest = MathF.Max(widest, Vector3.Distance(left, right) / 2 / Vector3.Distance((left + right) / 2, eye));
        }
        Assert.InRange(widest, 0.0015f, widestSpread);
    }

    [Fact]
    public void UndergrowthStandsAsideBetweenTheLensAndWhatItFollowsAndAShadowOnlyBodyIsLeftOut()
    {
        Camera camera = SceneObject.Create("Eye").Add<Camera>();
        camera.Focus = new Vector3(0, 0, 6);
        MeshBatch reeds = SceneObject
            .Create("Reeds")
            .Add<MeshBatch>(batch => batch.Mesh = MeshShapes.Of(MeshShape.Box));
        // Beside the lens and off the line, one within a metre of it stands aside, and one further out does not. The last copy
        // lies in a cell of its own, whose box misses the line until the berth is added.
        Vector3[] places =
        [
            new(0, 0, 0.2f),
            new(0.1f, 0, 3),
            new(3, 0, 3),
            new(0, 0, 12),
            new(0.45f, 0.3f, 0.7f),
            new(1.2f, 0, 2),
            new(-0.3f, 0, 3),
        ];
        foreach (Vector3 place in places)
            reeds.Add(Matrix4x4.CreateScale(0.2f) * Matrix4x4.CreateTranslation(place));
        MeshRenderer body = Box(new(0, 0, 6));

        Assert.Equal(4, Drawn());
        camera.Focus = null;
        Assert.Equal(8, Drawn());
        body.ShadowOnly = true;
        Assert.Equal(7, Drawn());

        int Drawn() => new DrawList().Fill().Views[0].Queue.Batches.ToArray().Sum(batch => batch.Poses.Count);
    }

    /// <summary>
    /// A tree whose crown reaches over to the other side of the line from the lens to what it follows: its box holds the
    /// followed point, but only where its trunk or its crown comes near the line, or near the lens, does it stand aside.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 4, 6, true)] // trunk and crown well clear of the line, the followed one within the tree's box
    [InlineData(0.2f, 4, 6, false)] // the trunk within the berth of the line
    [InlineData(1.5f, 0, 6, false)] // a bough across the line
    [InlineData(1.5f, 0, 0, false)] // the lens within a bough
    [InlineData(1.5f, 0.8f, 0, false)] // a bough just over the lens, which fills the picture
    [InlineData(1.5f, 0.8f, 6, true)] // a bough as far over the followed one, which does not
    public void ATreeStandsAsideOnlyWhereItComesBetweenTheLensAndWhatItFollows(
        float trunkAside,
        float boughHeight,
        float boughAhead,
        bool isDrawn
    )
    {
        Camera camera = SceneObject.Create("Eye").Add<Camera>();
        var followed = new Vector3(0, 0, 6);
        camera.Focus = followed;
        var trunk = Matrix4x4.CreateScale(0.3f, 8, 0.3f) * Matrix4x4.CreateTranslation(trunkAside, 1, 6);
        var bough =
            Matrix4x4.CreateScale(4, 0.2f, 0.5f) * Matrix4x4.CreateTranslation(trunkAside - 2, boughHeight, boughAhead);
        var mesh = TwoBoxes(trunk, bough);
        SceneObject.Create("Tree").Add<MeshRenderer>(tree => (tree.Mesh, tree.StandsAside) = (mesh, true));
        Assert.True(mesh.Bounds.Contains(followed));

        DrawList list = new DrawList().Fill();
        Assert.Equal(isDrawn ? 1 : 0, Drawn(list));
        Assert.Equal(0, Allocated.By(() => list.Fill()));
        camera.Focus = null;
        Assert.Equal(1, Drawn(list.Fill()));

        static int Drawn(DrawList list) => list.Views[0].Queue.Batches.ToArray().Sum(batch => batch.Poses.Count);
    }

    /// <summary>
    /// A bush near the lens and off the line to what it follows: one that fills much of the picture stands aside from two
    /// metres, and one that the lens passes over, in a corner of the picture, only from one.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 0.2f, 1.6f, 1, false)] // a bush as high as the lens beside the line, a third of the picture
    [InlineData(1.2f, -1.3f, 1.6f, 0.6f, true)] // a small bush below and beside the lens, under two metres from it
    [InlineData(0.7f, -0.6f, 0.7f, 0.4f, false)] // the same within a metre
    public void ABushNearTheLensStandsAsideOnlyWhereItCrowdsThePicture(
        float aside,
        float height,
        float ahead,
        float size,
        bool isDrawn
    )
    {
        Camera camera = SceneObject.Create("Eye").Add<Camera>();
        camera.Focus = new Vector3(0, 0, 6);
        var mesh = TwoBoxes(Matrix4x4.CreateScale(size), Matrix4x4.CreateScale(size * 0.5f));
        var bush = SceneObject.Create("Bush").Add<MeshRenderer>(bush => (bush.Mesh, bush.StandsAside) = (mesh, true));
        bush.Transform.Position = new Vector3(aside, height, ahead);
        var nearest = mesh.Positions.Min(p => Vector3.Distance(p + bush.Transform.Position, Vector3.Zero));
        Assert.InRange(nearest, 0.3f, 2);

        DrawList list = new DrawList().Fill();
        Assert.Equal(isDrawn ? 1 : 0, Drawn(list));
        Assert.Equal(0, Allocated.By(() => list.Fill()));

        static int Drawn(DrawList list) => list.Views[0].Queue.Batches.ToArray().Sum(batch => batch.Poses.Count);
    }

    private static Mesh TwoBoxes(Matrix4x4 first, Matrix4x4 second)
    {
        var box = MeshShapes.Of(MeshShape.Box)!;
        var positions = box
            .Positions.Select(p => Vector3.Transform(p, first))
            .Concat(box.Positions.Select(p => Vector3.Transform(p, second)))
            .ToArray();
        var indices = box.Submeshes.SelectMany(part => part).ToArray();
        var count = box.Positions.Length;
        return new Mesh
        {
            Positions = positions,
            Submeshes =
            [
                [.. indices, .. indices.Select(index => index + count)],
            ],
        }.Rebuild();
    }

    [Fact]
    public void StoppedParticlesRunTheirCourse()
    {
        ParticleEmitter smoke = SceneObject
            .Create("Smoke")
            .Add<ParticleEmitter>(e => (e.Loop, e.Rate, e.Burst) = (true, 20, 5));
        content.Host.Step(30);
        Assert.InRange(smoke.ParticleCount, 15, 16);

        smoke.Stop();
        content.Host.Step(15);
        Assert.InRange(smoke.ParticleCount, 15, 16);
        content.Host.Step(50);
        Assert.Equal(0, smoke.ParticleCount);
    }

    [Fact]
    public void TerrainHeightsFollowTheDrawnTriangles()
    {
        var heights = new Texture(2, 2);
        heights.SetPixel(1, 0, Color.White);
        var ground = new TerrainData
        {
            Size = 2,
            Highest = 8,
            Heights = heights,
        };

        Assert.Equal(
            [8, 4, 0, 0],
            [ground.HeightAt(1, -1), ground.HeightAt(0.5f, -0.5f), ground.HeightAt(0, 0), ground.HeightAt(-0.5f, 0.5f)]
        );
    }

    [Theory]
    [InlineData("broken.png")]
    [InlineData("broken.svg")]
    public void ABrokenPictureIsAnErrorThatNamesItsFile(string path) =>
        Assert.Equal(path, Assert.Throws<ContentException>(() => Assets.Load<Texture>(path)).File);

    private static MeshRenderer Box(Vector3 position)
    {
        MeshRenderer box = SceneObject.Create("Box").Add<MeshRenderer>(renderer => renderer.Shape = MeshShape.Box);
        box.Transform.Position = position;
        return box;
    }

    private sealed class Watcher : Component
    {
        public List<bool> Heard { get; } = [];

        protected internal override void OnBecameVisible() => Heard.Add(true);

        protected internal override void OnBecameInvisible() => Heard.Add(false);
    }
}
