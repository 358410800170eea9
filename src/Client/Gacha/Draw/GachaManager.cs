/*
 * Takes a draw from the purchase to the scene that reveals it, and holds the static state that
 * those scenes read. BuyProduct checks slots and balance and asks for confirmation,
 * RequestBuyProduct copies the inventory and sends the request, and Present compares that copy
 * with the inventory after the reply to find what was drawn. DirectionCharacter and
 * DirectionEquipment show a given list without a purchase. Both ways end in DisplayDirection,
 * which loads the scene for the type. CurrentIndex has to be 0 when a presentation starts, since
 * the equipment scene counts it up item by item.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>
/// The one road by which a draw is bought, and the one place that tells the presentation what to show. The server
/// draws; the client finds what is new by comparing its inventory before and after the purchase.
/// </summary>
public static class GachaManager
{
    /// <summary>
    /// The size of a multi draw: the free slots it asks for and the most items a presentation gets.
    /// </summary>
    public const int MaxCount = 11;

    /// <summary>Two records of one character are the same, whatever else a later reply changed.</summary>
    public sealed class CharacterBriefInfoEqualityComparer : IEqualityComparer<CharacterPacket>
    {
        /// <summary>
        /// Null equals nothing here, not even another null.
        /// </summary>
        public bool Equals(CharacterPacket? x, CharacterPacket? y) =>
            x is not null && y is not null && x.CharId == y.CharId;

        /// <summary>
        /// Hashes the id alone, as Equals compares the id alone; a HashSet would miss equal records
        /// if the two went by different fields.
        /// </summary>
        public int GetHashCode(CharacterPacket packet) => packet.CharId.GetHashCode();
    }

    /// <summary>Two records of one piece of equipment are the same, whatever else a later reply changed.</summary>
    public sealed class EquipmentInfoEqualityComparer : IEqualityComparer<EquipmentPacket>
    {
        public bool Equals(EquipmentPacket? x, EquipmentPacket? y) =>
            x is not null && y is not null && x.EquipId == y.EquipId;

        /// <summary>
        /// Keyed by the piece's own EquipId and not its DatasetId, so a second copy of an owned
        /// kind of item still counts as new.
        /// </summary>
        public int GetHashCode(EquipmentPacket packet) => packet.EquipId.GetHashCode();
    }

    /// <summary>
    /// Maps each draw type to its scene. A new type needs a row here, or DisplayDirection loads
    /// nothing for it.
    /// </summary>
    static readonly (eGachaType Type, string Scene)[] s_Scenes =
    [
        (eGachaType.SingleHighCharacter, GachaCharacterIntroSingle.SceneName),
        (eGachaType.MultiHighCharacter, GachaCharacterIntroMulti.SceneName),
        (eGachaType.SingleNormalCharacter, GachaCharacter.SceneName),
        (eGachaType.MultiNormalCharacter, GachaCharacter.SceneName),
        (eGachaType.SingleHighEquipment, GachaEquipmentSceneName),
        (eGachaType.MultiHighEquipment, GachaEquipmentSceneName),
        (eGachaType.SingleNormalEquipment, GachaEquipmentSceneName),
        (eGachaType.MultiNormalEquipment, GachaEquipmentSceneName),
    ];

    const string GachaEquipmentSceneName = "GachaEquipment";

    public static SummonsCostInfo? CostInfo { get; set; }
    public static eGachaType Type { get; set; }
    public static eGachaEntryType EntryType { get; set; }
    public static List<CharacterInformation> CharacterInfos { get; set; } = null!;
    public static List<EquipmentInformation> EquipmentInfos { get; set; } = null!;
    public static int CurrentIndex { get; set; }
    public static Action? FinishAction { get; set; }
    public static bool IsSoulmate { get; set; }

    /// <summary>
    /// Gives every property its start value, the two lists included, which are declared as null.
    /// </summary>
    static GachaManager() =>
        Runtime.Defaults(() =>
        {
            CostInfo = null;
            Type = eGachaType.SingleHighCharacter;
            EntryType = eGachaEntryType.Summons;
            CharacterInfos = [];
            EquipmentInfos = [];
            CurrentIndex = 0;
            FinishAction = null;
            IsSoulmate = false;
        });

    /// <summary>
    /// Checks and confirms a purchase before it is sent. A lack of slots ends it at once. A free
    /// draw goes out without a balance check or popup, and any other is confirmed in the popup that
    /// fits its entry.
    /// </summary>
    public static void BuyProduct(SummonsCostInfo costInfo, eGachaType type, bool isFree, eGachaEntryType entryType)
    {
        // Set before the slot check, so it changes even when the purchase is refused; CostInfo and
        // Type change only after the check has passed.
        EntryType = entryType;
        if (!EnableSlotCount(type))
        {
            DisplaySlotLack(type);
            return;
        }
        (CostInfo, Type) = (costInfo, type);
        if (isFree)
        {
            RequestBuyProduct(costInfo, type);
            return;
        }

        Action? lack = null;
        var data = Networker.Data;
        // The gem and gold arms also set the action to take when the balance is short. Their "is
        // not null" test is true each time and only lets the assignment stand inside the
        // expression. With 300 gems against a cost of 500 the result is false and lack opens the
        // gem shop. Event points with no balance entry count as affordable, and so does any other
        // cost type.
        var affordable = costInfo.CostType switch
        {
            eShopItemType.Gem => (lack = () => OpenShop(eShopTapType.Gem)) is not null
                && (long)data.Find(DataKeys.UserHardCoin) >= costInfo.CostValue,
            eShopItemType.Gold => (lack = () => OpenShop(eShopTapType.Gold)) is not null
                && data.Find(DataKeys.UserSoftCoin) >= costInfo.CostValue,
            eShopItemType.EventPoint => !data.HasEntry(DataKeys.UserEventCoin)
                || (long)data.Find(DataKeys.UserEventCoin) >= costInfo.CostValue,
            _ => true,
        };

        if (entryType != eGachaEntryType.Event)
        {
            // The popup appears in both cases; affordability decides what its OK button does and
            // which tab it is given.
            SummonsPopupBuy.OnClickOK = affordable ? () => RequestBuyProduct(costInfo, type) : lack;
            SummonsPopupBuy.Show(
                costInfo.ItemId,
                affordable ? eStoreDataProductTabs.Zedazar : eStoreDataProductTabs.None
            );
            return;
        }
        // An event has no shop to send the player to, so a short balance gets only a message.
        if (!affordable)
            CommonPopupScene.DisplaySingleMessagePopup("Event_info".FindDescription());
        else
            SpecialItemBuyPopupScene.Show(
                costInfo.ItemId,
                "EventShopPopupConfirm",
                0,
                () => RequestBuyProduct(costInfo, type)
            );
    }

    /// <summary>
    /// Goes through all the checks again with the remembered cost and type. It counts as a summons
    /// entry whatever the earlier one was, and does nothing if no cost has been stored.
    /// </summary>
    public static void BuyProductAgain()
    {
        if (CostInfo is { } cost)
            BuyProduct(cost, Type, isFree: false, eGachaEntryType.Summons);
    }

    public static void RequestBuyProduct(SummonsCostInfo info, eGachaType type)
    {
        (CostInfo, Type, CurrentIndex) = (info, type, 0);
        SimpleLoading.Show();
        var data = Networker.Data;
        // Taken before the request goes out, since the reply is compared with it. The spread makes
        // new arrays, so records that join the inventory later do not appear in them.
        CharacterPacket[] characters = [.. data.FindOrEmpty(DataKeys.Characters)];
        EquipmentPacket[] equipments = [.. data.FindOrEmpty(DataKeys.Equipments)];
        Networker.Do.BuyProductIapQuery(
            info.ItemId,
            (ok, product, response) =>
            {
                // Comes before the check, so that the loading cover goes away on failure as well.
                SimpleLoading.Hide();
                // On failure there is no analytics event and no presentation, and the drawn lists
                // keep their earlier contents.
                if (!ok)
                {
                    Replies.ShowFailure(response, "buy product request is failure.");
                    return;
                }
                LogAnalytics(info);
                Lobby.TopMainMenu.UpdateInformation();
                Present(product, type, characters, equipments);
            }
        );
    }

    /// <summary>What is new in the reply, shown in the presentation of its kind; nothing new loads no presentation.</summary>
    static void Present(
        BuyProductPacket product,
        eGachaType type,
        CharacterPacket[] before,
        EquipmentPacket[] beforeEquipments
    )
    {
        // A product without an item row has no direction to go by, so nothing is shown for it.
        if (DataStorage.Find<ItemData>(product.ProductID) is not { } row)
            return;
        switch ((eMailDirectionType)row.ItemDirectionType)
        {
            case eMailDirectionType.Character or eMailDirectionType.SummonCharacter:
                var known = new HashSet<CharacterPacket>(before, new CharacterBriefInfoEqualityComparer());
                // HashSet.Add returns true only for an id not yet in the set, so the filter keeps
                // the new characters: with 1 and 2 before and 1, 2 and 7 after, 7 remains. A
                // repeated id in the reply is also kept just once.
                var added = Networker.Data.FindOrEmpty(DataKeys.Characters).Where(known.Add).ToArray();
                CharacterInfos.Clear();
                Debug.LogFormat("gache character count : {0}", added.Length);
                // Caps the list at 11, as many as the multi intro has points for; the log above
                // gives the full number.
                CharacterInfos.AddRange(added.Take(MaxCount).Select(packet => new CharacterInformation(packet)));
                // Nothing new means no scene to load, so the purchase is reported in a message
                // instead.
                if (added.Length == 0)
                {
                    DisplayGranted(row, product);
                    return;
                }
                break;
            case eMailDirectionType.Equipment or eMailDirectionType.SummonEquipment:
                var owned = new HashSet<EquipmentPacket>(beforeEquipments, new EquipmentInfoEqualityComparer());
                // The same comparison as for characters, by equipment id.
                var drawn = Networker.Data.FindOrEmpty(DataKeys.Equipments).Where(owned.Add).ToArray();
                EquipmentInfos.Clear();
                Debug.LogFormat("gache equipment count : {0}", drawn.Length);
                EquipmentInfos.AddRange(drawn.Take(MaxCount).Select(packet => new EquipmentInformation(packet)));
                if (drawn.Length == 0)
                {
                    DisplayGranted(row, product);
                    return;
                }
                break;
            // Goods that are neither characters nor equipment have no reveal and are only
            // reported.
            default:
                DisplayGranted(row, product);
                return;
        }
        DisplayDirection(type);
    }

    /// <summary>What the purchase gave, with its amount: the unit texts take the amount alone, the name goes before.</summary>
    static void DisplayGranted(ItemData row, BuyProductPacket product) =>
        CommonPopupScene.DisplaySingleMessagePopup(
            DevelopExtensions.FindAmountText(row.ID, (long)product.ProductValue)
        );

    /// <summary>
    /// A single draw needs 1 free slot and a multi draw 11. A type not listed needs none.
    /// </summary>
    public static bool EnableSlotCount(eGachaType type) =>
        type switch
        {
            eGachaType.SingleHighCharacter or eGachaType.SingleNormalCharacter => EnableSlotCountZedazar(1),
            eGachaType.MultiHighCharacter or eGachaType.MultiNormalCharacter => EnableSlotCountZedazar(MaxCount),
            eGachaType.SingleHighEquipment or eGachaType.SingleNormalEquipment => EnableSlotCountEquipment(1),
            eGachaType.MultiHighEquipment or eGachaType.MultiNormalEquipment => EnableSlotCountEquipment(MaxCount),
            _ => true,
        };

    public static bool EnableSlotCountZedazar(int count)
    {
        var slots = Networker.Data.HasEntry(DataKeys.UserCharacterSlot)
            ? Networker.Data.Find(DataKeys.UserCharacterSlot)
            : 0;
        var owned = Networker.Data.FindOrEmpty(DataKeys.Characters).Length;
        Debug.LogFormat("check zedazar slot {0} / {1} : {2}", owned, slots, count);
        // With 50 slots and 45 owned, 5 are free: enough for a single draw but not for eleven. A
        // missing slot entry counts as 0 slots and so refuses any draw.
        return slots - owned >= count;
    }

    /// <summary>
    /// Asks for the full count in every kind, because the kinds are not known before the server has
    /// drawn: a multi draw needs 11 free weapon slots and 11 free ring slots alike. The "is var"
    /// pattern is true each time and only gives the span a name to pass on.
    /// </summary>
    public static bool EnableSlotCountEquipment(int count) =>
        (ReadOnlySpan<(DataKey<int> Slot, eEquipmentKindType Kind)>)
            [
                (DataKeys.UserWeaponSlot, eEquipmentKindType.Weapon),
                (DataKeys.UserArmorSlot, eEquipmentKindType.Armor),
                (DataKeys.UserNecklaceSlot, eEquipmentKindType.Necklace),
                (DataKeys.UserRingSlot, eEquipmentKindType.Ring),
            ]
            is var kinds
        && AllFree(kinds, count);

    /// <summary>
    /// A packet holds only its DatasetId, so the kind comes from the data row; a packet without a
    /// row counts for no kind.
    /// </summary>
    public static int EquipmentCount(eEquipmentKindType kind) =>
        Networker
            .Data.FindOrEmpty(DataKeys.Equipments)
            .Count(packet => DataStorage.Find<EquipmentData>(packet.DatasetId) is { } row && row.Kind == (int)kind);

    public static void DisplaySlotLack(eGachaType type)
    {
        // Types numbered above 3 are answered with the equipment notice; the others go on to the
        // popup about character slots.
        if ((int)type > 3)
        {
            Notice.DisplayTableText("Uo_Gacha_41");
            return;
        }
        // Set before the popup is shown, as this is what its OK button will run.
        CommonPopupScene.OnClickOK = () =>
        {
            if (DataStorage.Find<DefaultSettingData>("max_slot_extend") is not { } row)
            {
                Debug.LogError("not found DefaultSettingData [max_slot_extend]");
                return;
            }
            // Compares the present slots with the limit in the settings: below it the player gets
            // the message about lacking slots, at or above it the notice "slot_add02".
            if (Networker.Data.Find(DataKeys.UserCharacterSlot) < row.Value1)
                DevelopExtensions.DisplayServerErrorMessage("server_error_lack_slot_character");
            else
                Notice.DisplayTableText("slot_add02");
        };
        CommonPopupScene.DisplayMultiMessagePopup("slot_add01".FindDescription());
    }

    /// <summary>
    /// Starts a presentation without a purchase. CostInfo is left alone, so BuyProductAgain would
    /// still use the last cost, but with the type given here.
    /// </summary>
    public static void Direction(eGachaType type, eGachaEntryType entryType, Action? finishAction)
    {
        (Type, EntryType, FinishAction, CurrentIndex) = (type, entryType, finishAction, 0);
        DisplayDirection(type);
    }

    /// <summary>With nothing to reveal no presentation is loaded, since none could be left: the finish action runs at once.</summary>
    public static void DirectionCharacter(
        eGachaType type,
        eGachaEntryType entryType,
        List<CharacterInformation> characters,
        Action? finishAction
    )
    {
        if (characters.Count == 0)
        {
            finishAction?.Invoke();
            return;
        }
        Direction(type, entryType, finishAction);
        // Keeps the caller's list and not a copy: the next character purchase clears this same
        // list in Present.
        CharacterInfos = characters;
    }

    public static void DirectionEquipment(
        eGachaType type,
        eGachaEntryType entryType,
        List<EquipmentInformation> equipments,
        Action? finishAction
    )
    {
        // As for characters: an empty list runs the finish action at once and leaves the type,
        // entry and index unchanged.
        if (equipments.Count == 0)
        {
            finishAction?.Invoke();
            return;
        }
        Direction(type, entryType, finishAction);
        EquipmentInfos = equipments;
    }

    /// <summary>
    /// Loads the first scene whose type matches; a type without a row loads nothing and raises no
    /// error.
    /// </summary>
    public static void DisplayDirection(eGachaType type)
    {
        foreach (var (kind, scene) in s_Scenes)
            if (kind == type)
            {
                SceneLoader.LoadLevel(scene);
                return;
            }
    }

    public static void LogAnalytics(SummonsCostInfo info)
    {
        // A product without a store row is not logged.
        if (DataStorage.Find<StoreData>(info.ItemId) is not { } row)
            return;
        AnalyticsManager.LogEvent(
            "buy",
            new()
            {
                ["id"] = info.ItemId,
                ["name"] = Markup.Strip(row.Name),
                ["costtype"] = (eShopItemType)row.CostType,
                ["price"] = info.ItemId.FindDisplayPrice(),
            }
        );
    }

    /// <summary>
    /// True only if each kind has room for the whole count; the first kind that falls short ends
    /// the search. A missing slot entry counts as 0 slots.
    /// </summary>
    static bool AllFree(ReadOnlySpan<(DataKey<int> Slot, eEquipmentKindType Kind)> kinds, int count)
    {
        foreach (var (slot, kind) in kinds)
        {
            var slots = Networker.Data.HasEntry(slot) ? Networker.Data.Find(slot) : 0;
            if (slots - EquipmentCount(kind) < count)
                return false;
        }
        return true;
    }

    static void OpenShop(eShopTapType tab)
    {
        // Set before the load, so that the shop finds its tab when it opens.
        ShopScene.CurrentTap = tab;
        SceneLoader.LoadLevel(ShopScene.SceneName);
        SceneLoader.ClearLoadedLevelInfos();
    }
}
