/*
 * Shows one of three cautions and passes the player's answer on. A caller sets OnClickOK and
 * OnClickCancel and calls Show with a type; once the scene starts, Display activates the matching
 * panel and fills in its texts and size. Either button goes through Answer, which closes the
 * popup, forgets both actions and runs the chosen one.
 */
using AssetBundles;
using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>
/// The values are also the places of the panels in the layout, so the two must change together.
/// </summary>
public enum eLoginCautionType
{
    VOICE_DOWNLOAD = 0,
    DATA_DOWNLOAD = 1,
    GUEST_LOGIN = 2,
}

/// <summary>Asks the player to confirm a guest sign-in, or a download with its size.</summary>
public sealed partial class LoginCommonPopupScene : AdditiveScene
{
    public const string SceneName = "99.LoginCaution";

    static Action? m_OnClickOK;
    static Action? m_OnClickCancel;

    EventCamera m_Camera = null!;
    SceneObject[] m_CautionObjects = [];
    Label[] m_ButtonTexts = [];
    Label m_DownloadSize = null!;
    Label m_VoiceDownloadSize = null!;

    public static eLoginCautionType CautionType { get; private set; }

    static LoginCommonPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_OnClickOK = null;
            m_OnClickCancel = null;
            CautionType = default;
        });

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public static Action? OnClickCancel
    {
        set => m_OnClickCancel = value;
    }

    public override string AdditiveName => SceneName;

    public static void Show(eLoginCautionType type)
    {
        // Stored before the scene opens, because OnStart calls Display, which reads it.
        CautionType = type;
        Show(SceneName);
    }

    public static void ClearActions() => (m_OnClickOK, m_OnClickCancel) = (null, null);

    public void OnClickOkButton()
    {
        Debug.Log("OnClickOkButton");
        Answer(m_OnClickOK);
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Answer(m_OnClickCancel);
    }

    public void Hide() => Hide(SceneName);

    public void Display()
    {
        // DATA_DOWNLOAD is 1, for example, so the second panel is shown and the first and third
        // are hidden.
        foreach (var (i, panel) in m_CautionObjects.Index())
            panel.Active = i == (int)CautionType;
        switch (CautionType)
        {
            case eLoginCautionType.DATA_DOWNLOAD:
                SetButtons("Download_popup_9", "Download_popup_10");
                // A missing or empty text fails the pattern, and the size label is then left as it
                // was.
                if (Text("Download_popup_20") is { Length: > 0 } format)
                    m_DownloadSize.Text = Format(format, AssetBundleManager.Instance.TotalDownloadCapacity());
                break;
            // Counts the voice bundle alone, where the data download shows the total.
            case eLoginCautionType.VOICE_DOWNLOAD:
                SetButtons("Download_popup_9", "Download_popup_10");
                if (Text("Download_popup_7") is { Length: > 0 } voice)
                    m_VoiceDownloadSize.Text = Format(
                        voice,
                        AssetBundleManager.Instance.CapacityToDownload(AssetBundleManager.Instance.VoiceBundle)
                    );
                break;
            case eLoginCautionType.GUEST_LOGIN:
                SetButtons("terms_3", "Download_popup_10");
                break;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }

    static string Text(string alias) => SystemTableManager.Instance.FindSystemStringDescription(alias);

    /// <summary>
    /// The invariant culture writes 12.5 with a point whatever the device's language.
    /// </summary>
    static string Format(string format, double megabytes) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, megabytes);

    void SetButtons(string ok, string cancel) =>
        (m_ButtonTexts[0].Text, m_ButtonTexts[1].Text) = (Text(ok), Text(cancel));

    /// <summary>
    /// The action arrives as a copy, so clearing the fields does not lose it. They are cleared
    /// before it runs, so an action that sets up this popup again keeps its new settings.
    /// </summary>
    void Answer(Action? action)
    {
        Hide();
        ClearActions();
        action?.Invoke();
    }
}
