namespace Kestrun.Desktop;

/// <summary>The switches with which a shader is compiled. Each is defined in it under its name in capitals.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Skinned = 1,
    Foliage = 2,
    Textured = 4,
    Lamps = 8,
    Dissolve = 16,
    Decal = 32,
    Clouds = 64,
    Disc = 128,
}
