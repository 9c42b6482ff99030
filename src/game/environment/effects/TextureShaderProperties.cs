namespace Kestrun;

/// <summary>The textures of effect shaders, each spelled as the shader knows it.</summary>
public enum TextureShaderProperties
{
    _MainTex,
    _DistortTex,
    _Mask,
    _Cutout,
    _CutoutTex,
    _Bump,
    _BumpTex,
    _EmissionTex,
}
