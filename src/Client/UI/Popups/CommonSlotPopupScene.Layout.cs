using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class CommonSlotPopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_slot_title",
            m_MessageText = Body(wrap: true),
            Well(
                Row(
                    Space.Large,
                    m_CurrentSlotCountText = Title(),
                    Icon("glyph_arrow", 36).Tint(Palette.Muted),
                    m_NewSlotCountText = Title().Tint(Palette.Good)
                ),
                Divider(),
                StatRow("ui_slot_price", PriceTag("gem", out m_NeedGemCountText))
            ),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("OKButton", "ui_slot_buy", OnClickOK)
            )
        );
}
