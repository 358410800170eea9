/*
 * Keeps a yes/no choice in PrefsStore and shows the end of a download. OnWake reads the choice
 * back and OnClickCheck flips and saves it; CompleteDownload swaps the check button for the
 * finished look, and OnClickNext starts the fade-out. The class only reports the choice through
 * CheckValue and does not act on it.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>Keeps the start screen in view after the download until the player presses Next, if they asked for that.</summary>
public sealed class CoverWaiting : Script
{
    public const string CoverWaitingKey = "CoverWaitingKey";

    public int m_CheckValue;
    public SceneObject m_CheckButton = null!;
    public SceneObject m_CheckMark = null!;
    public SceneObject m_Complete = null!;
    public SceneObject[] m_CompleteTweeners = [];
    public WidgetTween m_FadeOutTween = null!;

    public bool CheckValue => m_CheckValue > 0;

    public void CompleteDownload()
    {
        m_CheckButton.Active = false;
        m_Complete.Active = true;
        foreach (var animated in m_CompleteTweeners)
            animated.ResetTweenAndPlay();
    }

    public void OnClickCheck()
    {
        Debug.Log("OnClickCheck");
        // The flip starts from the stored value, not the field: a stored 0 becomes 1, anything
        // else becomes 0.
        m_CheckValue = PrefsStore.GetInt(CoverWaitingKey) == 0 ? 1 : 0;
        PrefsStore.SetInt(CoverWaitingKey, m_CheckValue);
        m_CheckMark.Active = m_CheckValue > 0;
    }

    public void OnClickNext()
    {
        Debug.Log("OnClickNext");
        PlayFadeOut();
    }

    public void PlayFadeOut() => m_FadeOutTween.Restart();

    protected override void OnWake()
    {
        m_CheckValue = PrefsStore.GetInt(CoverWaitingKey);
        m_CheckMark.Active = m_CheckValue > 0;
    }
}
