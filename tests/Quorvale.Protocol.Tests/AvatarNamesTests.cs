/*
 * Checks which avatar names are accepted: Character1 to Character32 without a leading zero,
 * optionally with a costume suffix, of which _1 and _2 pass and _3 does not.
 */
namespace Quorvale.Protocol.Tests;

public class AvatarNamesTests
{
    [Theory]
    [InlineData("Character1", true)]
    [InlineData("Character32", true)]
    [InlineData("Character7_2", true)]
    [InlineData("Character22_1", true)]
    [InlineData("Character0", false)]
    [InlineData("Character33", false)]
    [InlineData("Character01", false)]
    [InlineData("Character1_3", false)]
    [InlineData("Character1/../../etc", false)]
    [InlineData("character1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyTheCharactersAndTheirCostumesAreAccepted(string? name, bool valid)
    {
        Assert.Equal(valid, AvatarNames.IsValid(name));
        // A refused name, null included, is replaced by the default instead of throwing; an
        // accepted one comes back unchanged.
        Assert.Equal(valid ? name : AvatarNames.Default, AvatarNames.OrDefault(name));
    }
}
