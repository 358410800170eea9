/*
 * Runs a unit's action around a set of turn flags. PlayTurn raises Turn, makes the critical roll
 * and starts the current skill; StopTurn lowers Turn, marks the unit as counted and finishes the
 * skill. For an active skill both hand that work to the user screen's fade as a callback, and
 * without a screen it runs at once. UpdateTurn then advances the skills that count turns, and
 * ApplyDesignedData puts the flags back to false.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>A unit that takes turns: its turn flags, the start and stop of its action and the advance of its skills.</summary>
public class Player : SkillCharacter, IPickPlayer, IPlayer
{
    protected bool m_Pick;
    protected bool m_IsLeader;

    [NotCopied]
    protected IDramaticScreen? m_DramaticScreen;
    protected bool m_Turn;

    /// <summary>The support friend brought in as the reserve.</summary>
    public bool IsSixman;
    protected bool m_PlayOut;
    protected bool m_BeCounted;
    protected bool m_ReadyForBattle;
    protected bool m_ReadyForAttack;
    protected bool m_WaitingForBattle;
    protected bool m_CounterAttack;

    public virtual bool Pick
    {
        get => m_Pick;
        set => m_Pick = value;
    }

    public virtual bool IsLeader
    {
        get => m_IsLeader;
        set => m_IsLeader = value;
    }

    public IDramaticScreen? DramaticScreen
    {
        get => m_DramaticScreen;
        set => m_DramaticScreen = value;
    }

    /// <summary>Also true while an opponent of the latest exchange stands waiting for battle.</summary>
    public virtual bool Turn
    {
        // The unit's own flag decides only when no opponent is waiting. After Turn = false this
        // still reads true while a living opponent has WaitingForBattle set; a dead one does not
        // count, because its WaitingForBattle reads false.
        get
        {
            if (m_CombatService.Opponents is { } opponents)
            {
                foreach (var opponent in opponents)
                {
                    if (opponent is Player { WaitingForBattle: true })
                        return true;
                }
            }
            return m_Turn;
        }
        // Writes only the unit's own flag, and goes through the ReadyForAttack property so that an
        // override sees the change. The reserve is barred while the flag is up and allowed again
        // when it drops.
        set
        {
            m_Turn = value;
            ReadyForAttack = value;
            if (m_InGameController.IsNotNull() && m_InGameController.UserScreen.IsNotNull())
                m_InGameController.UserScreen.CanUseSixman = !value;
            Debug.Log((value ? "Turn on Player: " : "Turn off Player: ") + Object.Name);
        }
    }

    public bool PlayOut
    {
        get => m_PlayOut;
        set => m_PlayOut = value;
    }

    public bool BeCounted
    {
        get => m_BeCounted;
        set => m_BeCounted = value;
    }

    public virtual bool ReadyForBattle
    {
        get => m_ReadyForBattle;
        // The place's collider follows the flag, so set the property, not the field, when the
        // collider has to change too.
        set
        {
            m_ReadyForBattle = value;
            m_ActorPlace.ApplyCollider(value);
        }
    }

    public virtual bool ReadyForAttack
    {
        set => m_ReadyForAttack = value;
    }

    public virtual bool WaitingForBattle
    {
        // Death masks the stored flag without clearing it.
        get => IsAlive && m_WaitingForBattle;
        set => m_WaitingForBattle = value;
    }

    public virtual bool CounterAttack
    {
        get => m_CounterAttack;
        set => m_CounterAttack = value;
    }

    /// <summary>Starts the unit's action; the executor has set its opponents, flags and layers.</summary>
    public virtual void PlayTurn()
    {
        try
        {
            Turn = true;
            // The roll comes before the skill starts because Hit clears the attacker's critical
            // case after each hit. Only blue team actions that have a skill enter the turn count.
            void Completion()
            {
                CalcCriticalCase();
                CurrentSkill?.Start();
                if (IsBlueTeam && CurrentSkill is { } skill)
                    Controller?.BattleInformation.AddTurnCountInfo(skill.Id);
            }
            if (CurrentSkill is { SkillType: eSkillType.ActiveSkill })
            {
                // The screen decides when Completion runs, so the tint change below must not rely
                // on the skill having started.
                var screen = Controller?.UserScreen;
                if (screen.IsNotNull())
                    screen.SkillFadeIn(Completion);
                else
                    Completion();
                if (Controller?.ChangeCharacterTintInfo is { } tint && IsBlueTeam)
                    tint.ChangeCharacterColor();
            }
            else
            {
                Completion();
            }
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    /// <summary>Ends the unit's action: it is counted and its skill finishes.</summary>
    public virtual void StopTurn()
    {
        try
        {
            void Completion()
            {
                Turn = false;
                BeCounted = true;
                CurrentSkill?.Finish();
            }
            // The skill is captured here, so its cinematic is stopped even if finishing it changes
            // CurrentSkill.
            if (CurrentSkill is { SkillType: eSkillType.ActiveSkill } skill)
            {
                var screen = Controller?.UserScreen;
                if (screen.IsNotNull())
                    screen.SkillFadeOut(Completion);
                else
                    Completion();
                if (Controller?.ChangeCharacterTintInfo is { } tint && IsBlueTeam)
                    tint.ResetCharacterColor();
                skill.StopCinematicScreen();
            }
            else
            {
                Completion();
            }
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    /// <summary>Advances the turn limits of the unit's skills after its side's turn.</summary>
    public virtual void UpdateTurn()
    {
        try
        {
            // The cabinet is built in OnStart; before that there is nothing to advance.
            foreach (var skill in m_SkillCabinet?.Skills ?? [])
            {
                if (skill is ITimeChainSkill chain)
                    chain.Update();
            }
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    /// <summary>
    /// Gives null, not an empty array, so callers must check for it.
    /// </summary>
    public virtual IPlayer[]? FindTargets() => null;

    public void PlayCinematicScreen(string cinematicName, Action? onComplete)
    {
        if (cinematicName.IsValidText() && Defines.UseCinematicScreen)
        {
            // A screen already assigned wins over loading the named scene.
            if (m_DramaticScreen is not null)
            {
                m_DramaticScreen.PlayDrama(this, onComplete);
                return;
            }
            if (SceneCatalogue.Contains(cinematicName))
            {
                // Stored before the load, so the callback is in place when the scene comes up. If
                // no cinematic can play, onComplete runs at once.
                DramaticScreenDisplayer.CompleteAction = onComplete;
                SceneDirector.Load(cinematicName, LoadMode.Additive);
                return;
            }
        }
        onComplete?.Invoke();
    }

    /// <summary>Attackers stop at this unit's contact range.</summary>
    public void ApplyArriveDistance()
    {
        // If either record is missing, the place keeps its present distance.
        if (Id.FindCharacterData() is { } row && DataStorage.Find<CharResourceData>(row.BaseResource) is { } resource)
            m_ActorPlace?.ArriveDistance(resource.ContactRange);
    }

    public override void ApplyDesignedData()
    {
        base.ApplyDesignedData();
        ClearTurnFlags();
    }

    protected void ClearTurnFlags()
    {
        // Writes the fields directly, so no setter effects run: the collider and the reserve's
        // availability stay as they were. Leadership and IsSixman are kept.
        m_Pick = m_Turn = m_WaitingForBattle = m_CounterAttack = m_PlayOut = m_BeCounted = false;
        m_ReadyForBattle = m_ReadyForAttack = false;
    }
}
