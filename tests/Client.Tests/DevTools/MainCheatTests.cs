/*
 * Checks who gets to see the MainCheat panel and how it picks the next love level. The first test
 * asks the permission check alone, the second opens the lobby twice as a listed tester, with and
 * without the tools registered, and the last covers the level arithmetic.
 */
using System.Globalization;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.LocalServer.Prepared;
using QuillaneGames;

namespace Quillane.Client.Tests.DevTools;

public sealed class MainCheatTests : GameTest
{
    [Theory]
    [InlineData(new[] { "12345" }, true)]
    [InlineData(new[] { "012345" }, false)]
    [InlineData(new[] { "1234", "12345 " }, false)]
    [InlineData(new string[0], false)]
    public void Only_a_tester_whose_id_is_listed_as_the_same_text_sees_the_panel(string[] listed, bool shown)
    {
        Networker.Data.Store(DataKeys.UserId, 12345ul);
        // The comparison is by text: "012345" is the same number and "12345 " differs by one
        // space, yet neither lets user 12345 in.
        Defines.ServerInfomations.QACheatUsers = listed;

        Assert.Equal(shown, MainCheat.EnableCheat());
        Assert.Contains("userID: 12345", Logged);
    }

    [Fact]
    public void A_listed_tester_sees_the_panel_only_in_a_game_that_its_host_started_with_the_tools()
    {
        var server = StartServer();
        void OpenLobbyAsTester()
        {
            SignIn(server, PreparedAccount.Lobby);
            var userId = Networker.Data.Find(DataKeys.UserId).ToString(CultureInfo.InvariantCulture);
            Defines.ServerInfomations.QACheatUsers = [userId];
            Open(MainScene.SceneName);
            Host.Run(3);
            Assert.Contains(MainScene.SceneName, OpenScenes);
        }
        OpenLobbyAsTester();
        Assert.Contains("QA", Texts);

        // The game knows the panel only from the tools' registration, which a host that names no areas never makes.
        using var restarted = new HeadlessHost();
        GameClient.Start(new() { FirstScene = null, UsesLocalContent = true });
        // The same server, account and listing are used again, so the missing registration is what
        // hides the panel.
        OpenLobbyAsTester();
        Assert.DoesNotContain("QA", Texts);
        Assert.Null(SceneDirector.FindAll<MainCheat>().FirstOrDefault());
    }

    /// <summary>
    /// Ten is added and fifty taken off when the sum passes 50: 40 gives 50, while 41 gives 51 and
    /// so 1.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(40, 50)]
    [InlineData(41, 1)]
    [InlineData(45, 5)]
    [InlineData(50, 10)]
    public void The_love_level_climbs_by_ten_and_wraps_past_fifty(int level, int next) =>
        Assert.Equal(next, MainCheat.NextLoveLevel(level));
}
