#pragma warning disable CS8981, IDE1006 // The cut-ins keep the names that the stage rows know them by.
namespace Quillane.Client.BattleUI;

/// <summary>The boss cut-in: the boss's illustration with its name and title, after its entrance.</summary>
public partial class common_normal : AdditiveIllustScene
{
    public static string SceneName = "common_normal";
    static string[] m_Names = [];
    static Action? m_CloseAction;

    static common_normal() =>
        Runtime.Resetting += () => (SceneName, m_Names, m_CloseAction) = ("common_normal", [], null);

    public float m_AutoCloseDelayTime = 1.8f;
    public Label NameText = null!;
    public Label NickNameText = null!;

    public float AutoCloseDelayTime
    {
        get => m_AutoCloseDelayTime;
        set => m_AutoCloseDelayTime = value;
    }

    public override string AdditiveName => SceneName;

    public override AdditiveHistory AdditiveHistory
    {
        get
        {
            var history = base.AdditiveHistory;
            (history.CanOverlay, history.IsChangeCameraDepth, history.IsChangePanelDepth) = (true, false, false);
            return history;
        }
    }

    public static void BossNames(string[] bossNames) => m_Names = bossNames;

    public static void Show(string sceneName, Action? onCloseAction)
    {
        SceneName = sceneName;
        if (!sceneName.IsValidText() || !Defines.UseSkillIllustScreen)
        {
            onCloseAction?.Invoke();
            return;
        }
        if (onCloseAction is not null)
            m_CloseAction = onCloseAction;
        CutInResources.LoadScene(
            sceneName,
            () =>
            {
                Show(sceneName);
                Displaying = true;
            }
        );
    }

    public void OnClose()
    {
        var close = m_CloseAction;
        m_CloseAction = null;
        close?.Invoke();
        Hide();
    }

    public static void Hide()
    {
        Displaying = false;
        Hide(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Names.Length > 0)
            NameText.WriteText(m_Names[0].FindDescription());
        if (m_Names.Length > 1)
            NickNameText.WriteText(m_Names[1].FindDescription());
        if (m_AutoCloseDelayTime > 0)
            DelayAction(m_AutoCloseDelayTime, OnClose);
    }
}
