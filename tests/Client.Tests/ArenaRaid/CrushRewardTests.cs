/*
 * Plants a felled boss in the local server's world, claims its reward through the client's ranking
 * popup, and compares what the client then shows with what the server holds. The server's balances
 * are read by one local function before and after the claim, so the test checks growth and not
 * fixed amounts. The steps depend on each other: sign-in gives the user id, the id finds the
 * player on the server, and the planted boss's uid finds it again in the client's list.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Engine.Widgets;
using Quillane.LocalServer;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Prepared;
using Quillane.LocalServer.Raid;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>A co-op boss's reward claimed against the local server, and what the player sees of it after.</summary>
public sealed class CrushRewardTests : GameTest
{
    readonly GameServer _server;

    public CrushRewardTests() => _server = Preparing(() => StartServer());

    /// <summary>
    /// The finder's gold, the participant's raid points and the first place's gems, claimed on the boss's ranking:
    /// the bar then shows the purse that the server holds, and the raid shop the points that it holds.
    /// </summary>
    [Fact]
    public void A_claimed_co_op_bosss_reward_leaves_the_bar_and_the_raid_shops_points_as_the_server_holds_them()
    {
        SignIn(_server, PreparedAccount.Veteran);
        // The id comes from the client's data once sign-in has filled it, and the server lookups
        // below depend on it.
        var id = Networker.Data.Find(DataKeys.UserId);
        (int Gold, int Gems, int Points) Held() =>
            _server.World.Transact(
                null,
                visit =>
                {
                    var player = visit.Find(id)!;
                    return (
                        player.Balance(Currency.Gold),
                        player.Balance(Currency.Gems),
                        player.Balance(Currency.RaidCoins)
                    );
                }
            );
        // A boss that the player found and felled alone, its reward waiting.
        var uid = _server.World.Transact(
            null,
            visit =>
            {
                var player = visit.Find(id)!;
                return player
                    .Crush()
                    .Change(state =>
                    {
                        // The uid is drawn from the state's own counter, so LastUid, read straight
                        // after the Add, is still this boss's uid.
                        state.Bosses.Add(
                            new CrushBoss
                            {
                                Uid = ++state.LastUid,
                                RaidId = 11,
                                LevelRowId = 1101,
                                DovuId = 91011,
                                Level = 1,
                                Channel = ++state.LastChannel,
                                FinderId = id,
                                FinderName = player.Account.Name,
                                EndsAt = player.Now.AddHours(1),
                                HpFull = 9000,
                                End = CrushEnd.Felled,
                                FelledBy = id,
                                Fighters =
                                [
                                    new()
                                    {
                                        UserId = id,
                                        Name = player.Account.Name,
                                        Damage = 9000,
                                        Battles = 1,
                                    },
                                ],
                            }
                        );
                        return state.LastUid;
                    });
            }
        );
        // Read after the planting and before the claim, so that the difference to the later
        // reading is what the claim paid.
        var before = Held();

        RaidManager.RaidType = eRaidType.DovuCrash;
        Open(RaidModeScene.SceneName);
        var raid = RaidModeScene.Instance!;
        // The wait looks for the planted uid and not for a count, so other bosses in the list do
        // not matter.
        Assert.True(
            Host.RunUntil(() => raid.DovuCrash.ProgressView.WholeInfos.Exists(info => info.DovuInfo.UID == uid)),
            $"{raid.DovuCrash.ProgressView.WholeInfos.Count} bosses listed"
        );
        RaidPopupRank.Show(raid.DovuCrash.ProgressView.WholeInfos.Find(info => info.DovuInfo.UID == uid)!.DovuInfo);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(RaidPopupRank.SceneName)));
        var rank = Popup<RaidPopupRank>();
        Assert.True(Host.RunUntil(() => rank.RewardButtonObject.Active));
        rank.OnClickReward();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(RaidPopupRewards.SceneName)));

        var held = Held();
        Assert.True(held.Gold > before.Gold && held.Gems > before.Gems && held.Points > before.Points, $"{held}");
        // The casts bring the server's ints to uint and ulong, so that both sides are tuples of
        // one type and compare by value.
        Assert.Equal(
            ((uint)held.Gold, (ulong)held.Gems),
            (Networker.Data.Find(DataKeys.UserSoftCoin), Networker.Data.Find(DataKeys.UserHardCoin))
        );
        var bar = TopMainMenu.Instance!;
        // Plain digits are expected: a purse of 12500 must read 12500, with no separator between
        // the groups.
        Assert.Equal($"{held.Gold}", bar.Object.FindInTree("GoldButton")!.GetInChildren<Label>()!.Text);
        Assert.Equal($"{held.Gems}", bar.Object.FindInTree("GemButton")!.GetInChildren<Label>()!.Text);
        raid.ClickTap(nameof(eRaidTab.Shop));
        // The points are polled after the shop's tab is chosen, because they need not have arrived
        // on the frame of the tap; a failure prints the client's last figure.
        Assert.True(Host.RunUntil(() => RaidManager.RaidPoint == held.Points), $"{RaidManager.RaidPoint}");
    }
}
