namespace Quillane.Client.Gacha;

/// <summary>Countdowns by key, which stop just under one second.</summary>
/// <remarks>
/// The seconds are kept in double precision: a single-precision count of a day or two loses the frame's time at 30 to
/// 144 frames a second, and would run slow or stand still.
/// </remarks>
public sealed class SummonsTime : Script
{
    public const string DefaultTimeString = "00:00";

    public bool m_IsShowSeconds;

    readonly Dictionary<string, double> m_Times = [];

    public void RegisterTime(string key, double value) => m_Times[key] = value;

    public string FindTime(string key) =>
        m_Times.TryGetValue(key, out var time) ? TimeToString(time) : DefaultTimeString;

    public double FindTimeSecond(string key) => m_Times.GetValueOrDefault(key);

    public string TimeToString(double updateTime)
    {
        var hours = (long)updateTime / 3600;
        var rest = (long)(updateTime - hours * 3600);
        var (minutes, seconds) = (rest / 60, rest % 60);
        return m_IsShowSeconds
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{seconds:00}")
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}");
    }

    protected override void OnFrame()
    {
        foreach (var key in m_Times.Keys.ToArray())
            if (m_Times[key] >= 1.0)
                m_Times[key] -= Clock.Delta;
    }
}
