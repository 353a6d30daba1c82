namespace Quorvale.Desktop.Tests;

/// <summary>SDL is one library per process: tests that start and stop it take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdlCollection
{
    public const string Name = "SDL";
}
