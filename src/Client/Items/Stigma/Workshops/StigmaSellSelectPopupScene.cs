/*
 * Sells several ticked stigmas in one request, after one or two questions. OnClickOk takes the
 * ticked stigmas as an array, and the popup callbacks carry that same array to SellStigma, which
 * sends their ids. A successful reply rebuilds the list, shows the gold received and leaves the
 * scene open for another sale. Closing hands the size of the last sale to the callback given to
 * Display.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>Sells the ticked stigmas for gold.</summary>
public sealed partial class StigmaSellSelectPopupScene : AdditiveIllustScene
{
    /// <summary>A stigma above this grade or rarity is asked about twice.</summary>
    public const int SellGrade = 3;
    /// <summary>
    /// Exclusive, like SellGrade: grade 3 with rarity 2 is asked about once, while grade 4 or
    /// rarity 3 brings the second question.
    /// </summary>
    public const int SellRare = 2;
    public const string SceneName = "StigmaSellSelectPopup";

    static Action<int>? m_OnClose;

    static StigmaSellSelectPopupScene() => Runtime.Defaults(() => m_OnClose = null);

    EventCamera m_Camera = null!;
    StigmaSellItemList m_SellItemList = null!;

    /// <summary>The size of the last sale.</summary>
    int m_SellCount;

    public override string AdditiveName => SceneName;

    public static void Display(Action<int>? onClose)
    {
        m_OnClose = onClose;
        Show(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // Arrange filters and sorts what MakeCollections loaded, and the two calls after it draw
        // the result, so the order matters.
        m_SellItemList.MakeCollections();
        m_SellItemList.Arrange();
        m_SellItemList.Display();
        m_SellItemList.UpdateAllItem();
    }

    public void OnClickOk()
    {
        var selected = m_SellItemList.SelectedInformations;
        if (selected.Length == 0)
        {
            Notice.DisplayTableText("ui_stigma_4");
            return;
        }
        var price = selected.Sum(stigma => stigma.StigmaData.SellingPrice);
        // One such stigma is enough to make the whole sale ask twice.
        var valuable = selected.Any(stigma => stigma.Grade > SellGrade || stigma.Rare > SellRare);
        // The first popup's OK either sells at once or opens the second popup, whose own OK then
        // sells. Each callback is set before its popup is displayed.
        CommonSellPopupScene.OnClickOK = () =>
        {
            if (!valuable)
            {
                SellStigma(selected);
                return;
            }
            CommonPopupScene.OnClickOK = () => SellStigma(selected);
            CommonPopupScene.DisplayMultiMessagePopup("ui_stigma_34".FindDescription());
        };
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "StigmaSellPopup",
            "ui_stigma_31".FindDescription(),
            price,
            eSellType.Gold
        );
    }

    /// <summary>
    /// Works on the array it is given, not on the current ticks, so the sale matches the price that
    /// was shown. An empty array sends nothing.
    /// </summary>
    public void SellStigma(StigmaInformation[] selected)
    {
        if (selected.Length == 0)
            return;
        SimpleLoading.Show();
        Networker.Do.SellStigma(
            [.. selected.Select(stigma => stigma.UniqueId)],
            (ok, gold, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "sell stigma request is failure.");
                    return;
                }
                Replies.Try(
                    "sell stigma exception. [{0}]",
                    () =>
                    {
                        Debug.LogFormat("sell stigmas result gold: {0}", gold);
                        // Replaced, not added to: a sale of 5 followed by one of 2 leaves 2. It
                        // stays 0 if nothing was sold.
                        m_SellCount = selected.Length;
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                        m_SellItemList.MakeCollections();
                        m_SellItemList.Arrange();
                        m_SellItemList.UpdateScrollItems();
                        // Shows the gold from the reply rather than the price summed before the
                        // sale.
                        CommonSellPopupScene.DisplaySinglePriceMessagePopup(
                            "SellPopupScene",
                            "ui_stigma_sell_result".FindDescription(),
                            gold,
                            eSellType.Gold
                        );
                    }
                );
            }
        );
    }

    public void OnClickClose()
    {
        var onClose = m_OnClose;
        m_OnClose = null;
        onClose?.Invoke(m_SellCount);
        Hide(SceneName);
    }
}
