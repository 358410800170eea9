/*
 * Sends requests that change, create or look up game data directly, each built by Cheat around the
 * Cheater instead of by Call. Apart from SpecificUserSelect, which searches for users, every
 * request names the user it acts on. The replies are written to the same data keys that the
 * ordinary calls fill, so screens reading those keys need no special case for cheats. Changes to
 * one item go through Refresh, new lists through Store, and user values through ResetUserInfo or
 * StoreCheatedUser.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// What developers and testers ask of the cheat server.
public sealed partial class Networker
{
    /// <summary>The request has no field for experience: the server takes the last number as the grade.</summary>
    public void ControlCharacterInfoCheat(ulong userId, ulong charId, int level, int exp, ReplyCallback? onResponse) =>
        Cheat(Api.ControlCharacterInfoCheat)
            .Body(
                new CheatCharacterInfoRequestT
                {
                    UserId = userId,
                    CharId = charId,
                    Level = level,
                    Grade = exp,
                }
            )
            .Failure("cheat control character info failure. [{0} / {1}]")
            .Send(onResponse, (CheatCharacterInfoResponse reply) => Refresh(reply.Character));

    /// <inheritdoc cref="ControlCharacterInfoCheat"/>
    public void ControlEquipmentInfoCheat(ulong userId, ulong equipId, int level, int exp, ReplyCallback? onResponse) =>
        Cheat(Api.ControlEquipmentInfoCheat)
            .Body(
                new CheatEquipmentInfoRequestT
                {
                    UserId = userId,
                    EquipId = equipId,
                    Level = level,
                    Grade = exp,
                }
            )
            .Failure("cheat control equipment info failure. [{0} / {1}]")
            .Send(onResponse, (CheatEquipmentInfoResponse reply) => Refresh(reply.Equipment));

    /// <summary>
    /// All seven values travel in one request and none can be left out, so a caller who wants to
    /// change only the level must still supply the experience and the five slot counts. The cache
    /// is then filled from the user info in the reply, not from these arguments.
    /// </summary>
    public void ControlUserInfoCheat(
        ulong userId,
        int level,
        int exp,
        int charSlot,
        int weaponSlot,
        int armorSlot,
        int necklaceSlot,
        int ringSlot,
        ReplyCallback? onResponse
    ) =>
        Cheat(Api.ControlUserInfoCheat)
            .Body(
                new CheatUserInfoRequestT
                {
                    UserId = userId,
                    Level = level,
                    Exp = exp,
                    CharacterSlot = charSlot,
                    WeaponSlot = weaponSlot,
                    ArmorSlot = armorSlot,
                    NecklaceSlot = necklaceSlot,
                    RingSlot = ringSlot,
                }
            )
            .Failure("cheat control user info failure. [{0} / {1}]")
            .Send(onResponse, (CheatUserInfoResponse reply) => ResetUserInfo(reply.UserInfo));

    /// <summary>
    /// Here the character is chosen by datasetId, unlike ControlCharacterInfoCheat, which takes the
    /// charId of one that exists. The reply holds a list, which is stored as it comes; Refresh
    /// would not do, since it skips characters that the cache does not hold yet.
    /// </summary>
    public void CreateCharacterCheat(ulong userId, int datasetId, int level, int grade, ReplyCallback? onResponse) =>
        Cheat(Api.CreateCharacterCheat)
            .Body(
                new CheatCreateCharacterRequestT
                {
                    UserId = userId,
                    DatasetId = datasetId,
                    Level = level,
                    Grade = grade,
                }
            )
            .Failure("cheat create character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CheatCreateCharacterResponse reply) =>
                    Store(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters))
            );

    /// <summary>
    /// Works as CreateCharacterCheat does, but for equipment: the list in the reply goes under
    /// DataKeys.Equipments, because Refresh cannot add an item that is new to the cache.
    /// </summary>
    public void CreateEquipmentCheat(ulong userId, int datasetId, int level, int grade, ReplyCallback? onResponse) =>
        Cheat(Api.CreateEquipmentCheat)
            .Body(
                new CheatCreateEquipmentRequestT
                {
                    UserId = userId,
                    DatasetId = datasetId,
                    Level = level,
                    Grade = grade,
                }
            )
            .Failure("cheat create equipment update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CheatCreateEquipmentResponse reply) =>
                    Store(DataKeys.Equipments, Packets(reply.EquipmentsLength, reply.Equipments))
            );

    /// <summary>
    /// The amount is only sent, never added to the stored energy here. The value shown afterwards
    /// is the one in the reply, so the cache cannot drift from the server through local sums.
    /// </summary>
    public void ItemEnergyCheat(ulong userId, int amount, ReplyCallback? onResponse) =>
        Cheat(Api.ItemEnergyCheat)
            .Body(new CheatItemEnergyRequestT { UserId = userId, Amount = amount })
            .Failure("cheat item energy create failure. [{0} / {1}]")
            .Send(onResponse, (CheatItemEnergyResponse reply) => StoreCheatedUser(reply.UserInfo));

    /// <summary>
    /// Follows the same path as ItemEnergyCheat; StoreCheatedUser writes the other user values
    /// along with the hard coins, all from one reply.
    /// </summary>
    public void ItemHardCoinCheat(ulong userId, int amount, ReplyCallback? onResponse) =>
        Cheat(Api.ItemHardCoinCheat)
            .Body(new CheatItemHardCoinRequestT { UserId = userId, Amount = amount })
            .Failure("cheat item hardcoin create failure. [{0} / {1}]")
            .Send(onResponse, (CheatItemHardCoinResponse reply) => StoreCheatedUser(reply.UserInfo));

    /// <summary>
    /// As with the two calls above, the balance comes from the reply and not from the amount.
    /// </summary>
    public void ItemSoftCoinCheat(ulong userId, int amount, ReplyCallback? onResponse) =>
        Cheat(Api.ItemSoftCoinCheat)
            .Body(new CheatItemSoftCoinRequestT { UserId = userId, Amount = amount })
            .Failure("cheat item softcoin create failure. [{0} / {1}]")
            .Send(onResponse, (CheatItemSoftCoinResponse reply) => StoreCheatedUser(reply.UserInfo));

    /// <summary>
    /// Takes no ids, since it concerns everything the user has. The whole reply goes to
    /// ReplaceInventory instead of being stored key by key here.
    /// </summary>
    public void RecreateAllCheat(ulong userId, ReplyCallback? onResponse) =>
        Cheat(Api.RecreateAllCheat)
            .Body(new CheatRecreateAllUserRequestT { UserId = userId })
            .Failure("cheat recreate all failure. [{0} / {1}]")
            .Send(onResponse, (CheatRecreateAllUserResponse reply) => ReplaceInventory(reply));

    /// <summary>
    /// The narrower form of RecreateAllCheat, limited to the listed characters and equipment. Both
    /// calls read a CheatRecreateAllUserResponse, which is why they can share ReplaceInventory; a
    /// change to that reply or to its handling affects both. The two id arrays are copied into the
    /// request.
    /// </summary>
    public void RecreateCheat(ulong userId, ulong[] charIds, ulong[] equipIds, ReplyCallback? onResponse) =>
        Cheat(Api.RecreateCheat)
            .Body(
                new CheatRecreateRequestT
                {
                    UserId = userId,
                    CharIds = [.. charIds],
                    EquipIds = [.. equipIds],
                }
            )
            .Failure("cheat recreate failure. [{0} / {1}]")
            .Send(onResponse, (CheatRecreateAllUserResponse reply) => ReplaceInventory(reply));

    /// <summary>Hands over the ids of the users who meet the condition.</summary>
    public void SpecificUserSelect(int userCount, string queryCondition, ReplyCallback<uint[]>? onResponse) =>
        Cheat(Api.SpecificUserSelect)
            .Body(new CheatUserSelectRequestT { UserCount = userCount, Condition = queryCondition })
            .Failure("cheat user select failure. [{0} / {1}]")
            .Send(onResponse, fallback: [], (CheatUserSelectResponse reply) => reply.GetUserUIDsArray() ?? []);

    /// <summary>
    /// The points are set for a group, not for a single character, so the reply may touch several
    /// characters. It is therefore read as a list and stored whole, where ControlCharacterInfoCheat
    /// refreshes one packet.
    /// </summary>
    public void AttractSoulmateCheat(ulong userId, int attractGroupId, int attractPoint, ReplyCallback? onResponse) =>
        Cheat(Api.AttractSoulmateCheat)
            .Body(
                new CheatAttractSoulmateRequestT
                {
                    UserId = userId,
                    AttractGroupId = attractGroupId,
                    AttractPoint = attractPoint,
                }
            )
            .Failure("cheat attract soulmate update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CheatAttractSoulmateResponse reply) =>
                    Store(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters))
            );

    /// <summary>
    /// Starts every request in this group. The Cheater takes the first place in the ServerCall,
    /// while the Repository and Purse are those of this Networker, so replies land in its own data.
    /// A new cheat should start here and not with Call, or it would not go through the Cheater.
    /// </summary>
    ServerCall Cheat(Api operation) => new(Cheater, Repository, Endpoint.Of(operation), Purse);

    /// <summary>
    /// Shared by the energy, hard coin and soft coin cheats. It writes six values one by one and
    /// does not call ResetUserInfo, so user data under other keys is left alone. A cheat that
    /// changes another value, such as the weapon slots, needs its own Store or ResetUserInfo.
    /// </summary>
    void StoreCheatedUser(UserInfo? userInfo)
    {
        // Unwrapped once, ahead of the first Store, so that missing user info comes to light
        // before any key has changed.
        var user = userInfo.Required();
        Store(DataKeys.UserLevel, user.Level);
        Store(DataKeys.UserExp, user.Exp);
        Store(DataKeys.UserEnergy, user.Energy);
        Store(DataKeys.UserSoftCoin, user.Softcoin);
        Store(DataKeys.UserHardCoin, user.Hardcoin);
        Store(DataKeys.UserCharacterSlot, user.CharacterSlot);
    }
}
