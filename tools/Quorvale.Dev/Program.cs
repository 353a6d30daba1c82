/*
 * Gathers the subcommands under one root, parses the arguments against it and awaits the chosen
 * command, whose result becomes the process's exit code, so a failing script is seen by the
 * calling shell.
 */
using System.CommandLine;
using Quorvale.Dev;
using Quorvale.Dev.Gallery;
using Quorvale.Dev.Monkey;

var root = new RootCommand("Developer commands of Quorvale.");
root.Subcommands.Add(StatementCommand.Create());
root.Subcommands.Add(BenchCommand.Create());
root.Subcommands.Add(GalleryCommand.Create());
root.Subcommands.Add(ScriptCommand.Create());
root.Subcommands.Add(Quorvale.Dev.Package.PackageCommand.Create());
root.Subcommands.Add(Quorvale.Dev.Bench.RoomBench.HostCommandOf());
root.Subcommands.Add(Quorvale.Dev.Bench.RoomBench.WalkCommandOf());
root.Subcommands.Add(MonkeyCommand.Create());
root.Subcommands.Add(Quorvale.Dev.Balance.BalanceCommand.Create());
return await root.Parse(args).InvokeAsync();
