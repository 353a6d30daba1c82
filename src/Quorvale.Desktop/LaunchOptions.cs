using System.CommandLine;

namespace Quorvale.Desktop;

/// <summary>What the game was started with.</summary>
/// <param name="Profile">Names the player's folder under <paramref name="DataDirectory"/>: settings, log and local server.</param>
/// <param name="Server">A server to play on instead of the one the game starts inside itself.</param>
/// <param name="Link">An invite link the game was opened with.</param>
public sealed record LaunchOptions(string Profile, string DataDirectory, Uri? Server, Uri? Link)
{
    public const string DefaultProfile = "default";

    private const int MaxProfileLength = 40;

    public string ProfileDirectory => Path.Combine(DataDirectory, Profile);

    /// <summary>The command line of the game; <paramref name="run"/> receives the options once they are all valid.</summary>
    public static RootCommand Command(Func<LaunchOptions, int> run)
    {
        var profile = new Option<string>("--profile")
        {
            Description = "The player profile to play as",
            HelpName = "NAME",
            DefaultValueFactory = _ => DefaultProfile,
        };
        profile.Validators.Add(result =>
        {
            if (ProfileProblem(result.GetValueOrDefault<string>()) is { } problem)
                result.AddError(problem);
        });
        var data = new Option<string>("--data")
        {
            Description = "The folder that holds the profiles",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataDirectory(),
        };
        data.AcceptLegalFilePathsOnly();
        var server = UrlOption("--server", "Play on this server instead of the game's own", web: true);
        var link = UrlOption("--link", "Open the game with this invite link", web: false);
        var command = new RootCommand("Quorvale, a cosy company-management game") { profile, data, server, link };
        command.SetAction(parse =>
            run(
                new LaunchOptions(
                    parse.GetValue(profile)!,
                    Path.GetFullPath(parse.GetValue(data)!),
                    parse.GetValue(server),
                    parse.GetValue(link)
                )
            )
        );
        return command;
    }

    /// <summary>Why <paramref name="name"/> cannot name a profile folder, or null when it can.</summary>
    public static string? ProfileProblem(string? name) =>
        string.IsNullOrEmpty(name) ? "--profile needs a name"
        : name.Length > MaxProfileLength ? $"--profile '{name}' is longer than {MaxProfileLength} characters"
        : name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_') ? null
        : $"--profile '{name}' may hold only letters, digits, '-' and '_'";

    private static Option<Uri?> UrlOption(string name, string description, bool web)
    {
        var option = new Option<Uri?>(name)
        {
            Description = description,
            HelpName = "URL",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (!web || uri.Scheme is "http" or "https"))
                    return uri;
                result.AddError(web ? $"{name} '{text}' is not an http or https URL" : $"{name} '{text}' is not a URL");
                return null;
            },
        };
        return option;
    }

    private static string DefaultDataDirectory() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Quorvale"
        );
}
