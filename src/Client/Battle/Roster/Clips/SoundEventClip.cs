/*
 * Plays its sound when the event fires, provided a sound is set and PossiblePlay lets the firing
 * character through.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Plays one sound effect for the firing units that its rule admits.</summary>
public class SoundEventClip : AnimationEventClip
{
    public Sound? m_AudioClip;
    public eSoundEventClipPlayType m_PlayType = eSoundEventClipPlayType.Always;

    public override void Invoke()
    {
        // A failure is logged and goes no further, so a bad sound cannot break off the caller.
        try
        {
            if (m_AudioClip is not null && PossiblePlay())
                m_AudioClip.PlaySound();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    public bool PossiblePlay() => m_PlayType.Allows(m_Controller?.Character);
}
