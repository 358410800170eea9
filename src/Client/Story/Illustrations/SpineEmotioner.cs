/*
 * Fades an illustration's face animator to the state named after the wanted emotion, and adds
 * blinks over time. Setting EmotionType stores the face and fades to it at once; OnFrame reads the
 * stored face to decide whether to blink. Until EmotionAnimator is set, fades do nothing.
 */
namespace Quillane.Client.Story;

/// <summary>Switches an illustration's face, and blinks while it wears its plain one.</summary>
public class SpineEmotioner : Script
{
    public float FadeTime = 0.2f;
    public float MinBlinkInterval = 0.5f;
    public float MaxBlinkInterval = 4f;

    Animator? m_EmotionAnimator;
    float m_MaxBlink = 0.5f;
    float m_DelayBlink;
    SpineEmotionerType m_SpineEmotionerType;

    // Kept for the scenes that set them; the blinks follow MinBlinkInterval and MaxBlinkInterval.
    float m_BlinkInterval;
    float m_BlinkDuration = 1.0f;

    public float BlinkInterval => m_BlinkInterval;
    public float BlinkDuration => m_BlinkDuration;

    public Animator? EmotionAnimator
    {
        get => m_EmotionAnimator;
        set => m_EmotionAnimator = value;
    }

    public int EmotionType
    {
        set
        {
            m_SpineEmotionerType = (SpineEmotionerType)value;
            FadeTo(m_SpineEmotionerType);
        }
    }

    public float MakeBlinkInterval() => Rng.Range(MinBlinkInterval, MaxBlinkInterval);

    protected override void OnWake()
    {
        base.OnWake();
        m_BlinkInterval = MinBlinkInterval;
    }

    protected override void OnFrame()
    {
        if (m_SpineEmotionerType != SpineEmotionerType.face1)
            return;
        m_DelayBlink += Clock.Delta;
        if (m_DelayBlink <= m_MaxBlink)
            return;
        // The stored type stays face1 while face2 plays, so the timer keeps running and, with the
        // default limits, the next blink comes 0.5 to 4 seconds later.
        m_DelayBlink = 0;
        m_MaxBlink = MakeBlinkInterval();
        FadeTo(SpineEmotionerType.face2);
    }

    void FadeTo(SpineEmotionerType face) => m_EmotionAnimator.OrNull()?.CrossFade(face.ToString(), FadeTime);
}
