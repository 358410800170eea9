/*
 * Shows a unit's prepared overlay objects for a short time. The Show methods pick one by index or
 * at random and hand it to Play, which starts its tweens and schedules its hiding. Playing one
 * leaves the others alone, so an icon, a word and a bubble can be up together.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The emotion icons, attack words and speech bubbles over a unit.</summary>
public partial class EmotionTextDisplayer : UnitOverlay, IBattleEmotionText
{
    /// <summary>Seconds that an icon or a word stays; a bubble stays longer.</summary>
    public const float IconSeconds = 1.1f,
        BubbleSeconds = 2.6f;

    TalkBox? m_SpeechInfo;

    protected override float Lift => 150;

    public TalkBox? SpeechInfo
    {
        get => m_SpeechInfo;
        set => m_SpeechInfo = value;
    }

    public void ShowSpecialAttackIcon() => ShowOneOf(m_TextSpecialAttackEffects);

    public void ShowAttackIcon() => ShowOneOf(m_TextAttackEffects);

    public void ShowEmotionIcon(eEmotionIconType iconType)
    {
        int index = (int)iconType;
        if (index >= 0 && index < m_EmotionIcons.Length)
            Play(m_EmotionIcons[index], IconSeconds);
    }

    public void ShowSpeechBubble(int index, string message)
    {
        if (index < 0 || index >= m_SpeechBubbles.Length)
            return;
        var bubble = m_SpeechBubbles[index];
        if (bubble.GetInChildren<Label>() is { } text)
            text.Text = message.FindDescription(eStringType.Default);
        Play(bubble, BubbleSeconds);
    }

    void ShowOneOf(SceneObject[] effects)
    {
        if (effects.Length > 0)
            Play(effects[Rng.Range(0, effects.Length)], IconSeconds);
    }

    static void Play(SceneObject shown, float seconds)
    {
        shown.Active = true;
        shown.ResetTweenAndPlay();
        // Drops the hide still pending from an earlier show, so it has to run before the new one
        // is scheduled: an icon shown again after 1.0 s goes at 2.1 s, not at 1.1 s.
        Tween.KillAll(shown);
        Tween.After(seconds, shown.Deactivate, shown);
    }
}
