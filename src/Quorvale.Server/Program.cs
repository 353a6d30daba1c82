/*
 * Turns the command line into a ServerOptions, starts the host with it and waits until the host
 * shuts down. The action's result becomes the process exit code: 0 after a shutdown, 1 when the
 * start throws a ServerStartException, whose message goes to standard error. Arguments that fail
 * to parse are reported by System.CommandLine and the action does not run.
 */
using System.CommandLine;
using Quorvale.Server;

var urls = new Option<string>("--urls")
{
    Description = "Where to listen",
    DefaultValueFactory = _ => "http://127.0.0.1:5080",
};
var database = new Option<string>("--database")
{
    Description = "A SQLite file (Data Source=FILE) or a PostgreSQL connection string (Host=...)",
    DefaultValueFactory = _ => "Data Source=quorvale.db",
};
var settings = new Option<string?>("--settings") { Description = "Operator settings (JSON), read again when changed" };
var allowPlainHttp = new Option<bool>("--allow-plain-http") { Description = "Let other machines use plain HTTP" };
var redis = new Option<string?>("--redis")
{
    Description = "A Redis address shared by several servers for rooms and chat",
};
var root = new RootCommand("The Quorvale server") { urls, database, settings, allowPlainHttp, redis };
root.SetAction(
    async (parse, cancellationToken) =>
    {
        // Urls and Database have default factories, hence the null-forgiving marks; SettingsFile
        // and Redis stay null when not given, and a null Redis selects the single-server services.
        var options = new ServerOptions
        {
            Urls = parse.GetValue(urls)!,
            Database = parse.GetValue(database)!,
            SettingsFile = parse.GetValue(settings),
            AllowPlainHttp = parse.GetValue(allowPlainHttp),
            Redis = parse.GetValue(redis),
        };
        try
        {
            // Disposed on leaving the try block, so also when the wait below throws.
            await using var host = await ServerHost.StartAsync(options, cancellationToken);
            Console.WriteLine($"Quorvale server on {host.Address} with {ServerHost.Describe(options.Database)}");
            await host.WaitForShutdownAsync();
            return 0;
        }
        catch (ServerStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
);
return await root.Parse(args).InvokeAsync();
