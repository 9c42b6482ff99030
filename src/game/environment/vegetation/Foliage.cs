namespace Kestrun;

/// <summary>What makes copies of one plant differ.</summary>
internal static class Foliage
{
    public static void Vary(Transform plant, float minScale, float maxScale)
    {
        plant.LocalRotation = Quaternion.About(Vector3.Up, Rng.Range(0f, 360));
        plant.LocalScale *= Rng.Range(minScale, maxScale);
    }

    /// <summary>Tells the shader which way the plant faces. The material of its own that this takes costs a draw call.</summary>
    public static void SetFacing(Renderer? renderer, Transform plant) =>
        renderer.IfExists()?.OwnMaterial().Set(ShaderValues.Facing, new Vector4(plant.Forward, 0));
}
