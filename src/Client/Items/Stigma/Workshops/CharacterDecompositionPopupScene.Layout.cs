/*
 * Builds the popup's frame from a caption with the selection counter, the card grid and a footer
 * with the close and decompose buttons. It assigns m_Camera and m_DecomposeItemList, which OnStart
 * and Init use, so it has to run before them.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class CharacterDecompositionPopupScene : ILayout
{
    public void Layout()
    {
        // Made first because its labels serve twice: the header shows them, and the list created
        // below writes and colours them.
        var counter = WorkshopPieces.Counter(out var present, out var separator, out var max);
        PopupFrame(
                this,
                out m_Camera,
                "ui_character_decomposition_title",
                Row(Space.Small, Caption("ui_character_decomposition_text", wrap: true).Fill(), counter),
                WorkshopPieces.CharacterGrid(
                    out m_DecomposeItemList,
                    () =>
                        new CharacterDecomposeItemList
                        {
                            m_PresentCountText = present,
                            m_MaxCountText = max,
                            m_CounterSeperator = separator,
                        }
                ),
                Footer(
                    SecondaryButton("CloseButton", "ui_close", OnClickClose, backKey: true),
                    PrimaryButton("DecomposeButton", "ui_stigma_disassemble", OnClickOk)
                )
            )
            .Height(1100);
    }
}
