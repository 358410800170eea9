/*
 * Shows when the current shared-boss season ends and how far along it is. Layout builds the labels
 * and the gauge, and InitData then fills them from the season values held in Networker.Data, so
 * Layout has to run first. The figures are worked out once per InitData call; nothing here
 * refreshes them as time passes.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The banner of the shared bosses' season: its name, its end and how much of it has passed.</summary>
public sealed class RaidDovuCrashSeason : Script, ILayout
{
    const int SecondsPerDay = 86400;

    Label m_TitleText = null!;
    Label m_EndDayText = null!;
    ProgressBar m_ProgressBar = null!;

    public Label TitleText => m_TitleText;
    public Label EndDayText => m_EndDayText;
    public ProgressBar ProgressBar => m_ProgressBar;

    public void Layout() =>
        this.Holding(
            Column(
                    Space.Tiny,
                    Row(
                            Space.Small,
                            Icon("glyph_crown", 30).Tint(Palette.Gold),
                            m_TitleText = Heading().Bold().Named("SeasonTitle"),
                            Spacer(),
                            Icon("glyph_clock", 22).Tint(Palette.Accent),
                            m_EndDayText = Caption().Tint(Palette.Accent).Named("SeasonEnd")
                        )
                        .Fill(),
                    m_ProgressBar = Gauge(Palette.Gold, 10).Named("SeasonProgress")
                )
                .On("ui_panel")
                .Pad(Space.Medium, Space.Small)
                .Fill()
                .Named("RaidDovuCrashSeason")
        );

    public void InitData()
    {
        var culture = CultureInfo.InvariantCulture;
        int year = Networker.Data.Find(DataKeys.RaidSeasonYear);
        int count = Networker.Data.Find(DataKeys.RaidSeasonCount);
        long endTime = Networker.Data.Find(DataKeys.RaidSeasonEndTime);
        int period = Networker.Data.Find(DataKeys.RaidSeasonPeriod);

        // The end time is stored as seconds since 1 January 1970 UTC. It is turned into local time
        // so that the month, day and hour shown are those of the player's own zone.
        var end = DateTime.UnixEpoch.AddSeconds(endTime).ToLocalTime();
        var remaining = end - Clock.Now;
        // The translated text takes the year as {0} and the season number as {1}.
        m_TitleText.Text = string.Format(culture, "raid_season_1".FindDescription(), year, count);
        m_EndDayText.Text = string.Format(
            culture,
            "raid_season_2".FindDescription(),
            end.Month,
            end.Day,
            Meridiem(end),
            end.Hour
        );
        // One minus the share of the season still left: with a period of 30 days and 10 days
        // remaining, 1 - 864000 / 2592000 gives about 0.67. The value is 0 when a whole period
        // remains and 1 at the end time.
        m_ProgressBar.Value = 1f - (float)remaining.TotalSeconds / (float)(period * SecondsPerDay);
    }

    /// <summary>Morning or afternoon by the hour of the end, whatever the device's culture writes.</summary>
    public static string Meridiem(DateTime end) => end.Hour < 12 ? "AM" : "PM";
}
