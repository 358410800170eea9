/*
 * Runs the guide's dialogue in two states around the nickname card. Play stores the two callbacks
 * and starts the Previous lines; taps reach OnClickType, which moves through the lines until
 * TypeNext returns false, and FinishType then calls the callback of the current state. The Next
 * lines start when a caller changes the state after the name is made.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

public enum eState
{
    Previous = 0,
    Next = 1,
}

/// <summary>The guide's lines before and after the nickname.</summary>
public sealed class SoulmateNickNameFlow : Script
{
    public SceneObject m_FadeIn = null!;
    public ScaleTween m_Bubble = null!;
    public Label m_TypeText = null!;
    public Typewriter m_Type = null!;
    public int m_CurrentText;
    public Action? m_PreviousTextAction;
    public Action? m_NextTextAction;
    public SoulmateFlowText m_TextPrev = null!;
    public SoulmateFlowText m_TextNext = null!;
    public SoulmateFlowText m_Text = null!;
    public SceneObject m_RootSpine = null!;
    public eState m_State;

    public void Play(Action previous, Action next)
    {
        (m_PreviousTextAction, m_NextTextAction) = (previous, next);
        ChangeState(eState.Previous);
        OnClickType();
    }

    /// <summary>
    /// FinishType hid the bubble at the end of Previous, so Next has to make it active again before
    /// the shared Restart replays its scaling.
    /// </summary>
    public void ChangeState(eState state)
    {
        m_State = state;
        m_CurrentText = 0;
        if (state == eState.Previous)
        {
            m_Text = m_TextPrev;
            m_FadeIn.ResetTweenAndPlay();
        }
        else
        {
            m_Text = m_TextNext;
            m_Text.Play(m_TypeText, 0);
            m_Type.Enabled = true;
            m_Type.ResetToBeginning();
            m_CurrentText = 1;
            m_Bubble.Object.Active = true;
        }
        m_Bubble.Restart();
    }

    /// <summary>
    /// Works on the m_Text that ChangeState chose, so a state must have been set first.
    /// </summary>
    public void OnClickType()
    {
        if (m_Text.TypeNext(m_TypeText, m_Type, ref m_CurrentText))
            return;
        FinishType();
    }

    public void PlayNext()
    {
        ChangeState(eState.Next);
        OnClickType();
    }

    /// <summary>
    /// Ends just the current state: skipping the Previous lines still leads to the nickname.
    /// </summary>
    public void OnClickSkip() => FinishType();

    public void FinishType()
    {
        if (m_State == eState.Previous)
        {
            m_Bubble.Object.Active = false;
            m_Bubble.Object.LocalScale = Vector3.Zero;
            m_PreviousTextAction?.Invoke();
        }
        else
            m_NextTextAction?.Invoke();
    }

    protected override void OnWake()
    {
        m_Bubble.Enabled = false;
        m_FadeIn.Active = true;
        if (SoulmateTable.Instance?.CacheSpineCorvanthea is { } guide)
        {
            // The scene shows a copy, so moving and scaling it to 0.62 leaves the cached model as
            // it was.
            var model = guide.CopyDetached();
            model.SetParent(m_RootSpine);
            model.ResetTransform();
            model.LocalScale = new(0.62f);
        }
    }
}
