/*
 * Lets the player browse four roles and turns the final choice into a draw request. A tapped card
 * reaches ClickCard, which records the role in m_Type and passes it to the parts that show it.
 * OnClickSelect hides the interface and opens a confirmation step, which OnClickCancel undoes and
 * OnClickOK settles through SoulmateTable. These steps take no role of their own: they act on the
 * m_Type that ClickCard last accepted.
 */
using Quillane.Client.Core;
using Quillane.Client.Services;

namespace Quillane.Client.Story;

/// <summary>The choice of a soulmate among four heroines, one for each role.</summary>
public sealed partial class SoulmateSelectScene : CommonScene
{
    public const int SelectCount = 4;
    public const string SceneName = "99.SoulmateSelect";
    public const float ClickDelay = 0.1f;

    SoulmateSelectRect m_Rect = null!;
    SoulmateSelectSpine m_Spine = null!;
    SoulmateSelectBubble m_Bubble = null!;
    AlphaTween m_UIAlpha = null!;
    SceneObject[] m_UIAlphaObjs = [];

    // Not the first role, so that choosing it at the start counts as a change.
    eSoulmateSelect m_Type = eSoulmateSelect.Striker;
    bool m_CanClick = true;
    SoulmateSelectStat m_Stat = null!;
    SceneObject m_FadeIn = null!;
    SoulmateSelectCard m_Card = null!;
    public float VolumeFadeOut = 0.5f;

    public override bool UseNotice => false;

    public bool CanClick => m_CanClick;

    public eSoulmateSelect Shown => m_Type;

    public void ClickCard(eSoulmateSelect type)
    {
        // A tap on the role already shown is dropped, so its slide does not restart. At the start
        // Striker (3) is held, so AllRounder (0) passes.
        if (!m_CanClick || type == m_Type)
            return;
        m_Type = type;
        m_Rect.ClickCard(type);
        m_Spine.ClickCard(type);
        m_Stat.ClickCard(type);
    }

    public void OnClickSelect()
    {
        Debug.Log("onclick select button");
        DisplayUI(false);
        m_Spine.ClickSelect();
        m_Bubble.Play(m_Type);
        // Cards ignore taps for 0.5 seconds, so that a late tap cannot swap the role while the
        // model steps to the centre.
        StartRoutine(HoldCards(0.5f));
    }

    public void DisplayUI(bool show)
    {
        (m_UIAlpha.From, m_UIAlpha.To) = show ? (0f, 1f) : (1f, 0f);
        // Calls the stat shape directly, because this class's ClickCard would reject the unchanged
        // role.
        if (show)
            m_Stat.ClickCard(m_Type);
        else
            m_Stat.Hide();
        m_UIAlpha.Restart();
        foreach (var shown in m_UIAlphaObjs)
            shown.Active = show;
    }

    public void OnClickCancel()
    {
        Debug.Log("onclick select button");
        DisplayUI(true);
        m_Spine.ClickCancel();
        m_Bubble.Reset();
    }

    public void OnClickOK()
    {
        Debug.Log("onclick select button");
        if (SoulmateTable.Instance is not { } table)
            return;
        // Must be stored before the request, which reads it as a row index: Decoy asks for row 2.
        table.SelectType = (int)m_Type;
        table.RequestSoulmateGacha();
        AnalyticsManager.LogEvent(AnalyticsManager.CR01Select4);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Card.Init(ClickCard, this);
        m_FadeIn.Active = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_FadeIn.ResetTweenAndPlay();
        BGMPlayer.Fade(VolumeFadeOut, 1.5f);
    }

    protected override void OnCombinedDestroy()
    {
        // Undoes the fade to VolumeFadeOut that OnStart began.
        BGMPlayer.Volume(1);
        base.OnCombinedDestroy();
    }

    IEnumerator HoldCards(float seconds)
    {
        m_CanClick = false;
        yield return Wait.Seconds(seconds);
        m_CanClick = true;
    }
}
