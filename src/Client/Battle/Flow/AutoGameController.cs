/*
 * Steers the user's heroines during auto play. StartBattle opens the gate m_StartBattled after a
 * delay and FinishedBattle shuts it; between the two, OnUpdate acts on the user's turn while the
 * field is at rest. It keeps one heroine in m_CurrentZedazar until she has been counted, then has
 * FindZedazar draw the next.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Plays the user's side by itself: one random heroine at a time, with the skill her cabinet chooses.</summary>
public class AutoGameController : MonoBase
{
    bool m_AutoPlay;
    InGameController? m_InGameController;
    bool m_StartBattled;
    float m_DelayTime = 1.0f;
    IZedazar? m_CurrentZedazar;
    /// <summary>
    /// True while the delay runs, so that a second StartBattle does not start another one.
    /// </summary>
    bool m_StartPending;

    /// <summary>Switching either way forgets the heroine being steered.</summary>
    public bool AutoPlay
    {
        get => m_AutoPlay;
        set
        {
            m_AutoPlay = value;
            m_CurrentZedazar = null;
        }
    }

    public bool StartBattled => m_StartBattled;

    /// <summary>After each round banner, auto play waits a moment of real time before it acts.</summary>
    public void StartBattle()
    {
        if (m_StartBattled || m_StartPending)
            return;
        m_CurrentZedazar = null;
        m_StartPending = true;
        RealTimeDelayAction(
            m_DelayTime,
            () =>
            {
                m_StartPending = false;
                m_StartBattled = true;
            }
        );
    }

    public void FinishedBattle()
    {
        m_StartBattled = false;
        m_CurrentZedazar = null;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_InGameController = Get<InGameController>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The setting is in milliseconds, so 1500 gives 1.5 seconds; without a row the delay stays
        // at one second.
        if (DataStorage.Find<DefaultSettingData>("Auto_Battle_Delay") is { ID: > 0 } row)
            m_DelayTime = row.Value1 / 1000f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_AutoPlay || !m_StartBattled || m_InGameController is not { IsBlueTurn: true } controller)
            return;
        if (
            controller.CurrentField is not { } field
            || !field.AllyGroup.BeingAllFree
            || UserScreen.Instance is { Lock: true }
            || SceneBase.Updater is { HoldOn: true }
        )
            return;
        // A counted heroine is let go and replaced within this same update; one who lost her pick
        // before being counted is picked again.
        if (m_CurrentZedazar is { BeCounted: true })
            m_CurrentZedazar = null;
        else if (m_CurrentZedazar is { Pick: false } steered)
            steered.Pick = true;
        if (m_CurrentZedazar is null)
            FindZedazar(field.AllyGroup);
    }

    void FindZedazar(PlayerGroup group)
    {
        var candidates = group.NonPickedUpPlayers;
        if (candidates.Length == 0)
            return;
        // Drawn from Rng and not through BattleDraws.Next, whose calls are part of the battle's
        // record.
        var chosen = candidates[Rng.Range(0, candidates.Length)];
        // A draw that cannot act picks nobody; the next update draws again.
        if (chosen is not IZedazar { IsAlive: true } zedazar || zedazar.AbnormalPoint.HasImpossibleAction)
            return;
        (zedazar.SkillCabinet as ZedazarSkillCabinet)?.ApplyRandomSkill();
        // Set after the skill is chosen, so she already has it when she is picked.
        zedazar.Pick = true;
        m_CurrentZedazar = zedazar;
    }
}
