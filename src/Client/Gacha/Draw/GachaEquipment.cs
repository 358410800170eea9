/*
 * Runs the equipment draw as a loop over GachaManager.EquipmentInfos. DisplayDirection plays the
 * box for a high draw or goes straight to Finished for a normal one; Finished starts ShowNext,
 * which opens the reveal at CurrentIndex and hands DisplayDirection over as its close action, and
 * so the next round begins. For the box, OnUpdate polls the animator and calls Finished near the
 * end of the opening.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Gacha;

/// <summary>
/// The equipment draw: for a premium draw a box drops and opens before each item, for a standard one a blind stands in
/// and the reveals follow one another.
/// </summary>
public sealed partial class GachaEquipment : CommonScene
{
    public const string SceneName = "GachaEquipment";
    public const string PlayTrigger = "Play";
    public const string WaitTrigger = "Wait";
    public const string OpenTag = "Open";

    public Animator m_DropBoxAnimator = null!;
    public SceneObject m_RewardBox = null!;
    public SceneObject m_CardBlind = null!;
    bool m_IsPlay;

    public bool IsPlay
    {
        set => m_IsPlay = value;
    }

    /// <summary>
    /// For a type in neither group DisplayDirection does nothing, and OnAwake leaves the box and
    /// the blind as the layout made them.
    /// </summary>
    static bool IsNormal => GachaManager.Type is eGachaType.SingleNormalEquipment or eGachaType.MultiNormalEquipment;
    static bool IsHigh => GachaManager.Type is eGachaType.SingleHighEquipment or eGachaType.MultiHighEquipment;

    public void DisplayDirection()
    {
        if (IsNormal)
            OnSkip();
        else if (IsHigh)
        {
            m_IsPlay = true;
            m_DropBoxAnimator.SetTrigger(PlayTrigger);
        }
    }

    public void OnSkip()
    {
        Debug.Log("OnSkip OpenRewardBox");
        Finished();
    }

    public void Finished()
    {
        // Cleared first, or OnUpdate would finish the same box again while the animator is still
        // in the open state.
        m_IsPlay = false;
        m_DropBoxAnimator.SetTrigger(WaitTrigger);
        StartRoutine(ShowNext());
    }

    IEnumerator ShowNext()
    {
        yield return Wait.Seconds(0.1f);
        var items = GachaManager.EquipmentInfos;
        var index = GachaManager.CurrentIndex;
        // Past the last item the loop ends here: with 11 items, index 11 shows nothing.
        if (index < 0 || index >= items.Count)
            yield break;
        GachaEquipment2D.Show(items[index], DisplayDirection, isCallMail: true, isLast: index + 1 == items.Count);
        GachaManager.CurrentIndex = index + 1;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (IsNormal)
            (m_RewardBox.Active, m_CardBlind.Active) = (false, true);
        else if (IsHigh)
            (m_RewardBox.Active, m_CardBlind.Active) = (true, false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        DisplayDirection();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_IsPlay)
            return;
        var state = m_DropBoxAnimator.CurrentState;
        // 0.98 of the 0.6 second clip is about 0.59 seconds; stopping just short of 1 does not
        // depend on a frame that lands exactly on the end.
        if (state.State?.Tag == OpenTag && state.NormalizedTime >= 0.98f)
            Finished();
    }
}
