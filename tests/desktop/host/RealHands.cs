using System.Diagnostics;

namespace Kestrun.Desktop.Tests;

/// <summary>
/// Real keys and mouse, worked by xdotool. A window that closes on something they do must stay open until they are done:
/// a key that they pressed stays down on the display once its window is gone, and the next window to open takes it for a
/// fresh press.
/// </summary>
internal sealed class RealHands(string script) : IDisposable
{
    private readonly Process process = Process.Start("xdotool", script);
    private bool? didAll;

    public bool AreDone => didAll is not null || process.HasExited;

    /// <summary>They did all that they were told, and let go of every key and button that they pressed.</summary>
    public bool DidAll => didAll ?? (process.HasExited && process.ExitCode == 0);

    public void Dispose()
    {
        if (didAll is not null)
            return;
        didAll = DidAll;
        // Hands still at work would press keys into the next test's window.
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }
}
