/*
 * Fills a DeviceFacts record from SDL, the .NET runtime and the OpenGL driver, which WindowEvents
 * asks for when it is built. Describe starts from the record's defaults and replaces what it can
 * find out, with helpers for the shader level, the touch screen and the list of resolutions. The
 * window's OpenGL context must be current, since the driver's strings are read through it.
 */
using System.Text.RegularExpressions;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kestrun.Desktop;

/// <summary>Asks the system and the graphics driver what machine this is.</summary>
internal static unsafe partial class MachineProbe
{
    /// <summary>
    /// Dots per inch at a display scale of 1; a scale of 1.5 gives 144.
    /// </summary>
    private const float DpiAtFullScale = 96;

    // GL_NVX_gpu_memory_info; no core query exists.
    private const GetPName DedicatedKilobytes = (GetPName)0x9047;

    /// <summary>
    /// The smallest size must stay first, because Resolutions takes that entry as its lower limit.
    /// </summary>
    private static readonly Resolution[] CommonSizes =
    [
        new(800, 600),
        new(1024, 768),
        new(1280, 720),
        new(1600, 900),
        new(1920, 1080),
    ];

    public static DeviceFacts Describe(GameWindow window, bool mouseIsFinger)
    {
        var gl = window.Gl;
        var defaults = new DeviceFacts();
        // Memory keeps its default when SDL reports none. A display scale below 1, such as the 0
        // that SDL returns on failure, counts as 1, so Dpi does not fall under 96.
        return defaults with
        {
            MemoryMegabytes = SDL_GetSystemRAM() is > 0 and var memory ? memory : defaults.MemoryMegabytes,
            ProcessorCount = Environment.ProcessorCount,
            GraphicsName = gl.GetStringS(StringName.Renderer),
            GraphicsVendor = gl.GetStringS(StringName.Vendor),
            GraphicsVersion = $"OpenGL {gl.GetStringS(StringName.Version)}",
            GraphicsMemoryMegabytes = gl.IsExtensionPresent("NVX_gpu_memory_info")
                ? gl.GetInteger(DedicatedKilobytes) / 1024
                : 0,
            ShaderLevel = ShaderLevel(gl.GetStringS(StringName.ShadingLanguageVersion)),
            Dpi = DpiAtFullScale * MathF.Max(SDL_GetWindowDisplayScale(window.Handle), 1),
            HasTouchScreen = mouseIsFinger || HasTouchScreen(),
            Resolutions = Resolutions(window.Display),
        };
    }

    /// <summary>
    /// Drops the dot from the first digit-dot-digit in the string: "3.30" matches as "3.3" and
    /// gives 33, and "4.60" gives 46. Without a match the level is 0.
    /// </summary>
    private static int ShaderLevel(string version) =>
        MajorAndMinor().Match(version) is { Success: true } match ? int.Parse(match.Value.Replace(".", "")) : 0;

    private static bool HasTouchScreen()
    {
        // Null when SDL fails; a comparison with a null count is false, so the loop is skipped.
        using var touchDevices = SDL_GetTouchDevices();
        for (var i = 0; i < touchDevices?.Count; i++)
            if (SDL_GetTouchDeviceType(touchDevices[i]) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
                return true;
        return false;
    }

    private static Resolution[] Resolutions(SDL_DisplayID display)
    {
        // A set, because a display lists the same size once for each refresh rate.
        var sizes = new HashSet<Resolution>();
        using var modes = SDL_GetFullscreenDisplayModes(display);
        for (var i = 0; i < modes?.Count; i++)
            sizes.Add(new Resolution(modes[i].w, modes[i].h));

        // Some displays list only their own size, but a window can still be smaller.
        if (SDL_GetDesktopDisplayMode(display) is var desktop and not null)
            foreach (var size in CommonSizes)
                if (size.Width <= desktop->w && size.Height <= desktop->h)
                    sizes.Add(size);

        // Both sides must reach the limit: 1280 by 720 stays, but 720 by 1280 is dropped for its
        // width.
        var smallest = CommonSizes[0];
        return
        [
            .. sizes
                .Where(size => size.Width >= smallest.Width && size.Height >= smallest.Height)
                .OrderBy(size => (size.Width, size.Height)),
        ];
    }

    [GeneratedRegex(@"\d\.\d")]
    private static partial Regex MajorAndMinor();
}
