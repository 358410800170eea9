/*
 * Passes game events to two analytics services and subscribes the device to push topics. After a
 * sign-in, InitData enables the analytics services for the user and then sets up push, where the
 * first run takes every topic and later runs follow the player's options. LogEvent is static and
 * needs no instance, while the topic methods use the build settings that the instance caches.
 * Failures in LogEvent and InitData end in a warning, so analytics cannot stop the game's own
 * flow.
 */
using System.Globalization;
using System.Text.Json;
using AssetBundles;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;

namespace Quillane.Client.Services;

/// <summary>Sends analytics events, and keeps the push topics in line with the player's switches.</summary>
public sealed partial class AnalyticsManager : Script
{
    /// <summary>
    /// The settings key that marks the first push setup as done; 0 or absent means it has not run
    /// yet.
    /// </summary>
    const string FirstPushNotifications = nameof(FirstPushNotifications);

    /// <summary>The built-in text resource with the build's settings.</summary>
    public const string BuildInfoFileName = "BuildInfos";

    /// <summary>
    /// Filled by the first successful read in FindServiceZone. It stays null after a failed one, so
    /// the next call tries again.
    /// </summary>
    BuildInfos? m_BuildInfos;

    /// <summary>Set for as long as the game runs.</summary>
    public static AnalyticsManager Instance { get; private set; } = null!;

    static AnalyticsManager() => Runtime.Defaults(() => Instance = null!);

    public bool IsInit { get; private set; }

    public bool IsDebugLog
    {
        get => Debug.Enabled;
        set => Debug.Enabled = value;
    }

    public int AssetBundleCacheSize
    {
        get => AssetBundleManager.CacheSize;
        set => AssetBundleManager.CacheSize = value;
    }

    /// <summary>1 until the server has told the level.</summary>
    internal static int UserLevel =>
        Networker.Data.HasEntry(DataKeys.UserLevel) ? Networker.Data.Find(DataKeys.UserLevel) : 1;

    static OutsideServices Outside => OutsideServices.Current;

    /// <summary>
    /// Built anew on each use, so it reflects the options as they are at that moment.
    /// ApplySubscribe must run again for a changed switch to reach the push service.
    /// </summary>
    static (string Topic, bool IsOn)[] Topics =>
        [
            (TopicEvent, Option.Info.UsePushEvent),
            (TopicGeneral, Option.Info.UsePushNormal),
            (TopicGuild, Option.Info.UsePushGuild),
            (TopicNight, Option.Info.UsePushNight),
            (TopicRaid, Option.Info.UsePushRaid),
            (TopicBattleEnd, Option.Info.UsePushBattleEnd),
            (TopicHamburgerFull, Option.Info.UsePushHamburgerFull),
            (TopicDispatch, Option.Info.UsePushDispatch),
        ];

    /// <summary>Adds the player's id and level. An event that cannot be sent is dropped with a warning that says why.</summary>
    public static void LogEvent(string name, Dictionary<string, object>? parameters = null)
    {
        try
        {
            // The two entries are added to the caller's own dictionary, and Add throws on a key
            // that is already there. Pass a fresh dictionary for each event: a second call with
            // the same one ends in the catch, and that event is dropped.
            parameters ??= [];
            parameters.Add(KeyUserID, Networker.Do.Requester.UserId);
            parameters.Add(KeyUserLevel, UserLevel);
            // The two switches are independent, so an event can go to both services, one or
            // neither. This service gets the values with their own types, while the mobile one
            // gets them as text.
            if (Defines.ServerInfomations.QAIsAnalyticsEngine)
                Outside.EngineAnalytics.LogEvent(name, parameters);
            if (Defines.ServerInfomations.QAIsAnalyticsCloud)
                LogEventMobile(name, parameters);
        }
        catch (Exception error)
        {
            Debug.LogWarningFormat("AnalyticsManager::LogEvent({0}) [{1}]", name, error.Message);
        }
    }

    /// <summary>Runs after each sign-in.</summary>
    public void InitData()
    {
        // The steps run in order and the first to throw skips the rest, so IsInit is set only once
        // push setup has been reached and completed.
        try
        {
            var userId = $"{Networker.Data.Find(DataKeys.UserId)}";
            Outside.EngineAnalytics.Enable(userId);
            InitMobileServices(userId);
            InitPushNotifications();
        }
        catch (Exception error)
        {
            Debug.LogWarningFormat("AnalyticsManager::InitData() [{0}]", error.Message);
        }
    }

    public void ApplySubscribe()
    {
        // Goes through all topics rather than only the changed ones, so a call can be repeated and
        // leaves each topic as its switch says.
        foreach (var (topic, isOn) in Topics)
        {
            if (isOn)
                Subscribe(topic);
            else
                UnSubscribe(topic);
        }
    }

    public void Subscribe(string topic)
    {
        // Each topic is held twice, for all zones and for this build's own. With a zone of "live",
        // TopicRaid becomes "KRTopicRaid" and "live_KRTopicRaid".
        Outside.Push.Subscribe(topic);
        Outside.Push.Subscribe($"{FindServiceZone()}_{topic}");
    }

    public void UnSubscribe(string topic)
    {
        // Must drop the same two names that Subscribe takes, or the device would go on receiving
        // one of them.
        Outside.Push.Unsubscribe(topic);
        Outside.Push.Unsubscribe($"{FindServiceZone()}_{topic}");
    }

    /// <summary>Empty without the build's settings, so that the zone's topics then begin with the underscore.</summary>
    public string FindServiceZone()
    {
        // The resource is read only while nothing is cached; a missing resource leaves the field
        // null and leads to the empty zone below.
        if (m_BuildInfos is null && BuiltInResources.Find<DataAsset>(BuildInfoFileName) is { } text)
            m_BuildInfos = ReadBuildInfos(text.Text);
        if (m_BuildInfos is null)
            return "";
        Debug.LogFormat("AnalyticsManager : {0}", m_BuildInfos.ServiceZone);
        return m_BuildInfos.ServiceZone;
    }

    static BuildInfos? ReadBuildInfos(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<BuildInfos>(json);
        }
        catch (JsonException error)
        {
            // Malformed settings count as missing ones, so a topic change still goes ahead without
            // a zone.
            Debug.LogWarningFormat("AnalyticsManager : {0}", error.Message);
            return null;
        }
    }

    protected override void OnWake() => Instance = this;

    protected override void OnDestroyed() => Instance = null!;

    /// <summary>
    /// Values become text in the invariant culture, so 1.5 is sent as "1.5" even on a device that
    /// writes a decimal comma. A null value becomes an empty string.
    /// </summary>
    static void LogEventMobile(string name, Dictionary<string, object> parameters) =>
        Outside.MobileAnalytics.LogEvent(
            name,
            parameters.ToDictionary(
                entry => entry.Key,
                object (entry) => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? ""
            )
        );

    static void InitMobileServices(string userId)
    {
        var mobile = Outside.MobileAnalytics;
        // Null means that nothing is wrong, so the service can be enabled at once without a
        // repair.
        if (mobile.CheckComponents() is null)
        {
            InitMobileAnalytics(userId);
            return;
        }
        // The repair reports back through a callback, and InitData goes on to push setup without
        // waiting for it. The components are checked again because the callback itself does not
        // say whether the repair worked.
        mobile.RepairComponents(() =>
        {
            if (mobile.CheckComponents() is { } status)
                Debug.LogErrorFormat("The mobile analytics components are unavailable: {0}", status);
            else
                InitMobileAnalytics(userId);
        });
    }

    static void InitMobileAnalytics(string userId)
    {
        Outside.MobileAnalytics.Enable(userId);
        Outside.MobileAnalytics.SetSignUpMethod(SocialManager.GetInstance.SocialType.ToString());
        Outside.MobileAnalytics.LogLogin();
        Outside.EngineAnalytics.Enable(userId);
    }

    void InitPushNotifications()
    {
        // The handler may run at once, as it does with LoggedPush, or later when a token arrives,
        // so nothing below may depend on it.
        Outside.Push.ListenForToken(token =>
        {
            Option.ApplyNotificationToken(token);
            Option.ApplyNotification();
        });

        if (PrefsStore.GetInt(FirstPushNotifications) != 0)
            ApplySubscribe();
        else
        {
            Debug.Log(FirstPushNotifications);
            // Stored before the subscriptions, so this branch runs once per installation even if
            // one of them throws. It takes the bare topics whatever the switches say; the zone's
            // topics come with ApplySubscribe.
            PrefsStore.SetInt(FirstPushNotifications, 1);
            foreach (var (topic, _) in Topics)
                Outside.Push.Subscribe(topic);
        }
        IsInit = true;
    }
}
