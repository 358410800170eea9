namespace Quillane.Client.Battle;

/// <summary>Shows an emotion on the face of the unit that fired it, for a time or until the next one.</summary>
public class EmotionEventClip : AnimationEventClip
{
    public EmotionType Emotion;

    /// <summary>Seconds of game time before the face rests again.</summary>
    public float Duration = 2.0f;

    /// <summary>Keeps the emotion until another replaces it.</summary>
    public bool IsInfinity;

    public override bool Runnable => true;

    public override void Invoke()
    {
        if (m_Controller?.Character?.EmotionExpresser is not { } expresser)
            return;
        if (IsInfinity)
            expresser.ExpressEmotion(Emotion);
        else
            expresser.ExpressEmotion(Emotion, Duration);
    }
}

/// <summary>The attack words over a unit.</summary>
public enum eEmotionEffectType
{
    SpecialAttack = 0,
    Attack = 1,
    Vantorel = 2,
}

/// <summary>Shows the attack words of a heroine, or the partner's word of its Vantorel.</summary>
public class EmotionEffectEventClip : AnimationEventClip
{
    public eEmotionEffectType EmotionType;

    public override bool Runnable => true;

    public override void Invoke()
    {
        var character = m_Controller?.Character;
        switch (EmotionType)
        {
            case eEmotionEffectType.SpecialAttack when character is Zedazar { EmotionText: { } text }:
                text.ShowSpecialAttackIcon();
                break;
            case eEmotionEffectType.Attack when character is Zedazar { EmotionText: { } text }:
                text.ShowAttackIcon();
                break;
            case eEmotionEffectType.Vantorel:
                MakeLimiterVantorelIcon(character);
                break;
        }
    }

    static void MakeLimiterVantorelIcon(SkillCharacter? character)
    {
        if (character is Limiter { EmotionText: { } text })
            text.ShowAttackIcon();
    }
}

/// <summary>Shows an emotion icon over a heroine.</summary>
public class EmotionIconEventClip : AnimationEventClip
{
    public eEmotionIconType EmotionType;

    public override bool Runnable => true;

    public override void Invoke()
    {
        if (m_Controller?.Character is Zedazar { EmotionText: { } text })
            text.ShowEmotionIcon(EmotionType);
    }
}
