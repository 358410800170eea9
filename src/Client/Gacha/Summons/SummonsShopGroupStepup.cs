/*
 * Shows one step-up offer and carries its purchase from click to reveal. Init fills the labels,
 * price and draw count from the data tables. OnClickBuy then checks the free slots and the gems
 * and opens a popup that is given RequestBuyProduct as its callback. That method sends the
 * request, finds what was drawn by comparing the player's data before and after, and plays the
 * reveal, whose end reloads the shop. The offer kind in m_StepupGachaType decides throughout
 * between equipment and characters, so Init has to come first.
 */
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>A step-up offer: the step it stands at, its gem price and its number of draws, bought on the server.</summary>
/// <remarks>An equipment offer reads its step like a heroine offer, and tests and presents equipment.</remarks>
public sealed class SummonsShopGroupStepup : Script
{
    /// <summary>
    /// The highest number that still counts as single when KindOf is asked: 1 gives a single kind,
    /// 2 or more a multi kind.
    /// </summary>
    public const int SingleGacha = 1;

    public Label m_StepText = null!;
    public Label m_CostText = null!;
    public Label m_CountText = null!;

    /// <summary>
    /// Null until Init; buying, rates and analytics do nothing while it is.
    /// </summary>
    StepupGacha? m_StepupGacha;
    eGachaType m_GachaType = eGachaType.SingleHighCharacter;
    int m_Cost;
    int m_GachaCount;
    eStepupGachaType m_StepupGachaType;

    public eGachaType GachaType => m_GachaType;

    public int Cost => m_Cost;

    public int GachaCount => m_GachaCount;

    public void Init(StepupGacha gacha)
    {
        m_StepupGacha = gacha;
        // The offer's kind is read before the step, because KindOf below depends on it. Without an
        // offer row the kind keeps its earlier value.
        if (DataStorage.Find<StepupGachaData>(gacha.StepupId) is { ID: > 0 } offer)
            m_StepupGachaType = (eStepupGachaType)offer.Gachatype;
        if (DataStorage.Find<StepupGachaStepData>(gacha.StepId) is not { ID: > 0 } step)
            return;
        m_StepText.Text = $"{step.StepNum}";
        m_GachaType = KindOf(step.StepNum > SingleGacha);
        m_Cost = step.RubyCost;
        m_CostText.Text = $"x{m_Cost}";
        m_GachaCount = step.Gachacount;
        m_CountText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "ui_stepup_count".FindDescription(),
            m_GachaCount
        );
    }

    public void OnClickBuy()
    {
        if (m_StepupGacha is null)
            return;
        // Room is tested for the whole draw count, and in the inventory that the offer's kind
        // fills. This comes before the gem check, so a player short of both sees the slot message.
        var room =
            m_StepupGachaType == eStepupGachaType.Equipment
                ? GachaManager.EnableSlotCountEquipment(m_GachaCount)
                : GachaManager.EnableSlotCountZedazar(m_GachaCount);
        if (!room)
        {
            GachaManager.DisplaySlotLack(m_GachaType);
            return;
        }
        if (!EnableCost())
            return;
        SummonsPopupRubyBuy.Show(
            RequestBuyProduct,
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "ui_stepup_buy".FindDescription(),
                m_StepText.Text
            ),
            m_Cost
        );
    }

    public void OnClickProbability()
    {
        if (m_StepupGacha is { } gacha)
            CommonWebviewPopupScene.ShowURL(gacha.ProbUrl);
    }

    /// <summary>
    /// Has a side effect: when the gems fall short it opens the lack popup as well as returning
    /// false. A missing gem entry counts as 0, and owning exactly the price is enough.
    /// </summary>
    public bool EnableCost()
    {
        var gems = Networker.Data.HasEntry(DataKeys.UserHardCoin) ? (int)Networker.Data.Find(DataKeys.UserHardCoin) : 0;
        if (gems >= m_Cost)
            return true;
        SummonsPopupRubyLack.Show();
        return false;
    }

    public void RequestBuyProduct()
    {
        if (m_StepupGacha is not { } gacha)
            return;
        SimpleLoading.Show();
        var data = Networker.Data;
        // The ids owned before the request are copied into sets right here. A lazy query would run
        // after the reply, when the new entries are already in the data, and nothing would look
        // new. With 5 and 8 owned before and 5, 8 and 9 after, the draw is 9.
        var characters = data.FindOrEmpty(DataKeys.Characters).Select(packet => packet.CharId).ToHashSet();
        var equipments = data.FindOrEmpty(DataKeys.Equipments).Select(packet => packet.EquipId).ToHashSet();
        Networker.Do.SummonStepupGacha(
            gacha.StepupId,
            m_StepupGachaType,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "buy product request is failure.");
                    return;
                }
                // Logged while m_StepupGacha and m_Cost still describe the step just bought; a
                // failed request has returned above and logs nothing.
                LogAnalytics();
                Lobby.TopMainMenu.UpdateInformation();
                Modes.CompletePopupManager.DoComplete();
                if (m_StepupGachaType == eStepupGachaType.Equipment)
                {
                    var added = Networker
                        .Data.FindOrEmpty(DataKeys.Equipments)
                        .Where(packet => !equipments.Contains(packet.EquipId));
                    List<EquipmentInformation> drawn =
                    [
                        .. added.Take(GachaManager.MaxCount).Select(packet => new EquipmentInformation(packet)),
                    ];
                    // The kind now follows the number of new entries and replaces the one set in
                    // Init: one entry gives the single reveal, eleven the multi. The list is
                    // capped at GachaManager.MaxCount before it is counted.
                    m_GachaType = KindOf(drawn.Count > SingleGacha);
                    GachaManager.DirectionEquipment(m_GachaType, eGachaEntryType.Event, drawn, Finish);
                }
                else
                {
                    var added = Networker
                        .Data.FindOrEmpty(DataKeys.Characters)
                        .Where(packet => !characters.Contains(packet.CharId));
                    List<CharacterInformation> drawn =
                    [
                        .. added.Take(GachaManager.MaxCount).Select(packet => new CharacterInformation(packet)),
                    ];
                    m_GachaType = KindOf(drawn.Count > SingleGacha);
                    GachaManager.DirectionCharacter(m_GachaType, eGachaEntryType.Event, drawn, Finish);
                }
            }
        );
    }

    public void LogAnalytics()
    {
        if (m_StepupGacha is not { } gacha)
            return;
        AnalyticsManager.LogEvent(
            "buy",
            new()
            {
                ["id"] = gacha.StepId,
                ["name"] = $"stepup{gacha.StepId}",
                ["costtype"] = eShopItemType.Gem,
                ["price"] = m_Cost,
            }
        );
    }

    /// <summary>Leaving the reveal shows a shop freshly asked for its offers.</summary>
    static void Finish()
    {
        // Loading the scene again makes it request its offers anew, so the next step and price
        // come from the server and are not worked out here.
        SceneLoader.LoadLevel(SummonsShopScene.SceneName);
        SceneLoader.ClearLoadedLevelInfos();
    }

    /// <summary>
    /// Any offer kind other than Equipment falls to the character arms. Both arms give high kinds;
    /// a step-up never yields a normal one.
    /// </summary>
    eGachaType KindOf(bool multi) =>
        (m_StepupGachaType, multi) switch
        {
            (eStepupGachaType.Equipment, true) => eGachaType.MultiHighEquipment,
            (eStepupGachaType.Equipment, false) => eGachaType.SingleHighEquipment,
            (_, true) => eGachaType.MultiHighCharacter,
            _ => eGachaType.SingleHighCharacter,
        };

    protected override void OnEnabled() => m_StepText.Object.ResetTweenAndPlay();
}
