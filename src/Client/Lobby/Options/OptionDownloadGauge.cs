/*
 * Runs one download of the options and shows its progress. Show records the kind, OnStart begins
 * the matching bundle routine, and OnUpdate copies the transfer's progress to the bar and the
 * text. Both kinds of routine report to Finished, which goes on to FinishAction or, on failure, to
 * a message popup. Either way the options tab is refilled before the scene hides.
 */
using System.Globalization;
using AssetBundles;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>Follows a download of the options until it ends; it cannot be cancelled.</summary>
public sealed partial class OptionDownloadGauge : AdditiveScene
{
    public const string SceneName = "OptionDownloadGauge";

    static eOptionDownload m_Type;

    static OptionDownloadGauge() => Runtime.Defaults(() => m_Type = default);

    /// <summary>
    /// Keeps OnUpdate from drawing progress before Download has started the routine.
    /// </summary>
    bool m_IsBegin;

    public override string AdditiveName => SceneName;

    public static void Show(eOptionDownload kind)
    {
        Show(SceneName);
        // Must be set before OnStart runs, since Download picks its routine by it.
        m_Type = kind;
    }

    public void Hide() => Hide(SceneName);

    public void Download()
    {
        var bundles = AssetBundleManager.Instance;
        if (m_Type == eOptionDownload.Voice)
            bundles.StartRoutine(bundles.DownloadBundle(bundles.VoiceBundle, Finished));
        else
            bundles.StartRoutine(bundles.ChangeVariantAssetBundle(OptionDownload.SetOf(m_Type), Finished));
        m_ProgressBar.Value = 0;
        m_IsBegin = true;
    }

    /// <summary>
    /// Records the outcome before refilling the tab, because the refill reads DownloadedVoiceFiles
    /// to decide whether the voice button is covered. It also runs after a failed illustration
    /// change has been switched back.
    /// </summary>
    public void FinishAction()
    {
        if (m_Type == eOptionDownload.Voice)
            AssetBundleManager.Instance.DownloadedVoiceFiles = true;
        else
        {
            Option.Info.UseIllustHighResolution = m_Type == eOptionDownload.SpineHD;
            Option.SaveInfo();
        }
        OptionBasic.RefillOpenTab();
        Hide();
    }

    public void DownloadFailProcess()
    {
        // Set before the popup is shown, and run only when the player presses OK. A failed voice
        // download just closes; a failed SpineHD change first starts a change to sd, and closes
        // when that ends.
        CommonPopupScene.OnClickOK = () =>
        {
            if (m_Type == eOptionDownload.Voice)
            {
                OptionBasic.RefillOpenTab();
                Hide();
                return;
            }
            // Back to the set that was in use, whatever comes of it.
            var back = m_Type == eOptionDownload.SpineHD ? eVariantType.sd : eVariantType.hd;
            var bundles = AssetBundleManager.Instance;
            bundles.StartRoutine(bundles.ChangeVariantAssetBundle(back, _ => FinishAction()));
        };
        CommonPopupScene.DisplaySingleMessagePopup("unknown_error".FindDescription(eStringType.Server));
    }

    void Finished(bool success)
    {
        if (success)
        {
            FinishAction();
            return;
        }
        Debug.LogError(
            m_Type == eOptionDownload.Voice ? "Failed voice DownloadBundle" : "Failed ChangeVariantAssetBundle"
        );
        DownloadFailProcess();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Download();
        m_Camera.Enabled = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Nothing is drawn while no web request exists, so the last shown progress stays.
        if (!m_IsBegin || AssetBundleManager.Instance.DownloadWebRequest is not { } transfer)
            return;
        // Progress is a fraction: 0.426 shows as "43%". Exact halves go to the even number, so
        // 0.125 shows as "12%".
        var progress = transfer.Progress;
        m_Percent.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}%",
            (int)Math.Round(progress * 100, MidpointRounding.ToEven)
        );
        m_ProgressBar.Value = progress;
    }
}
