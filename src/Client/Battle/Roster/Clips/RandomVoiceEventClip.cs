using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Plays one voice line of a list, drawn at random, for the firing units that its rule admits.</summary>
public class RandomVoiceEventClip : RandomSoundEventClip
{
    public override void Invoke()
    {
        try
        {
            if (Draw() is { } clip)
                clip.PlayVoice();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }
}
