using System.Globalization;

namespace Quillane.Client.ArenaRaid;

/// <summary>Counts the time of each raid boss on a screen down, and writes it out.</summary>
/// <remarks>
/// A countdown stops at its first value below one second, and waits while game time stands still. A jump of the
/// calendar counts as time gone by. The seconds are kept in double precision: a single-precision count of a day loses
/// some of each frame's time, and would run seconds slow in a minute.
/// </remarks>
public sealed class RaidTime : Script
{
    public const string DefaultTimeString = "00:00";

    public bool m_IsShowSeconds;
    readonly Dictionary<string, double> m_Times = [];
    TimeSpan m_Calendar = Clock.CalendarOffset;

    public Dictionary<string, double> Times => m_Times;

    public void RegisterTime(string key, double value) => m_Times[key] = value;

    public string FindTime(string key) =>
        m_Times.TryGetValue(key, out var seconds) ? TimeToString(seconds) : DefaultTimeString;

    public int FindTimeValue(string key) => m_Times.TryGetValue(key, out var seconds) ? Convert.ToInt32(seconds) : 0;

    public string TimeToString(double updateTime)
    {
        var hours = (int)updateTime / 3600;
        var rest = (int)(updateTime - hours * 3600.0);
        var (minutes, seconds) = (rest / 60, rest % 60);
        var culture = CultureInfo.InvariantCulture;
        return m_IsShowSeconds
            ? string.Format(culture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds)
            : string.Format(culture, "{0:00}:{1:00}", hours, minutes);
    }

    protected override void OnFrame()
    {
        var jumped = (Clock.CalendarOffset - m_Calendar).TotalSeconds;
        m_Calendar = Clock.CalendarOffset;
        foreach (var key in m_Times.Keys.ToArray())
            if (m_Times[key] >= 1.0)
                m_Times[key] = jumped > 0 ? Math.Max(0, m_Times[key] - jumped) : m_Times[key] - Clock.Delta;
    }
}
