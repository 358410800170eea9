/*
 * Lets the player fill three slots from a list of stigmas, pick a prize colour and send the trade
 * to the server. A tap on a list card or a slot changes the slots first and then runs
 * UpdateTradeButtonState, which sets the buttons and passes the traded grade to the list as its
 * filter. A normal trade goes straight to ExchangeStigma, while a special one reaches it through
 * the confirm popup's OnConfirm. After a successful reply the slots are emptied, and the list is
 * rebuilt once the result popup calls back.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>Trades three stigmas of one grade for a new one of the colour chosen, normally or, for gems, specially.</summary>
public sealed partial class StigmaExchangeSelectPopupScene : AdditiveIllustScene
{
    public const string SceneName = "StigmaExchangeSettingPopup";

    public static Action? OnClose;

    static StigmaExchangeSelectPopupScene() => Runtime.Defaults(() => OnClose = null);

    public override string AdditiveName => SceneName;

    public static void Display(Action? onClose)
    {
        OnClose = onClose;
        Show(SceneName);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SetTradeLook(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_TradeItemList.MakeCollections();
        m_TradeItemList.Arrange();
        // UpdateItem copies this handler onto each card as it draws it, so it has to be set before
        // the list is displayed.
        m_TradeItemList.OnClickListItem = OnClickListCard;
        m_TradeItemHolder.OnClickItem = OnClickTradeSlot;
        m_TradeItemList.Display();
        m_TradeItemList.UpdateAllItem();
        m_PrizeItemHolder.SelectItemByWeekday();
    }

    void OnClickListCard(StigmaCard? card)
    {
        if (card is null)
            return;
        if (card.StigmaInformation is not { } stigma)
        {
            Notice.DisplayTableText("ui_stigma_8");
            return;
        }
        // Tested before the check for full slots, so that a ticked card can still be taken back
        // when all three are filled.
        if (card.IsSelect)
        {
            card.IsSelect = false;
            m_TradeItemHolder.ResetTradeItem(stigma);
        }
        else if (m_TradeItemHolder.CanTrade)
            Notice.DisplayTableText("ui_stigma_exchange_07");
        else if (m_TradeItemHolder.CanTradeItem(card))
        {
            card.IsSelect = true;
            m_TradeItemHolder.ApplyTradeItem(card);
        }
        else
            Notice.DisplayTableText("ui_stigma_change_04");
        UpdateTradeButtonState();
    }

    void OnClickTradeSlot(StigmaTradeItem? slot)
    {
        if (slot is null)
            return;
        // The slot's stigma must be read before MakeEmpty, after which Information is null and the
        // tick in the list could no longer be found.
        m_TradeItemList.UnselectStigmaCardItem(slot.Information);
        slot.MakeEmpty();
        UpdateTradeButtonState();
    }

    void UpdateTradeButtonState()
    {
        SetTradeLook(m_TradeItemHolder.CanTrade);
        // Compares the old filter with the new grade. The first stigma of grade 4 moves it from 0
        // to 4 and emptying the last slot from 4 to 0, so both need a new arrangement. A second
        // stigma of grade 4 leaves the same rows, and redrawing the visible cards is enough.
        var widen = m_TradeItemList.GradeFilter < 1 || m_TradeItemHolder.MadeItemGrade < 1;
        m_TradeItemList.GradeFilter = m_TradeItemHolder.MadeItemGrade;
        if (widen)
        {
            m_TradeItemList.Arrange();
            m_TradeItemList.UpdateScrollItems();
        }
        else
            m_TradeItemList.UpdateViewItems();
    }

    /// <summary>
    /// The buttons only look unusable until the three slots are filled; a tap on them then does nothing, so that
    /// no trade of empty slots is ever sent.
    /// </summary>
    void SetTradeLook(bool ready)
    {
        m_NormalTradeButton.IsEnabled = ready;
        m_SpecialTradeButton.IsEnabled = ready;
    }

    public void OnClickNormalTrade()
    {
        if (!m_TradeItemHolder.CanTrade)
            return;
        m_TradeItemHolder.HoldTradeItem();
        ExchangeStigma(false);
    }

    public void OnClickSpecialTrade()
    {
        if (!m_TradeItemHolder.CanTrade)
            return;
        m_TradeItemHolder.HoldTradeItem();
        // No colour is chosen when the weekday's index lies past the last prize item; nothing
        // opens until one is tapped.
        if (m_PrizeItemHolder.Prize is not { } prize)
            return;
        // Runs only if the player confirms, and ExchangeStigma then reads the colour and the slots
        // afresh.
        StigmaSpecialExchangePopupScene.OnConfirm = () => ExchangeStigma(true);
        StigmaSpecialExchangePopupScene.Display(
            prize.PrizeColor,
            m_TradeItemHolder.MadeItemRare,
            m_TradeItemHolder.MadeItemGrade,
            m_TradeItemHolder.TradePrice
        );
    }

    void ExchangeStigma(bool isSpecial)
    {
        if (m_PrizeItemHolder.Prize is not { } prize)
            return;
        SimpleLoading.Show();
        Networker.Do.ExchangeStigma(
            (int)prize.PrizeColor,
            m_TradeItemHolder.TradeIDs,
            isSpecial,
            (ok, made, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.LogError("exchange stigma request is failure.");
                    DevelopExtensions.DisplayServerErrorMessage(response.Text);
                    return;
                }
                Replies.Try(
                    "exchange stigma exception. [{0}]",
                    () =>
                    {
                        // Empties the slots now, but the filter keeps the old grade until the
                        // result popup's callback runs.
                        m_TradeItemHolder.ResetAllTradeItem();
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                        var stigma = new StigmaInformation(made!);
                        ExchangeItemGetPopupScene.Display(
                            stigma,
                            isSpecial,
                            () =>
                            {
                                // Comes before Arrange because it sets the filter back to 0;
                                // otherwise the rebuilt list would still show only the grade just
                                // traded.
                                UpdateTradeButtonState();
                                m_TradeItemList.MakeCollections();
                                m_TradeItemList.Arrange();
                                m_TradeItemList.UpdateAllItem();
                            }
                        );
                    }
                );
            }
        );
    }

    public void OnClickClose()
    {
        // Cleared before the call, so that a callback which opens this popup again keeps the new
        // OnClose it sets.
        var onClose = OnClose;
        OnClose = null;
        onClose?.Invoke();
        Hide(SceneName);
    }
}
