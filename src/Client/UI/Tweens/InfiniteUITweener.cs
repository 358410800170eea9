using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Replays all the tweens under its object, for ever, each time the longest of them has finished.</summary>
public sealed class InfiniteUITweener : Script
{
    /// <summary>The pause between two cycles, in game seconds.</summary>
    public float m_AddDelay;

    Vector3 m_Pos;
    Quaternion m_Rot;
    Vector3 m_Scale;

    public void InitTransform() =>
        (m_Pos, m_Rot, m_Scale) = (Object.LocalPosition, Object.LocalRotation, Object.LocalScale);

    public void ResetTransform() =>
        (Object.LocalPosition, Object.LocalRotation, Object.LocalScale) = (m_Pos, m_Rot, m_Scale);

    public void InitData() =>
        GetAllInChildren<WidgetTween>(includeInactive: true)
            .MaxBy(tween => tween.Delay + tween.Duration)
            ?.Finished.Add(ResetToBeginning);

    public void ResetToBeginning() => StartRoutine(Replay());

    protected override void OnWake() => InitTransform();

    protected override void OnFirstFrame() => InitData();

    IEnumerator Replay()
    {
        yield return Wait.Seconds(m_AddDelay);
        Object.ResetTweenAndPlay();
        ResetTransform();
    }
}
