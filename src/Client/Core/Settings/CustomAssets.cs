namespace Quillane.Client.Core;

/// <summary>The build settings: which edition this is and where it finds its server information.</summary>
public sealed record CustomAssets
{
    /// <summary>The settings of the running game, made from the command line when it starts.</summary>
    public static CustomAssets Current { get; internal set; } = null!;

    static CustomAssets() => Runtime.Defaults(() => Current = new());

    public string AssetsName { get; init; } = "GameInfoAssets";
    public string CountryCode { get; init; } = "jp";
    Lazy<string> m_ServerInformationUrl = new("");

    public string ServerInformationUrl
    {
        get => m_ServerInformationUrl.Value;
        init => m_ServerInformationUrl = new(value);
    }

    /// <summary>
    /// Finds <see cref="ServerInformationUrl"/> when it is first needed, rather than now: a local server that is still
    /// starting gives its address only once it listens. What it throws, each later use throws again.
    /// </summary>
    public Func<string> FindServerInformationUrl
    {
        init => m_ServerInformationUrl = new(value);
    }
    public string Platform { get; init; } = "Google";
    public string Version { get; init; } = "1.0.0";
    public string ServiceZone { get; init; } = "Live";
    public string Revision { get; init; } = "1";
    public bool UseDevelopmentBuild { get; init; }
    public bool IsTeenVersionClient { get; init; }

    /// <summary>Copies the edition into <see cref="Defines"/> and selects the device paths.</summary>
    public void ApplyDefines()
    {
        Defines.CountryCode = CountryCode;
        Defines.PlayServiceZone = ServiceZone;
        Defines.PlayPlatform = Platform;
        Defines.IsTeenVersionClient = IsTeenVersionClient;
        Defines.UseAssetBundles = true;
        // Developers sign in by user id, the old way in.
        Defines.UseOldLoginProcess = UseDevelopmentBuild;
    }
}
