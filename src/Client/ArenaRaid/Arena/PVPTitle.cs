/*
 * Builds the arena screen's title bar and keeps its figures current from two sources. Layout
 * creates the labels that all the other methods write to, so it has to run first. OnWake then
 * fills in level and name from the network data, while InitData fills in rank, points and
 * challenges from PVPManager.BattleInfo. The two update methods can also be called alone to
 * refresh just their own figures.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The arena screen's title bar: who the player is, their rank and points, arena points, challenges left and tickets.
/// </summary>
public sealed class PVPTitle : Script, ILayout
{
    /// <summary>
    /// These stay null until Layout assigns them.
    /// </summary>
    Label m_UserLevel = null!;
    Label m_UserName = null!;
    Label m_RankPoint = null!;
    Label m_Rank = null!;
    Label m_RankRate = null!;
    Label m_PVPPoint = null!;
    Label m_ChallengeCount = null!;
    Label m_TicketCount = null!;
    /// <summary>
    /// The whole ticket chip with its icon and caption, so that one switch shows or hides it all.
    /// Layout leaves it hidden until UpdateChallengeCount finds a ticket.
    /// </summary>
    SceneObject m_Tickets = null!;

    public void Layout() =>
        this.Holding(
            Row(
                    Space.Medium,
                    CardFrame(96, 96, Icon("menu_arena", 84)),
                    Lines(
                        Row(
                                Space.Small,
                                m_UserLevel = Number("Lv. 1").Tint(Palette.Gold),
                                m_UserName = Heading().Outlined()
                            )
                            .Align(Anchor.Left),
                        Row(
                                Space.Small,
                                Icon("glyph_crown", 26).Tint(Palette.Gold),
                                m_Rank = Number().Tint(Palette.Gold),
                                // The percentage stands right after the rank, whatever its width.
                                m_RankRate = Caption().Bold()
                            )
                            .Align(Anchor.Left),
                        Row(Space.Small, Icon("rank_point", 28), m_RankPoint = Caption().Bold().Tint(Palette.Text))
                            .Align(Anchor.Left)
                    ),
                    Column(
                        Space.Small,
                        Chip(Icon("ui_icon_carnivalcoin", 30), m_PVPPoint = Number("0")).Named("PVPPoint"),
                        Chip(
                                Icon("glyph_play", 24).Tint(Palette.Good),
                                Caption("ui_pvp_challenges").Bold(),
                                m_ChallengeCount = Number("0/0")
                            )
                            .Named("ChallengeCount"),
                        Chip(Icon("ticket", 28), Caption("ui_pvp_tickets").Bold(), m_TicketCount = Number("0"))
                            .As(out m_Tickets)
                            .Named("TicketCount")
                            .Hidden()
                    )
                )
                .On("ui_panel")
                .Pad(Space.Medium, Space.Small)
                .Fill()
                .Named("PVPTitle")
        );

    protected override void OnWake()
    {
        m_UserLevel.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Lv. {0}",
            Networker.Data.Find(DataKeys.UserLevel)
        );
        // If the name can't be read, the error is logged and "Guest" is shown, so the exception
        // doesn't leave OnWake.
        try
        {
            m_UserName.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}",
                Networker.Data.Find(DataKeys.UserName)
            );
        }
        catch (Exception error)
        {
            Debug.LogError(error.Message);
            m_UserName.Text = "Guest";
        }
    }

    /// <summary>
    /// Without battle info this returns at once and leaves the texts as they were, so it can be
    /// called again once the info is there.
    /// </summary>
    public void InitData()
    {
        if (PVPManager.BattleInfo is not { } info)
            return;
        // The description found under the key is itself the format string: its {0} takes the rank,
        // and a placeholder with a higher index would throw. The rank points below work the same
        // way.
        m_Rank.Text = string.Format(CultureInfo.InvariantCulture, "pvp_topview_rank".FindDescription(), info.Rank);
        m_RankPoint.Text = string.Format(
            CultureInfo.InvariantCulture,
            "pvp_topview_rankpoint".FindDescription(),
            info.RankPoint
        );
        // The rate is printed as it comes, without scaling: 12 reads "(12%)".
        m_RankRate.Text = string.Format(CultureInfo.InvariantCulture, "({0}%)", info.RankRate);
        UpdatePVPPoint();
        UpdateChallengeCount();
    }

    /// <summary>
    /// Reads BattleInfo without the null check that InitData makes, so a direct call needs the
    /// battle info to be set; the same holds for UpdateChallengeCount.
    /// </summary>
    public void UpdatePVPPoint() =>
        m_PVPPoint.Text = string.Format(CultureInfo.InvariantCulture, "{0}", PVPManager.BattleInfo.PVPPoint);

    /// <summary>The day's challenges, and the arena tickets that admit once they are spent while any are held.</summary>
    public void UpdateChallengeCount()
    {
        // A count of 3 with a maximum of 5 reads "3/5".
        m_ChallengeCount.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            PVPManager.BattleInfo.ChallengeCount,
            PVPManager.PVPChallengeMaxCount
        );
        m_TicketCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", PVPManager.Tickets);
        // Set on each call, so the chip comes back with the first ticket and goes when the last is
        // used; at 0 the count is still written, but out of sight.
        m_Tickets.Active = PVPManager.Tickets > 0;
    }
}
