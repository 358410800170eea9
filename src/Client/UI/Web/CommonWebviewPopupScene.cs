using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>A popup that shows a web page.</summary>
public partial class CommonWebviewPopupScene : AdditiveScene
{
    public const string PlainSceneName = "99.CommonWebviewPopup";

    protected static readonly PopupActions m_Actions = new();
    protected static string m_URL = null!;

    WebView m_WebView = null!;
    SceneObject m_LoadingObj = null!;
    bool m_CanClose;

    /// <summary>The scene of the web popup that was asked for last.</summary>
    public static string SceneName { get; protected set; } = null!;

    static CommonWebviewPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_Actions.Clear();
            m_URL = "";
            SceneName = "";
        });

    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    /// <summary>True from the request for the plain page view until it begins to close.</summary>
    public static bool IsPageOpen =>
        SceneDirector.IsPending(PlainSceneName)
        || SceneDirector.FindScene(PlainSceneName) is { } scene && !SceneDirector.IsLeaving(scene);

    public static void ShowURL(string url)
    {
        (SceneName, m_URL) = (PlainSceneName, url);
        Show(SceneName);
    }

    public void OnClickClose()
    {
        if (!m_CanClose)
            return;
        Hide();
        m_Actions.RunOK();
    }

    public virtual void Hide()
    {
        if (!m_CanClose)
            return;
        this.Deactivate();
        m_WebView.Hide();
        Hide(AdditiveName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        DelayAction(0.5f, Display);
        DelayAction(1.5f, m_LoadingObj.Deactivate);
    }

    void Display()
    {
        Debug.LogFormat("call webview : {0}", m_URL);
        m_WebView.Init();
        // The page is inset alike on opposite sides, so the layout keeps its frame in the middle of the screen.
        var frame = Widget.Of(m_WebView).ScreenRect;
        m_WebView.Show(frame.X, frame.Y, frame.X, frame.Y, m_URL);
        Debug.LogFormat("webview x:{0} y:{1}", (int)frame.X, (int)frame.Y);
        m_CanClose = true;
    }
}
