using System.CommandLine;
using Quorvale.Dev;
using Quorvale.Dev.Gallery;

var root = new RootCommand("Developer commands of Quorvale.");
root.Subcommands.Add(StatementCommand.Create());
root.Subcommands.Add(BenchCommand.Create());
root.Subcommands.Add(GalleryCommand.Create());
root.Subcommands.Add(ScriptCommand.Create());
root.Subcommands.Add(Quorvale.Dev.Bench.RoomBench.HostCommandOf());
root.Subcommands.Add(Quorvale.Dev.Bench.RoomBench.WalkCommandOf());
return await root.Parse(args).InvokeAsync();
