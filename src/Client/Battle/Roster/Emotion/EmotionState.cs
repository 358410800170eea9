namespace Quillane.Client.Battle;

/// <summary>Shows an emotion on the unit's face as its state is entered or left.</summary>
public class EmotionState : StateBehaviour
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;
    public EmotionType m_EmotionType;

    /// <summary>Shows the resting face, whatever the emotion says.</summary>
    public bool m_DefaultEmotion;

    /// <summary>Seconds until the face rests again; 0 keeps the emotion.</summary>
    public float m_Duration;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (EntryPointType == eEntryPointType.StateEnter)
            Express(animator);
    }

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (EntryPointType == eEntryPointType.StateExit)
            Express(animator);
    }

    void Express(Animator animator)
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
