using Quillane.Client.Net;
using QuillaneGames;

namespace Quillane.Client.Tests.DevTools;

public sealed class MainCheatTests : GameTest
{
    [Theory]
    [InlineData(new[] { "12345" }, true)]
    [InlineData(new[] { "012345" }, false)]
    [InlineData(new[] { "1234", "12345 " }, false)]
    [InlineData(new string[0], false)]
    public void OnlyATesterWhoseIdIsListedAsTheSameTextSeesThePanel(string[] listed, bool shown)
    {
        Networker.Data.Store(DataKeys.UserId, 12345ul);
        Defines.ServerInfomations.QACheatUsers = listed;

        Assert.Equal(shown, MainCheat.EnableCheat());
        Assert.Contains("userID: 12345", Logged);
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(40, 50)]
    [InlineData(41, 1)]
    [InlineData(45, 5)]
    [InlineData(50, 10)]
    public void TheLoveLevelClimbsByTenAndWrapsPastFifty(int level, int next) =>
        Assert.Equal(next, MainCheat.NextLoveLevel(level));
}
