using Quillane.Client.Core;
using Quillane.Client.Startup;

namespace Quillane.Client.UI;

/// <summary>The help pages of one help event, over any screen; turning past the last page closes it.</summary>
public sealed partial class HelpTutorialPopupScene : AdditiveScene
{
    public const string SceneName = "HelpTutorialPopup";

    static int m_EventID;

    static HelpTutorialPopupScene() => Runtime.Defaults(() => m_EventID = default);

    EventCamera m_Camera = null!;
    TutorialEventHelp m_TutorialEventHelp = null!;
    SceneObject m_Pages = null!;
    SceneObject m_NoPages = null!;

    /// <summary>The scene starts later, so the id is kept for its start.</summary>
    public static void Show(int eventID)
    {
        Show(SceneName);
        m_EventID = eventID;
    }

    public void OnClickButton()
    {
        Debug.Log("OnClickButton");
        Hide();
    }

    public void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        var hasPages = m_EventID > 0;
        m_Pages.Active = hasPages;
        m_NoPages.Active = !hasPages;
        if (!hasPages)
            return;
        m_TutorialEventHelp.UseDelay = false;
        m_TutorialEventHelp.Register(Hide, m_EventID);
    }
}
