namespace Quillane.Client.Story;

/// <summary>Tells the intro when the model's animation events come and when each of its states has run its time.</summary>
public sealed class SoulmateIntroSpineEvent : Script
{
    public float[] m_RunningTimes = [0.9f, 0.9f, 0.9f];
    Action<int>? m_Action;
    Action<int>? m_FinishAction;

    public Action<int>? Action
    {
        set => m_Action = value;
    }

    public Action<int>? FinishAction
    {
        set => m_FinishAction = value;
    }

    public void Event(int index) => m_Action?.Invoke(index);

    public void EventFinishAnimation(int index) => m_FinishAction?.Invoke(index);

    /// <summary>Starts the three timed state ends, on their own clock.</summary>
    public void Begin() => StartRoutine(RunStates());

    IEnumerator RunStates()
    {
        for (var i = 0; i < 3 && i < m_RunningTimes.Length; i++)
        {
            yield return Wait.Seconds(m_RunningTimes[i]);
            Event(i);
            EventFinishAnimation(i);
        }
    }
}
