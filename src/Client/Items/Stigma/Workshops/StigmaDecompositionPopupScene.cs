/*
 * Takes ticked stigmas from selection to the pieces they yield. Display keeps a close callback and
 * shows the scene, and OnStart fills the list and ties its ticks to the price label. The confirm
 * button leads through a price popup, and a second question for valuable stigmas, to a server
 * request. The reply is set against the pieces owned before it, and the entries gained add up
 * until closing hands their number to the callback.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>Breaks the ticked stigmas up into pieces, for gold, and shows the pieces gained.</summary>
public sealed partial class StigmaDecompositionPopupScene : AdditiveIllustScene
{
    /// <summary>A stigma above this grade or rarity is asked about twice.</summary>
    public const int DecomposableGrade = 3;
    public const int DecomposableRare = 2;
    public const string SceneName = "StigmaDecompositionPopup";

    /// <summary>
    /// Static, because Display sets it before the scene it shows can read it; OnClickClose takes it
    /// out again.
    /// </summary>
    static Action<int>? m_OnClose;

    static StigmaDecompositionPopupScene() => Runtime.Defaults(() => m_OnClose = null);

    EventCamera m_Camera = null!;
    StigmaDecomposeItemList m_DecomposeItemList = null!;
    Label m_DecomposePrice = null!;

    /// <summary>The piece entries gained while open.</summary>
    int m_DecompositionCount;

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
        ResetPrice();
        m_DecomposeItemList.OnSelectAction = OnSelectItem;
        m_DecomposeItemList.MakeCollections();
        m_DecomposeItemList.Arrange();
        m_DecomposeItemList.Display();
        m_DecomposeItemList.UpdateAllItem();
    }

    /// <summary>
    /// The tapped stigma is not used. The total is summed afresh from the whole selection, so
    /// ticking and unticking both come out right: prices of 100 and 250 show 350, and unticking the
    /// first leaves 250.
    /// </summary>
    public void OnSelectItem(StigmaInformation stigma) =>
        m_DecomposePrice.Text = m_DecomposeItemList
            .SelectedInformations.Sum(selected => selected.StigmaData.DisassemblePrice)
            .ToString(CultureInfo.InvariantCulture);

    public void ResetPrice() => m_DecomposePrice.Text = "0";

    public void OnClickOk()
    {
        var selected = m_DecomposeItemList.SelectedInformations;
        if (selected.Length == 0)
        {
            Notice.DisplayTableText("ui_stigma_4");
            return;
        }
        var price = selected.Sum(stigma => stigma.StigmaData.DisassemblePrice);
        // Both limits are exclusive: grade 3 with rarity 2 is asked about once, while grade 4 or
        // rarity 3 alone brings the second question.
        var valuable = selected.Any(stigma => stigma.Grade > DecomposableGrade || stigma.Rare > DecomposableRare);
        // The handler is set before the popup is shown, and it holds the array read above, so the
        // price asked and the ids sent come from the same reading of the selection.
        CommonSellPopupScene.OnClickOK = () =>
        {
            if (!valuable)
            {
                DisassembleStigma(selected);
                return;
            }
            CommonPopupScene.OnClickOK = () => DisassembleStigma(selected);
            CommonPopupScene.DisplayMultiMessagePopup(
                WorkshopPieces.Text("ui_stigma_disassemble_complete_2", selected.Length)
            );
        };
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "StigmaSellPopup",
            WorkshopPieces.Text("ui_stigma_disassemble_complete_1", selected.Length),
            price,
            eSellType.Gold
        );
    }

    public void DisassembleStigma(StigmaInformation[] selected)
    {
        // The method is public, so it checks for an empty selection itself and does not rely on
        // OnClickOk having done so.
        if (selected.Length == 0)
            return;
        // Read before the request goes out, so that the reply handler can tell what was gained
        // from what was already there.
        var before = StigmaDisassembleInfo.Owned();
        SimpleLoading.Show();
        Networker.Do.DisassembleStigma(
            [.. selected.Select(stigma => stigma.UniqueId)],
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.LogError("disassemble stigma request is failure.");
                    DevelopExtensions.DisplayServerErrorMessage(response.Text);
                    return;
                }
                Replies.Try(
                    "disassemble stigma exception. [{0}]",
                    () =>
                    {
                        var gains = StigmaDisassembleInfo.Gained(
                            before,
                            Networker.Data.FindOrEmpty(DataKeys.StigmaMaterials)
                        );
                        // Counts entries, not amounts: a first round with 3 entries and a second
                        // with 2 report 5 on closing.
                        m_DecompositionCount += gains.Length;
                        StigmaDisassemblePopupScene.Display(gains);
                        m_DecomposeItemList.MakeCollections();
                        m_DecomposeItemList.Arrange();
                        m_DecomposeItemList.UpdateScrollItems();
                        // The label is only summed on a tap, so after the rebuild it has to be set
                        // back to zero by hand.
                        ResetPrice();
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void OnClickClose()
    {
        // Taken out and cleared before the call, so a second click cannot report twice and a
        // callback set from inside this one is not wiped.
        var onClose = m_OnClose;
        m_OnClose = null;
        onClose?.Invoke(m_DecompositionCount);
        Hide(SceneName);
    }

    protected override void OnCombinedDestroy() => base.OnCombinedDestroy();
}
