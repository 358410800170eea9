/*
 * Draws one leaderboard entry, both in the fixed rows and in the recycled rows of EventRank.
 * Layout builds the labels and sprites, and DisplayEventRankItem fills them from an EventRankInfo
 * or hides the row when there is none. The entry last shown is kept, so that a press on the row
 * can log whose it is.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>A row of the event's leaderboard: the place on its colour, the partner, level, name and points.</summary>
public sealed class EventRankItem : Script, ILayout
{
    public const string RankIcon1 = "ranking_bg_1";
    public const string RankIcon2 = "ranking_bg_2";
    public const string RankIcon3 = "ranking_bg_3";
    public const string RankIcon4 = "ranking_bg_4";

    /// <summary>
    /// True for a row that stands outside the recycled list. It keeps the row active on waking and
    /// gives the button its own name.
    /// </summary>
    public bool IsFixed { get; init; }

    Label m_LevelText = null!;
    Label m_OpponentNameText = null!;
    Label[] m_RankText = [];
    Sprite m_RankBG = null!;
    Label m_EventScore = null!;
    Sprite m_LimiterIcon = null!;
    EventRankInfo? m_Info;

    public EventRankInfo? Info => m_Info;

    /// <summary>
    /// May be called again and again on the same row with other entries, so it sets each visible
    /// value anew. Null hides the row and also clears Info.
    /// </summary>
    public void DisplayEventRankItem(EventRankInfo? info)
    {
        m_Info = info;
        if (info is null)
        {
            Object.Active = false;
            return;
        }
        Object.Active = true;
        // Places 1 to 3 have a background each; the rest, 0 and negative values included, share
        // the fourth.
        m_RankBG.SpriteName = info.Rank switch
        {
            1 => RankIcon1,
            2 => RankIcon2,
            3 => RankIcon3,
            _ => RankIcon4,
        };
        // The colour is a tag put before the text, so place 2 starts with "[ffd900]" and place 4
        // with "[ffffff]".
        var colour = info.Rank is >= 1 and <= 3 ? "[ffd900]" : "[ffffff]";
        var rank =
            colour + string.Format(CultureInfo.InvariantCulture, "pvp_reward_rank0".FindDescription(), info.Rank);
        foreach (var label in m_RankText)
            label.Text = rank;
        m_OpponentNameText.Text = info.UserName;
        // The plus sign is part of the format: 150 points read "+150".
        m_EventScore.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", info.RankPoint);
        m_LevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", info.Level);
        m_LimiterIcon.SpriteName = info.LimiterIcon;
    }

    public void OnClickItem()
    {
        // A row without an entry has nothing to report, so a press on it only leaves a log line.
        if (m_Info is not { } info)
        {
            Debug.Log("info is null");
            return;
        }
        Debug.LogFormat("EventRankItem/OnClickItem userUID:{0} limiterID:{1}", info.UserUID, info.LimiterID);
    }

    public void DataLoadFinished() => Object.Active = true;

    /// <summary>A pooled row shows only once its list gives it an entry.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        if (!IsFixed)
            Object.Active = false;
    }

    public void Layout()
    {
        // An array of one label; the display loop writes the same text to each label in it, so
        // another can be added here without touching that loop.
        m_RankText = [Heading().Outlined()];
        // Starts with the background of the lower places until an entry picks its own.
        m_RankBG = Image(RankIcon4).Cover().Named("Background");
        this.Holding(
            Pressable(
                    IsFixed ? "FixedRankItem" : "EventRankItem",
                    Group(
                            m_RankBG,
                            Row(
                                    Space.Small,
                                    Group(m_RankText[0]).Width(104),
                                    CardFrame(64, 64, m_LimiterIcon = Icon("", 56)),
                                    Lines(
                                            m_LevelText = Caption().Bold().Tint(Palette.Gold),
                                            m_OpponentNameText = Body().Bold()
                                        )
                                        .Fill(),
                                    Chip(Icon("rank_point", 28), m_EventScore = Number().Tint(Palette.Gold))
                                )
                                .Pad(16, 8)
                                .FillBoth()
                        )
                        .FillBoth(),
                    OnClickItem
                )
                .FillBoth()
        );
    }
}
