using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>Lets the title's heroine answer a touch, except while she is still making her entrance.</summary>
public sealed class TitleCharacterTouch : Component
{
    Animator? m_CharacterAnimator;
    public string m_TouchTriggerParameter = "Touch";

    public Animator? CharacterAnimator
    {
        set => m_CharacterAnimator = value;
    }

    public void OnClickTouchButton()
    {
        Debug.Log("OnClickTouchButton");
        if (m_CharacterAnimator is { } animator && !animator.CurrentState.IsTag("Intro"))
            animator.SetTrigger(m_TouchTriggerParameter);
    }
}
