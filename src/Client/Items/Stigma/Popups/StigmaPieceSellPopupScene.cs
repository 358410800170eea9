/*
 * Lets the player pick how many pieces of one stack to sell, previews the gold, and sends the sale
 * to the server. Display stores the stack and close action in static fields before showing the
 * scene, and OnStart then resets the count and fills the labels. Each count button changes
 * m_SelectedCount and calls Init again to redraw everything. A successful sale hides the popup and
 * shows a result popup, whose OK button runs the close action; cancelling runs it at once with 0.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>Sells a chosen number of stigma pieces of one kind for gold.</summary>
public sealed partial class StigmaPieceSellPopupScene : AdditiveIllustScene
{
    public const string SceneName = "StigmaPieceSellPopup";

    /// <summary>
    /// Static because Display sets them before the scene's own OnStart reads them; they carry the
    /// request into the popup.
    /// </summary>
    static StigmaMaterialPacket? m_MaterialInfo;
    static Action<int>? m_OnClose;

    static StigmaPieceSellPopupScene() => Runtime.Defaults(() => (m_MaterialInfo, m_OnClose) = (null, null));

    EventCamera m_Camera = null!;
    StigmaMaterialCard m_StigmaMaterialCard = null!;
    Label m_StigmaMaterialName = null!;
    Label m_ResultGoldLabel = null!;
    Label m_CurrentCountLabel = null!;
    Label m_MaxCountLabel = null!;
    int m_SelectedCount = 1;

    public override string AdditiveName => SceneName;

    /// <summary>The close action runs only once the sale's result has been confirmed, with the count sold.</summary>
    public static void Display(StigmaMaterialPacket stack, Action<int>? onClose)
    {
        (m_MaterialInfo, m_OnClose) = (stack, onClose);
        Show(SceneName);
    }

    public void Init()
    {
        if (m_MaterialInfo is not { } stack)
        {
            Debug.LogError("not set stigma material info.");
            return;
        }
        // Without a dataset row with a positive ID, the name and card keep what they showed, while
        // the counts are still written and the gold reads 0.
        if (DataStorage.Find<StigmapieceData>(stack.DatasetId) is { ID: > 0 } row)
        {
            m_StigmaMaterialName.Text = row.Name.FindDescription();
            m_StigmaMaterialCard.Reset(row, stack.Count);
        }
        m_ResultGoldLabel.Text = CalculateGold(m_SelectedCount).ToString(CultureInfo.InvariantCulture);
        m_CurrentCountLabel.Text = m_SelectedCount.ToString(CultureInfo.InvariantCulture);
        m_MaxCountLabel.Text = stack.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Count times the row's unit price: 3 pieces at a price of 200 preview 600. This is only the
    /// preview; the result popup shows the gold from the server's reply.
    /// </summary>
    public int CalculateGold(int count) =>
        m_MaterialInfo is { } stack && DataStorage.Find<StigmapieceData>(stack.DatasetId) is { ID: > 0 } row
            ? count * row.SellingPrice
            : 0;

    public void OnClickIncrease()
    {
        // Capped at the stack's size, so at 5 of 5 another press leaves 5.
        m_SelectedCount = Math.Min(m_SelectedCount + 1, m_MaterialInfo?.Count ?? 0);
        Init();
    }

    public void OnClickDecrease()
    {
        // Stops at 1, so stepping down cannot select an empty sale.
        m_SelectedCount = Math.Max(m_SelectedCount - 1, 1);
        Init();
    }

    public void OnClickMax()
    {
        m_SelectedCount = m_MaterialInfo?.Count ?? 0;
        Init();
    }

    public void OnClickOk()
    {
        if (m_MaterialInfo is not { } stack)
            return;
        // Copied before the request, because the reply arrives later, after the fields may have
        // changed; the success path itself clears m_OnClose.
        var (count, onClose) = (m_SelectedCount, m_OnClose);
        SimpleLoading.Show();
        Networker.Do.SellStigmaPiece(
            stack.DatasetId,
            count,
            (ok, gold, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    // On failure the popup stays open with its count and close action intact, so
                    // the player can retry or cancel.
                    Replies.ShowFailure(response, "sell stigma piece request is failure.");
                    return;
                }
                Replies.Try(
                    "sell stigma piece exception. [{0}]",
                    () =>
                    {
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                        m_OnClose = null;
                        Hide(SceneName);
                        // The result waits half a second after this scene is told to hide. It uses
                        // the captured count and action, not the popup's fields.
                        MonoManager.Instance.Action(0.5f, () => ShowResult(gold, count, onClose));
                    }
                );
            }
        );
    }

    public void OnClickClose()
    {
        // Cleared before the call, so the action cannot run a second time from this field. The 0
        // tells the caller nothing was sold.
        var onClose = m_OnClose;
        m_OnClose = null;
        onClose?.Invoke(0);
        Hide(SceneName);
    }

    static void ShowResult(int gold, int count, Action<int>? onClose)
    {
        CommonSellPopupScene.OnClickOK = () => onClose?.Invoke(count);
        CommonSellPopupScene.DisplaySinglePriceMessagePopup(
            "StigmaPieceSellResultPopup",
            "ui_stigma_28",
            gold,
            eSellType.Gold
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_SelectedCount = 1;
        Init();
    }

    protected override void OnCombinedDestroy()
    {
        m_MaterialInfo = null;
        base.OnCombinedDestroy();
    }
}
