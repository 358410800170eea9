using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Plays one voice line for the firing units that its rule admits.</summary>
public class VoiceEventClip : SoundEventClip
{
    public override void Invoke()
    {
        try
        {
            if (m_AudioClip is not null && PossiblePlay())
                m_AudioClip.PlayVoice();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }
}
