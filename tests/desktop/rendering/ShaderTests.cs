namespace Kestrun.Desktop.Tests;

public sealed class ShaderTests
{
    [Fact]
    public void ABrokenShaderIsOneLineThatNamesItsFile()
    {
        using var window = new GameWindow(new Resolution(16, 16));
        var sound = new ShaderSource("sound.vert", "#version 330 core\nvoid main() { gl_Position = vec4(0.0); }");
        var broken = new ShaderSource("broken.frag", "#version 330 core\nvoid main() { one();\ntwo(); }");

        var fault = Assert.Throws<ContentException>(() => new ShaderProgram(window.Gl, sound, broken));

        Assert.StartsWith("broken.frag: ", fault.Message);
        Assert.DoesNotContain('\n', fault.Message);
    }
}
