/*
 * Holds the weather state that the lobby reads through Instance. On waking, the component
 * publishes itself and creates a WeatherApi for the coordinates of its nation; on the first frame
 * it asks for the weather, and the callback stores the result. Until that arrives, State is None,
 * the enum's zero value.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Lobby;

/// <summary>A heroine's five weather voices are listed in this order, from <see cref="Sunny"/>.</summary>
public enum eWeatherState
{
    None,
    Sunny,
    Rainy,
    Dusty,
    Snowy,
    TooHot,
    TooCold,
}

public enum eWeatherNation
{
    Korea,
    Japan,
    Taiwan,
}

/// <summary>Asks for the weather once, and keeps it for the lobby's greetings.</summary>
public sealed class WeatherReporter : Script
{
    public sealed record WeatherNation(eWeatherNation Nation, float Latitude, float Longitude);

    WeatherApi m_WeatherApi = null!;

    public static WeatherReporter? Instance { get; private set; }

    static WeatherReporter() => Runtime.Defaults(() => Instance = null);

    eWeatherState m_WeatherState;
    readonly eWeatherNation m_Nation = Defines.CountryCode == "tw" ? eWeatherNation.Taiwan : eWeatherNation.Japan;

    /// <summary>
    /// OnWake indexes this array with the number of the nation, so the rows must keep the order of
    /// eWeatherNation: Taiwan is 2 and takes the third row.
    /// </summary>
    readonly WeatherNation[] m_WeatherNations =
    [
        new(eWeatherNation.Korea, 37.57f, 126.98f),
        new(eWeatherNation.Japan, 35.68f, 139.69f),
        new(eWeatherNation.Taiwan, 25.03f, 121.57f),
    ];

    public eWeatherState State => m_WeatherState;
    public eWeatherNation Nation => m_Nation;
    public WeatherNation[] WeatherNations => m_WeatherNations;

    public void UpdateWeather() =>
        m_WeatherApi.UpdateWeather(
            (ok, state) =>
            {
                Debug.Log(ok ? $"Weather: {state}" : "Update Weather Failure.");
                // Only a successful answer replaces the state, so an earlier one survives a
                // failure.
                if (ok)
                    m_WeatherState = state;
            }
        );

    protected override void OnWake()
    {
        Instance = this;
        m_WeatherApi = SceneObject
            .Create(nameof(WeatherApi), Object)
            .Add(new WeatherApi { Place = m_WeatherNations[(int)m_Nation] });
    }

    protected override void OnFirstFrame() => UpdateWeather();

    protected override void OnDestroyed() => Instance = null;
}
