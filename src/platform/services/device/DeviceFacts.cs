using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>What is known of the machine. The defaults describe the headless one.</summary>
public sealed record DeviceFacts
{
    public int MemoryMegabytes { get; init; } = 8192;
    public int ProcessorCount { get; init; } = 4;
    public string ProcessorName { get; init; } = RuntimeInformation.ProcessArchitecture.ToString();
    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;
    public string GraphicsName { get; init; } = "None";
    public string GraphicsVendor { get; init; } = "";
    public string GraphicsVersion { get; init; } = "";

    /// <summary>0 when the driver does not say.</summary>
    public int GraphicsMemoryMegabytes { get; init; }

    /// <summary>The shading language's version times ten.</summary>
    public int ShaderLevel { get; init; }

    public float Dpi { get; init; } = 96;

    /// <summary>The game runs in a desktop's window, which its player closes; a phone's system ends its apps by itself.</summary>
    public bool HasDesktopWindow { get; init; } = true;
    public bool HasTouchScreen { get; init; }
    public bool HasGyroscope { get; init; }
    public bool HasAccelerometer { get; init; }

    /// <summary>The full-screen sizes on offer, smallest first.</summary>
    public IReadOnlyList<Resolution> Resolutions { get; init; } = [new(800, 600), new(1280, 720), new(1920, 1080)];
}
