namespace Kestrun.Platform;

/// <summary>The names by which game code and scene data address the values of shaders.</summary>
public static class ShaderValues
{
    public const string Color = "_Color";
    public const string Tint = "_TintColor";
    public const string Emission = "_EmissionColor";
    public const string Facing = "_Dir";
    public const string Progress = "_Progress";
    public const string MainTexture = "_MainTex";
    public const string NextFrame = "_Tex_NextFrame";
    public const string FrameBlend = "InterpolationValue";

    public const string BoomRatio = "_MaxDistRatio";
    public const string Wind = "_GrassWind";
    public const string Translucency = "_VertexLitTranslucencyColor";
}
