using Kestrun;
using Kestrun.Desktop;

return LaunchOptions.Command(Play).Parse(args).Invoke();

static int Play(LaunchOptions options)
{
    try
    {
        var setup = new GameSetup(GameAssembly.Value, ContentFiles.Shipped(options.ContentFolder))
        {
            FirstScene = options.Scene,
            Seed = Environment.TickCount,
            Storage = new DiskFolder(options.DataFolder),
            LoadSlice = DesktopHost.LoadSlice,
        };
        setup.ReadAhead();
        using var host = new DesktopHost(options.Size);
        using var world = setup.CreateWorld();
        host.Play(options.Touch, setup.Start);
        return 0;
    }
    catch (Exception fault) when (fault is HostException or ContentException)
    {
        Console.Error.WriteLine(fault.Message);
        return 1;
    }
}
