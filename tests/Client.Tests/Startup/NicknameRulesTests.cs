namespace Quillane.Client.Tests.Startup;

public sealed class NicknameRulesTests
{
    [Theory]
    [InlineData("Marisol", "admin", eCreateState.Begin)]
    [InlineData("xAdminy", "admin", eCreateState.UnavailableWord)]
    [InlineData("xadminy", "Admin", eCreateState.UnavailableWord)]
    [InlineData("Abc", "ab", eCreateState.UnavailableWord)]
    [InlineData("Marisol", "", eCreateState.Begin)]
    [InlineData("a", "", eCreateState.LengthError)]
    [InlineData("ab", "", eCreateState.Begin)]
    [InlineData("abcdefghijkl", "", eCreateState.Begin)]
    [InlineData("abcdefghijklm", "", eCreateState.LengthError)]
    [InlineData("adminadminadmin", "admin", eCreateState.UnavailableWord)]
    [InlineData("Mari sol", "", eCreateState.UnavailableWord)]
    [InlineData("Mari_sol", "", eCreateState.UnavailableWord)]
    [InlineData("Ｍarisol", "", eCreateState.UnavailableWord)]
    [InlineData("ㄱMarisol", "", eCreateState.UnavailableWord)]
    [InlineData("한글이름", "", eCreateState.Begin)]
    [InlineData("ラーメン", "", eCreateState.Begin)]
    [InlineData("ひかり漢字", "", eCreateState.Begin)]
    [InlineData("Mari😀", "", eCreateState.UnavailableWord)]
    public void ANameIsCheckedForWordsThenLengthThenLetters(string nick, string word, eCreateState expected) =>
        Assert.Equal(expected, NicknameRules.Check(nick, word == "" ? [] : [word], minLength: 2, maxLength: 12));

    [Theory]
    [InlineData("Marisol")]
    [InlineData("ab")]
    public void AnEmptyListedWordOccursInEveryNameAndSoRefusesIt(string nick) =>
        Assert.Equal(
            eCreateState.UnavailableWord,
            NicknameRules.Check(nick, ["", "admin"], minLength: 2, maxLength: 12)
        );

    [Fact]
    public void ACharacterOutsideTheBasicPlaneCountsAsTwoUnits() =>
        Assert.True(NicknameRules.CheckImPossibleWordLength("a😀", 4, 12));
}
