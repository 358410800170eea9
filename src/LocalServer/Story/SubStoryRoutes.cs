using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Story;

/// <summary>
/// The side stories of love mode's heroines: their stages, battles and star rewards. An episode opens with her love
/// state, and a stage with the win before it.
/// </summary>
static class SubStoryRoutes
{
    const int StartStage = 1;

    [Route(Api.ListupSubStage)]
    public static ListupSubStageResponseT List(Player player, ListupSubStageRequestT request)
    {
        var story = player.Account.SubStory;
        return new()
        {
            Stages =
            [
                .. story
                    .Stages.OrderBy(stage => stage.Key)
                    .Select(stage => stage.Value.ToSegment(stage.Key, player.Clock)),
            ],
            Episodes =
            [
                .. player
                    .Tables.All<SubEpisodeData>()
                    .Select(episode => new EpisodeSegmentT
                    {
                        EpisodeID = episode.ID,
                        Rewards = story.RewardedEpisodes.Contains(episode.ID) ? 0 : 1,
                    }),
            ],
        };
    }

    [Route(Api.BeginSubBattle)]
    public static BeginSubBattleResponseT Begin(Player player, BeginSubBattleRequestT request)
    {
        var stage = player.Tables.Requested<SubStageData>(request.StageId);
        Refusal.Unless(player.IsOpen(stage), ErrorKey.Locked);
        var deck = player.FightingDeck(request.BattleDeckUID);
        var record = player.Account.SubStory.RecordOf(stage.ID);
        player.CheckRoomForSpoils();
        player.Pay(Currency.Energy, stage.APCost);

        return new()
        {
            FriendInfo = request.WithNpcFriend
                ? player.BorrowStageHelper(stage, record)
                : player.BorrowFriend(request.FriendUserId, request.FriendCharId),
            PlayerInfos = player.BeginBattle(BattleMode.BehindStory, stage, deck),
            Stage = record.ToSegment(stage.ID, player.Clock),
            BattleTime = player.Clock.Stamp(player.Now),
            BattleSeed = player.RollSeed(),
            ClearPass = (ClearCondition)stage.ClearCondition,
            VantorelAttributes = player.AttributeSegments(),
            UserInfo = player.UserInfo(),
        };
    }

    [Route(Api.EndSubBattle)]
    public static EndSubBattleResponseT Lose(Player player, EndSubBattleRequestT request)
    {
        player.LoseBattle(BattleMode.BehindStory, request.StageID);
        player.Account.SubStory.RecordOf(request.StageID).Losses++;
        var bond = player.Account.Love.Bonds.GetValueOrDefault(request.AttractID);
        return new()
        {
            AttractID = request.AttractID,
            AttractLevel = bond?.Level ?? 0,
            AttractPoint = bond?.Exp ?? 0,
            ClearSubStageCount = player.ClearedSubStages(request.AttractID),
        };
    }

    [Route(Api.SubBattleReward)]
    public static BattleRewardResponseT Win(Player player, BattleRewardRequestT request)
    {
        var stage = player.Tables.Requested<SubStageData>(request.StageId);
        return player.ClaimWin(
            BattleMode.BehindStory,
            stage,
            request,
            () => player.Account.SubStory.RecordOf(stage.ID).AddWin(request.BattlePoint)
        );
    }

    [Route(Api.SubBattleSweep)]
    public static SubBattleSweepResponseT Sweep(Player player, BattleSweepRequestT request)
    {
        var stage = player.Tables.Requested<SubStageData>(request.StageId);
        var story = player.Account.SubStory;
        Refusal.Unless(player.IsOpen(stage) && story.StarsOf(stage.ID) == Battlefield.MaxStars, ErrorKey.Locked);
        var deck = player.FightingDeck(request.BattleDeckUID);
        player.CheckRoomForSpoils();
        player.Pay(Currency.SweepTickets, 1);
        player.Pay(Currency.Energy, stage.APCost);

        story.RecordOf(stage.ID).AddWin(Battlefield.MaxStars);
        player.Count(MissionEvent.Wins);
        var spoils = player.PayForClear(stage, deck.Places, isFirstClear: false);
        return new()
        {
            RewardBattle = spoils.Drops.Append(spoils.Bonus).OfType<Goods>().ToSegments(player.Tables),
            ExtraReward = new(),
            RewardLevelup = spoils.LevelUpGifts.ToSegments(player.Tables),
            GoldReward = spoils.Gold,
            CharExpReward = spoils.CharacterExp,
            UserExpReward = spoils.PlayerExp,
            Characters = player.CharacterSegments(),
            Equipments = player.EquipmentSegments(),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>Only with every star of the episode, and once.</summary>
    [Route(Api.SubEpisodeReward)]
    public static SubEpisodeRewardResponseT ClaimEpisode(Player player, SubEpisodeRewardRequestT request)
    {
        var episode = player.Tables.Requested<SubEpisodeData>(request.EpisodeId);
        var story = player.Account.SubStory;
        var stages = player.Tables.All<SubStageData>(stage => stage.EpisodeID == episode.ID);
        Refusal.Unless(
            stages.Length > 0 && stages.All(stage => story.StarsOf(stage.ID) == Battlefield.MaxStars),
            ErrorKey.NotEarned
        );
        Refusal.Unless(story.RewardedEpisodes.Add(episode.ID), ErrorKey.AlreadyReceived);

        var (gold, gems) = (player.Balance(Currency.Gold), player.Balance(Currency.Gems));
        var granted = player.Grant(Goods.Of(episode.StarScoreCompensationType, episode.StarScoreCompensationValue));
        return new()
        {
            Characters = player.CharacterSegments(granted.Characters),
            Equipments = player.EquipmentSegments(granted.Equipment),
            GoldReward = player.Balance(Currency.Gold) - gold,
            CashReward = player.Balance(Currency.Gems) - gems,
            UserInfo = player.UserInfo(),
        };
    }

    public static int ClearedSubStages(this Player player, int attractId) =>
        player
            .Tables.All<SubStageData>(stage => stage.AttractID == attractId)
            .Count(stage => player.Account.SubStory.HasWon(stage.ID));

    /// <summary>
    /// Her first stage, a stage already won, or the successor of a win, in an episode that her love has opened: by
    /// her state, or by the last level, which opens them all.
    /// </summary>
    static bool IsOpen(this Player player, SubStageData stage)
    {
        var bond = player.BondWith(stage.AttractID);
        var episode = player.Tables.Find<SubEpisodeData>(stage.EpisodeID);
        if (episode is null || (bond.State < episode.ClearAttractState && bond.Level < LoveRules.MaxLevel))
            return false;
        var story = player.Account.SubStory;
        return stage.StageStartValue == StartStage
            || story.HasWon(stage.ID)
            || player
                .Tables.All<SubStageData>(before => before.NextStageID == stage.ID)
                .Any(before => story.HasWon(before.ID));
    }
}
