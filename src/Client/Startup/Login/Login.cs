/*
 * Takes a started client step by step to its sign-in. StartController keeps the callback and
 * starts GetServerInfo, which applies the downloaded server information; AssetBundleInitialize
 * then readies the bundles, Initialize resets local data, and CheckServerState chooses between the
 * sign-in and the maintenance notice. A derived class takes over in StartLoginProcess and comes
 * back through CheckVersionState, which ends the chain by running m_ProcessDone. The order
 * matters, because the server addresses and the version used later come from the server
 * information. A failed step ends its routine and leaves a popup whose OK starts a new one.
 */
using System.Globalization;
using System.Text.Json;
using AssetBundles;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;
using Quillane.Engine.Web;

namespace Quillane.Client.Startup;

/// <summary>
/// Brings a freshly started client to a signed-in state: the server information, the bundle manifest, the service
/// state, the edition's own sign-in and the version check. Each failing web step offers to try that step again.
/// </summary>
public abstract class Login : Script
{
    /// <summary>
    /// Platform and zone appear twice, as folders and in the file name. With platform "android",
    /// zone "live", version "1.2.0" and the number 512, the part after the base address is
    /// android/live/android-live-1.2.0.json?512.
    /// </summary>
    const string ServerInformationFormat = "{0}/{1}/{2}/{3}-{4}-{5}.json?{6}";
    const string WhiteListFormat = "{0}/CheckWhiteList.php?platform={1}&servicezone={2}&version={3}&{4}";

    /// <summary>
    /// System.Text.Json skips public fields by default; IncludeFields makes it fill them as well as
    /// properties.
    /// </summary>
    [OutlivesReset("Options, which their first use makes read-only.")]
    static readonly JsonSerializerOptions s_documentFormat = new() { IncludeFields = true };

    protected eSocialPlatform m_LastLoginPlatform;
    public AssetbundleDownloadController? m_AssetbundleDownloadController;
    protected Action? m_ProcessDone;

    /// <summary>The failure handler that this sign-in last gave the bundle manager.</summary>
    Action? m_FailureHandler;

    public void StartController(Action callback)
    {
        // Kept in a field because the later steps, and a restart from the maintenance notice, read
        // it from there rather than get it as a parameter.
        m_ProcessDone = callback;
        // The desktop takes the device's way: it fetches its server information like a phone.
        StartRoutine(GetServerInfo(Initialize));
    }

    public virtual void StartLoginProcess() { }

    /// <summary>
    /// The handler's closure refers to this script and would start a routine on it, so it is
    /// withdrawn when the script goes.
    /// </summary>
    protected override void OnDestroyed() => AssetBundleManager.ForgetFailedDownload(m_FailureHandler);

    public virtual void SendLoginSnsLink() { }

    public IEnumerator GetServerInfo(Action callback)
    {
        var address = ServerInformationAddress();
        Debug.LogFormat("ServerInformation Url : {0}", address);
        var request = WebRequest.Get(address);
        yield return request;

        // A failed transfer, a status other than 200 and an unreadable text all fail this one test
        // and end in the same retry popup below.
        if (request is { Failure: WebFailure.None, Status: 200 } && ReadServerInformation(request.Text) is { } info)
        {
            // Apply comes first, since the two addresses below are read from what it stores.
            Defines.ServerInfomations.Apply(info);
            Networker.Do.Requester.Address = Defines.ServerInfomations.GameServer;
            Networker.Do.Cheater.Address = Defines.ServerInfomations.CheatServer;
            // The bundle step runs inside this routine, and the break after it keeps the retry
            // popup from following a success.
            yield return AssetBundleInitialize(callback);
            yield break;
        }

        // The retry is a new routine with the same callback, and it asks for a new address with
        // another random number. Cancel leaves the game.
        CommonPopupScene.OnClickOK = () => StartRoutine(GetServerInfo(callback));
        CommonPopupScene.OnClickCancel = App.Quit;
        CommonPopupScene.DisplayMultiMessagePopup(FindSystemString("Download_err_2"));
    }

    public IEnumerator AssetBundleInitialize(Action callback)
    {
        // Set before Initialize starts, so that a failure during it finds the handler. The same
        // delegate goes into m_FailureHandler, because OnDestroyed must name the very one it
        // withdraws.
        AssetBundleManager.onFailedDownload = m_FailureHandler = () =>
        {
            CommonPopupScene.OnClickOK = () => StartRoutine(AssetBundleInitialize(callback));
            CommonPopupScene.DisplaySingleMessagePopup(FindSystemString("Download_err_1"));
        };
        yield return AssetBundleManager.Instance.Initialize();
        // After a failure the callback is not run here; the routine started by the popup's OK runs
        // it once its own attempt is done.
        if (AssetBundleManager.Instance.IsDoneInitialize)
            callback();
    }

    /// <summary>
    /// StartController passes this as the callback of the bundle step. It runs again after a
    /// restart from the maintenance notice, so its steps must bear repeating.
    /// </summary>
    public void Initialize()
    {
        DataStorage.ClearDataBase();
        TableDownloader.Instance.Initialize();
        MovieDownloader.Instance.Initialize();
        App.TargetFrameRate = Defines.TargetFrameRate;
        StartRoutine(CheckServerState());
    }

    public IEnumerator CheckServerState()
    {
        var isTester = false;
        var assets = CustomAssets.Current;
        var address = string.Format(
                CultureInfo.InvariantCulture,
                WhiteListFormat,
                assets.ServerInformationUrl,
                Defines.PlayPlatform,
                Defines.PlayServiceZone,
                Defines.ServerInfomations.Version,
                Rng.Range(0, 99999)
            )
            .ToLowerInvariant();
        var request = WebRequest.Get(address);
        yield return request;
        // The status alone decides: the reply's text is not read, and a failed request simply
        // means no tester.
        isTester = request is { Failure: WebFailure.None, Status: 200 };

        // A CheckState other than 0 lets everyone on. With 0, only a tester passes and others get
        // the notice.
        if (Defines.ServerInfomations.CheckState != 0 || isTester)
        {
            // Read before StartLoginProcess, because SocialLogin decides by it whether to show the
            // choice or to sign in again on the last platform.
            m_LastLoginPlatform = (eSocialPlatform)PrefsStore.GetInt("LastSocialPlatform");
            // The old process goes straight to the callback, past both the sign-in and the version
            // check.
            if (Defines.UseOldLoginProcess)
                m_ProcessDone?.Invoke();
            else
                StartLoginProcess();
        }
        else
        {
            // Once the maintenance is over, OK starts the way in again from the server information.
            ImportantNoticePopupScene.OnClickOK = () => StartController(m_ProcessDone ?? (() => { }));
            ImportantNoticePopupScene.Show(eImportantNoticeType.ImportantNotice);
        }
    }

    public void CheckVersionState()
    {
        // A reply without a version entry counts as the latest version, so the player goes on.
        var state = Networker.Data.HasEntry(DataKeys.VersionState)
            ? Networker.Data.Find(DataKeys.VersionState)
            : VersionState.Latest;
        switch (state)
        {
            case VersionState.UpdateExist:
                // This update is optional: Cancel goes on into the game with the present version.
                CommonPopupScene.OnClickOK = OpenStorePage;
                CommonPopupScene.OnClickCancel = m_ProcessDone;
                CommonPopupScene.DisplayMultiMessagePopup(FindSystemString("Ver_up_1"));
                break;
            case VersionState.UpdateRequired:
                CommonPopupScene.OnClickOK = () =>
                {
                    OpenStorePage();
                    // The notice stays: this version may not go on.
                    StartRoutine(AfterPopupClosed(CheckVersionState));
                };
                CommonPopupScene.DisplaySingleMessagePopup(FindSystemString("Ver_up_2"));
                break;
            default:
                m_ProcessDone?.Invoke();
                break;
        }
    }

    /// <summary>
    /// The short wait lets the clicked popup close before the action, which may display the same
    /// popup again.
    /// </summary>
    static IEnumerator AfterPopupClosed(Action action)
    {
        yield return Wait.Seconds(0.1f);
        action();
    }

    /// <summary>Only a web address is handed to the device, so that a reply cannot make it run or open anything else.</summary>
    public static bool IsStorePage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    protected static string FindSystemString(string alias) =>
        SystemTableManager.Instance.FindSystemStringDescription(alias);

    /// <summary>Where the build's server information is, with a number that keeps caches from answering.</summary>
    public static string ServerInformationAddress()
    {
        var assets = CustomAssets.Current;
        // The whole address is lowercased, base address included, so the server must answer to
        // lower-case names.
        return string.Format(
                CultureInfo.InvariantCulture,
                ServerInformationFormat,
                assets.ServerInformationUrl,
                assets.Platform,
                assets.ServiceZone,
                assets.Platform,
                assets.ServiceZone,
                assets.Version,
                Rng.Range(0, 99999)
            )
            .ToLowerInvariant();
    }

    /// <summary>
    /// Gives null for malformed JSON and also for the JSON text "null"; GetServerInfo treats both
    /// as a failed download.
    /// </summary>
    public static ServerInformation? ReadServerInformation(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<ServerInformation>(text, s_documentFormat);
        }
        catch (JsonException error)
        {
            Debug.LogWarningFormat("The server information is unreadable: {0}", error.Message);
            return null;
        }
    }

    static void OpenStorePage()
    {
        // A missing entry becomes an empty address, which is passed over silently; only a
        // non-empty address that is not http or https is logged.
        var address = Networker.Data.HasEntry(DataKeys.DownloadUrl) ? Networker.Data.Find(DataKeys.DownloadUrl) : "";
        if (IsStorePage(address))
            App.OpenAddress(address);
        else if (!string.IsNullOrEmpty(address))
            Debug.LogWarningFormat("The store page is no web address and is not opened: {0}", address);
    }
}
