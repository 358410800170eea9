using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Story;

/// <summary>
/// What the main story and the side stories do alike, each on its own progress and tables: the list of stages and
/// episodes, the sweep of a stage won with every star, and the episode's star reward. Their messages are the same
/// tables under two names, so both answer with the main story's.
/// </summary>
static class Storybook
{
    /// <summary>The stages played so far and, for every episode of the table, whether its reward is still to claim.</summary>
    public static ListupStageResponseT ListStory<TEpisode>(this Player player, StoryProgress story)
        where TEpisode : EpisodeColumns, new() =>
        new()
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
                    .Tables.All<TEpisode>()
                    .Select(episode => new EpisodeSegmentT
                    {
                        EpisodeID = episode.ID,
                        Rewards = story.RewardedEpisodes.Contains(episode.ID) ? 0 : 1,
                    }),
            ],
        };

    /// <summary>
    /// Begins a battle of the story's stage, only when it is open: the party, the friend or the stage's helper beside
    /// it, and the stage's record.
    /// </summary>
    /// <param name="energy">What the battle costs, once the stage and its record are found; it may refuse.</param>
    public static BeginBattleResponseT BeginStage<TStage>(
        this Player player,
        BattleMode mode,
        StoryProgress story,
        (int Stage, ulong Deck) asked,
        Func<TStage, bool> isOpen,
        Func<TStage, StageRecord, int> energy,
        (bool WithNpc, ulong UserId, ulong CharacterId) friend
    )
        where TStage : StageColumns, new()
    {
        var stage = player.Tables.Requested<TStage>(asked.Stage);
        Refusal.Unless(isOpen(stage), ErrorKey.Locked);
        var deck = player.FightingDeck(asked.Deck);
        var record = story.RecordOf(stage.ID);
        var cost = energy(stage, record);
        player.CheckRoomForSpoils();
        player.Pay(Currency.Energy, cost);

        return new()
        {
            FriendInfo = friend.WithNpc
                ? player.BorrowStageHelper(stage, record)
                : player.BorrowFriend(friend.UserId, friend.CharacterId),
            PlayerInfos = player.BeginBattle(mode, stage, deck),
            Stage = record.ToSegment(stage.ID, player.Clock),
            BattleTime = player.Clock.Stamp(player.Now),
            BattleSeed = player.RollSeed(),
            ClearPass = (ClearCondition)stage.ClearCondition,
            VantorelAttributes = player.AttributeSegments(),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// A win with every star, for a ticket and the stage's energy, without a battle; only of a stage that is open
    /// and already won with every star.
    /// </summary>
    /// <param name="raidGauge">Fills the raid's gauge for the win and gives it, where the story finds raid bosses.</param>
    public static BattleSweepResponseT SweepStage(
        this Player player,
        StageColumns stage,
        StoryProgress story,
        bool isOpen,
        ulong deckUid,
        Func<int>? raidGauge = null
    )
    {
        Refusal.Unless(isOpen && story.StarsOf(stage.ID) == Battlefield.MaxStars, ErrorKey.Locked);
        var deck = player.FightingDeck(deckUid);
        player.CheckRoomForSpoils();
        player.Pay(Currency.SweepTickets, 1);
        player.Pay(Currency.Energy, stage.APCost);

        story.RecordOf(stage.ID).AddWin(Battlefield.MaxStars);
        player.Count(MissionEvent.Wins);
        var spoils = player.PayForClear(stage, player.PartyOf(deck), isFirstClear: false);
        return new()
        {
            RaidDovuAppear = raidGauge?.Invoke() ?? 0,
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

    /// <summary>The episode's star reward: only with every star of its stages, and once.</summary>
    public static EpisodeRewardResponseT ClaimEpisode<TEpisode, TStage>(
        this Player player,
        StoryProgress story,
        int episodeId
    )
        where TEpisode : EpisodeColumns, new()
        where TStage : StageColumns, new()
    {
        var episode = player.Tables.Requested<TEpisode>(episodeId);
        var stages = player.Tables.All<TStage>(stage => stage.EpisodeID == episode.ID);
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

    /// <summary>Whether a stage of the story has been won, or follows one that has.</summary>
    public static bool IsWonOrNext<TStage>(this Player player, StoryProgress story, TStage stage)
        where TStage : StageColumns, new() =>
        story.HasWon(stage.ID)
        || player.Tables.All<TStage>(before => before.NextStageID == stage.ID).Any(before => story.HasWon(before.ID));
}
