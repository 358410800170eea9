using AssetBundles;
using Quillane.Client.Core;

namespace Quillane.Client.Lobby;

/// <summary>What the options download: the high or standard illustrations, or the voice pack.</summary>
public enum eOptionDownload
{
    SpineHD = 0,
    SpineSD = 1,
    Voice = 2,
}

/// <summary>Asks before a download of the options, with its size.</summary>
public sealed partial class OptionDownload : AdditiveScene
{
    public const string SceneName = "OptionDownload";

    static eOptionDownload m_Type;

    static OptionDownload() => Runtime.Defaults(() => m_Type = default);

    public override string AdditiveName => SceneName;

    /// <summary>The scene starts on a later frame and reads the kind then.</summary>
    public static void Show(eOptionDownload kind)
    {
        Show(SceneName);
        m_Type = kind;
    }

    public static eVariantType SetOf(eOptionDownload kind) =>
        kind == eOptionDownload.SpineHD ? eVariantType.hd : eVariantType.sd;

    /// <summary>Storage is never short here.</summary>
    public static bool EnableDownload() => true;

    public void Hide() => Hide(SceneName);

    public void OnClickOK()
    {
        OptionDownloadGauge.Show(m_Type);
        Hide();
    }

    public void OnClickCancel() => Hide();

    public void OnClickLackOK() => Hide();

    public void Display()
    {
        m_Confirm.Activate();
        m_LackSpace.Deactivate();
        m_Descriptions.Deactivates();
        m_Descriptions.ElementAtOrDefault((int)m_Type).Activate();
        var bundles = AssetBundleManager.Instance;
        var size =
            m_Type == eOptionDownload.Voice
                ? bundles.CapacityToDownload(bundles.VoiceBundle)
                : bundles.CapacityVariantToDownload(SetOf(m_Type));
        var format = SystemTableManager.Instance.FindSystemStringDescription("Download_popup_7");
        if (format.IsValidText())
            m_SizeText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, size);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Display();
        m_Camera.Enabled = true;
    }
}
