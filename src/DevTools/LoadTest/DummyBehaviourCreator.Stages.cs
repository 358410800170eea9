using Google.FlatBuffers;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace QuillaneGames.Network;

// The stage modes: list-ups, battle chains of begin, reward and end, sweeps, episode rewards and the deck save.
public partial class DummyBehaviourCreator
{
    const string HasStagesAndDecks = "has stages: <{0}>, has decks: <{1}>";
    const string StageIdsWrong = "stage ids is wrong.";

    /// <summary>The cascade slot as a battle chain fills it, or null.</summary>
    BattleCascadeDocument? BattleDocument => CascadeDocument as BattleCascadeDocument;

    /// <summary>Walks the table's chain of next stages from the first listed stage to the first one the server has not listed.</summary>
    public static int? NextUnlistedStage<T>(StagePacket[] listed)
        where T : StageColumns, new()
    {
        var current = listed[0].DatasetId;
        for (var step = 0; step < 1000; step++)
        {
            if (DataStorage.Find<T>(current) is not { } row)
                return null;
            current = row.NextStageID;
            var id = current;
            if (!listed.Any(stage => stage.DatasetId == id))
                return current;
        }
        return null;
    }

    /// <summary>A random stage of the group that the mode's day offers, or the reason there is none.</summary>
    public static (int StageId, string? Failure) GroupStage<TStage>(Random random, int[]? dayGroups, int stageGroup)
        where TStage : GroupedStageColumns, new()
    {
        if (dayGroups is null)
            return (0, "not found ModeDayData");
        if (!dayGroups.Contains(stageGroup))
            return (0, StageIdsWrong);
        var rows = DataStorage.All<TStage>(row => row.StageGroup == stageGroup);
        // A group without any stage row has nothing to draw from.
        return rows.Length == 0 ? (0, StageIdsWrong) : (rows[random.Next(0, rows.Length)].ID, null);
    }

    /// <summary>Whether every stage of the episode was won with the best score of 3.</summary>
    public static bool AllStarsOf<T>(int episodeId, StagePacket[] stages)
        where T : StageColumns, new()
    {
        var needed = 3 * DataStorage.All<T>(row => row.EpisodeID == episodeId).Length;
        var points = stages
            .Where(stage =>
                DataStorage.Find<T>(stage.DatasetId) is { ID: not 0 } row
                && row.EpisodeID == episodeId
                && stage.WinCount >= 1
            )
            .Sum(stage => stage.MaxPoint);
        return points >= needed;
    }

    public class AbyssBattleResetQueryBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "POST";
        public override string Uri => "api/abyssbattle/reset";

        protected override void Implement() => CurrentNetworker.AbyssBattleResetQuery((_, _, r) => Trace(r, "none"));
    }

    /// <summary>The middle and the end of a battle chain, which act on the stage that the begin reply left in the slot.</summary>
    public abstract class CascadingBattleBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.CascadingType;
        public override string Method => "GET";

        public override bool Condition
        {
            get
            {
                var held = Owner.BattleDocument is not null;
                Insufficient("has cascade document: <{0}>", held);
                return held;
            }
        }

        protected int StageId => Owner.BattleDocument!.StageId;

        protected void Reward(Action<int, int, int, int, ReplyCallback> reward)
        {
            var stageId = StageId;
            reward(stageId, 1, 0, 0, (_, r) => Trace(r, Describe("stage id: <{0}>, battle point: <1>", stageId)));
        }

        protected void End(Action<int, ReplyCallback> end)
        {
            var stageId = StageId;
            end(stageId, (_, r) => Trace(r, Describe("stage id: <{0}>", stageId)));
            Owner.CascadeDocument = null;
        }
    }

    public class AbyssBattleRewardBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/abyssbattle/reward";
        public override DummyBehaviour Next => PickupNext("api/abyssbattle/end");

        protected override void Implement() => Reward(CurrentNetworker.AbyssBattleReward);
    }

    public class BattleDeckSaveBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/battle/deck";

        public override bool Condition
        {
            get
            {
                var characters = EntriesUnder(DataKeys.Characters);
                var decks = EntriesUnder(DataKeys.UserBattleDecks);
                Insufficient("has characters: <{0}>, has decks: <{1}>", characters, decks);
                if (!characters || !decks)
                    return false;
                Refill(Cached(DataKeys.Characters), Cached(DataKeys.UserBattleDecks));
                return true;
            }
        }

        /// <summary>Every deck takes the first five heroines of the list, an abyss deck the first five with HP left.</summary>
        public static void Refill(CharacterPacket[] characters, BattleDeckPacket[] decks)
        {
            List<CharacterPacket> working = [.. characters];
            foreach (var deck in decks)
            {
                HashSet<ulong> used = [];
                var slots = new ulong[5];
                for (var slot = 0; slot < 5; slot++)
                {
                    var taken = working.FirstOrDefault(character =>
                        !used.Contains(character.CharId) && (deck.DeckType != DeckType.Abyss || character.HpRemain > 0)
                    );
                    slots[slot] = taken?.CharId ?? 0;
                    if (taken is not null)
                        used.Add(taken.CharId);
                }
                (deck.CharId0, deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4) = (
                    slots[0],
                    slots[1],
                    slots[2],
                    slots[3],
                    slots[4]
                );
            }
        }

        protected override void Implement() =>
            CurrentNetworker.BattleDeckSave(CreateDeckVectorOffset(), (_, r) => Trace(r, "save battle deck"));

        VectorOffset CreateDeckVectorOffset() => CurrentNetworker.CreateDeckVector(Cached(DataKeys.UserBattleDecks));
    }

    public class BattleRewardBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/battle/reward";
        public override DummyBehaviour Next => PickupNext("api/battle/end");

        protected override void Implement() => Reward(CurrentNetworker.BattleReward);
    }

    /// <summary>A sweep of a stage that the server has listed; every sweep empties the cascade slot.</summary>
    public abstract class SweepBehaviour : DummyBehaviour
    {
        int m_TargetStageId;

        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";

        protected virtual string StagesKey => DataKeys.Stages;

        protected virtual bool HasStages => EntriesUnder(StagesKey);

        protected abstract void Send(int stageId, ulong deckId, ReplyCallback callback);

        public override bool Condition
        {
            get
            {
                if (!HasStages || !EntriesUnder(DataKeys.UserBattleDecks) || !ValueUnder(DataKeys.UserSweepTicket))
                    return false;
                m_TargetStageId = PickStage();
                return m_TargetStageId != 0;
            }
        }

        protected virtual int PickStage()
        {
            var stages = CurrentRepository.Find<StagePacket[]>(StagesKey);
            return stages[FreshRandom().Next(0, stages.Length)].DatasetId;
        }

        protected override void Implement()
        {
            var stageId = m_TargetStageId;
            Send(
                stageId,
                Cached(DataKeys.UserBattleDecks)[0].deckId,
                (_, r) => Trace(r, Describe("stage id: <{0}>", stageId))
            );
            Owner.CascadeDocument = null;
        }
    }

    public class BattleSweepBehaviour : SweepBehaviour
    {
        public override string Uri => "api/battle/sweep";

        protected override void Send(int stageId, ulong deckId, ReplyCallback callback) =>
            CurrentNetworker.BattleSweep(stageId, deckId, callback);
    }

    /// <summary>Sweeps a stage of the bonus group that the day offers, drawn as the bonus begin draws it.</summary>
    public class BonusBattleSweepBehaviour : SweepBehaviour
    {
        public override string Uri => "api/bonusbattle/sweep";

        protected override bool HasStages => ValueUnder(DataKeys.BonusStageInfo);

        protected override int PickStage()
        {
            var info = Cached(DataKeys.BonusStageInfo);
            var (stageId, failure) = GroupStage<BonusStageData>(
                FreshRandom(),
                FindRow<ModeDayData>(info.ModeDayDataSetId)?.StageGroup,
                info.StageGroupId
            );
            if (failure is not null)
                Insufficient(failure);
            return stageId;
        }

        protected override void Send(int stageId, ulong deckId, ReplyCallback callback) =>
            CurrentNetworker.BonusBattleSweep(stageId, deckId, callback);
    }

    public class SubBattleSweepBehaviour : SweepBehaviour
    {
        public override string Uri => "api/subbattle/sweep";
        protected override string StagesKey => DataKeys.SubStages;

        protected override void Send(int stageId, ulong deckId, ReplyCallback callback) =>
            CurrentNetworker.SubBattleSweep(stageId, deckId, callback);
    }

    public class BeginAbyssBattleBehaviour : DummyBehaviour
    {
        int m_TargetStageId;

        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/abyssbattle/begin";
        public override DummyBehaviour Next => PickupNext("api/abyssbattle/reward");

        public override bool Condition
        {
            get
            {
                var stages = ValueUnder(DataKeys.AbyssStageInfo);
                var decks = EntriesUnder(DataKeys.UserBattleDecks);
                Insufficient(HasStagesAndDecks, stages, decks);
                if (!stages || !decks)
                    return false;
                if (!Cached(DataKeys.UserBattleDecks).Any(IsReadyAbyssDeck))
                    return false;
                var cleared = Cached(DataKeys.AbyssStageInfo).ClearAbyssStageIds;
                var target = DataStorage
                    .All<AbyssStageData>(row => row.ID > 0)
                    .FirstOrDefault(row => !cleared.Contains(row.ID));
                m_TargetStageId = target?.ID ?? 0;
                return target is not null;
            }
        }

        public static bool IsReadyAbyssDeck(BattleDeckPacket deck) =>
            deck.DeckType == DeckType.Abyss && deck.leaderId != 0 && deck.CharIds.Any(id => id != 0);

        protected override void Implement()
        {
            var stageId = m_TargetStageId;
            var deck = Cached(DataKeys.UserBattleDecks).First(deck => deck.DeckType == DeckType.Abyss);
            CurrentNetworker.BeginAbyssBattle(
                deck,
                stageId,
                (_, _, r) =>
                {
                    Owner.CascadeDocument = new BattleCascadeDocument { StageId = stageId, DeckId = deck.deckId };
                    Trace(r, Describe("stage id: <{0}>", stageId));
                }
            );
            m_TargetStageId = 0;
        }
    }

    /// <summary>A battle of the main or the side story, on the first stage after the listed ones.</summary>
    public abstract class BeginStoryBattleBehaviour : DummyBehaviour
    {
        int m_TargetStageId;

        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";

        protected abstract string StagesKey { get; }

        protected abstract int? Walk(StagePacket[] listed);

        protected abstract void Send(int stageId, ulong deckId, bool withFriend, ReplyCallback<uint> callback);

        public override bool Condition
        {
            get
            {
                var stages = EntriesUnder(StagesKey);
                var decks = EntriesUnder(DataKeys.UserBattleDecks);
                Insufficient(HasStagesAndDecks, stages, decks);
                if (!stages || !decks)
                    return false;
                var listed = CurrentRepository.Find<StagePacket[]>(StagesKey);
                Log.Info("begin battle stages: " + listed.Length);
                if (Walk(listed) is not { } target)
                {
                    Insufficient(StageIdsWrong);
                    return false;
                }
                m_TargetStageId = target;
                return true;
            }
        }

        protected override void Implement()
        {
            var stageId = m_TargetStageId;
            var withFriend = Probability;
            var deckId = Cached(DataKeys.UserBattleDecks)[0].deckId;
            Send(
                stageId,
                deckId,
                withFriend,
                (_, _, r) =>
                {
                    Owner.CascadeDocument = new BattleCascadeDocument
                    {
                        StageId = stageId,
                        DeckId = deckId,
                        WithFriend = withFriend,
                    };
                    Trace(r, Describe("stage id: <{0}>, with friend: <{1}>", stageId, withFriend));
                }
            );
            m_TargetStageId = 0;
        }
    }

    public class BeginBattleBehaviour : BeginStoryBattleBehaviour
    {
        public override string Uri => "api/battle/begin";
        public override DummyBehaviour Next => PickupNext("api/battle/reward");
        protected override string StagesKey => DataKeys.Stages;

        protected override int? Walk(StagePacket[] listed) => NextUnlistedStage<StageData>(listed);

        protected override void Send(int stageId, ulong deckId, bool withFriend, ReplyCallback<uint> callback) =>
            CurrentNetworker.BeginBattle(stageId, deckId, 0, 0, 0, withFriend, callback);
    }

    public class BeginSubBattleBehaviour : BeginStoryBattleBehaviour
    {
        public override string Uri => "api/subbattle/begin";
        public override DummyBehaviour Next => PickupNext("api/subbattle/reward");
        protected override string StagesKey => DataKeys.SubStages;

        protected override int? Walk(StagePacket[] listed) => NextUnlistedStage<SubStageData>(listed);

        protected override void Send(int stageId, ulong deckId, bool withFriend, ReplyCallback<uint> callback) =>
            CurrentNetworker.BeginSubBattle(stageId, deckId, 0, 0, withFriend, callback);
    }

    /// <summary>A battle of the bonus or the event mode, on a random stage of the group that the day offers.</summary>
    public abstract class BeginGroupBattleBehaviour : DummyBehaviour
    {
        int m_TargetStageId;

        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";

        protected abstract string InfoKey { get; }

        protected abstract (int StageId, string? Failure) Pick();

        protected abstract void Send(ulong deckId, int stageId, ReplyCallback<uint> callback);

        public override bool Condition
        {
            get
            {
                var stages = ValueUnder(InfoKey);
                var decks = EntriesUnder(DataKeys.UserBattleDecks);
                Insufficient(HasStagesAndDecks, stages, decks);
                if (!stages || !decks)
                    return false;
                var (stageId, failure) = Pick();
                if (failure is not null)
                {
                    Insufficient(failure);
                    return false;
                }
                m_TargetStageId = stageId;
                return true;
            }
        }

        protected override void Implement()
        {
            var stageId = m_TargetStageId;
            var deckId = Cached(DataKeys.UserBattleDecks)[0].deckId;
            Send(
                deckId,
                stageId,
                (_, _, r) =>
                {
                    Owner.CascadeDocument = new BattleCascadeDocument { StageId = stageId, DeckId = deckId };
                    Trace(r, Describe("stage id: <{0}>", stageId));
                }
            );
            m_TargetStageId = 0;
        }
    }

    public class BeginBonusBattleBehaviour : BeginGroupBattleBehaviour
    {
        public override string Uri => "api/bonusbattle/begin";
        public override DummyBehaviour Next => PickupNext("api/bonusbattle/reward");
        protected override string InfoKey => DataKeys.BonusStageInfo;

        protected override (int StageId, string? Failure) Pick()
        {
            var info = Cached(DataKeys.BonusStageInfo);
            return GroupStage<BonusStageData>(
                FreshRandom(),
                FindRow<ModeDayData>(info.ModeDayDataSetId)?.StageGroup,
                info.StageGroupId
            );
        }

        protected override void Send(ulong deckId, int stageId, ReplyCallback<uint> callback) =>
            CurrentNetworker.BeginBonusBattle(deckId, stageId, 0, 0, callback);
    }

    public class BeginEventBattleBehaviour : BeginGroupBattleBehaviour
    {
        public override string Uri => "api/eventstage/begin";
        public override DummyBehaviour Next => PickupNext("api/eventstage/reward");
        protected override string InfoKey => DataKeys.EventStageInfo;

        protected override (int StageId, string? Failure) Pick()
        {
            var info = Cached(DataKeys.EventStageInfo);
            return GroupStage<EventStageData>(
                FreshRandom(),
                FindRow<EventModeDayData>(info.ModeDayDataSetId)?.StageGroup,
                info.StageGroupId
            );
        }

        protected override void Send(ulong deckId, int stageId, ReplyCallback<uint> callback) =>
            CurrentNetworker.BeginEventBattle(deckId, stageId, 0, 0, callback);
    }

    public class BonusBattleResetQueryBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "POST";
        public override string Uri => "api/bonusbattle/reset";

        protected override void Implement() =>
            CurrentNetworker.BonusBattleResetQuery(
                ProbabilityGenerator.Next(0, 100) < 51
                    ? eBonusStageModeType.StrategyMode
                    : eBonusStageModeType.BonusMode,
                (_, r) => Trace(r, "none")
            );
    }

    public class BonusBattleRewardBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/bonusbattle/reward";
        public override DummyBehaviour Next => PickupNext("api/bonusbattle/end");

        protected override void Implement() => Reward(CurrentNetworker.BonusBattleReward);
    }

    public class EndAbyssBattleBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/abyssbattle/end";

        protected override void Implement()
        {
            var clear = Probability;
            End((stageId, callback) => CurrentNetworker.EndAbyssBattle(clear, 0, stageId, callback));
        }
    }

    public class EndBattleBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/battle/end";

        protected override void Implement() => End(CurrentNetworker.EndBattle);
    }

    public class EndBonusBattleBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/bonusbattle/end";

        protected override void Implement() =>
            End((stageId, callback) => CurrentNetworker.EndBonusBattle(0, stageId, callback));
    }

    public class EndEventBattleBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/eventstage/end";

        protected override void Implement() =>
            End((stageId, callback) => CurrentNetworker.EndEventBattle(0, stageId, callback));
    }

    public class EndSubBattleBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/subbattle/end";

        protected override void Implement() =>
            End((stageId, callback) => CurrentNetworker.EndSubBattle(0, stageId, callback));
    }

    /// <summary>The reward of the first listed episode, once every stage of it has all three stars.</summary>
    public abstract class EpisodeRewardQueryBehaviour : DummyBehaviour
    {
        int m_TargetEpisodeId;

        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";

        protected abstract string EpisodesKey { get; }
        protected abstract string StagesKey { get; }

        protected abstract bool AllStars(int episodeId, StagePacket[] stages);

        protected abstract void Send(int episodeId, ReplyCallback callback);

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(EpisodesKey) || !EntriesUnder(StagesKey))
                    return false;
                m_TargetEpisodeId = CurrentRepository.Find<EpisodePacket[]>(EpisodesKey)[0].DatasetId;
                return AllStars(m_TargetEpisodeId, CurrentRepository.Find<StagePacket[]>(StagesKey));
            }
        }

        protected override void Implement()
        {
            var episodeId = m_TargetEpisodeId;
            Send(episodeId, (_, r) => Trace(r, Describe("episode id: <{0}>", episodeId)));
        }
    }

    public class EpisodeRewardBehaviour : EpisodeRewardQueryBehaviour
    {
        public override string Uri => "api/episode/reward";
        protected override string EpisodesKey => DataKeys.Episodes;
        protected override string StagesKey => DataKeys.Stages;

        protected override bool AllStars(int episodeId, StagePacket[] stages) =>
            AllStarsOf<StageData>(episodeId, stages);

        protected override void Send(int episodeId, ReplyCallback callback) =>
            CurrentNetworker.EpisodeReward(episodeId, callback);
    }

    public class EventBattleRewardBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/eventstage/reward";
        public override DummyBehaviour Next => PickupNext("api/eventstage/end");

        protected override void Implement() => Reward(CurrentNetworker.EventBattleReward);
    }

    public class ListupAbyssStageBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/abyssstage/listup";
        public override bool Condition => true;

        protected override void Implement() =>
            CurrentNetworker.ListupAbyssStage(eBonusStageModeType.AbyssMode, (_, r) => Trace(r, "none"));
    }

    public class ListupBonusStageBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/bonusstage/listup";
        public override bool Condition => true;

        protected override void Implement() =>
            CurrentNetworker.ListupBonusStage(eBonusStageModeType.StrategyMode, (_, r) => Trace(r, "none"));
    }

    public class ListupEventStageBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/eventstage/listup";
        public override bool Condition => true;

        protected override void Implement() =>
            CurrentNetworker.ListupEventStage(eBonusStageModeType.EventMode, (_, r) => Trace(r, "none"));
    }

    public class ListupStageBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/stage/listup";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupStage((_, r) => Trace(r, "none"));
    }

    public class ListupSubStageBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/substage/listup";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupSubStage((_, r) => Trace(r, "none"));
    }

    public class SubBattleRewardBehaviour : CascadingBattleBehaviour
    {
        public override string Uri => "api/subbattle/reward";
        public override DummyBehaviour Next => PickupNext("api/subbattle/end");

        protected override void Implement() => Reward(CurrentNetworker.SubBattleReward);
    }

    public class SubEpisodeRewardBehaviour : EpisodeRewardQueryBehaviour
    {
        public override string Uri => "api/subepisode/reward";
        protected override string EpisodesKey => DataKeys.SubEpisodes;
        protected override string StagesKey => DataKeys.SubStages;

        protected override bool AllStars(int episodeId, StagePacket[] stages) =>
            AllStarsOf<SubStageData>(episodeId, stages);

        protected override void Send(int episodeId, ReplyCallback callback) =>
            CurrentNetworker.SubEpisodeReward(episodeId, callback);
    }
}
