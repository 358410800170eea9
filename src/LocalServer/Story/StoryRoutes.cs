using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Raid;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Story;

/// <summary>The main story: its stages, their battles and the episodes' star rewards.</summary>
static class StoryRoutes
{
    /// <summary>The one tutorial whose battles cost nothing.</summary>
    const int FreeBattleTutorial = 101;

    [Route(Api.ListupStage)]
    public static ListupStageResponseT List(Player player, ListupStageRequestT request)
    {
        var story = player.Account.Story;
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
                    .Tables.All<EpisodeData>()
                    .Select(episode => new EpisodeSegmentT
                    {
                        EpisodeID = episode.ID,
                        Rewards = story.RewardedEpisodes.Contains(episode.ID) ? 0 : 1,
                    }),
            ],
        };
    }

    [Route(Api.BeginBattle)]
    public static BeginBattleResponseT Begin(Player player, BeginBattleRequestT request)
    {
        var stage = player.Tables.Requested<StageData>(request.StageId);
        Refusal.Unless(player.IsOpen(stage), ErrorKey.Locked);
        var deck = player.FightingDeck(request.BattleDeckUID);
        var record = player.Account.Story.RecordOf(stage.ID);

        // Only while that tutorial is still ahead of the player: where the tutorials have none, every battle costs.
        var isTutorial =
            request.TutorialID == FreeBattleTutorial
            && player.Tables.Find<TutorialFlowData>(FreeBattleTutorial) is not null
            && !player.Account.Lobby.ClearedTutorials.Contains(FreeBattleTutorial);
        // The client replays a story scene by itself, for free and for no reward.
        Refusal.Unless(stage.Story == 0 || record.Wins == 0, ErrorKey.AlreadyReceived);
        player.CheckRoomForSpoils();
        player.Pay(Currency.Energy, isTutorial ? 0 : stage.APCost);

        return new()
        {
            FriendInfo = request.WithNpcFriend
                ? player.BorrowStageHelper(stage, record)
                : player.BorrowFriend(request.FriendUserId, request.FriendCharId),
            PlayerInfos = player.BeginBattle(BattleMode.MainStory, stage, deck),
            Stage = record.ToSegment(stage.ID, player.Clock),
            BattleTime = player.Clock.Stamp(player.Now),
            BattleSeed = player.RollSeed(),
            ClearPass = (ClearCondition)stage.ClearCondition,
            VantorelAttributes = player.AttributeSegments(),
            UserInfo = player.UserInfo(),
        };
    }

    [Route(Api.EndBattle)]
    public static EndBattleResponseT Lose(Player player, EndBattleRequestT request)
    {
        player.LoseBattle(BattleMode.MainStory, request.StageId);
        player.Account.Story.RecordOf(request.StageId).Losses++;
        return new();
    }

    [Route(Api.BattleReward)]
    public static BattleRewardResponseT Win(Player player, BattleRewardRequestT request)
    {
        var stage = player.Tables.Requested<StageData>(request.StageId);
        var reply = player.ClaimWin(
            BattleMode.MainStory,
            stage,
            request,
            () =>
            {
                player.FillRaidGauge(BattleMode.MainStory);
                return player.Account.Story.RecordOf(stage.ID).AddWin(request.BattlePoint);
            }
        );
        reply.RaidDovuAppear = player.Account.Raid.CrushGauge;
        return reply;
    }

    [Route(Api.BattleSweep)]
    public static BattleSweepResponseT Sweep(Player player, BattleSweepRequestT request)
    {
        var stage = player.Tables.Requested<StageData>(request.StageId);
        var story = player.Account.Story;
        Refusal.Unless(stage.Story == 0 && story.StarsOf(stage.ID) == Battlefield.MaxStars, ErrorKey.Locked);
        var deck = player.FightingDeck(request.BattleDeckUID);
        player.CheckRoomForSpoils();
        player.Pay(Currency.SweepTickets, 1);
        player.Pay(Currency.Energy, stage.APCost);

        story.RecordOf(stage.ID).AddWin(Battlefield.MaxStars);
        player.Count(MissionEvent.Wins);
        var spoils = player.PayForClear(stage, deck.Places, isFirstClear: false);
        return new()
        {
            RaidDovuAppear = player.FillRaidGauge(BattleMode.MainStory),
            // The sweep's result screen has no place for a bonus, so it joins the drops.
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

    [Route(Api.EpisodeReward)]
    public static EpisodeRewardResponseT ClaimEpisode(Player player, EpisodeRewardRequestT request)
    {
        var episode = player.Tables.Requested<EpisodeData>(request.EpisodeId);
        var story = player.Account.Story;
        var stages = player.Tables.All<StageData>(stage => stage.EpisodeID == episode.ID);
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

    static bool IsOpen(this Player player, StageData stage)
    {
        var (story, tables) = (player.Account.Story, player.Tables);
        return stage.ID == tables.Setting("init_openstage")
            || story.HasWon(stage.ID)
            || tables.All<StageData>(before => before.NextStageID == stage.ID).Any(before => story.HasWon(before.ID))
            || Opens("hard_openstage")
            || Opens("hell_openstage");

        bool Opens(string key) => stage.ID == tables.Setting(key) && story.HasWon(tables.Setting($"{key}_condition"));
    }
}
