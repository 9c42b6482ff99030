namespace Kestrun.Desktop.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void CamerasDrawIntoTheirViewportsAndTargets()
    {
        Camera corner = Stage
            .Place(default)
            .Add<Camera>(camera =>
                (camera.Viewport, camera.Background, camera.Layers, camera.Order) = (
                    new(0, 0, 0.25f, 0.25f),
                    Color.Blue,
                    LayerMask.None,
                    1
                )
            );
        Camera map = Stage
            .Place(default)
            .Add<Camera>(camera =>
                (camera.TargetSize, camera.Background, camera.Layers) = (new(16), Color.Green, LayerMask.None)
            );
        Stage.Shape(MeshShape.Box, default, Vector3.One, new() { Shader = Shading.Unlit, Texture = map.Target });

        Assert.Equal(Color.Green, stage.ColorAt(default));
        Assert.Equal(Color.Blue, stage.Photograph().GetPixel(5, 5));
        corner.Order = -1;
        Assert.Equal(Color.Black, stage.Photograph().GetPixel(5, 5));
    }

    [Fact]
    public void EveryQualityLevelSurvivesOddSizesAndAMissingCamera()
    {
        Stage.Wall();
        Bloom bloom = stage.Camera.Object.Add<Bloom>();
        for (int level = 0; level < Quality.Levels.Count; level++)
        {
            Quality.Level = level;
            foreach (Resolution size in (Resolution[])[new(1, 1), new(37, 101)])
            {
                World.Get<Machine>().ScreenSize = size;
                bloom.Enabled = !bloom.Enabled;
                Assert.NotEqual(Color.Black, stage.ColorAt(default));
            }
        }

        stage.Darkroom.Renderer.Draw(stage.Darkroom.List, 0, 0);
        stage.Camera.Enabled = false;
        Assert.Equal(Color.Black, stage.ColorAt(default));
    }

    [Fact]
    public void WhatALevelDrewIsFreedWithIt()
    {
        stage.Camera.Object.KeepAcrossLoads();
        stage.Photograph();
        int before = stage.Darkroom.Renderer.HeldAssets;
        Stage.Shape(MeshShape.Box, default, Vector3.One, new() { Texture = Texture.Solid(Color.Red) });
        stage.Photograph();
        Assert.Equal(before + 2, stage.Darkroom.Renderer.HeldAssets);

        Scenes.Load(Stage.EmptyScene);
        while (Scenes.IsChanging)
            stage.Photograph();
        stage.Darkroom.Expose();
        stage.Darkroom.Expose();
        Assert.Equal(before, stage.Darkroom.Renderer.HeldAssets);
    }
}
