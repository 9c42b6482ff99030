/*
 * Parses the arguments, prepares the world while the window opens, plays, and returns 0, or 1
 * after a host or content failure, whose message goes to the error stream.
 */
using Kestrun;
using Kestrun.Desktop;

return LaunchOptions.Command(Play).Parse(args).Invoke();

static World Prepared(GameSetup setup)
{
    var world = setup.CreateWorld();
    setup.Prepare();
    return world;
}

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
        var (host, world) = DesktopHost.OpenWhile(options.Size, () => Prepared(setup));
        // The world is disposed before the host, in the reverse of this order.
        using (host)
        using (world)
            host.Play(options.Touch, setup.Start);
        return 0;
    }
    catch (Exception fault) when (fault is HostException or ContentException)
    {
        // Other exceptions are not caught here.
        Console.Error.WriteLine(fault.Message);
        return 1;
    }
}
