namespace Quillane.Client.Startup;

/// <summary>A nickname popup: checked on the device, then for duplicates on the server; only a name that passed can be created.</summary>
public sealed partial class CreateNickPopupScene : AdditiveScene
{
    public const string SceneName = "NicknameEntry";

    static Action? m_OnOK;
    static Action? m_OnCancel;

    EventCamera m_Camera = null!;
    TextInput m_Input = null!;
    Label m_SubTitleText = null!;
    Label m_ExplanationText = null!;
    Label m_DefaultName = null!;
    SceneObject m_CreateDisable = null!;
    SceneObject m_DeveloperOK = null!;
    Button m_CreateCollider = null!;
    SceneObject[] m_CautionMessages = [];
    public int m_MinNickLength = 2;
    public int m_MaxNickLength = 12;
    string possibleNick = "";

    public static Action? OnOK
    {
        set => m_OnOK = value;
    }

    public static Action? OnCancel
    {
        set => m_OnCancel = value;
    }

    public override string AdditiveName => SceneName;

    public eCreateState State { get; private set; }

    public static void Show() => Show(SceneName);

    public void Hide() => Hide(SceneName);

    public bool CheckUnavailableWord() =>
        NicknameRules.CheckUnavailableWord(
            m_Input.Value,
            DataStorage.All<ProhibitedWordData>().Select(row => row.Prohibitedword)
        );

    public bool CheckImPossibleWordLength() =>
        NicknameRules.CheckImPossibleWordLength(m_Input.Value, m_MinNickLength, m_MaxNickLength);

    public bool CheckInValidWord() => NicknameRules.CheckInValidWord(m_Input.Value);

    public void OnDuplicationCheck()
    {
        if (CheckUnavailableWord())
        {
            ApplyCautionMessages(eCreateState.UnavailableWord);
            return;
        }
        if (CheckImPossibleWordLength())
        {
            ApplyCautionMessages(eCreateState.LengthError);
            return;
        }
        if (CheckInValidWord())
        {
            ApplyCautionMessages(eCreateState.UnavailableWord);
            return;
        }
        NicknameRules.AskIfFree(m_Input.Value, nick => possibleNick = nick, ApplyCautionMessages);
    }

    public void OnCreateNick()
    {
        Debug.Log("Click OnCreateNick");
        var nick = m_Input.Value;
        if (nick != possibleNick)
        {
            ApplyCautionMessages(eCreateState.Begin);
            return;
        }
        NicknameRules.Claim(nick, OnClickOK);
    }

    public void OnClickOK() => Close(ref m_OnOK);

    /// <summary>The developers' shortcut: goes on as after a created name, without asking the server, and keeps the action.</summary>
    public void OnClickDeveloperOK()
    {
        Hide();
        m_OnOK?.Invoke();
    }

    public void OnClickCancel() => Close(ref m_OnCancel);

    public void ApplyCautionMessages(eCreateState state)
    {
        State = state;
        foreach (var (i, caution) in m_CautionMessages.Index())
            caution.Active = i == (int)state;
        var possible = state == eCreateState.Possible;
        m_CreateDisable.Active = !possible;
        m_CreateCollider.IsEnabled = possible;
    }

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

    void Close(ref Action? action)
    {
        Hide();
        var run = action;
        action = null;
        run?.Invoke();
    }
}
