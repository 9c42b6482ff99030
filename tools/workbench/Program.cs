using System.CommandLine;
using Kestrun.Workbench;

var workbench = new RootCommand("The Kestrun workbench.") { BenchCommand.Create() };
return workbench.Parse(args).Invoke();
