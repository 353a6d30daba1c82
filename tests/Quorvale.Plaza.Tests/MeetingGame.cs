using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quorvale.Engine.Resources;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Dev.Tests;

/// <summary>
/// A game in a process of its own, as on another desk, fed its script a few steps at a time: it plays each batch in
/// real time and then holds at its next line until the test writes one, so the test decides who moves when.
/// </summary>
internal sealed class MeetingGame : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private static readonly Lazy<Dictionary<int, string>> Texts = new(() =>
        LanguageTable.Read(
            File.ReadAllText(Path.Combine(ResourceIndex.LocateAssets(), Game.Ui.Texts.TextReader.TextData + ".xml")),
            "TextData",
            "id",
            Languages.English,
            (_, text) => text
        )
    );

    private readonly Process process;
    private readonly CancellationToken cancel;
    private readonly StringBuilder errors = new();
    private int batches;

    private MeetingGame(string name, Process process, CancellationToken cancel)
    {
        Name = name;
        this.process = process;
        this.cancel = cancel;
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
                errors.AppendLine(e.Data);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>The company's name, which is also the player's name in the plaza.</summary>
    public string Name { get; }

    /// <summary>The avatar's node in the plaza.</summary>
    public string Avatar => Name + " (Avatar)";

    /// <summary>A text of the game as an English player reads it, its blanks filled.</summary>
    public static string English(int id, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Texts.Value[id], values);

    /// <summary>Starts a game on the server, logged in to its own new account with the company, name and avatar.</summary>
    public static MeetingGame Start(
        Uri server,
        string save,
        string name,
        string avatar,
        CancellationToken cancel,
        string? link = null
    )
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] words =
        [
            Path.Combine(AppContext.BaseDirectory, "Quorvale.Dev.dll"),
            "script",
            "-",
            "--server",
            server.ToString(),
            "--save",
            save,
            "--name",
            name,
            "--avatar",
            avatar,
            .. link is null ? Array.Empty<string>() : ["--link", link],
        ];
        foreach (var word in words)
            start.ArgumentList.Add(word);
        return new MeetingGame(name, Process.Start(start)!, cancel);
    }

    /// <summary>Plays the steps; returns what they wrote ("tree"). Fails with the game's errors if a step fails.</summary>
    public async Task<string> PlayAsync(string steps)
    {
        var marker = $"batch {++batches} done";
        await process.StandardInput.WriteLineAsync(steps + $"\nsay \"{marker}\"");
        await process.StandardInput.FlushAsync();
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(Patience);
        var said = new StringBuilder();
        while (await process.StandardOutput.ReadLineAsync(limit.Token) is { } line)
        {
            if (line == marker)
                return said.ToString();
            said.AppendLine(line);
        }
        await process.WaitForExitAsync(limit.Token);
        lock (errors)
            Assert.Fail($"{Name} stopped at these steps:\n{steps}\n{errors}");
        return "";
    }

    /// <summary>
    /// Looks at the screen every half second until one line of it holds all the texts (a sprite, a chat line): the
    /// script's own "until" reads only one node's text.
    /// </summary>
    public async Task<string> UntilShownAsync(params string[] texts)
    {
        var started = Stopwatch.StartNew();
        while (true)
        {
            var tree = await PlayAsync("wait 0.5\ntree");
            var line = tree.Split('\n').FirstOrDefault(l => texts.All(t => l.Contains(t, StringComparison.Ordinal)));
            if (line is not null)
                return line;
            Assert.True(started.Elapsed < Patience, $"{Name} never showed {string.Join(" and ", texts)}:\n{tree}");
        }
    }

    /// <summary>Looks at the screen every half second until no line of it holds the text.</summary>
    public async Task UntilGoneAsync(string text)
    {
        var started = Stopwatch.StartNew();
        while ((await PlayAsync("wait 0.5\ntree")).Contains(text, StringComparison.Ordinal))
            Assert.True(started.Elapsed < Patience, $"{Name} still shows {text}");
    }

    /// <summary>Ends the script, as closing the window does; the game must end without a fault.</summary>
    public async Task QuitAsync()
    {
        process.StandardInput.Close();
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(Patience);
        _ = process.StandardOutput.ReadToEndAsync(limit.Token);
        await process.WaitForExitAsync(limit.Token);
        lock (errors)
            Assert.True(process.ExitCode == 0 && errors.ToString().Trim().Length == 0, $"{Name}: {errors}");
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
