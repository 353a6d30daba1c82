namespace Quorvale.Server;

public sealed record ServerOptions
{
    /// <summary>Where to listen; port 0 picks a free one, which <see cref="ServerHost.Address"/> then tells.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:5080";

    /// <summary>A SQLite connection string ("Data Source=FILE") or a PostgreSQL one ("Host=...").</summary>
    public string Database { get; init; } = "Data Source=quorvale.db";

    /// <summary>Lets other machines use plain HTTP, which carries tickets in the clear.</summary>
    public bool AllowPlainHttp { get; init; }

    /// <summary>Requests a second for each login or address, with bursts of four times as many; 0 turns it off.</summary>
    public int RequestsPerSecond { get; init; } = 50;

    /// <summary>A JSON file of operator settings ("Title" section), read again whenever it changes.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>A Redis address; when set, servers sharing it relay each other's room and chat messages.</summary>
    public string? Redis { get; init; }

    /// <summary>Inside the game, the game handles Ctrl+C and SIGTERM itself.</summary>
    public bool Embedded { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;
}
