using protocols;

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

    void Store<T>(DataKey<T> key, T value) => Repository.Store(key, value);

    /// <summary>A list that no reply has stored yet counts as empty.</summary>
    T[] Stored<T>(DataKey<T[]> key) => Repository.HasEntry(key) ? Repository.Find(key) : [];

    void StoreInFront<T>(DataKey<T[]> key, T[] added) => Store(key, [.. added, .. Stored(key)]);

    void StoreBehind<T>(DataKey<T[]> key, T[] added) => Store(key, [.. Stored(key), .. added]);

    /// <summary>Changes a record that the cache holds by value; without a stored one there is nothing to keep current.</summary>
    void Update<T>(DataKey<T> key, Func<T, T> change)
        where T : struct
    {
        if (Repository.HasEntry(key))
            Store(key, change(Repository.Find(key)));
    }

    void StoreGuide(int completedGuideId) => Store(DataKeys.GuideCompleteId, completedGuideId);

    void StoreCompletions(int completedMissionId, int completedGuideId)
    {
        Store(DataKeys.MissionCompleteId, completedMissionId);
        StoreGuide(completedGuideId);
    }

    /// <summary>Each listed uid drops one packet, the first that carries it; the others keep their order.</summary>
    static T[] Consume<T>(T[] packets, ulong[]? deleted, Func<T, ulong> uidOf)
    {
        List<ulong> pending = [.. deleted ?? []];
        return Array.FindAll(packets, packet => !pending.Remove(uidOf(packet)));
    }
}
