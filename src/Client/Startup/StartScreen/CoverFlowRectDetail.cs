using Quillane.Client.Core;

namespace Quillane.Client.Startup;

public enum eCoverFlowRectDetailState
{
    Profile = 0,
    Story = 1,
}

/// <summary>The two pages about the heroine in front: her profile and her story.</summary>
public sealed class CoverFlowRectDetail : Component
{
    public SceneObject[] m_Objs = [];
    public Label m_ProfileText = null!;
    public Label m_StoryText = null!;
    public SceneObject[] m_ProfileTweens = [];
    public SceneObject[] m_StoryTweens = [];

    /// <summary>The tabs of the two pages, in page order; the open page's tab is lit.</summary>
    public Toggle[] m_Tabs = [];

    public eCoverFlowRectDetailState State { get; private set; }

    public void Show(string profile, string story)
    {
        m_ProfileText.Text = profile;
        m_StoryText.Text = story;
        Open(eCoverFlowRectDetailState.Profile);
    }

    public void OnClickShowProfile() => Open(eCoverFlowRectDetailState.Profile);

    public void OnClickShowStory() => Open(eCoverFlowRectDetailState.Story);

    public void Hide()
    {
        foreach (var page in m_Objs)
            page.Active = false;
    }

    void Open(eCoverFlowRectDetailState state)
    {
        State = state;
        Hide();
        m_Objs[(int)state].Active = true;
        if ((int)state < m_Tabs.Length)
            m_Tabs[(int)state].Set(true, notify: false);
        foreach (var animated in state == eCoverFlowRectDetailState.Profile ? m_ProfileTweens : m_StoryTweens)
            animated.ResetTweenAndPlay();
    }
}
