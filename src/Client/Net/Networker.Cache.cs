using protocols;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The ways in which replies change the cache.
public sealed partial class Networker
{
    /// <summary>Stores the player snapshot that most state-changing replies carry.</summary>
    public void ResetUserInfo(UserInfo? userInfo)
    {
        var user = userInfo.Required();
        Store(DataKeys.UserVantorel, user.Vantorel);
        Store(DataKeys.UserLimiterId, user.LimiterId);
        Store(DataKeys.UserLevel, user.Level);
        Store(DataKeys.UserExp, user.Exp);
        Store(DataKeys.UserEnergy, user.Energy);
        Store(DataKeys.UserChargeTime, user.Chargetime);
        Store(DataKeys.UserTicket, user.Ticket);
        Store(DataKeys.UserTakeTime, user.Taketime);
        Store(DataKeys.UserSoftCoin, user.Softcoin);
        Store(DataKeys.UserHardCoin, user.Hardcoin);
        Store(DataKeys.UserCasualCoin, user.Casualcoin);
        Store(DataKeys.UserCharacterSlot, user.CharacterSlot);
        Store(DataKeys.UserWeaponSlot, user.WeaponSlot);
        Store(DataKeys.UserArmorSlot, user.ArmorSlot);
        Store(DataKeys.UserNecklaceSlot, user.NecklaceSlot);
        Store(DataKeys.UserRingSlot, user.RingSlot);
        Store(DataKeys.UserStigmaSlot, user.StigmaSlot);
        Store(DataKeys.UserRepresentId, user.RepCharUID);
        Store(DataKeys.UserSweepTicket, user.SweepTicket);
    }

    void Store<T>(DataKey<T> key, T value)
    {
        if (key.Name is "user.softcoin" or "user.hardcoin" or "user.energy")
            Purse.Written();
        Repository.Store(key, value);
    }

    /// <summary>
    /// For a grant whose reply carries no player snapshot, or one that is not read: the currencies of the resource bar
    /// are counted on in the cache, so that they show what the server now holds.
    /// </summary>
    public void CountGranted(int itemId, int count)
    {
        if (count <= 0 || DataStorage.Find<ItemData>(itemId) is not { ID: > 0 } item)
            return;
        switch ((eMailDirectionType)item.ItemDirectionType)
        {
            case eMailDirectionType.SoftCoin when Repository.HasEntry(DataKeys.UserSoftCoin):
                Count(DataKeys.UserSoftCoin, held => (uint)Capped(held + (long)count));
                break;
            case eMailDirectionType.HardCoin when Repository.HasEntry(DataKeys.UserHardCoin):
                Count(DataKeys.UserHardCoin, held => (ulong)Capped((long)Math.Min(held, int.MaxValue) + count));
                break;
            case eMailDirectionType.Energy when Repository.HasEntry(DataKeys.UserEnergy):
                Count(DataKeys.UserEnergy, held => (int)Capped(held + (long)count));
                break;
        }
    }

    void Count<T>(DataKey<T> key, Func<T, T> counted)
    {
        Purse.Counted();
        Repository.Store(key, counted(Repository.Find(key)));
    }

    /// <summary>The server holds no currency beyond the largest 32-bit figure.</summary>
    static long Capped(long amount) => Math.Min(amount, int.MaxValue);

    /// <summary>Stores the rewards that a claim granted, and counts its currencies on.</summary>
    void StoreGranted(DataKey<RewardPacket[]> key, RewardPacket[] rewards)
    {
        Store(key, rewards);
        foreach (var reward in rewards)
            CountGranted(reward.RewardId, reward.RewardCount);
    }

    /// <summary>A list that no reply has stored yet counts as empty.</summary>
    T[] Stored<T>(DataKey<T[]> key) => Repository.HasEntry(key) ? Repository.Find(key) : [];

    void Add<T>(DataKey<T[]> key, T[] added, bool inFront) =>
        Store(key, inFront ? [.. added, .. Stored(key)] : [.. Stored(key), .. added]);

    /// <summary>Changes a record that the cache holds by value; without a stored one there is nothing to keep current.</summary>
    void Update<T>(DataKey<T> key, Func<T, T> change)
        where T : struct
    {
        if (Repository.HasEntry(key))
            Store(key, change(Repository.Find(key)));
    }

    /// <summary>For a reply that lists everything the player owns afterwards.</summary>
    void ReplaceInventory(IInventoryReply reply)
    {
        Store(DataKeys.Equipments, Packets(reply.EquipmentsLength, reply.Equipments));
        Store(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters));
    }

    /// <summary>For a reply that lists only what the player has just received.</summary>
    void AddToInventory(IInventoryReply reply, bool inFront)
    {
        Add(DataKeys.Equipments, Packets(reply.EquipmentsLength, reply.Equipments), inFront);
        Add(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters), inFront);
    }

    void StoreGuide(int completedGuideId) => Store(DataKeys.GuideCompleteId, completedGuideId);

    void StoreCompletions(int completedMissionId, int completedGuideId)
    {
        Store(DataKeys.MissionCompleteId, completedMissionId);
        StoreGuide(completedGuideId);
    }

    /// <summary>Each listed uid drops one packet, the first that carries it; the others keep their order.</summary>
    void Consume<T>(DataKey<T[]> key, ulong[]? deleted, Func<T, ulong> uidOf)
    {
        List<ulong> pending = [.. deleted ?? []];
        RemoveAll(key, packet => pending.Remove(uidOf(packet)));
    }

    void RemoveAll<T>(DataKey<T[]> key, Predicate<T> match) =>
        Store(key, Array.FindAll(Stored(key), packet => !match(packet)));

    static void ReplaceFirst<T>(T[] packets, Predicate<T> match, T replacement)
    {
        if (Array.FindIndex(packets, match) is >= 0 and var index)
            packets[index] = replacement;
    }
}
