using Quillane.Client.Core;
using Quillane.Client.Startup;

namespace Quillane.Client.Story;

/// <summary>Slides love mode's side panels in and out; the first panel stays through a talk.</summary>
public sealed class LoveUIControl : MonoBase
{
    /// <summary>The buttons that come and go with the panels.</summary>
    public SceneObject m_ButtonObj = null!;

    /// <summary>The toggle's two faces: [0] while the panels are hidden, [1] while they are shown.</summary>
    public List<SceneObject> m_UITexts = [];

    /// <summary>One tween a panel, from its place on screen to where it hides.</summary>
    public List<PositionTween> m_UIs = [];

    List<Vector3> m_UIsPosTo = [];
    bool m_IsShowUI;

    public bool IsShowUI => m_IsShowUI;

    protected override void OnAwake()
    {
        base.OnAwake();
        DefinePosTo();
    }

    public void DefinePosTo() => m_UIsPosTo = [.. m_UIs.Select(tween => tween.To)];

    public void DisplayUI(bool isShow, int startIndex)
    {
        m_IsShowUI = isShow;
        m_UITexts.ForEach(text => text.Deactivate());
        m_UITexts.ElementAtOrDefault(isShow ? 1 : 0).Activate();
        for (int i = startIndex; i < m_UIs.Count; i++)
        {
            var tween = m_UIs[i];
            var (from, to) = isShow ? (m_UIsPosTo[i], Vector3.Zero) : (Vector3.Zero, m_UIsPosTo[i]);
            tween.Object.LocalPosition = from;
            (tween.From, tween.To) = (from, to);
            tween.Enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        TutorialManager.Instance?.DirectTutorial("KeyLoveButtonDialog");
    }

    public void DisplayUIWithButton(bool isShow)
    {
        DisplayUI(isShow, 0);
        m_ButtonObj.ApplyActive(isShow);
    }

    public void DisplayForDialog(bool isShow)
    {
        DisplayUI(isShow, 1);
        m_ButtonObj.ApplyActive(isShow);
    }

    public void OnClickUIToggle() => DisplayUI(!m_IsShowUI, 0);
}
