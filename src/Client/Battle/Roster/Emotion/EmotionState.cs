namespace Quillane.Client.Battle;

/// <summary>Shows an emotion on the unit's face as its state is entered or left.</summary>
public class EmotionState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;
    public EmotionType m_EmotionType;

    /// <summary>Shows the resting face, whatever the emotion says.</summary>
    public bool m_DefaultEmotion;

    /// <summary>Seconds until the face rests again; 0 keeps the emotion.</summary>
    public float m_Duration;

    protected override eEntryPointType EntryPoint => EntryPointType;

    protected override void Act(Animator animator)
    {
        if (StateUnits.Character(animator)?.EmotionExpresser is not { } expresser)
            return;
        if (m_DefaultEmotion)
            expresser.ExpressEmotion(EmotionType.Idle);
        else if (m_Duration > 0)
            expresser.ExpressEmotion(m_EmotionType, m_Duration);
        else
            expresser.ExpressEmotion(m_EmotionType);
    }
}
