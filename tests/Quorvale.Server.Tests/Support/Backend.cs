namespace Quorvale.Server.Tests.Support;

/// <summary>The two databases every storage test runs on.</summary>
public static class Backend
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    public static TheoryData<string> Both => new(Sqlite, Postgres);

    /// <summary>A connection string to an empty database of the kind.</summary>
    public static async Task<string> NewDatabaseAsync(string kind)
    {
        if (kind == Postgres)
            return await (await PostgresCluster.GetAsync()).NewDatabaseAsync();
        var folder = Directory.CreateTempSubdirectory("quorvale-sqlite-").FullName;
        return $"Data Source={Path.Combine(folder, "quorvale.db")}";
    }
}
