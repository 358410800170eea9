/*
 * Builds the slot's sprites and labels once and keeps them in fields, which DisplayInformation and
 * ApplyItemGrade then switch on or off and fill; Layout has to run before either.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class RewardItemCard : ILayout
{
    const float Side = 112;
    const int MaxGrade = 6;

    Sprite m_ItemIcon = null!;
    Sprite[] m_ItemGrade = [];
    /// <summary>
    /// Holds the stars, so hiding this strip for grade 0 hides them with it.
    /// </summary>
    Sprite m_ItemGradeBackGround = null!;
    Sprite m_EmptySlot = null!;
    Label m_ItemCount = null!;
    Label m_SoftCoinCount = null!;

    public void Layout()
    {
        var stars = Stars(MaxGrade, 18);
        // ApplyItemGrade loops over these six, so grade 3 shows three and a grade above 6 shows
        // all.
        m_ItemGrade = [.. stars.Stars.Select(star => star.Get<Sprite>()!)];
        this.Holding(
            CardFrame(
                Side,
                Side,
                m_ItemIcon = Icon("", Side * 0.7f).Pin(Anchor.Center),
                m_EmptySlot = Image("ui_empty").Size(Side * 0.6f).Alpha(0.35f).Pin(Anchor.Center).Hidden(),
                (m_ItemGradeBackGround = Image("ui_solid").Tint(Palette.Shade).Fill().Height(24))
                    .Holding(stars.Pin(Anchor.Center))
                    .Pin(Anchor.Top),
                m_ItemCount = Number().Outlined().Pin(Anchor.BottomRight, Space.Small, 2),
                m_SoftCoinCount = Number().Outlined().Tint(Palette.Gold).Pin(Anchor.Bottom, 0, 2)
            )
        );
    }
}
