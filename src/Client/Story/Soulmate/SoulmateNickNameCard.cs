/*
 * Opens as a popup over the nickname scene, takes a name and reports back through the static OnOK
 * callback. The caller sets OnOK and then calls Show; once the name is created, Created records
 * it, and OnClickOK hides the card and runs the callback.
 */
using Quillane.Client.Core;
using Quillane.Client.Services;
using Quillane.Client.Startup;

namespace Quillane.Client.Story;

/// <summary>
/// The nickname card of the first run. A name is checked on the device, then asked for on the server; only the very
/// name that the server found free can be created.
/// </summary>
public sealed partial class SoulmateNickNameCard : NicknameEntryScene
{
    public const string SceneName = "99.SoulmateNickNameCard";
    const string CreateNickEventToken = "n4ck9d";

    /// <summary>
    /// Static, so it outlives a single card; the static constructor registers a reset to null with
    /// Runtime.Defaults.
    /// </summary>
    static Action? m_OnOK;

    static SoulmateNickNameCard() => Runtime.Defaults(() => m_OnOK = null);

    public static Action? OnOK
    {
        set => m_OnOK = value;
    }

    public override string AdditiveName => SceneName;

    /// <summary>
    /// Without a table the list is empty, so reading it does not throw.
    /// </summary>
    protected override IEnumerable<string> ProhibitedWords =>
        (SoulmateTable.Instance?.ProhibitedWordDatas ?? []).Select(row => row.Prohibitedword);

    public static void Show() => Show(SceneName);

    public void Hide() => Hide(SceneName);

    /// <summary>
    /// The prologue mark is written after the episode keys are cleared, so the clearing cannot
    /// remove it.
    /// </summary>
    protected override void Created(string nick)
    {
        PrefsStore.ClearEpisodeKeys();
        PrefsStore.SetInt("InitPrologue", 1);
        var plugins = PluginManager.GetInstance;
        plugins.AdjustEvent(CreateNickEventToken);
        plugins.AppsFlyerEvent("event_create_nick", nick);
        plugins.OrvantiEvent("event_create_nick");
        OnClickOK();
    }

    public void OnClickOK()
    {
        Hide();
        Once.Run(ref m_OnOK);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_DefaultName.Text = SystemTableManager.Instance.FindSystemStringDescription("User_Nickname_default");
        UpdateUI();
        m_Input.IsFocused = true;
    }

    /// <summary>
    /// The create button starts disabled, as no name has been checked yet.
    /// </summary>
    void UpdateUI()
    {
        m_CreateCollider.IsEnabled = false;
        ApplyCautionMessages(eCreateState.Begin);
        m_ExplanationText.Text = SystemTableManager.Instance.FindSystemStringDescription("Login_string_5");
    }
}
