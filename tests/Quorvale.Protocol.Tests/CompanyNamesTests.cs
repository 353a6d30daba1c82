/*
 * Pins the verdict for each sample name, including which one wins when a name breaks more than one
 * rule.
 */
namespace Quorvale.Protocol.Tests;

public class CompanyNamesTests
{
    /// <summary>
    /// The length limit depends on the script: fourteen Latin letters pass, but with Hangul present
    /// seven characters pass and eight fail. "abc가나다라마" has 3 + 5 = 8, hence TooLong. The empty
    /// string gets the space verdict, not TooShort, so the space rule is judged before the minimum
    /// length.
    /// </summary>
    [Theory]
    [InlineData("Acme", CompanyNames.Verdict.Valid)]
    [InlineData("abc", CompanyNames.Verdict.Valid)]
    [InlineData("ab", CompanyNames.Verdict.TooShort)]
    [InlineData("Acme Co", CompanyNames.Verdict.Valid)]
    [InlineData("FourteenLetter", CompanyNames.Verdict.Valid)]
    [InlineData("FifteenLetters1", CompanyNames.Verdict.TooLong)]
    [InlineData("가나다라마바사", CompanyNames.Verdict.Valid)]
    [InlineData("가나다라마바사아", CompanyNames.Verdict.TooLong)]
    [InlineData("abc가나다라마", CompanyNames.Verdict.TooLong)]
    [InlineData("ab ", CompanyNames.Verdict.SpaceAtBeginningOrEnd)]
    [InlineData(" ab", CompanyNames.Verdict.SpaceAtBeginningOrEnd)]
    [InlineData("", CompanyNames.Verdict.SpaceAtBeginningOrEnd)]
    [InlineData("a b c", CompanyNames.Verdict.MoreThanOneSpace)]
    [InlineData("Acme!", CompanyNames.Verdict.ForbiddenCharacter)]
    [InlineData("Ac'me", CompanyNames.Verdict.ForbiddenCharacter)]
    [InlineData("Café", CompanyNames.Verdict.Valid)]
    [InlineData("ひらがな", CompanyNames.Verdict.Valid)]
    public void NamesAreJudgedInTheButtonsOrder(string name, CompanyNames.Verdict verdict) =>
        Assert.Equal(verdict, CompanyNames.Check(name));
}
