/*
 * Turns a server error key into a popup, and for some shortages into a way to mend them.
 * DisplayServerErrorMessage tries the shop table first, then the slot table, and otherwise shows
 * the plain text. For a full inventory the popup's OK runs the remedy's Buy, which sends the
 * request and waits behind the loading display. A refused purchase comes back into
 * DisplayServerErrorMessage with its own key, so one refusal can lead on to another offer.
 */
using protocols;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Core;

// What the player sees when the server refuses a request.
public static partial class DevelopExtensions
{
    /// <summary>
    /// Looked up before the slot remedies, so a key entered in both tables would lead to the shop.
    /// </summary>
    [OutlivesReset("Constants: nothing adds to them or takes from them.")]
    static readonly Dictionary<string, eShopTapType> m_ShopRemedies = new()
    {
        ["server_error_lack_softcoin"] = eShopTapType.Gold,
        ["server_error_lack_hardcoin"] = eShopTapType.Gem,
        ["server_error_lack_energy"] = eShopTapType.Behavior,
    };

    /// <summary>
    /// Each entry pairs the stored slot count with the question to ask, the request that extends it
    /// and the log format for a refusal. The keys must match the server's spelling exactly, or the
    /// player gets only the plain message.
    /// </summary>
    [OutlivesReset("Constants: nothing adds to them or takes from them.")]
    static readonly Dictionary<string, SlotRemedy> m_SlotRemedies = new()
    {
        ["server_error_lack_slot_character"] = new(
            DataKeys.UserCharacterSlot,
            "ui_msg_charslot_expand",
            reply => Networker.Do.ExtendCharacter(reply),
            "extend character request is failure. [{0}]"
        ),
        ["server_error_lack_slot_equipment_weapon"] = SlotRemedy.For(
            EquipmentType.Weapon,
            DataKeys.UserWeaponSlot,
            "weapon_slot"
        ),
        ["server_error_lack_slot_equipment_armor"] = SlotRemedy.For(
            EquipmentType.Armor,
            DataKeys.UserArmorSlot,
            "armor_slot"
        ),
        ["server_error_lack_slot_equipment_necklace"] = SlotRemedy.For(
            EquipmentType.Necklace,
            DataKeys.UserNecklaceSlot,
            "necklace_slot"
        ),
        ["server_error_lack_slot_equipment_ring"] = SlotRemedy.For(
            EquipmentType.Ring,
            DataKeys.UserRingSlot,
            "ring_slot"
        ),
        ["server_error_lack_stigma_slot"] = new(
            DataKeys.UserStigmaSlot,
            "ui_stigma_slot_expand",
            reply => Networker.Do.ExtendStigma(reply),
            "expand stigma request is failure."
        ),
    };

    /// <summary>Shows the text of an error key. A shortage offers the way to the shop, and a full inventory more slots.</summary>
    public static void DisplayServerErrorMessage(string? message)
    {
        var text = message.FindDescription(eStringType.Server);
        // A dictionary lookup throws on a null key, so a null message is replaced before both
        // lookups.
        if (m_ShopRemedies.TryGetValue(message ?? "", out var tab))
        {
            // The handler is static and set before the popup opens; it captures the tab that
            // belongs to this error.
            CommonPopupScene.OnClickOK = () => SceneLoader.LoadToShopScene(tab);
            CommonPopupScene.DisplayMultiMessagePopup(text);
        }
        else if (
            m_SlotRemedies.TryGetValue(message ?? "", out var remedy)
            && DataStorage.FindSetting("slot_extend_amount") is { } offer
        )
        {
            // The popup gets the present count and the count after the purchase: 50 slots with a
            // Value1 of 10 show as 50 and 60. Without the slot_extend_amount row there is no
            // offer, and the plain text is shown instead.
            var slots = Networker.Data.Find(remedy.Slots);
            CommonSlotPopupScene.OnClickOKAction = remedy.Buy;
            CommonSlotPopupScene.Show(
                "SlotExtendPopup",
                remedy.Question.FindDescription(),
                slots,
                slots + offer.Value1,
                offer.Value2
            );
        }
        else
            CommonPopupScene.DisplaySingleMessagePopup(text);
    }

    /// <summary>
    /// The question of the offer of more slots that a full inventory's error key opens in place of its own text; null
    /// for a key that leads to no such offer.
    /// </summary>
    public static string? SlotOfferQuestion(string? message) =>
        m_SlotRemedies.TryGetValue(message ?? "", out var remedy) ? remedy.Question.FindDescription() : null;

    /// <summary>How one kind of inventory is extended.</summary>
    sealed record SlotRemedy(DataKey<int> Slots, string Question, Action<ReplyCallback> Request, string FailureLog)
    {
        /// <summary>
        /// The equipment kinds share one request and differ only in the kind passed along, which
        /// the lambda captures until Buy runs.
        /// </summary>
        public static SlotRemedy For(EquipmentType kind, DataKey<int> slots, string question) =>
            new(
                slots,
                question,
                reply => Networker.Do.ExtendEquipment(kind, reply),
                "extend equipment request is failure."
            );

        public void Buy()
        {
            // Shown before the request goes out and hidden first thing in the reply, on success
            // and failure alike, so that it does not stay over the error popup.
            SimpleLoading.Show();
            Request(
                (ok, response) =>
                {
                    SimpleLoading.Hide();
                    if (ok)
                    {
                        // Redraws the top menu, whose figures may have changed with the purchase.
                        TopMainMenu.UpdateInformation();
                        return;
                    }
                    // The reply's text is itself an error key. A refusal with
                    // server_error_lack_hardcoin, for example, opens the popup that leads to the
                    // Gem tab.
                    DisplayServerErrorMessage(response.Text);
                    Debug.LogErrorFormat(FailureLog, response.Text.FindDescription());
                }
            );
        }
    }
}
