namespace Kestrun.Desktop.Tests;

public sealed class ImageEffectTests
{
    [Fact]
    public void EveryEffectChangesThePictureWhileItIsEnabled()
    {
        using var stage = new Stage();
        Stage.Shape(MeshShape.Dome, default, Vector3.One, new() { Shader = Shading.Sky, Color = Color.Grey });
        Stage.Shape(MeshShape.Box, new(0, -1, 0), new(60, 1, 60));
        Stage.Shape(MeshShape.Box, default, Vector3.One);
        Stage.Shape(
            MeshShape.Ball,
            new(1.2f, 0, 0),
            new(0.7f),
            new() { Shader = Shading.Unlit, Emission = Color.White }
        );
        Stage.Shape(MeshShape.Box, new(-6, 2, 20), new(3, 8, 3));
        Stage.Place(default, new(15, 180, 0)).Add<Light>(light => light.Kind = LightKind.Directional);
        Texture plain = stage.Photograph();

        Type[] effects =
        [
            .. typeof(ImageEffect).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ImageEffect))),
        ];
        Assert.NotEmpty(effects);
        foreach (Type type in effects)
        {
            Component effect = stage.Camera.Object.Add(type);
            Assert.True(Stage.ChangedPixels(plain, stage.Photograph()) > 40, type.Name);
            effect.Enabled = false;
            Assert.Equal(0, Stage.ChangedPixels(plain, stage.Photograph()));
        }
    }
}
