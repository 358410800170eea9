/*
 * Drives the arena screen through a client signed in to a local server with the veteran account.
 * EnterArena signs in, opens the scene and waits until it accepts input; the refresh and gem tests
 * start from there. The mission test goes its own way, because it has to change the saved account
 * between signing in and opening the scene. Results are read from the open scenes, the shown texts
 * and the client's data.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>The arena screen's payments in gems against the local server.</summary>
public sealed class ArenaScreenTests : GameTest
{
    readonly GameServer _server;

    public ArenaScreenTests() => _server = Preparing(() => StartServer());

    PVPModeScene EnterArena()
    {
        SignIn(_server, PreparedAccount.Veteran);
        Open(PVPModeScene.SceneName);
        Assert.True(Host.RunUntil(() => Texts.Any(text => text.StartsWith("Bot ", StringComparison.Ordinal))));
        // The page takes no refresh in its first second.
        Host.Run(1.2f);
        return PVPModeScene.Instance!;
    }

    /// <summary>
    /// An older save's arena deck may hold a heroine whom a mission has taken since: the battle goes without her, and
    /// the versus panel shows her place empty.
    /// </summary>
    [Fact]
    public void An_older_arena_deck_that_holds_a_heroine_out_on_a_mission_faces_off_without_her()
    {
        AddScreens("PVPBattle");
        SignIn(_server, PreparedAccount.Veteran);
        ulong away = 0;
        _server.World.Transact(
            null,
            visit =>
            {
                var player = visit.Find(Networker.Data.Find(DataKeys.UserId))!;
                var decks = player.Account.Decks;
                var defence = decks.Find(deck => deck.Type == DeckType.Defence)!;
                // Abyss decks are left out, so a heroine who stands only in one of those can still
                // be picked.
                var decked = decks
                    .Where(deck => deck.Type != DeckType.Abyss)
                    .SelectMany(deck => deck.Places)
                    .ToHashSet();
                // Keeps the pick from being another version of a heroine who already stands in the
                // defence deck.
                var versions = player
                    .Account.Characters.Where(member => defence.Places.Contains(member.Uid))
                    .Select(member => member.RowIn(player.Tables).VersionCharIndex)
                    .ToHashSet();
                // First throws when nobody qualifies, so unsuitable prepared data stops the test
                // here.
                away = player
                    .Account.Characters.First(character =>
                        !decked.Contains(character.Uid)
                        && character.RowIn(player.Tables).CanFight()
                        && !versions.Contains(character.RowIn(player.Tables).VersionCharIndex)
                    )
                    .Uid;
                player.Account.Dispatch.Missions.Add(
                    new()
                    {
                        CityId = 101,
                        CountryId = 1,
                        Team = [away, 0, 0, 0, 0],
                        EndsAt = player.Now.AddHours(1),
                    }
                );
                // Written straight into the deck, after the mission is added, to get the state of
                // the older save. Index 1 is the place checked again after the battle starts.
                defence.Places[1] = away;
                return true;
            }
        );
        // The client signed in before the account was changed, so it asks the server again before
        // the arena opens.
        Ask(Networker.Do.EnterMain01);
        Open(PVPModeScene.SceneName);
        Assert.True(Host.RunUntil(() => Texts.Any(text => text.StartsWith("Bot ", StringComparison.Ordinal))));
        Host.Run(1.2f);
        // The Battle page's power is the defence deck's as it fights, without her.
        var defence = Networker.Data.Find(DataKeys.UserBattleDecks).First(deck => deck.DeckType == DeckType.Defence);
        var fighting = defence.CharIds.Where(uid => uid != away).Sum(PVPManager.CombatPower);
        // If her power were 0, the sums with and without her would be equal and the next check
        // would prove nothing.
        Assert.True(PVPManager.CombatPower(away) > 0);
        Assert.Contains($"{"ui_formation_02".FindDescription()}  {fighting}", Texts);
        Click("Opponent0Button");
        Settle();
        Click("StartButton");

        Assert.True(Host.RunUntil(() => PVPManager.UserBattlePlayerIDs is not null));
        // Her place stays in the list as 0 instead of being closed up, and the count of four shows
        // that the other places are still filled.
        Assert.Equal(0ul, PVPManager.UserBattlePlayerIDs![1]);
        Assert.Equal(4, PVPManager.UserBattlePlayerIDs.Count(uid => uid != 0));
        Assert.DoesNotContain(Networker.Data.Find(DataKeys.BattlePlayers), fighter => fighter.CharId == away);
    }

    /// <summary>
    /// With 0.4 seconds left the click opens the charge popup; at 0 no popup opens and the gems
    /// stay as they were.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.0f, false)]
    public void A_refresh_is_free_only_once_its_countdown_is_out(float refreshTime, bool asks)
    {
        var arena = EnterArena();
        var gems = Networker.Data.Find(DataKeys.UserHardCoin);

        arena.Battle.RefreshTime = refreshTime;
        arena.Battle.OnClickRefresh();
        Settle();

        Assert.Equal(asks, OpenScenes.Contains(PVPPopupCharge.SceneName));
        if (!asks)
            Assert.Equal(gems, Networker.Data.Find(DataKeys.UserHardCoin));
    }

    [Fact]
    public void Too_few_gems_for_more_challenges_lead_to_the_shops_gem_tab()
    {
        AddScreens(ShopScene.SceneName);
        var arena = EnterArena();
        // Starts on another tab, so that ending on Gem shows that the shop was led there.
        ShopScene.CurrentTap = eShopTapType.Gold;
        // One gem short is the closest failing amount: a cost of 50 leaves 49. The subtraction is
        // unsigned, so the cost must be at least 1.
        Networker.Data.Store(DataKeys.UserHardCoin, (ulong)arena.ResetCost - 1);

        arena.RequestChargeChallengeCount();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(ShopBuyPopupScene.SceneName)));
        Click("OKButton");

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(ShopScene.SceneName)));
        Assert.Equal(eShopTapType.Gem, ShopScene.CurrentTap);
    }
}
