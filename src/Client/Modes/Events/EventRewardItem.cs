/*
 * Draws one bracket of the rank rewards in a recycled row of EventReward. Layout builds two
 * versions of the place text, one with a crown and one plain, and two item cards.
 * DisplayEventRewardItem then shows the version that suits the bracket's type and fills the cards,
 * or hides the row when it gets null.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>A row of the rank rewards: the places it covers and its two items.</summary>
public sealed class EventRewardItem : Script, ILayout
{
    public const string RankIcon1 = "ranking_bg_1";
    public const string RankIcon2 = "ranking_bg_2";
    public const string RankIcon3 = "ranking_bg_3";
    public const string RankIcon4 = "ranking_bg_4";

    public enum RankBodyType
    {
        High = 0,
        Low = 1,
        Last = 2,
    }

    /// <summary>
    /// The highest RankType that still gets the crowned text: 3 does, 4 gets the plain one.
    /// </summary>
    public int HighRankRange = 3;

    Sprite m_RankBG = null!;
    SceneObject[] m_RankBody = [];
    Label[] m_RankTexts = [];
    RewardCard[] m_RewardCards = [];
    EventRewardInfo? m_Info;

    public void DisplayEventRewardItem(EventRewardInfo? info)
    {
        m_Info = info;
        if (info is null)
        {
            Object.Active = false;
            return;
        }
        Object.Active = true;
        // Both versions go off first, because a reused row may still show the one for its last
        // bracket.
        foreach (var body in m_RankBody)
            body.Active = false;
        m_RankBody[(int)(info.RankType > HighRankRange ? RankBodyType.Low : RankBodyType.High)].Active = true;
        // Both labels get the name, though only the one in the active version is seen.
        foreach (var label in m_RankTexts)
            label.Text = info.RankName;
        // Items and amounts are matched by position; an item without an amount is passed 0.
        for (int i = 0; i < m_RewardCards.Length; i++)
            if (i < info.ItemID.Length)
                m_RewardCards[i].UpdateInformation(info.ItemID[i], info.ItemValue.ElementAtOrDefault(i));
        // Only type 1 uses the numbered backgrounds: type 1 from place 2 gives "ranking_bg_2",
        // while type 2 from place 2 gives the fourth.
        m_RankBG.SpriteName =
            info.RankType == 1 && info.RankFrom is >= 1 and <= 3 ? $"ranking_bg_{info.RankFrom}" : RankIcon4;
    }

    public void DataLoadFinished() => Object.Active = true;

    /// <summary>A pooled row shows only once its list gives it an entry.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        Object.Active = false;
    }

    public void Layout()
    {
        m_RewardCards = [RewardCard.Make(76), RewardCard.Make(76)];
        m_RankTexts = [Heading().Outlined(), Body().Bold()];
        m_RankBG = Image(RankIcon4).Cover().Named("Background");
        // The order must follow RankBodyType, whose values index this array: High is 0 and Low is
        // 1.
        m_RankBody =
        [
            Row(Icon("glyph_crown", 36).Tint(Palette.Gold), m_RankTexts[0]).Named("High").Object,
            Row(m_RankTexts[1]).Named("Low").Hidden().Object,
        ];
        this.Holding(
            Group(
                    m_RankBG,
                    Row(
                            Space.Small,
                            Group([.. m_RankBody.Select(body => (Piece)body)]).Fill(),
                            Row(Space.Small, m_RewardCards)
                        )
                        .Pad(16, 6)
                        .FillBoth()
                )
                .FillBoth()
        );
    }
}
