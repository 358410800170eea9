using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Plays one sound effect of a list, drawn at random, for the firing units that its rule admits.</summary>
public class RandomSoundEventClip : AnimationEventClip
{
    public Sound?[]? m_AudioClips;
    public eSoundEventClipPlayType m_PlayType = eSoundEventClipPlayType.Always;

    public override void Invoke()
    {
        try
        {
            if (Draw() is { } clip)
                clip.PlaySound();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    public bool PossiblePlay() => m_PlayType.Allows(m_Controller?.Character);

    /// <summary>The rule is asked before the draw, so a refused sound draws nothing.</summary>
    protected Sound? Draw()
    {
        if (m_AudioClips is null || !PossiblePlay())
            return null;
        if (m_AudioClips.Length == 0)
            throw new InvalidOperationException($"{Object.Name} has no sound to draw from.");
        return m_AudioClips[Rng.Cosmetic.Next(0, m_AudioClips.Length)];
    }
}
