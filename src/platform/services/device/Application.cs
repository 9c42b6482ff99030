namespace Kestrun.Platform;

/// <summary>The running program and the machine under it.</summary>
public static class Application
{
    public static DeviceFacts Device => World.Get<Machine>().Facts;

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => World.Current.IsQuitRequested = true;

    /// <summary>Opens an http or https address in the browser, and refuses any other.</summary>
    public static void OpenWebAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            World.Get<Machine>().OpenInBrowser?.Invoke(uri);
        else
            Log.Warning($"'{address}' is not a web address and was not opened.");
    }
}
