using Quillane.Engine.Storage;

namespace Quillane.Client.Services;

/// <summary>The keys by which outside services know the game. Each is the stored setting "Services/" plus its name.</summary>
public static class ServiceKeys
{
    public static string AttributionAppToken => Read(nameof(AttributionAppToken));
    public static string AttributionDeveloperKey => Read(nameof(AttributionDeveloperKey));
    public static string WebClientId => Read(nameof(WebClientId));
    public static string PackageId => Read(nameof(PackageId), $"com.quillanegames.vantorel.{Defines.CountryCode}");

    static string Read(string name, string fallback = "") => StoredSettings.GetString($"Services/{name}", fallback);
}
