/*
 * Logs what the client's cache holds, as text for comparing the state before and after a request.
 * The methods keep no state: each reads Networker.Data when it is called, so it shows the cache at
 * that moment. They are static and take no arguments so that the request methods can hand them to
 * Replied, which runs them in the given order after a successful reply.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.DevTools;

// The cached state, written to the log line by line. A key that the cache lacks throws, which ends that reply's dumps.
public sealed partial class PacketSender
{
    public static void PrintUserInfo()
    {
        var data = Networker.Data;
        // The thirteen values fill {0} to {12} by position, so a value added or moved here needs
        // its placeholder changed as well.
        Debug.LogFormat(
            "response : {0} / {1} / {2} / {3} / {4} / {5} / {6} / {7} / {8} / {9} / {10} / {11} / {12}",
            data.Find(DataKeys.UserId),
            data.Find(DataKeys.UserName),
            data.Find(DataKeys.UserLevel),
            data.Find(DataKeys.UserExp),
            data.Find(DataKeys.UserEnergy),
            data.Find(DataKeys.UserSoftCoin),
            data.Find(DataKeys.UserHardCoin),
            data.Find(DataKeys.UserCharacterSlot),
            data.Find(DataKeys.UserWeaponSlot),
            data.Find(DataKeys.UserArmorSlot),
            data.Find(DataKeys.UserNecklaceSlot),
            data.Find(DataKeys.UserRingSlot),
            data.Find(DataKeys.UserIsGuest)
        );
    }

    public static void PrintCharacterSegments()
    {
        // One line per character. An empty list logs nothing, so silence here can still follow a
        // successful reply.
        foreach (var character in Networker.Data.Find(DataKeys.Characters))
            Debug.LogFormat(
                "user character info: {0} / {1} / {2} / {3}",
                character.CharId,
                character.Level,
                character.Grade,
                character.DatasetId
            );
    }

    public static void PrintEquipmentSegments()
    {
        // The order is the same as for characters: own id, level, grade, dataset id.
        foreach (var item in Networker.Data.Find(DataKeys.Equipments))
            Debug.LogFormat(
                "user equipment info: {0} / {1} / {2} / {3}",
                item.EquipId,
                item.Level,
                item.Grade,
                item.DatasetId
            );
    }

    public static void PrintLimiterSegments()
    {
        foreach (var limiter in Networker.Data.Find(DataKeys.Limiters))
            Debug.LogFormat("limiter info: {0} / {1}", limiter.LimiterId, limiter.DatasetId);
    }

    public static void PrintVantorelAttributeSegments()
    {
        // Here the dataset id comes second, before the level, unlike in the character and
        // equipment lines.
        foreach (var attribute in Networker.Data.Find(DataKeys.VantorelAttributes))
            Debug.LogFormat(
                "vantorel attribute info: {0} / {1} / {2} / {3}",
                attribute.AttrId,
                attribute.DatasetId,
                attribute.Level,
                attribute.AttrType
            );
    }

    public static void PrintBattlePlayerInfos()
    {
        foreach (var player in Networker.Data.Find(DataKeys.BattlePlayers))
            Debug.LogFormat(
                "battle player info: {0} / {1} / {2} / {3}",
                player.CharId,
                player.DatasetId,
                player.Hp,
                player.LimiterValue
            );
    }

    public static void PrintStages()
    {
        // These lines carry no label; five values separated by slashes mark a stage in the log.
        foreach (var stage in Networker.Data.Find(DataKeys.Stages))
            Debug.LogFormat(
                "{0} / {1} / {2} / {3} / {4}",
                stage.DatasetId,
                stage.WinCount,
                stage.LoseCount,
                stage.MinPoint,
                stage.MaxPoint
            );
    }
}
