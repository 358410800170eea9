using Quillane.Client.Core;
using Quillane.Engine.Storage;

namespace Quillane.Client.Services;

/// <summary>The keys by which outside services know the game. Each is the stored setting "Services/" plus its name.</summary>
public static class ServiceKeys
{
    public static string AttributionAppToken => Read(nameof(AttributionAppToken));
    public static string AttributionDeveloperKey => Read(nameof(AttributionDeveloperKey));
    public static string WebClientId => Read(nameof(WebClientId));

    /// <summary>The attribution event that the end of the first tutorials reports.</summary>
    public static string TutorialCompleteEventToken => Read(nameof(TutorialCompleteEventToken));
    public static string PackageId => Read(nameof(PackageId), $"com.quillanegames.vantorel.{Defines.CountryCode}");
    public static string AirQualityAddress => Read(nameof(AirQualityAddress), LocalWeather);
    public static string AirQualityToken => Read(nameof(AirQualityToken));
    public static string WeatherAddress => Read(nameof(WeatherAddress), LocalWeather);
    public static string WeatherAppId => Read(nameof(WeatherAppId));

    /// <summary>A server on this machine stands in for both weather services; with any other they are unset.</summary>
    static string LocalWeather =>
        Uri.TryCreate(Defines.ServerInfomations.CDNUri, UriKind.Absolute, out var server) && server.IsLoopback
            ? new Uri(server, "/weather").AbsoluteUri
            : "";

    static string Read(string name, string fallback = "") => StoredSettings.GetString($"Services/{name}", fallback);
}
