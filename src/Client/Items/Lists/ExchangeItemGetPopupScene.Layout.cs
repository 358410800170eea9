/*
 * Builds the popup for a stigma gained by exchange, with two effects stacked behind one card. The
 * card and the labels are created without content; OnStart later fills them and chooses the
 * effect.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class ExchangeItemGetPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    GradeItemCard m_ItemCard = null!;
    Label m_ItemNameText = null!;
    Label m_ItemDescText = null!;
    SceneObject m_NormalItemEffect = null!;
    /// <summary>
    /// Built hidden while the normal glow is built visible. OnStart sets both from the same flag,
    /// one to its opposite, so that a single effect shows.
    /// </summary>
    SceneObject m_SpecialItemEffect = null!;

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_stigma_exchange_get_title",
            Group(
                    m_NormalItemEffect = Glow(Palette.Accent, 260).Named("NormalEffect").Object,
                    m_SpecialItemEffect = Group(Rays(Palette.Gold, 320).Spin(12), Glow(Palette.Gold, 280))
                        .Named("SpecialEffect")
                        .Hidden()
                        .Object,
                    m_ItemCard = Build<GradeItemCard>().PopIn(0.35f)
                )
                .Size(200, 200),
            m_ItemNameText = Title("").Tint(Palette.Gold).Named("ItemName"),
            Card(m_ItemDescText = Body("").Named("ItemDescription")),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOk, backKey: true))
        );
}
