using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>A nickname popup: checked on the device, then for duplicates on the server; only a name that passed can be created.</summary>
public sealed partial class CreateNickPopupScene : NicknameEntryScene
{
    public const string SceneName = "NicknameEntry";

    static Action? m_OnOK;
    static Action? m_OnCancel;

    static CreateNickPopupScene() => Runtime.Defaults(() => (m_OnOK, m_OnCancel) = (null, null));

    Label m_SubTitleText = null!;
    SceneObject m_DeveloperOK = null!;

    public static Action? OnOK
    {
        set => m_OnOK = value;
    }

    public static Action? OnCancel
    {
        set => m_OnCancel = value;
    }

    public override string AdditiveName => SceneName;

    protected override IEnumerable<string> ProhibitedWords =>
        DataStorage.All<ProhibitedWordData>().Select(row => row.Prohibitedword);

    public static void Show() => Show(SceneName);

    public void Hide() => Hide(SceneName);

    public bool CheckUnavailableWord() => NicknameRules.CheckUnavailableWord(m_Input.Value, ProhibitedWords);

    public bool CheckImPossibleWordLength() =>
        NicknameRules.CheckImPossibleWordLength(m_Input.Value, m_MinNickLength, m_MaxNickLength);

    public bool CheckInValidWord() => NicknameRules.CheckInValidWord(m_Input.Value);

    public void OnClickOK() => Close(ref m_OnOK);

    /// <summary>The developers' shortcut: goes on as after a created name, without asking the server, and keeps the action.</summary>
    public void OnClickDeveloperOK()
    {
        Hide();
        m_OnOK?.Invoke();
    }

    public void OnClickCancel() => Close(ref m_OnCancel);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // Only a developer build, where the old way in can be switched on, offers the shortcut.
        m_DeveloperOK.Active = Defines.UseOldLoginProcess;
        m_DefaultName.Text = "User_Nickname_default".FindDescription();
        m_CreateCollider.IsEnabled = false;
        ApplyCautionMessages(eCreateState.Begin);
        m_SubTitleText.Text = SystemTableManager.Instance.FindSystemStringDescription("Login_string_3");
        m_ExplanationText.Text = SystemTableManager.Instance.FindSystemStringDescription("Login_string_5");
    }

    protected override void Created(string nick) => OnClickOK();

    void Close(ref Action? action)
    {
        Hide();
        Once.Run(ref action);
    }
}
