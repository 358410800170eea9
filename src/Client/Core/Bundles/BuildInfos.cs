namespace AssetBundles;

/// <summary>How the game was built, as the built-in text resource that ships with it says.</summary>
public sealed class BuildInfos
{
    public string CountryCode { get; set; } = "";
    public string ServerInformationUrl { get; set; } = "";
    public string Platform { get; set; } = "";
    public string Version { get; set; } = "";
    public string ServiceZone { get; set; } = "";
    public string AppleTeamID { get; set; } = "";
    public string GoogleBundleVersionCode { get; set; } = "";
    public string Revision { get; set; } = "";
    public bool UseDevelopmentBuild { get; set; }
    public bool IsTeenVersionClient { get; set; }
}
