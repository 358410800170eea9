namespace Quillane.Client.Story;

/// <summary>
/// The nickname card of the first run. A name is checked on the device, then asked for on the server; only the very
/// name that the server found free can be created.
/// </summary>
public sealed partial class SoulmateNickNameCard : AdditiveScene
{
    public const string SceneName = "99.SoulmateNickNameCard";
    const string CreateNickEventToken = "n4ck9d";

    static Action? m_OnOK;

    EventCamera m_Camera = null!;
    TextInput m_Input = null!;
    Label m_ExplanationText = null!;
    Label m_DefaultName = null!;
    SceneObject m_CreateDisable = null!;
    Button m_CreateCollider = null!;
    SceneObject[] m_CautionMessages = [];
    public int m_MinNickLength = 2;
    public int m_MaxNickLength = 12;
    string possibleNick = "";

    public static Action? OnOK
    {
        set => m_OnOK = value;
    }

    public override string AdditiveName => SceneName;

    public eCreateState State { get; private set; }

    public static void Show() => Show(SceneName);

    public void Hide() => Hide(SceneName);

    public void OnDuplicationCheck()
    {
        var nick = m_Input.Value;
        var words = (SoulmateTable.Instance?.ProhibitedWordDatas ?? []).Select(row => row.Prohibitedword);
        if (
            NicknameRules.Check(nick, words, m_MinNickLength, m_MaxNickLength) is not eCreateState.Begin and var refused
        )
        {
            ApplyCautionMessages(refused);
            return;
        }
        NicknameRules.AskIfFree(nick, free => possibleNick = free, ApplyCautionMessages);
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
        NicknameRules.Claim(
            nick,
            () =>
            {
                PrefsStore.ClearEpisodeKeys();
                PrefsStore.SetInt("InitPrologue", 1);
                var plugins = PluginManager.GetInstance;
                plugins.AdjustEvent(CreateNickEventToken);
                plugins.AppsFlyerEvent("event_create_nick", nick);
                plugins.OrvantiEvent("event_create_nick");
                OnClickOK();
            }
        );
    }

    public void OnClickOK()
    {
        Hide();
        var action = m_OnOK;
        m_OnOK = null;
        action?.Invoke();
    }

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
        m_DefaultName.Text = SystemTableManager.Instance.FindSystemStringDescription("User_Nickname_default");
        UpdateUI();
        m_Input.IsFocused = true;
    }

    void UpdateUI()
    {
        m_CreateCollider.IsEnabled = false;
        ApplyCautionMessages(eCreateState.Begin);
        m_ExplanationText.Text = SystemTableManager.Instance.FindSystemStringDescription("Login_string_5");
    }
}
