/*
 * Sends two web requests, one for air quality and one for weather, and reduces both replies to a
 * single state. UpdateWeather resets the flags and starts the routines; each reply is parsed by
 * its Verify method, which stores the numbers and raises its flag. OnUpdate waits until both flags
 * are up, whichever reply comes first, then computes the state and passes it to the callback.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillane.Client.Core;
using Quillane.Client.Services;
using Quillane.Engine.Web;

namespace Quillane.Client.Lobby;

/// <summary>Asks the air-quality and weather services, and maps their answers to one state. Without addresses it asks nothing.</summary>
public sealed class WeatherApi : MonoBase
{
    const int m_TempHotLimit = 35;

    int m_AirQuality;
    int m_WeatherCode;
    int m_Temperature;
    bool m_CheckAirQuality;
    bool m_CheckWeatherInfo;
    Action<bool, eWeatherState>? m_OnComplete;

    /// <summary>The weather service's application id, a setting of the build.</summary>
    static string m_AppID => ServiceKeys.WeatherAppId;

    /// <summary>The air-quality service's access token, a setting of the build.</summary>
    static string m_AppToken => ServiceKeys.AirQualityToken;

    public WeatherReporter.WeatherNation Place { get; init; } = new(default, 0, 0);
    public eWeatherState Current { get; private set; }

    public void UpdateWeather(Action<bool, eWeatherState>? onComplete)
    {
        (Current, m_CheckAirQuality, m_CheckWeatherInfo, m_OnComplete) = (eWeatherState.None, false, false, onComplete);
        // Both addresses are needed, because OnUpdate acts only on a pair of replies. When one is
        // empty, no request starts, Current stays None and the callback is not run.
        if (ServiceKeys.AirQualityAddress == "" || ServiceKeys.WeatherAddress == "")
            return;
        var airQuality = $"feed/here/?token={m_AppToken}";
        var weather = $"data/2.5/weather?lat={Place.Latitude}&lon={Place.Longitude}&APPID={m_AppID}";
        StartRoutine(Ask(ServiceKeys.AirQualityAddress, airQuality, VerifyAirQuality, Debug.Log));
        StartRoutine(Ask(ServiceKeys.WeatherAddress, weather, VerifyWeatherInfo, Debug.LogError));
    }

    public void VerifyAirQuality(string text)
    {
        // The flag means that a reply has arrived, not that it was usable. A reply whose status is
        // not "ok" leaves m_AirQuality at its previous value, and the state is still computed.
        m_CheckAirQuality = true;
        var reply = Parse(text);
        if ($"{reply?.SelectToken("status")}".Trim('"').Equals("ok", StringComparison.OrdinalIgnoreCase))
            m_AirQuality = WholeNumber(reply, "data.aqi");
        else
            Debug.LogWarning("air quality not found.");
        Debug.Log(text);
    }

    public void VerifyWeatherInfo(string text)
    {
        m_CheckWeatherInfo = true;
        var reply = Parse(text);
        m_WeatherCode = WholeNumber(reply, "weather[0].id");
        m_Temperature = WholeNumber(reply, "main.temp") / 10;
        Debug.Log(text);
    }

    /// <summary>
    /// The order of the arms is the priority. Snow and rain go by the code alone, then dust, then
    /// heat, and only then clear sky: code 800 with air quality 120 gives Dusty, while with 50 and
    /// a temperature of 20 it gives Sunny. A code that fits no arm, such as 810 with those mild
    /// values, keeps Current, which UpdateWeather has set to None.
    /// </summary>
    public void ApplyState(int airQuality, int weatherCode, int temperature) =>
        Current = weatherCode switch
        {
            >= 600 and <= 699 => eWeatherState.Snowy,
            (>= 200 and <= 399) or (>= 500 and <= 799) => eWeatherState.Rainy,
            _ when airQuality >= 101 => eWeatherState.Dusty,
            _ when temperature > m_TempHotLimit => eWeatherState.TooHot,
            >= 800 and <= 809 => eWeatherState.Sunny,
            _ => Current,
        };

    protected override void OnUpdate()
    {
        if (!m_CheckAirQuality || !m_CheckWeatherInfo)
            return;
        // Lowering both flags first makes one pair of replies count once, rather than again on
        // each update until the object is deactivated.
        m_CheckAirQuality = m_CheckWeatherInfo = false;
        ApplyState(m_AirQuality, m_WeatherCode, m_Temperature);
        m_OnComplete?.Invoke(true, Current);
        m_OnComplete = null;
        StopAllRoutines();
        DelayAction(0.1f, this.Deactivate);
    }

    /// <summary>
    /// Waits for the request to finish, then hands the text to the reader or the error to the
    /// logger. Trimming the address leaves one slash in the join, whether or not the setting ends
    /// with one.
    /// </summary>
    static IEnumerator Ask(string service, string query, Action<string> read, Action<string> logFailure)
    {
        var request = WebRequest.Get($"{service.TrimEnd('/')}/{query}");
        yield return request;
        if (request.Error is { } error)
            logFailure(error);
        else
            read(request.Text);
    }

    /// <summary>
    /// Malformed JSON becomes null instead of an exception, and WholeNumber then turns the missing
    /// reply into 0.
    /// </summary>
    static JToken? Parse(string text)
    {
        try
        {
            return JToken.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>0 for anything else, a fraction included.</summary>
    static int WholeNumber(JToken? reply, string path) =>
        reply?.SelectToken(path) is { Type: not JTokenType.Float } node && int.TryParse($"{node}", out var number)
            ? number
            : 0;
}
