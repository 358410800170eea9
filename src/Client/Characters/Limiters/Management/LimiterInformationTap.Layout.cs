/*
 * Lays out the information tab from top to bottom: player name, free room for the model, name and
 * explanation, the scrolling list and the action buttons. The four buttons share one place, and
 * SelectedLimiterState decides which is active. The list starts empty; InitLimiterList fills the
 * grid through the item template. The 3D model stands outside this layout, under two roots that
 * must be assigned before the tab is shown.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class LimiterInformationTap : ILayout
{
    Label m_LimiterExplanationLabel = null!;
    Label m_LimiterNameLabel = null!;
    Label m_LimiterPriceNeedLevel = null!;
    Label m_LimiterPriceLabel = null!;
    Sprite m_SoftCoinIcon = null!;
    Sprite m_HardCoinIcon = null!;
    Label m_UserName = null!;
    /// <summary>
    /// Kept so that the list can be scrolled back to its start after it is rebuilt.
    /// </summary>
    ScrollView m_ScrollView = null!;
    /// <summary>
    /// Parent of the entries; InitLimiterList destroys its children, so nothing else should be put
    /// in it.
    /// </summary>
    SceneObject m_Grid = null!;

    /// <summary>Makes one entry of the list.</summary>
    Func<LimiterInformationItem> m_LimiterInformationItemTemplate = () => Build<LimiterInformationItem>();
    SceneObject m_SelectButton = null!;
    SceneObject m_BuyButton = null!;
    SceneObject m_NeedLevelButton = null!;
    SceneObject m_UsedButton = null!;

    /// <summary>The room of the 3D model, which the screen makes beside its layout.</summary>
    public SceneObject m_ModelInstantiateRoot = null!;
    /// <summary>
    /// Switched on and off with the tab by Show and Hide, as the model is not a child of the tab's
    /// own layout.
    /// </summary>
    public SceneObject m_ModelRoot = null!;

    public void Layout()
    {
        var grid = Row(Space.Small).Named("LimiterGrid");
        m_Grid = grid.Object;
        m_ScrollView = ScrollRow(grid);
        // Has no handler and is disabled: it tells that the limiter is in use and offers nothing
        // to press.
        var used = SecondaryButton("UsedButton", "ui_limiter_in_use", null);
        used.IsEnabled = false;
        var needLevel = SecondaryButton("NeedLevelButton", "", null).As(out m_LimiterPriceNeedLevel);
        needLevel.IsEnabled = false;
        // The field points at the button's own label, so SelectedLimiterNeedLevel writes the
        // needed level straight onto the button.
        m_LimiterPriceNeedLevel = needLevel.Label!;
        // The blank area keeps the middle of the column free for the model. Both coin icons lie on
        // one spot beside the price, and SelectedLimiterBuyType shows the one that fits.
        this.Holding(
            Column(
                    Space.Small,
                    Row(Space.Tiny, Icon("glyph_user", 28), m_UserName = Caption("").Named("UserName")).Fill(),
                    Blank(Screen.Width - 2 * Space.Margin, 10).FillHeight().Named("ModelArea"),
                    Card(
                            m_LimiterNameLabel = Title("").Tint(Palette.Gold).Named("LimiterName"),
                            m_LimiterExplanationLabel = Paragraph("").Named("LimiterExplanation")
                        )
                        .Fill(),
                    Group(Widget.Of(m_ScrollView.Object)).Fill().Height(LimiterInformationItem.Size + 24),
                    Group(
                            m_BuyButton = PrimaryButton("BuyButton", "ui_limiter_buy", OnBuyLimiter)
                                .Holding(
                                    Row(
                                            Space.Tiny,
                                            Group(
                                                m_SoftCoinIcon = Icon("ui_icon_gold", 32).Named("SoftCoinIcon"),
                                                m_HardCoinIcon = Icon("ui_icon_rubi", 32).Named("HardCoinIcon")
                                            ),
                                            m_LimiterPriceLabel = Number("0").Named("Price")
                                        )
                                        .Pin(Anchor.Right, 28, 0)
                                )
                                .Width(400)
                                .Object,
                            m_SelectButton = PrimaryButton("SelectButton", "ui_limiter_select", OnSelectLimiter).Object,
                            m_UsedButton = used.Object,
                            m_NeedLevelButton = needLevel.Object
                        )
                        .Fill()
                )
                .FillBoth()
        );
    }
}
