using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The words that leap from the partner's gauge: one of its text effects, picked at random, plays.</summary>
public class LimiterHUDDisplayer : MonoBase
{
    /// <summary>The text effects that can play; each one's tweens run from the start when it is picked.</summary>
    public SceneObject[] m_TextVantorelEffects = [];

    /// <summary>The effect that played last, or null.</summary>
    public SceneObject? Shown { get; private set; }

    /// <summary>Plays one effect; one still fading gives way to it.</summary>
    public void ShowVantorelEffect()
    {
        // The cosmetic stream, so that a seeded battle draws the same.
        var effect = m_TextVantorelEffects[Rng.Cosmetic.Next(0, m_TextVantorelEffects.Length)];
        foreach (var other in m_TextVantorelEffects)
            if (other != effect)
                other.Active = false;
        effect.Active = true;
        effect.ResetTweenAndPlay();
        Shown = effect;
    }
}
