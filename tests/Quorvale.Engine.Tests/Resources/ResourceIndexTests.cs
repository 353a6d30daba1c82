/*
 * Checks how ResourceIndex names and finds files, using a small asset tree in a temporary folder.
 * The constructor writes into each file its own relative path, so the text read back shows which
 * file a name led to. xUnit makes a new instance for each test case and disposes it afterwards, so
 * no case sees another's folder.
 */
using Quorvale.Engine.Resources;

namespace Quorvale.Engine.Tests.Resources;

public class ResourceIndexTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("assets").FullName;

    public ResourceIndexTests()
    {
        // Cafe exists with two extensions to make its bare name ambiguous, and two files lie in
        // folders that start with a dot.
        foreach (
            var file in new[]
            {
                "Sprites/Employees/Character1.svg",
                "Sprites/Store/Cafe.svg",
                "Sprites/Store/Cafe.png",
                "Data/XML/TextData.xml",
                ".git/config",
                "Fonts/.cache/x.ttf",
            }
        )
        {
            var path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file);
        }
    }

    [Fact]
    public void NamesArePathsUnderAssetsWithoutTheExtension()
    {
        var index = new ResourceIndex(folder);
        Assert.Equal("Data/XML/TextData.xml", index.ReadText("Data/XML/TextData"));
        Assert.Equal("Sprites/Store/Cafe.png", index.ReadText("Sprites/Store/Cafe", ".png"));
        // Cafe's two files count as one name, and the comparison also fixes the order.
        Assert.Equal(["Sprites/Employees/Character1", "Sprites/Store/Cafe"], index.NamesUnder("Sprites"));
        // A dot in a name would betray a kept extension or a file from .git or .cache.
        Assert.DoesNotContain(index.Names, name => name.Contains('.'));
    }

    /// <summary>
    /// In turn: a file that does not exist, a name shared by .svg and .png, and a path that climbs
    /// out of the folder with "..".
    /// </summary>
    [Theory]
    [InlineData("Sprites/Store/Bakery")]
    [InlineData("Sprites/Store/Cafe")]
    [InlineData("../assets/Data/XML/TextData")]
    public void AMissingOrAmbiguousNameIsAnError(string name)
    {
        var index = new ResourceIndex(folder);
        Assert.Throws<ResourceNotFoundException>(() => index.PathOf(name));
    }

    public void Dispose() => Directory.Delete(folder, true);
}
