using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>A bracket of the reward table: its name on its background, and its arena points and gold.</summary>
public sealed class PVPRewardItem : Script, ILayout
{
    public const string RankIcon1 = PVPRankItem.RankIcon1;
    public const string RankIcon2 = PVPRankItem.RankIcon2;
    public const string RankIcon3 = PVPRankItem.RankIcon3;
    public const string RankIcon4 = PVPRankItem.RankIcon4;
    public const int HighRankRange = 3;

    public enum RankBodyType
    {
        High = 0,
        Low = 1,
        Last = 2,
    }

    Sprite m_Background = null!;
    List<SceneObject> m_RankBodies = [];
    List<Label> m_RankTexts = [];
    RewardCard[] m_RewardCards = [];

    public PVPRewardItemInfo? Info { get; private set; }

    public void Layout()
    {
        Label high,
            low;
        m_RewardCards = [RewardCard.Make(96), RewardCard.Make(96)];
        var highBody = Row(
                Space.Small,
                Icon("glyph_crown", 40).Tint(Palette.Gold),
                high = Title().Outlined().Tint(Palette.Gold)
            )
            .Named("High");
        var lowBody = Row(Space.Small, Icon("glyph_star", 32).Tint(Palette.Muted), low = Heading().Outlined())
            .Named("Low");
        m_RankBodies = [highBody.Object, lowBody.Object];
        m_RankTexts = [high, low];
        m_Background = Image(RankIcon4).Cover().Named("Background");
        this.Holding(
            Group(
                    m_Background,
                    Row(
                            Space.Medium,
                            Group(highBody, lowBody).Fill().Align(Anchor.Left),
                            Row(Space.Small, m_RewardCards[0], m_RewardCards[1])
                        )
                        .Pad(20, 8)
                        .FillBoth()
                )
                .FillBoth()
                .Named("PVPRewardItem")
        );
    }

    public void DisplayRewardItem(PVPRewardItemInfo? info)
    {
        Info = info;
        if (info is null)
        {
            Object.Active = false;
            return;
        }
        Object.Active = true;
        m_RankBodies.Deactivates();
        m_RankBodies[(int)(info.RankType <= HighRankRange ? RankBodyType.High : RankBodyType.Low)].Activate();
        foreach (var label in m_RankTexts)
            label.Text = info.RankName;
        m_RewardCards[0].UpdateInformation(info.PVPPointID, info.PVPPoint);
        m_RewardCards[1].UpdateInformation(info.GoldID, info.Gold);
        m_Background.SpriteName = info.RankType switch
        {
            1 => RankIcon1,
            2 => RankIcon2,
            3 => RankIcon3,
            _ => RankIcon4,
        };
    }

    public void DataLoadFinished() => Object.Active = true;
}
