using System.Globalization;

namespace Quillane.Client.Modes;

/// <summary>
/// The countdown of each country's mission on the dispatch screen. The seconds are kept in double precision: a
/// single-precision value lowered by each frame's time drifts by minutes over a mission of hours.
/// </summary>
public sealed class DispatchTime : Script
{
    readonly Dictionary<string, double> m_Times = [];

    /// <summary>Whether the time text carries seconds.</summary>
    public bool m_IsShowSeconds = true;

    public void RegisterTime(string key, double seconds) => m_Times[key] = seconds;

    /// <summary>Seconds left; 0 for a key never registered, which reads as finished.</summary>
    public double FindTimeSecond(string key) => m_Times.GetValueOrDefault(key);

    /// <summary>Seconds left; the fallback for a key never registered.</summary>
    public double FindTimeSecond(string key, double fallback) => m_Times.GetValueOrDefault(key, fallback);

    public string FindTime(string key) =>
        m_Times.TryGetValue(key, out var seconds) ? TimeToString(seconds) : "00:00:00";

    /// <summary>Hours are not wrapped at a day and widen past two digits.</summary>
    public string TimeToString(double seconds)
    {
        var whole = (long)Math.Max(0, seconds);
        var hours = whole / 3600;
        var rest = whole - hours * 3600;
        var culture = CultureInfo.InvariantCulture;
        return m_IsShowSeconds
            ? string.Format(culture, "{0:00}:{1:00}:{2:00}", hours, rest / 60, rest % 60)
            : string.Format(culture, "{0:00}:{1:00}", hours, rest / 60);
    }

    /// <summary>A countdown stops at its first value below one second, which everything that watches it takes for finished.</summary>
    public void UpdateRestTime(double delta)
    {
        foreach (var key in m_Times.Keys.ToArray())
            if (m_Times[key] >= 1.0)
                m_Times[key] -= delta;
    }

    protected override void OnFrame() => UpdateRestTime(Clock.Delta);
}
