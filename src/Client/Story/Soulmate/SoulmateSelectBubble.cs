/*
 * Shows the confirmation in two steps: Play puts the pieces back to their hidden state with Reset,
 * then starts Open, which waits briefly, fills in the texts and runs the tweens.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The confirmation of a choice: the heroine's role in large letters, what she does, and OK or Cancel.</summary>
public sealed class SoulmateSelectBubble : Script
{
    public static readonly Vector2 ResetPosButtons = new(0, -200);
    public static readonly Vector2 ResetSubTitle = new(-738, 528);

    public SceneObject m_Job = null!;
    public Label m_JobText = null!;
    public SceneObject m_Bubble = null!;
    public Label m_DescriptionText = null!;
    public Label m_ZedazarName = null!;
    public OffsetTween m_FinishButton = null!;
    public OffsetTween m_JobTween = null!;
    eSoulmateSelect m_Type;

    public static string FindDescription(string key) => SystemTableManager.Instance.FindSystemStringDescription(key);

    public void Play(eSoulmateSelect type)
    {
        m_Type = type;
        Reset();
        StartRoutine(Open());
    }

    /// <summary>
    /// Stopping the routines first keeps an Open still waiting from an earlier choice from showing
    /// the pieces again. The offsets are counted from each tween's To, so To must hold the resting
    /// place before this runs, and OnWake already calls it.
    /// </summary>
    public void Reset()
    {
        StopAllRoutines();
        m_Bubble.LocalScale = Vector3.Zero;
        m_Bubble.Active = false;
        m_FinishButton.Enabled = false;
        m_FinishButton.Object.Active = false;
        Widget.Of(m_FinishButton.Object).Offset = m_FinishButton.To + ResetPosButtons;
        m_JobTween.Enabled = false;
        m_Job.Active = false;
        Widget.Of(m_Job).Offset = m_JobTween.To + ResetSubTitle;
    }

    protected override void OnWake() => Reset();

    IEnumerator Open()
    {
        yield return Wait.Seconds(0.1f);
        // With no table or no row at this index, the routine ends and the pieces stay hidden.
        if (SoulmateTable.Instance?.SoulmateDatas.ElementAtOrDefault((int)m_Type) is not { } row)
            yield break;
        m_Bubble.Active = m_Job.Active = m_FinishButton.Object.Active = true;
        m_Bubble.ResetTweenAndPlay();
        m_JobTween.Restart();
        m_JobText.Text = FindDescription(row.JobNameEng);
        m_DescriptionText.Text = FindDescription(row.JobDescription);
        m_ZedazarName.Text = FindDescription(row.Name);
        m_FinishButton.Restart();
    }
}
