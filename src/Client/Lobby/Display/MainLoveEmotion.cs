using Quillane.Client.Core;

namespace Quillane.Client.Lobby;

/// <summary>The mark of the love state of the heroine who faces the camera.</summary>
public sealed class MainLoveEmotion : Script
{
    public const int MinState = 1;
    public const int MaxState = 5;

    /// <summary>One per state, from the first.</summary>
    public List<SceneObject> m_Emotions = [];

    public void Display(int state)
    {
        state = Maths.Clamp(state, MinState, MaxState);
        DisplayHide();
        if (state - 1 < m_Emotions.Count)
        {
            m_Emotions[state - 1].Activate();
            m_Emotions[state - 1].ResetTweenAndPlay();
        }
    }

    public void DisplayHide() => m_Emotions.ForEach(emotion => emotion.Deactivate());
}
