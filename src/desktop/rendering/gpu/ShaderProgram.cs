/*
 * Compiles and links two shaders and sets the values of the resulting program. The constructor
 * either yields a linked program or deletes what it has made and throws. Afterwards Use must come
 * before any Set, because OpenGL sends values to the program in use and not to the one whose
 * location was looked up. BindBlock names the program itself and needs no Use.
 */
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>A linked pair of shaders. Values are set on the program in use; one that it lacks is ignored.</summary>
public sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Also holds -1 for names that the program lacks, so they are looked up only once; OpenGL
    /// ignores values set at -1.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    /// <exception cref="ContentException">A shader does not compile, or the two do not link.</exception>
    public ShaderProgram(GL gl, ShaderSource vertex, ShaderSource fragment)
    {
        this.gl = gl;
        // Assigned before the shaders are attached, so that Failure can delete the program.
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertex);
        Attach(ShaderType.FragmentShader, fragment);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Failure($"{vertex.File} + {fragment.File}", gl.GetProgramInfoLog(Handle));
    }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, ReadOnlySpan<int> values) => gl.Uniform1(Location(name), values);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value);

    /// <summary>
    /// Not transposed: the rows of the matrix arrive as GLSL columns, so a translation in the
    /// fourth row becomes the fourth column, as matrix * vector expects.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public void BindBlock(string name, uint slot)
    {
        uint block = gl.GetUniformBlockIndex(Handle, name);
        // The largest uint is OpenGL's answer for a block that the program does not have or does
        // not use.
        if (block != uint.MaxValue)
            gl.UniformBlockBinding(Handle, block, slot);
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = gl.GetUniformLocation(Handle, name);
        return location;
    }

    private void Attach(ShaderType type, ShaderSource source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source.Text);
        gl.CompileShader(shader);
        gl.AttachShader(Handle, shader);

        // It lives on until its program is deleted.
        gl.DeleteShader(shader);
        // The shader is still attached and so can still be queried. Its log is read before Failure
        // deletes the program, and the shader with it.
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Failure(source.File, gl.GetShaderInfoLog(shader));
    }

    private ContentException Failure(string file, string log)
    {
        Dispose();
        // Keeps only the first line of the log.
        return new(file, $"the graphics driver refuses this shader ({log.Trim().Split('\n')[0].Trim()})");
    }
}
