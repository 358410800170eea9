using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;
using Quillane.LocalServer.Prepared;
using Quillane.Tables;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Tests.Friends;

/// <summary>The friends screen against the real server: the points that coins earn, and the search.</summary>
public sealed class FriendScreenTests : ServerGameTest
{
    public FriendScreenTests()
        : base(PreparedAccount.Lobby)
    {
        Preparing(() =>
        {
            Ask(Networker.Do.ListupFriend);
            Open(FriendManagementScene.SceneName);
        });
    }

    static ulong PointsPerFriend => (ulong)BuiltTables.ForServer.Setting("friend_coin_points");

    int RequestsTo(string path) => Logged.Count(line => line.Contains(path, StringComparison.Ordinal));

    ulong Cached => Networker.Data.HasEntry(DataKeys.UserCasualCoin) ? Networker.Data.Find(DataKeys.UserCasualCoin) : 0;

    /// <summary>
    /// The coins' replies carry no purse; the summons that opens next on this screen, and the summons screen's
    /// friendship tab, show what the server holds all the same.
    /// </summary>
    [Theory]
    [InlineData("SendCoinButton")]
    [InlineData("SendCoinEverybodyButton")]
    public void Coins_sent_show_at_once_as_the_points_that_the_server_holds(string button)
    {
        var friends = button == "SendCoinButton" ? 1 : Networker.Data.Find(DataKeys.Friends).Length;
        var earned = $"{PointsPerFriend * (ulong)friends}";

        Click(button);
        Click("SummonButton");
        Assert.Contains(FriendSummonPopupScene.SceneName, OpenScenes);
        Assert.Contains(earned, Texts);
        Click("CancelButton");

        Open(SummonsShopScene.SceneName);
        Click("Friendship");
        Assert.Contains(earned, Texts);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The screen leaves the banner no free place (its heading, tabs and list fill the width below the bar): it then
    /// lies over the heading between back and home and hides the title whole, rather than cutting a text in two.
    /// </summary>
    [Fact]
    public void A_completion_banner_with_no_free_place_cuts_no_text_in_two()
    {
        DataStorage.Store.Set(new GuideData { ID = 205, Name = "Thank a friend" });
        Defines.UseGuide = true;
        Networker.Data.Store(DataKeys.GuideCompleteId, 205);

        CompletePopupManager.DoComplete();
        Host.Run(1.5f);

        var banner = SceneDirector.FindObject("CompleteBanner")!;
        var area = Widget.Of(banner)!.ScreenRect;
        var cut = WidgetQuery
            .Texts()
            .Where(text => !text.Label.Object.IsWithin(banner) && text.Area.Overlaps(area))
            .Where(text =>
                text.Area.Intersect(area) is var both
                && both.Width * both.Height < text.Area.Width * text.Area.Height - 1
            )
            .Select(text => $"{text.Text} at {text.Area}");
        Assert.Empty(cut);
        var pressed = WidgetQuery
            .Targets()
            .Where(target => !target.Object.IsWithin(banner) && area.Contains(target.Point))
            .Select(target => target.Object.Name);
        Assert.Empty(pressed);
        Assert.Contains("< Thank a friend >", Texts);
    }

    /// <summary>
    /// A purse that cannot be asked for after the coins were sent says nothing on screen and keeps its figure; the
    /// points stay on the server, and the next purse brings them.
    /// </summary>
    [Fact]
    public void A_purse_that_fails_after_the_coins_shows_nothing_and_loses_nothing()
    {
        Server.FailNext(1, "api/remaincoins");
        Click("SendCoinButton");

        Assert.Contains(Texts, text => text.StartsWith("23:59", StringComparison.Ordinal));
        Assert.DoesNotContain(CommonPopupScene.SceneName, OpenScenes);
        Assert.Equal(0ul, Cached);
        Assert.Single(
            TakeErrors(),
            line => line.StartsWith("user remain coin query failure.", StringComparison.Ordinal)
        );

        Click("SendCoinEverybodyButton");
        Assert.Equal(PointsPerFriend * (ulong)Networker.Data.Find(DataKeys.Friends).Length, Cached);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The field takes no more than the longest name that a saved game may hold, so that a long paste is searched as a
    /// name and answered as one, rather than sent whole and refused as a request that the server cannot read.
    /// </summary>
    [Fact]
    public void A_search_far_longer_than_any_nickname_is_answered_as_a_name_that_nobody_has()
    {
        Click("SuggestListTab");
        Click("SearchButton");
        var input = SceneDirector.FindAll<TextInput>()[0];
        input.Value = new string('x', 100_000);
        Click("SubmitButton");

        Assert.Contains("There is no Limiter by that name.", Texts);
        Assert.Contains(TakeErrors(), line => line.Contains("server_error_no_such_player", StringComparison.Ordinal));
    }

    /// <summary>
    /// Older servers took names of up to 16 letters, which saved games still hold: such a player, here one of the
    /// server's own, is found by the whole name.
    /// </summary>
    [Fact]
    public void A_player_with_the_longest_name_that_a_saved_game_holds_is_found_by_it()
    {
        var players = BuiltTables.ForServer.All<SimulatedPlayerData>();
        var longest = "Bot Marigoldwren";
        Assert.Equal(Nicknames.LongestKept, longest.Length);
        BuiltTables.ForServer.Set<SimulatedPlayerData>([
            .. players,
            new()
            {
                ID = players.Max(row => row.ID) + 1,
                Name = longest,
                CharacterID = players[0].CharacterID,
                Standing = 2,
            },
        ]);
        try
        {
            Click("SuggestListTab");
            Click("SearchButton");
            SceneDirector.FindAll<TextInput>()[0].Value = longest;
            Click("SubmitButton");

            Assert.Empty(TakeErrors());
            Assert.Contains(longest, Texts);
        }
        finally
        {
            BuiltTables.ForServer.Set<SimulatedPlayerData>(players);
        }
    }

    /// <summary>No player is without a name: the screen answers an empty search itself.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_search_is_answered_on_the_screen_and_sends_nothing(string typed)
    {
        Click("SuggestListTab");
        var suggested = Texts;
        Click("SearchButton");
        SceneDirector.FindAll<TextInput>()[0].Value = typed;
        Click("SubmitButton");

        Assert.Contains("Enter a nickname to search for.", Texts);
        Assert.Equal(0, RequestsTo("api/friend/find"));
        Assert.DoesNotContain(CommonSearchPopupScene.SceneName, OpenScenes);
        Assert.DoesNotContain(CommonPopupScene.SceneName, OpenScenes);
        Assert.Empty(TakeErrors());
        // The suggestions stay as they were.
        Assert.Superset(
            suggested.Where(text => text.StartsWith("Bot ", StringComparison.Ordinal)).ToHashSet(),
            Texts.ToHashSet()
        );
    }
}
