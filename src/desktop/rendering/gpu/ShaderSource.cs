namespace Kestrun.Desktop;

/// <summary>A shader's whole text, and the file to blame for a fault in it.</summary>
public readonly record struct ShaderSource(string File, string Text);
