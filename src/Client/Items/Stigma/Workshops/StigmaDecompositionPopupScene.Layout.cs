/*
 * Builds the widgets of the decomposition popup and fills the fields that OnStart and the click
 * handlers work on. The counter labels and the confirm button are made before the frame, because
 * the list is handed them when the grid creates it, while the same pieces also stand in the
 * caption row and the footer.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaDecompositionPopupScene : ILayout
{
    public void Layout()
    {
        var counter = WorkshopPieces.Counter(out var present, out var separator, out var max);
        // The button goes to OnClickOk, which asks before anything is sent, and not straight to
        // DisassembleStigma.
        var confirm = PrimaryButton("DecomposeButton", "ui_stigma_disassemble", OnClickOk);
        // The camera and the list come back through out parameters, so both fields hold nothing
        // until this call has run.
        PopupFrame(
                this,
                out m_Camera,
                "ui_stigma_decomposition_title",
                Row(Space.Small, Caption("ui_stigma_decomposition_text", wrap: true).Fill(), counter),
                WorkshopPieces.StigmaGrid(
                    out m_DecomposeItemList,
                    () =>
                        new StigmaDecomposeItemList
                        {
                            m_PresentCountText = present,
                            m_MaxCountText = max,
                            m_CounterSeperator = separator,
                            m_ConfirmButton = confirm,
                        }
                ),
                Row(
                    Space.Small,
                    Caption("ui_stigma_decomposition_price"),
                    Icon("gold", 32),
                    m_DecomposePrice = Number().Tint(Palette.Gold).Named("DecomposePrice")
                ),
                Footer(SecondaryButton("CloseButton", "ui_close", OnClickClose, backKey: true), confirm)
            )
            .Height(1100);
    }
}
