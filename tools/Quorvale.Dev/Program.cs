using System.CommandLine;
using Quorvale.Dev;

var root = new RootCommand("Developer commands of Quorvale.");
root.Subcommands.Add(StatementCommand.Create());
root.Subcommands.Add(BenchCommand.Create());
return await root.Parse(args).InvokeAsync();
