/*
 * Builds the price popup and keeps the parts that OnStart later fills. Layout makes both sets of
 * buttons at once; OnStart then leaves on either Cancel with OK or the centred OK, lights one
 * currency icon and writes the message and price.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CommonSellPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    Label m_Text = null!;
    Label m_PriceText = null!;

    /// <summary>In the order of <see cref="eSellType"/>.</summary>
    SceneObject[] m_PriceIcons = null!;
    Button m_OKButton = null!;
    Button m_CancelButton = null!;
    Button m_CenterOKButton = null!;

    /// <summary>
    /// Cancel and the centred OK both take the back key. OnStart shows one or the other, so the key
    /// has one button to press in either mode.
    /// </summary>
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_confirm",
            m_Text = Body(wrap: true).Align(Anchor.Center),
            Chip(
                    Group(m_PriceIcons = [Icon("gold", 48).Object, Icon("gem", 48).Object, Icon("energy", 48).Object])
                        .Size(48, 48),
                    m_PriceText = Title().Tint(Palette.Gold).Named("Price")
                )
                .Pad(Space.Large, Space.Small),
            Footer(
                m_CancelButton = SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
                m_OKButton = PrimaryButton("OKButton", "ui_ok", OnClickOKButton),
                m_CenterOKButton = PrimaryButton("CenterOKButton", "ui_ok", OnClickOKButton, backKey: true)
            )
        );
}
