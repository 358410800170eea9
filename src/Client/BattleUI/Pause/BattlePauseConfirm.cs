using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>Asks whether the player really leaves the battle.</summary>
public sealed partial class BattlePauseConfirm : AdditiveScene
{
    public const string SceneName = "BattlePauseConfirm";

    static string m_Message = null!;
    static Action? m_OnClickOK;

    static BattlePauseConfirm() => Runtime.Defaults(() => (m_Message, m_OnClickOK) = ("", null));

    Label m_MessageText = null!;

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public static void Display(string message)
    {
        m_Message = message;
        Show(SceneName);
    }

    /// <summary>The action runs once; it is used up.</summary>
    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide(SceneName);
        var action = m_OnClickOK;
        m_OnClickOK = null;
        action?.Invoke();
    }

    /// <summary>The action stays until the next one replaces it.</summary>
    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_MessageText.Text = m_Message;
    }
}
