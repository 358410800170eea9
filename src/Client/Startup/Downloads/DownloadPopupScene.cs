/*
 * Shows the download sizes and turns a button press into the art variant that the asset bundles
 * use. OnStart fills the three labels through Display, and both buttons go through Choose, which
 * stores the variant and closes the popup. A caller passes its follow-up step through the static
 * OnClose, which Hide hands to Once.Run before it hides the scene.
 */
using System.Globalization;
using AssetBundles;
using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>Before the first download: its size, and the choice between high-res and standard art.</summary>
public sealed partial class DownloadPopupScene : AdditiveScene
{
    public const string SceneName = "99.DownLoadInformation";

    static Action? m_OnClose;

    static DownloadPopupScene() => Runtime.Defaults(() => m_OnClose = null);

    EventCamera m_Camera = null!;
    Label m_DownloadSize = null!;
    Label m_HDDownloadSize = null!;
    Label m_SDDownloadSize = null!;

    public static Action? OnClose
    {
        set => m_OnClose = value;
    }

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public void OnClickHDButton()
    {
        Debug.Log("OnClickHDButton");
        Choose(eVariantType.hd);
    }

    public void OnClickSDButton()
    {
        Debug.Log("OnClickSDButton");
        Choose(eVariantType.sd);
    }

    public void Hide()
    {
        Once.Run(ref m_OnClose);
        Hide(SceneName);
    }

    public void Display()
    {
        var bundles = AssetBundleManager.Instance;
        m_DownloadSize.Text = Format("Download_popup_7", bundles.TotalDownloadCapacity());
        m_HDDownloadSize.Text = Format("Download_popup_21", bundles.CapacityVariantToDownload(eVariantType.hd));
        m_SDDownloadSize.Text = Format("Download_popup_22", bundles.CapacityVariantToDownload(eVariantType.sd));
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }

    /// <summary>
    /// The text found under the alias is itself the format string, and the size is its argument 0.
    /// </summary>
    static string Format(string alias, double megabytes) =>
        string.Format(
            CultureInfo.InvariantCulture,
            SystemTableManager.Instance.FindSystemStringDescription(alias),
            megabytes
        );

    void Choose(eVariantType variant)
    {
        // Unloading happens while VariantType still holds the previous choice. Hide comes last, so
        // the close callback already sees the new variant.
        AssetBundleManager.Instance.VariantAssetBundleUnload();
        AssetBundleManager.VariantType = variant;
        Hide();
    }
}
