using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Writes its message to the debug log, for those who lay out animations; its copy goes at once.</summary>
public class LogEventClip : AnimationEventClip
{
    public string m_Message = "";

    public override bool AutoDestroy => true;

    public override void Invoke()
    {
        try
        {
            if (!m_Message.IsNullOrEmpty())
                Debug.Log(m_Message);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.StackTrace);
        }
    }
}
