/*
 * Builds the popup for one received item and binds its OK button, with the back key, to OnClickOk.
 * The labels are created blank, because OnStart fills them and the card afterwards from the static
 * values that a Display overload has stored.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class CommonItemGetPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    GradeItemCard m_ItemCard = null!;
    Label m_ItemNameText = null!;
    Label m_ItemDescText = null!;
    Label m_PopupExplain = null!;

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_item_get_title",
            Group(Rays(Palette.Gold, 300), m_ItemCard = Build<GradeItemCard>().PopIn(0.35f)).Size(200, 200),
            m_ItemNameText = Title("").Tint(Palette.Gold).Named("ItemName"),
            Card(m_ItemDescText = Paragraph("").Align(Anchor.Center).Named("ItemDescription")),
            m_PopupExplain = Body("", wrap: true).Tint(Palette.Muted).Named("Explain"),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOk, backKey: true))
        );
}
