/*
 * Runs the workbench's command line: a subcommand does the work, and its result is the exit code.
 */
using System.CommandLine;
using Kestrun.Desktop;
using Kestrun.Workbench;

var workbench = new RootCommand("The Kestrun workbench.")
{
    CheckCommand.Create(),
    PlayCommand.Create(),
    ShotCommand.Create(),
    BenchCommand.Create(),
};
try
{
    // The library's own handler is off so that faults reach the filter below.
    return workbench.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception fault) when (fault is HostException or ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
