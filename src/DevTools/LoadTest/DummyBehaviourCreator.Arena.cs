using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;

namespace QuillaneGames.Network;

// The arena, the raid list-ups, the dispatch, the challenge hub and the event modes.
public partial class DummyBehaviourCreator
{
    /// <summary>A behaviour that the default choice takes, and that sends nothing unless its condition says so.</summary>
    public abstract class SendableBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
    }

    /// <summary>
    /// An arena battle against the opponent chosen in the arena, which leads into the main story's reward and end.
    /// The driver never chooses an opponent, so without one the behaviour is passed rather than sent.
    /// </summary>
    public class CarnivalBattleBeginBehaviour : SendableBehaviour
    {
        public override string Uri => "api/pvp/begin";
        public override DummyBehaviour Next => PickupNext("api/battle/reward");

        public override bool Condition
        {
            get
            {
                var decks = EntriesUnder(DataKeys.UserBattleDecks);
                Insufficient("has decks: <{0}>", decks);
                if (!decks)
                    return false;
                var opponent = PVPManager.EnemyBattleInfo is not null;
                Insufficient("has decks: <{0}>, has opponent: <{1}>", decks, opponent);
                return opponent;
            }
        }

        protected override void Implement()
        {
            var deck = Cached(DataKeys.UserBattleDecks)[0];
            CurrentNetworker.CarnivalBattleBeginQuery(deck.deckId, [deck.CharId0], (_, r) => Trace(r, "none"));
        }
    }

    public class CarnivalBattleChallengeCountBehaviour : SendableBehaviour
    {
        public override string Uri => "api/carnival/topup";

        protected override void Implement() =>
            CurrentNetworker.CarnivalBattleChallengeCountQuery((_, _, r) => Trace(r, "none"));
    }

    public class CarnivalBattleEnterBehaviour : SendableBehaviour
    {
        public override string Uri => "api/carnival/enter";

        protected override void Implement() => CurrentNetworker.CarnivalBattleEnterQuery((_, _, r) => Trace(r, "none"));
    }

    public class CarnivalBattleLeaveBehaviour : SendableBehaviour
    {
        public override string Uri => "api/pvp/end";

        protected override void Implement() => CurrentNetworker.CarnivalBattleLeaveQuery((_, r) => Trace(r, "none"));
    }

    public class CarnivalBattleListupQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/carnival/listup";

        protected override void Implement() => CurrentNetworker.CarnivalBattleListupQuery((_, r) => Trace(r, "none"));
    }

    public class CarnivalBattleRefreshBehaviour : SendableBehaviour
    {
        public override string Uri => "api/carnival/refresh";

        protected override void Implement() =>
            CurrentNetworker.CarnivalBattleRefreshQuery(false, (_, _, r) => Trace(r, "none"));
    }

    public class CarnivalDefenceListupQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/carnivaldefence/listup";

        protected override void Implement() => CurrentNetworker.CarnivalDefenceListupQuery((_, r) => Trace(r, "none"));
    }

    public class CarnivalRankingListupQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/carnivalrank/listup";

        protected override void Implement() => CurrentNetworker.CarnivalRankingListupQuery((_, r) => Trace(r, "none"));
    }

    public class CarnivalRewardListupQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/carnivalreward/listup";

        protected override void Implement() =>
            CurrentNetworker.CarnivalRewardListupQuery((_, _, r) => Trace(r, "none"));
    }

    public class CarnivalStoreProductListupQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/carnivalstore/listup";

        protected override void Implement() =>
            CurrentNetworker.CarnivalStoreProductListupQuery((_, _, _, r) => Trace(r, "none"));
    }

    public class CarnivalStoreProductPurchaseBehaviour : SendableBehaviour
    {
        public override string Uri => "api/carnivalstore/purchase";

        protected override void Implement() =>
            CurrentNetworker.CarnivalStoreProductPurchaseQuery(110001, 1, (_, _, r) => Trace(r, "none"));
    }

    public class DispatchBeginBehaviour : SendableBehaviour
    {
        int m_CityID = 101;
        int m_ReqCharID = 10011;
        int m_DeckPower = 10000;
        List<ulong> m_CharIDs = [];

        public override string Method => "Post";
        public override string Uri => "api/dispatch/begin";

        /// <summary>Gathers the first five heroines into the shared list, and never holds.</summary>
        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                m_CharIDs.AddRange(Cached(DataKeys.Characters).Take(5).Select(character => character.CharId));
                return false;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.DispatchBeginQuery(
                m_CityID,
                m_ReqCharID,
                m_DeckPower,
                m_CharIDs,
                (_, r) => Trace(r, "none")
            );
    }

    public class DispatchListupQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/dispatch/listup";

        protected override void Implement() => CurrentNetworker.DispatchListupQuery((_, r) => Trace(r, "none"));
    }

    public class EnterChallengeModeBehaviour : SendableBehaviour
    {
        public override string Method => "PUT";
        public override string Uri => "api/challenge/enter";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.EnterChallengeMode((_, _, r) => Trace(r, "none"));
    }

    public class EventEnterBehaviour : SendableBehaviour
    {
        public override string Uri => "api/eventstage/enter";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.EventEnter((_, r) => Trace(r, "none"));
    }

    public class ListupEventQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/login/eventpopup";

        protected override void Implement() => CurrentNetworker.ListupEventQuery((_, r) => Trace(r, "listup event"));
    }

    public class PvpDefenceLimiterBehaviour : SendableBehaviour
    {
        int m_CurrentLimiterType = (int)eDefenceLimiterType.Step1Vantorel;

        public override string Method => "POST";
        public override string Uri => "api/carnivaldefence/limiter";

        protected override void Implement() =>
            CurrentNetworker.PvpDefenceLimiterQuery(m_CurrentLimiterType, (_, _, r) => Trace(r, "none"));
    }

    public class RaidCrushListupQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/raid/crush/listup";

        protected override void Implement() => CurrentNetworker.RaidCrushListupQuery((_, _, r) => Trace(r, "none"));
    }

    public class RaidSimulationListupQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/raid/sim/listup";

        protected override void Implement() =>
            CurrentNetworker.RaidSimulationListupQuery((_, _, r) => Trace(r, "none"));
    }

    public class RaidStoreProductListupQueryBehaviour : SendableBehaviour
    {
        public override string Uri => "api/raidstore/listup";

        protected override void Implement() =>
            CurrentNetworker.RaidStoreProductListupQuery((_, _, r) => Trace(r, "none"));
    }
}
