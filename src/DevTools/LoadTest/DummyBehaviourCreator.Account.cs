using Quillane.Client.Core;
using Quillane.Client.Net;

namespace QuillaneGames.Network;

// Signing in, attendance, love mode, chat, collection and contacts, friends, the daily draw, mail, the lobby's
// banners, missions and notices, summons and products, tutorials, energy and wait counters.
public partial class DummyBehaviourCreator
{
    public class AcceptEveryoneFriendBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Method => "PUT";
        public override string Uri => "api/friend/accept_everyone";

        public override bool Condition
        {
            get
            {
                var standby = EntriesUnder(DataKeys.StandbyFriends);
                var hit = Probability;
                Insufficient("hit probability: <{0}>, has stanby friends: <{1}>", hit, standby);
                return hit && standby;
            }
        }

        protected override void Implement() => CurrentNetworker.AcceptEveryoneFriend((_, r) => Trace(r, "none"));
    }

    public class AcceptFriendBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Method => "PUT";
        public override string Uri => "api/friend/accept";

        public override bool Condition
        {
            get
            {
                var standby = EntriesUnder(DataKeys.StandbyFriends);
                Insufficient("has stanby friends: <{0}>", standby);
                return standby;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.AcceptFriend(
                ElementRandomAt(Cached(DataKeys.StandbyFriends)).FriendId,
                (_, r) => Trace(r, "none")
            );
    }

    /// <summary>The attendance events whose reward id comes from the last daily attendance reply.</summary>
    public abstract class AttendRewardQueryBehaviour : DummyBehaviour
    {
        protected int m_ItemID;

        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "POST";

        protected abstract string Description { get; }

        protected abstract int RewardOf(AttendRewardDailyPacket packet);

        protected abstract void Send(int rewardId, ReplyCallback callback);

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.AttendRewardDaily))
                    return false;
                m_ItemID = RewardOf(Cached(DataKeys.AttendRewardDaily));
                return true;
            }
        }

        protected override void Implement()
        {
            var itemId = m_ItemID;
            Send(itemId, (_, r) => Trace(r, Describe(Description, itemId)));
        }
    }

    public class AttendRewardComebackQueryBehaviour : AttendRewardQueryBehaviour
    {
        public override string Uri => "api/attend/comeback";
        protected override string Description => "attend reward comeback item ID: <{0}>";

        protected override int RewardOf(AttendRewardDailyPacket packet) => packet.ComeBackRewardID;

        protected override void Send(int rewardId, ReplyCallback callback) =>
            CurrentNetworker.AttendRewardComebackQuery(rewardId, callback);
    }

    public class AttendRewardDailyBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "POST";
        public override string Uri => "api/attend/daily";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.AttendRewardDaily((_, r) => Trace(r, "none"));
    }

    public class AttendRewardLunarNewYearQueryBehaviour : AttendRewardQueryBehaviour
    {
        public override string Uri => "api/attend/lunaryear";
        protected override string Description => "attend reward lunaryear item ID: <{0}>";

        protected override int RewardOf(AttendRewardDailyPacket packet) => packet.LunarNewYearRewardID;

        protected override void Send(int rewardId, ReplyCallback callback) =>
            CurrentNetworker.AttendRewardLunarNewYearQuery(rewardId, callback);
    }

    public class AttendRewardNewUserQueryBehaviour : AttendRewardQueryBehaviour
    {
        public override string Uri => "api/attend/newuser";
        protected override string Description => "attend reward newuser item ID: <{0}>";

        protected override int RewardOf(AttendRewardDailyPacket packet) => packet.NewUserRewardID;

        protected override void Send(int rewardId, ReplyCallback callback) =>
            CurrentNetworker.AttendRewardNewUserQuery(rewardId, callback);
    }

    public class AttendRewardNewYearQueryBehaviour : AttendRewardQueryBehaviour
    {
        public override string Uri => "api/attend/newyear";
        protected override string Description => "attend reward newuser item ID: <{0}>";

        protected override int RewardOf(AttendRewardDailyPacket packet) => packet.NewYearRewardID;

        protected override void Send(int rewardId, ReplyCallback callback) =>
            CurrentNetworker.AttendRewardNewYearQuery(rewardId, callback);
    }

    public class AttendRewardOpenEventQueryBehaviour : AttendRewardQueryBehaviour
    {
        public override string Uri => "api/attend/openevent";
        protected override string Description => "attend reward openEvent item ID: <{0}>";

        protected override int RewardOf(AttendRewardDailyPacket packet) => packet.OpenEventRewardID;

        protected override void Send(int rewardId, ReplyCallback callback) =>
            CurrentNetworker.AttendRewardOpenEventQuery(rewardId, callback);
    }

    public class AttendRewardXmasQueryBehaviour : AttendRewardQueryBehaviour
    {
        public override string Uri => "api/attend/xmas";
        protected override string Description => "attend reward newuser item ID: <{0}>";

        protected override int RewardOf(AttendRewardDailyPacket packet) => packet.XmasRewardID;

        protected override void Send(int rewardId, ReplyCallback callback) =>
            CurrentNetworker.AttendRewardXmasQuery(rewardId, callback);
    }

    /// <summary>The love-mode behaviours, which act on the love mode of a random heroine.</summary>
    public abstract class AttractBehaviour : DummyBehaviour
    {
        protected int m_AttractID;

        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                var characters = Cached(DataKeys.Characters);
                var picked = characters[FreshRandom().Next(0, characters.Length)];
                if (FindRow<CharacterData>(picked.DatasetId) is not { } row)
                    return false;
                m_AttractID = row.AttractID;
                return true;
            }
        }
    }

    public class AttractCostumeSaveBehaviour : AttractBehaviour
    {
        int m_Costume = 0;

        public override string Method => "Post";
        public override string Uri => "api/attract/costume";

        protected override void Implement() =>
            CurrentNetworker.AttractCostumeSave(m_AttractID, m_Costume, (_, r) => Trace(r, "none"));
    }

    public class AttractDialogBehaviour : AttractBehaviour
    {
        public override string Method => "GET";
        public override string Uri => "api/attract/chat_query";

        protected override void Implement() =>
            CurrentNetworker.AttractDialog(m_AttractID, (_, _, _, r) => Trace(r, "none"));
    }

    public class AttractEnterBehaviour : AttractBehaviour
    {
        public override string Method => "Post";
        public override string Uri => "api/attract/enter";

        protected override void Implement() =>
            CurrentNetworker.AttractEnter(m_AttractID, (_, _, r) => Trace(r, "none"));
    }

    public class ChargeEnergyBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/energy/charge";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ChargeEnergy((_, r) => Trace(r, "none"));
    }

    public class ChattingEnterBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/chatting/enter";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ChattingEnter((_, r) => Trace(r, "none"));
    }

    public class CollectionListupBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/collection/listup";

        protected override void Implement() => CurrentNetworker.CollectionListup((_, r) => Trace(r, "none"));
    }

    public class ContactListupBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/contact/listup";

        protected override void Implement() => CurrentNetworker.ContactListup((_, r) => Trace(r, "none"));
    }

    public class DeleteFriendBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Method => "POST";
        public override string Uri => "api/friend/delete";

        public override bool Condition
        {
            get
            {
                var friends = EntriesUnder(DataKeys.Friends);
                Insufficient("has friends: <{0}>", friends);
                return friends;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.DeleteFriend(
                ElementRandomAt(Cached(DataKeys.Friends)).FriendId,
                (_, r) => Trace(r, "none")
            );
    }

    public class FindFriendBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/friend/find";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.FindFriend("unknown_user", (_, r) => Trace(r, "none"));
    }

    public class ItemDailyDrawBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "POST";
        public override string Uri => "api/item/dailydraw";

        public override bool Condition
        {
            get
            {
                if (!ValueUnder(DataKeys.UserItemDayGroup) || !ValueUnder(DataKeys.UserItemDayCumulative))
                    return false;
                var group = Cached(DataKeys.UserItemDayGroup);
                var count = Cached(DataKeys.UserItemDayCumulative);
                Insufficient("drawGroup:<{0}>, drawCount:<{1}>", group, count);
                return count is >= 0 and < 60 && group > 0;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.ItemDailyDraw(Cached(DataKeys.UserItemDayCumulative) + 1, (_, r) => Trace(r, "none"));
    }

    public class ListupAttractBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/attract/listup";

        protected override void Implement() => CurrentNetworker.ListupAttract((_, r) => Trace(r, "none"));
    }

    public class ListupFriendBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/friend/listup";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupFriend((_, r) => Trace(r, "none"));
    }

    public class ListupMailBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/mails/listup";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupMail((_, r) => Trace(r, "none"));
    }

    public class ListupMainBannerInfoQueryBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/mainbannerinfo";

        protected override void Implement() =>
            CurrentNetworker.ListupMainBannerInfoQuery((_, _, r) => Trace(r, "listup mainbannerinfo"));
    }

    public class ListupMissionBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/mission/listup";

        protected override void Implement() => CurrentNetworker.ListupMission((_, r) => Trace(r, "none"));
    }

    public class ListupNoticeQueryBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/login/noticeinfo";

        protected override void Implement() => CurrentNetworker.ListupNoticeQuery((_, r) => Trace(r, "listup notice"));
    }

    public class ListupStandbyFriendBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/friend/standby/listup";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupStandbyFriend((_, r) => Trace(r, "none"));
    }

    public class ListupSuggestFriendBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/friend/suggest/listup";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupSuggestFriend((_, r) => Trace(r, "none"));
    }

    public class PalupFriendBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Method => "PUT";
        public override string Uri => "api/friend/palup";

        public override bool Condition
        {
            get
            {
                var suggested = EntriesUnder(DataKeys.SuggestedFriends);
                Insufficient("has suggested friends: <{0}>", suggested);
                return suggested;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.PalupFriend(
                ElementRandomAt(Cached(DataKeys.SuggestedFriends)).FriendId,
                (_, r) => Trace(r, "none")
            );
    }

    public class ProductAvailableInfoQueryBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/product/available";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ProductAvailableInfoQuery((_, r) => Trace(r, "none"));
    }

    public class ReceiveMailBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "POST";
        public override string Uri => "api/mails/receive";

        public override bool Condition
        {
            get
            {
                var mails = EntriesUnder(DataKeys.Mails);
                if (!mails)
                    Insufficient("has mails : <{0}>", mails);
                return mails;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.ReceiveMail(
                [ElementRandomAt(Cached(DataKeys.Mails)).MailId],
                [],
                (_, r) => Trace(r, "none")
            );
    }

    public class RejectFriendBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Method => "PUT";
        public override string Uri => "api/friend/reject";

        public override bool Condition
        {
            get
            {
                var standby = EntriesUnder(DataKeys.StandbyFriends);
                Insufficient("has standby friends: <{0}>", standby);
                return standby;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.RejectFriend(
                ElementRandomAt(Cached(DataKeys.StandbyFriends)).FriendId,
                (_, r) => Trace(r, "none")
            );
    }

    /// <summary>The friendship-coin behaviours: a friend can take a coin once a day.</summary>
    public abstract class SendCoinBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Method => "POST";

        public override bool Condition
        {
            get
            {
                var friends = EntriesUnder(DataKeys.Friends);
                Insufficient("has friends: <{0}>", friends);
                if (!friends)
                    return false;
                var sendable = Cached(DataKeys.Friends).Any(CoinSendable);
                var hit = Probability;
                Insufficient("anyone sendable friends: <{0}>, probability: <{1}>", sendable, hit);
                return sendable && hit;
            }
        }

        /// <summary>More than 24 hours since the friend's last coin; a friend that never had one qualifies.</summary>
        public static bool CoinSendable(PlayerFriendPacket friend) =>
            DateTimeOffset.FromUnixTimeSeconds(friend.SentCoinTime).AddHours(24).LocalDateTime < DateTime.Now;
    }

    public class SendCoinEverybodyFriendBehaviour : SendCoinBehaviour
    {
        public override string Uri => "api/friend/sendcoin_everybody";

        protected override void Implement() => CurrentNetworker.SendCoinEverybodyFriend((_, r) => Trace(r, "none"));
    }

    public class SendCoinFriendBehaviour : SendCoinBehaviour
    {
        public override string Uri => "api/friend/sendcoin";

        protected override void Implement() =>
            CurrentNetworker.SendCoinFriend(
                Cached(DataKeys.Friends).First(CoinSendable).FriendId,
                (_, r) => Trace(r, "none")
            );
    }

    public class Signin01Behaviour : DummyBehaviour
    {
        public uint DummyUserId;

        public override eBehaviourType BehaviourType => eBehaviourType.MustExecuteType;
        public override string Method => "GET";
        public override string Uri => "api/signin01";
        public override bool Condition => true;

        protected override void Implement() =>
            CurrentNetworker.Signin01(DummyUserId, (_, r) => Owner.Trace(r.Request, Owner.DummyUserId));
    }

    public class SigninBehaviour : DummyBehaviour
    {
        public uint DummyUserId;

        public override eBehaviourType BehaviourType => eBehaviourType.MustExecuteType;
        public override string Method => "GET";
        public override string Uri => "api/signin";
        public override bool Condition => true;

        protected override void Implement() =>
            CurrentNetworker.Signin(DummyUserId, (_, r) => Owner.Trace(r.Request, Owner.DummyUserId));
    }

    public class SummonsInfoBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/product/summoninfo";

        protected override void Implement() =>
            CurrentNetworker.SummonsInfo(
                (_, free, stepups, r) =>
                    Trace(r, Describe("summons info count: <{0}>, mileagepoint: <{1}>", free.Count, stepups))
            );
    }

    public class SummonsMileageRewardBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "POST";
        public override string Uri => "api/product/mileagereward";

        protected override void Implement() =>
            CurrentNetworker.SummonsMileageReward(
                (_, rewards, r) => Trace(r, Describe("summons mileage reward count: <{0}>", rewards.Count))
            );
    }

    public class TutorialClearBehaviour : DummyBehaviour
    {
        int m_ClearID = 101;

        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "Post";
        public override string Uri => "api/tutorial/clear";

        protected override void Implement() =>
            CurrentNetworker.TutorialClearQuery(m_ClearID, (_, _, r) => Trace(r, "none"));
    }

    public class TutorialPurchaseBehaviour : DummyBehaviour
    {
        int m_TutorialID = 104;
        int m_StoreItemId = 211001;
        int m_Count = 1;

        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "Post";
        public override string Uri => "api/tutorial/purchase";

        protected override void Implement() =>
            CurrentNetworker.TutorialPurchase(m_TutorialID, m_StoreItemId, m_Count, (_, _, r) => Trace(r, "none"));
    }

    public class WaitCountersBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NoneBlockType;
        public override string Method => "GET";
        public override string Uri => "api/wait/counters";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.WaitCounters((_, r) => Trace(r, "none"));
    }
}
