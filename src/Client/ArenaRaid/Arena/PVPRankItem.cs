using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>A ranked player: their place on a background of its colour, their limiter, level, name, points and deck.</summary>
public sealed class PVPRankItem : Script, ILayout
{
    public const string RankIcon1 = "ranking_bg_1";
    public const string RankIcon2 = "ranking_bg_2";
    public const string RankIcon3 = "ranking_bg_3";
    public const string RankIcon4 = "ranking_bg_4";

    const float CardSize = 80;
    const int DeckSize = 5;

    public bool IsFirst { get; init; }

    Label m_Level = null!;
    Label m_Name = null!;
    Label m_Power = null!;
    Label[] m_RankTexts = [];
    Sprite m_Background = null!;
    Sprite m_LimiterIcon = null!;
    CharacterCard[] m_Cards = [];

    public PVPRankItemInfo? Info { get; private set; }

    public void Layout()
    {
        m_Cards = Repeat(DeckSize, _ => ArenaCards.Shown(CardSize));
        m_RankTexts = [Title().Outlined().FontSize(IsFirst ? TypeSize.Headline - 12 : 30)];
        m_Background = Image(RankIcon4).Cover().Named("Background");
        this.Holding(
            Pressable(
                    "RankButton",
                    Group(
                            m_Background,
                            Row(
                                    Space.Small,
                                    Group(m_RankTexts[0]).Width(IsFirst ? 120 : 96),
                                    CardFrame(72, 72, m_LimiterIcon = Icon("", 64)),
                                    Lines(
                                        Row(
                                                Space.Small,
                                                m_Level = Caption().Bold().Tint(Palette.Gold),
                                                m_Name = Body().Bold()
                                            )
                                            .Align(Anchor.Left),
                                        m_Power = Caption().Bold().Tint(Palette.Text),
                                        Row(4, [.. m_Cards.Select(card => (Piece)card)]).Align(Anchor.Left)
                                    )
                                )
                                .Pad(16, 10)
                                .FillBoth()
                        )
                        .FillBoth()
                        .Named(IsFirst ? "FirstPlace" : "PVPRankItem"),
                    OnClickItem
                )
                .FillBoth()
        );
    }

    public void DisplayPVPRankItem(PVPRankItemInfo? info)
    {
        Info = info;
        if (info is null)
        {
            Object.Active = false;
            return;
        }
        Object.Active = true;
        DisplayBattleItemInfo();
        DisplayRankItemInfo();
    }

    public void DisplayBattleItemInfo()
    {
        var battle = Info!.BattleItemInfo;
        m_Level.Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", battle.Level);
        m_Name.Text = string.Format(CultureInfo.InvariantCulture, "{0}", battle.OpponentName);
        m_Power.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}",
            string.Format(
                CultureInfo.InvariantCulture,
                "pvp_topview_rankpoint".FindDescription(),
                battle.Deck?.RankingPoint ?? 0
            )
        );
        foreach (var card in m_Cards)
            card.Object.Active = false;
        var members = battle.CharacterInformations;
        for (int k = 0; k < members.Count && k < m_Cards.Length; k++)
        {
            var card = m_Cards[k];
            card.Object.Active = true;
            card.StatPopupType = eCharacterStatPopupType.Disable;
            if (members[k].UniqueId == 0)
            {
                card.EmptyMode();
                continue;
            }
            card.UpdateCharacterInformation(members[k]);
            card.IsUseLabel = false;
            card.IsNewLabel = false;
        }
    }

    /// <summary>The top three have backgrounds and a gold number of their own.</summary>
    public void DisplayRankItemInfo()
    {
        int rank = Info!.BattleItemInfo.Rank;
        m_Background.SpriteName = rank switch
        {
            1 => RankIcon1,
            2 => RankIcon2,
            3 => RankIcon3,
            _ => RankIcon4,
        };
        var prefix = rank is >= 1 and <= 3 ? "[ffd900]" : "[ffffff]";
        var format = "pvp_reward_rank0".FindDescription();
        foreach (var label in m_RankTexts)
            label.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}",
                prefix,
                string.Format(CultureInfo.InvariantCulture, format, rank, format)
            );
        m_LimiterIcon.SpriteName = Info.LimiterIcon;
    }

    public void OnClickItem()
    {
        if (Info is null)
            Debug.Log("info is null");
        else
            Debug.LogFormat("{0} / {1}", Info.BattleItemInfo.UID, Info.LimiterID);
    }

    public void DataLoadFinished() => Object.Active = true;
}
