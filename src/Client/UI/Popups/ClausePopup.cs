namespace Quillane.Client.UI;

/// <summary>The terms of service, which must be accepted before the first sign-in.</summary>
public sealed partial class ClausePopup : AdditiveScene
{
    public const string SceneName = "99.ClausePopup";

    static Action? m_OnAgree;

    EventCamera m_Camera = null!;
    SceneObject m_AgreePage = null!;
    SceneObject m_DisagreePage = null!;

    public override string AdditiveName => SceneName;

    public static void Show(Action action)
    {
        m_OnAgree = action;
        Show(SceneName);
    }

    public void OnClickAgree()
    {
        Debug.Log("OnClickAgree");
        Hide(SceneName);
        var action = m_OnAgree;
        m_OnAgree = null;
        action?.Invoke();
    }

    public void OnClickDisagree()
    {
        Debug.Log("OnClickDisagree");
        ShowPage(agree: false);
    }

    public void OnClickReturn()
    {
        Debug.Log("OnClickReturn");
        ShowPage(agree: true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        ShowPage(agree: true);
    }

    void ShowPage(bool agree)
    {
        m_AgreePage.Active = agree;
        m_DisagreePage.Active = !agree;
    }
}
