using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>The terms of service, which must be accepted before the first sign-in.</summary>
public sealed partial class ClausePopup : AdditiveScene
{
    /// <summary>The pages of the popup; <see cref="Last"/> counts them.</summary>
    public enum eType
    {
        Disagree,
        Agree,
        Last,
    }

    public const string SceneName = "99.ClausePopup";

    static Action? m_Action;

    static ClausePopup() => Runtime.Defaults(() => m_Action = null);

    EventCamera m_Camera = null!;

    /// <summary>The pages, by <see cref="eType"/>.</summary>
    readonly SceneObject[] m_Bodys = new SceneObject[(int)eType.Last];

    public override string AdditiveName => SceneName;

    public static void Show(Action action)
    {
        m_Action = action;
        Show(SceneName);
    }

    public void OnClickAgree()
    {
        Debug.Log("OnClickAgree");
        Hide(SceneName);
        var action = m_Action;
        m_Action = null;
        action?.Invoke();
    }

    public void OnClickDisagree()
    {
        Debug.Log("OnClickDisagree");
        Display(eType.Disagree);
    }

    public void OnClickDisagreeReturn()
    {
        Debug.Log("OnClickDisagreeReturn");
        Display(eType.Agree);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display(eType.Agree);
    }

    public void Display(eType type)
    {
        foreach (var body in m_Bodys)
            body.Deactivate();
        m_Bodys[(int)type].Activate();
    }
}
