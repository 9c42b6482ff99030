namespace Kestrun.Desktop.Tests;

public sealed class SurfaceTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(LightKind.Directional)]
    [InlineData(LightKind.Spot)]
    public void AShadowFallsBehindItsCaster(LightKind kind)
    {
        Stage.Wall();
        MeshRenderer caster = Stage.Shape(MeshShape.Box, new(-1.5f, 0, -0.5f), new(0.5f));
        Stage
            .Place(new(-3, 0, -2), new(0, 45, 0))
            .Add<Light>(light => (light.Kind, light.Range, light.Shadows) = (kind, 15, ShadowMode.Hard));

        float shaded = stage.ColorAt(new(0, 0, 1)).Brightness;
        Assert.True(stage.ColorAt(new(0, 0.9f, 1)).Brightness > shaded + 0.1f);
        caster.CastsShadows = false;
        Assert.True(stage.ColorAt(new(0, 0, 1)).Brightness > shaded + 0.1f);
    }

    [Fact]
    public void ABoneMovesItsOwnVerticesOnly()
    {
        Mesh limb = MeshShapes.Of(MeshShape.Box)!.Copy();
        limb.Joints = [.. limb.Positions.Select(position => new Vector4(position.Y > 0 ? 1 : 0, 0, 0, 0))];
        limb.InverseBindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        Transform[] bones = [Stage.Place(default).Transform, Stage.Place(default).Transform];
        Stage.Place(default).Add<SkinnedMeshRenderer>(skin => (skin.Mesh, skin.Bones) = (limb.Rebuild(), bones));

        Assert.Equal(Color.Black, stage.ColorAt(new(0, 1.2f, -0.5f)));
        bones[1].Position = Vector3.UnitY;
        Assert.NotEqual(Color.Black, stage.ColorAt(new(0, 1.2f, -0.5f)));
        Assert.NotEqual(Color.Black, stage.ColorAt(new(0, -0.4f, -0.5f)));
    }

    [Fact]
    public void TheNearerOfTwoSeeThroughThingsWins()
    {
        Stage.Shape(MeshShape.Box, new(0, 0, -1), new(0.5f), Veil(Color.Red));
        Stage.Shape(MeshShape.Box, new(0, 0, 1), new(0.5f), Veil(Color.Blue));

        Color seen = stage.ColorAt(default);
        Assert.InRange(seen.B, 0.1f, seen.R / 2);

        static Material Veil(Color color) =>
            new()
            {
                Shader = Shading.Unlit,
                Blend = Blending.Alpha,
                Color = color with { A = 0.7f },
            };
    }

    [Fact]
    public void WhatDrawsOverTheWorldIsSeenThroughTheWallItIsInAndInItsOwnOrder()
    {
        Stage.Wall().Material = Plain(Color.Green);
        MeshRenderer muzzle = Stage.Shape(MeshShape.Box, new(0, 0, 1.3f), new(0.4f), Plain(Color.Red));
        MeshRenderer stock = Stage.Shape(MeshShape.Box, new(0, 0, 1.8f), new(1.2f), Plain(Color.Blue));
        Assert.Equal(Color.Green, stage.ColorAt(default));

        stock.DrawsOverWorld = true;
        Assert.Equal(Color.Blue, stage.ColorAt(default));
        muzzle.DrawsOverWorld = true;
        Assert.Equal(Color.Red, stage.ColorAt(default));
        Assert.Equal(Color.Blue, stage.ColorAt(new(0.5f, 0, 1.2f)));
        Assert.Equal(Color.Green, stage.ColorAt(new(1, 0, 1)));

        static Material Plain(Color color) => new() { Shader = Shading.Unlit, Color = color };
    }

    [Fact]
    public void ADecalMarksOnlyWhatIsInItsBox()
    {
        Stage.Wall();
        Stage.Place(new(0, 0, 0.9f)).Add<DecalProjector>(decal => decal.Material = new() { Color = Color.Red });
        Stage.Place(new(1.5f, 0, 0)).Add<DecalProjector>(decal => decal.Material = new() { Color = Color.Red });

        Assert.True(stage.ColorAt(new(0, 0, 1)) is { R: > 0.3f, G: < 0.1f });
        Assert.True(stage.ColorAt(new(0, 0.8f, 1)).G > 0.3f);
        Assert.True(stage.ColorAt(new(1.5f, 0, 1)).G > 0.3f);
    }

    [Fact]
    public void ProgressDissolvesASurfaceAway()
    {
        Texture empty = stage.Photograph();
        var material = new Material { Shader = Shading.Dissolve };
        Stage.Shape(MeshShape.Box, default, new(2), material);

        int whole = CoveredAt(1);
        Assert.InRange(CoveredAt(0.5f), whole / 10, whole * 9 / 10);
        Assert.Equal(0, CoveredAt(0));

        int CoveredAt(float progress)
        {
            material.Set(ShaderValues.Progress, progress);
            return Stage.ChangedPixels(empty, stage.Photograph());
        }
    }

    [Theory]
    [InlineData(ShaderValues.Wind)]
    [InlineData(ShaderValues.Translucency)]
    [InlineData(ShaderValues.BoomRatio)]
    [InlineData(ShaderValues.Facing)]
    public void FoliageAnswersToItsShaderValues(string name)
    {
        var leaves = new Material { Shader = Shading.Foliage, Sway = 0.5f };
        Stage.Shape(MeshShape.Ball, new(0, 0, -2.8f), new(0.5f), leaves);
        Stage.Place(default, new(10, 180, 0)).Add<Light>(light => light.Kind = LightKind.Directional);
        Texture before = stage.Photograph();

        ShaderGlobals.Set(name, Color.Red);
        leaves.Set(name, Color.Red);
        Assert.True(Stage.ChangedPixels(before, stage.Darkroom.Photograph()) > 50);
    }

    [Fact]
    public void ParticlesAndLinesAppearWhereTheyAre()
    {
        (stage.Darkroom.Renderer.Rehearses, Screen.IsFading) = (true, true);
        Stage
            .Place(new(1, 1, 0))
            .Add<ParticleEmitter>(puff => (puff.Burst, puff.Size, puff.Color) = (3, Vector2.One, Color.Green));
        Stage
            .Place(new(0, -1, 0))
            .Add<LineRenderer>(line =>
                (line.Points, line.Width, line.Material) = (
                    [-Vector3.UnitX, Vector3.UnitX],
                    0.3f,
                    new() { Shader = Shading.Unlit, Color = Color.Red }
                )
            );

        Assert.True(stage.ColorAt(new(1, 1, 0)) is { G: > 0.8f, R: < 0.1f });
        Assert.Equal(Color.Red, stage.ColorAt(new(0.5f, -1, 0)));
        Assert.Equal(Color.Black, stage.ColorAt(new(-1, 1, 0)));
    }

    [Fact]
    public void FogHidesTheLandButNotTheSky()
    {
        Stage.Shape(MeshShape.Dome, default, Vector3.One, new() { Shader = Shading.Sky, Color = Color.Blue });
        Stage.Shape(MeshShape.Box, default, Vector3.One);
        Stage
            .Place(default)
            .Add<Atmosphere>(air => (air.Fog, air.FogDensity, air.FogColor) = (FogMode.Exponential, 3, Color.Red));

        Assert.True(stage.ColorAt(default) is { R: > 0.95f, B: < 0.05f });
        Assert.True(stage.ColorAt(new(0, 2.2f, 0)).B > 0.8f);
    }
}
