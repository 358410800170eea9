/*
 * Shows one row of the consecutive-day table as a day text, a reward card and a gauge that fills
 * up to that day. UpdateItem loads the row and empties the gauge, MovePoint starts the movement,
 * and Move runs it frame by frame. OnCompleteMove is run at the end of the movement, so it has to
 * be set by then.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The gauge of consecutive days toward the bonus of a three-day cycle.</summary>
public sealed class ContinuationAttendance : Script, ILayout
{
    public Label m_DayText = null!;
    public ProgressBar m_ProgressBar = null!;
    public RewardCard m_RewardCard = null!;

    /// <summary>The gauge's value on each day of the cycle, from the first.</summary>
    public float[] m_PointValues = [0.34f, 0.67f, 1f];

    public float m_MoveDuration = 0.2f;

    ContinuityRewardData? m_ReweardData;
    Action? m_OnCompleteMove;
    int m_MovePoint;

    public ContinuityRewardData? RewardData => m_ReweardData;
    public SceneObject EffectRoot => m_RewardCard.Object;

    public Action? OnCompleteMove
    {
        set => m_OnCompleteMove = value;
    }

    public void Layout() =>
        this.Holding(
            Row(
                    Column(Space.Small, m_DayText = Body(), m_ProgressBar = Gauge(Palette.Gold, 16)).Fill(),
                    m_RewardCard = RewardCard.Make(72)
                )
                .Fill()
        );

    public void UpdateItem(int id)
    {
        m_ProgressBar.Value = 0;
        m_ReweardData = DataStorage.Find<ContinuityRewardData>(id) is { ID: > 0 } row ? row : null;
        if (m_ReweardData is not { } data)
            return;
        m_DayText.Text = string.Format("ui_attend_1".FindDescription(), data.Daily);
        m_RewardCard.UpdateInformation(data.ItemID, data.RewardCount);
        m_RewardCard.Grade = data.Grade;
        m_MovePoint = data.Daily;
    }

    /// <summary>
    /// Day 2 moves the gauge to m_PointValues[1], 0.67. A day outside 1 to 3 starts no movement, so
    /// the callback does not run either.
    /// </summary>
    public void MovePoint()
    {
        if (m_MovePoint >= 1 && m_MovePoint <= m_PointValues.Length)
            StartRoutine(Move(m_PointValues[m_MovePoint - 1]));
    }

    IEnumerator Move(float end)
    {
        var start = m_ProgressBar.Value;
        // The gauge arrives after m_MoveDuration, 0.2 s, but the loop goes on until a second has
        // passed, so the callback comes about a second after the start.
        for (var t = 0f; t <= 1.0f; t += Clock.Delta)
        {
            m_ProgressBar.Value = start + (end - start) * Maths.Clamp(t / m_MoveDuration, 0, 1);
            yield return null;
        }
        m_ProgressBar.Value = end;
        Once.Run(ref m_OnCompleteMove);
    }
}
