namespace Quorvale.Model.Tests.Contents;

/// <summary>Companies for the content tests, made from a saved record so that a case states only what it needs.</summary>
internal static class Companies
{
    /// <summary>The company of <paramref name="host"/> read from <paramref name="record"/> ("{}" for a new one).</summary>
    public static Company Load(this FakeHost host, string record = "{}") =>
        Company.CreateInstance(Company.Read(record), host);
}
