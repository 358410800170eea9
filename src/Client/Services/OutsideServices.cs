namespace Quillane.Client.Services;

/// <summary>The outside services that the game uses. On the desktop each is a stand-in that never leaves the computer.</summary>
public sealed record OutsideServices
{
    public static OutsideServices Current { get; set; } = null!;

    static OutsideServices() => Runtime.Defaults(() => Current = new());

    public IGamesService Games { get; init; } = new LocalGamesService();
    public IDeviceSignIn DeviceSignIn { get; init; } = new LocalDeviceSignIn();
    public ISocialNetwork SocialNetwork { get; init; } = new LocalSocialNetwork();
    public IGameCentre GameCentre { get; init; } = new LocalGameCentre();

    /// <summary>Null where the publisher's plug-in is not available.</summary>
    public IPublisherPlatform? Publisher { get; init; } = new LocalPublisher();
    public ITokenAttribution TokenAttribution { get; init; } = new LoggedMarketing("token attribution");
    public INamedEventAttribution NamedEventAttribution { get; init; } = new LoggedMarketing("named-event attribution");
    public ICouponMarketing CouponMarketing { get; init; } = new LoggedMarketing("marketing");
    public IAnalyticsService EngineAnalytics { get; init; } = new LoggedAnalytics("analytics");
    public IMobileAnalytics MobileAnalytics { get; init; } = new LoggedAnalytics("mobile analytics");
    public IPushService Push { get; init; } = new LoggedPush();
}
