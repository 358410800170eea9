namespace Quillane.Client.Characters;

/// <summary>Swaps a panel's look: it slides the panel away, puts it at another depth, and slides it back in.</summary>
public sealed class CharacterStigmaTweener : Script
{
    /// <summary>The object whose position tweens of group 1 (in) and 2 (out) it plays.</summary>
    public SceneObject m_Tweener = null!;

    Panel? m_Panel;
    PositionTween? m_DisplayTweener;
    PositionTween? m_UndisplayTweener;

    public int Depth => m_Panel?.Depth ?? 0;

    public void Play(int panelDepth)
    {
        if (m_UndisplayTweener is not { } away)
            return;
        away.Finished.Clear();
        away.Finished.Add(() =>
        {
            if (m_Panel is not null)
                m_Panel.Depth = panelDepth;
            if (m_DisplayTweener is not { } back)
                return;
            foreach (var tween in back.Object.GetAllInChildren<WidgetTween>(includeInactive: true))
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        });
        away.ResetToBeginning();
        away.PlayForward();
    }

    protected override void OnWake()
    {
        m_Panel = GetInParents<Panel>();
        foreach (var tween in m_Tweener.GetAll<PositionTween>())
        {
            if (tween.Group == 1)
                m_DisplayTweener = tween;
            else if (tween.Group == 2)
                m_UndisplayTweener = tween;
        }
    }
}
