using System.CommandLine;
using Kestrun.Workbench;

var workbench = new RootCommand("The Kestrun workbench.")
{
    CheckCommand.Create(),
    PlayCommand.Create(),
    ShotCommand.Create(),
    BenchCommand.Create(),
};
return workbench.Parse(args).Invoke();
