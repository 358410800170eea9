/*
 * Builds the sell popup's controls and fills the scene's m_Camera and m_SellItemList, which
 * OnStart uses.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaSellSelectPopupScene : ILayout
{
    public void Layout()
    {
        // The counter's labels and the confirm button are made before the frame because the grid's
        // list takes references to them: it writes and colours the count, and enables the button
        // only while it lists something.
        var counter = WorkshopPieces.Counter(out var present, out var separator, out var max);
        var confirm = PrimaryButton("SellStigmaButton", "ui_stigma_sell", OnClickOk);
        PopupFrame(
                this,
                out m_Camera,
                "ui_stigma_sell_title",
                Row(Space.Small, Caption("ui_stigma_sell_text", wrap: true).Fill(), counter),
                WorkshopPieces.StigmaGrid(
                    out m_SellItemList,
                    () =>
                        new StigmaSellItemList
                        {
                            m_PresentCountText = present,
                            m_MaxCountText = max,
                            m_CounterSeperator = separator,
                            m_ConfirmButton = confirm,
                        }
                ),
                Footer(SecondaryButton("CloseButton", "ui_close", OnClickClose, backKey: true), confirm)
            )
            .Height(1100);
    }
}
