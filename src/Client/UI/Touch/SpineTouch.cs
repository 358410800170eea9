using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Turns a tap on a button into a reaction of a skeletal model.</summary>
public sealed class SpineTouch : Script
{
    /// <summary>The integer parameter that receives <see cref="m_TouchType"/>; empty for none.</summary>
    public string m_TouchTypeParameter = "";
    public int m_TouchType;
    public string m_TouchTriggerParameter = "";

    public Animator? SpineAnimator { private get; set; }

    public void OnClickTouchButton()
    {
        Debug.Log("OnClickTouchButton");
        if (!SpineAnimator.Exists())
            return;
        if (m_TouchTypeParameter.IsValidText())
            SpineAnimator.SetInteger(m_TouchTypeParameter, m_TouchType);
        SpineAnimator.SetTrigger(m_TouchTriggerParameter);
    }
}
