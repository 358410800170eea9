using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Runs a list of clips where they are, in order, with its own controller; the first failure ends the list.</summary>
public class AnimationEventClipHolder : AnimationEventClip
{
    public AnimationEventClip?[] m_EventClips = [];

    public AnimationEventClip?[] EventClips => m_EventClips;

    public override void Invoke()
    {
        try
        {
            foreach (var clip in m_EventClips)
            {
                if (clip is null)
                    continue;
                clip.Controller = m_Controller;
                clip.Invoke();
            }
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }
}
