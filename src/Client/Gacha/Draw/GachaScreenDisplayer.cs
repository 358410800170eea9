using Quillane.Engine.Sequences;

namespace Quillane.Client.Gacha;

/// <summary>Plays one cut-scene of a draw and runs its complete action once, whether it ends by itself or is skipped.</summary>
public sealed class GachaScreenDisplayer : Script
{
    public CutScene m_Sequencer = null!;
    Action? m_CompleteAction;
    bool m_IsSkip;

    public void InitData(Action action)
    {
        m_CompleteAction = action;
        m_Sequencer.Finished -= OnFinished;
        m_Sequencer.Finished += OnFinished;
    }

    public void Play()
    {
        m_IsSkip = false;
        m_Sequencer.Stop();
        StartRoutine(PlayAtFrameEnd());
    }

    public void Skip()
    {
        if (m_IsSkip)
            return;
        m_IsSkip = true;
        m_CompleteAction?.Invoke();
    }

    void OnFinished(CutScene _) => Skip();

    IEnumerator PlayAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        m_Sequencer.Time = 0;
        m_Sequencer.Play();
    }
}
