/*
 * Opens an OpenAL device with a context and offers the sound functions through Al. Both public
 * openers go through Open, which returns null if the library, the device or the context cannot be
 * had, and otherwise hands all three to a new instance. The constructor makes the context current,
 * and calls through Al act on that current context. Dispose takes everything down again.
 */
using System.Runtime.InteropServices;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Kestrun.Desktop;

/// <summary>An open OpenAL device with its context: the machine's speakers, or a loopback that mixes into memory.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    public const int LoopbackRate = 44_100;

    private const int Frequency = 0x1007,
        FormatChannels = 0x1990,
        FormatType = 0x1991,
        Stereo = 0x1501,
        FloatSamples = 0x1406;

    private readonly ALContext alc;
    private readonly Silk.NET.OpenAL.Device* device;
    private readonly Context* context;

    private SoundDevice(nint library, ALContext alc, Silk.NET.OpenAL.Device* device, Context* context)
    {
        this.alc = alc;
        this.device = device;
        this.context = context;
        alc.MakeContextCurrent(context);
        Al = new(Exports(library));
    }

    public AL Al { get; }

    /// <summary>Null when the machine has no sound.</summary>
    public static SoundDevice? OpenSpeakers()
    {
        SilenceAlsa();
        return Open(loopback: false, []);
    }

    /// <summary>
    /// The attributes are pairs of a name and its value: stereo, float samples, 44,100 frames a
    /// second. Render relies on this layout.
    /// </summary>
    public static SoundDevice? OpenLoopback() =>
        Open(loopback: true, [FormatChannels, Stereo, FormatType, FloatSamples, Frequency, LoopbackRate]);

    /// <summary>Mixes the next stretch of a loopback device as interleaved left and right samples.</summary>
    public void Render(Span<float> samples)
    {
        var render = (delegate* unmanaged[Cdecl]<void*, float*, int, void>)
            alc.GetProcAddress(device, "alcRenderSamplesSOFT");
        // The function counts frames of two samples, so a span of 882 floats asks for 441 frames,
        // which is 10 ms at this rate.
        fixed (float* first = samples)
            render(device, first, samples.Length / 2);
    }

    public void Dispose()
    {
        // The order matters: a context should not be current when it is destroyed, and a device
        // cannot be closed while it still has a context.
        alc.MakeContextCurrent(null);
        alc.DestroyContext(context);
        alc.CloseDevice(device);
    }

    private static SoundDevice? Open(bool loopback, ReadOnlySpan<int> attributes)
    {
        if (!NativeLibrary.TryLoad("openal", typeof(SoundDevice).Assembly, null, out var library))
            return null;

        var alc = new ALContext(Exports(library));
        var device = loopback
            ? (
                (delegate* unmanaged[Cdecl]<byte*, Silk.NET.OpenAL.Device*>)
                    alc.GetProcAddress(null, "alcLoopbackOpenDeviceSOFT")
            )(null)
            : alc.OpenDevice(null);
        if (device is null)
            return null;

        // OpenAL reads the list up to a zero. For the speakers the list is just that zero, which
        // leaves the choices to the driver.
        fixed (int* terminated = (int[])[.. attributes, 0])
        {
            var context = alc.CreateContext(device, terminated);
            if (context is not null)
                return new(library, alc, device, context);
        }
        // Without a context no instance takes over the device, so it is closed here.
        alc.CloseDevice(device);
        return null;
    }

    // Left alone, Linux's sound library prints a page of complaints when it finds no card.
    private static void SilenceAlsa()
    {
        // Where this library or its export is missing, nothing happens. The handler must be in
        // place before the device is opened.
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    private static LamdaNativeContext Exports(nint library) =>
        new(name => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0);
}
