/*
 * Turns a pair of embedded shader files into a linked program that is ready to use. Compile puts
 * the version and the defines before each text, Read pastes in the included files, and
 * ShaderProgram compiles the result. Compile then ties the uniform blocks and samplers to fixed
 * numbers, and leaves the program in use.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>Builds programs from the shader files, which are embedded in the assembly and may include one another.</summary>
internal static partial class ShaderFiles
{
    public const uint FrameSlot = 0;
    public const uint SkeletonSlot = 1;

    public static ShaderProgram Compile(
        GL gl,
        string vertexFile,
        string fragmentFile,
        params IEnumerable<string> defines
    )
    {
        // The version has to be the first line, so the shader files must not state one themselves.
        string head = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        var program = new ShaderProgram(
            gl,
            new(vertexFile, head + Read(vertexFile)),
            new(fragmentFile, head + Read(fragmentFile))
        );
        // Sampler values go to the program in use, so this precedes the loop.
        program.Use();
        program.BindBlock("Frame", FrameSlot);
        program.BindBlock("Skeleton", SkeletonSlot);
        // SunShadowMap becomes sunShadowMap and is set to 2. Renaming or adding an entry must be
        // matched in the shaders, since a missing name raises no error.
        foreach (TextureSlot slot in Enum.GetValues<TextureSlot>())
            program.Set(char.ToLowerInvariant(slot.ToString()[0]) + slot.ToString()[1..], (int)slot);
        return program;
    }

    private static string Read(string file)
    {
        using Stream stream = typeof(ShaderFiles).Assembly.GetManifestResourceStream($"shaders/{file}")
            ?? throw new ContentException(file, "there is no such shader");
        using var reader = new StreamReader(stream);
        // Included text is expanded in the same way, so files must not include each other in a
        // circle.
        return Include().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
