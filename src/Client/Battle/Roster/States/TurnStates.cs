using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The state behaviours reach their unit through the animator's event receiver.</summary>
static class StateUnits
{
    public static AnimationEventController? Controller(Animator animator) => animator.Get<AnimationEventController>();

    public static SkillCharacter? Character(Animator animator) => Controller(animator)?.Character;
}

/// <summary>Runs the current skill's action on every opponent, at its entry point.</summary>
public class AttackActionState : EntryPointState
{
    public eEntryPointType m_EntryPointType = eEntryPointType.StateEnter;

    protected override eEntryPointType EntryPoint => m_EntryPointType;

    protected override void Act(Animator animator)
    {
        if (StateUnits.Character(animator) is not { } character)
            return;
        var skill = character.CurrentSkill;
        foreach (var opponent in character.CombatService.Opponents ?? [])
            skill?.Action(opponent);
    }
}

/// <summary>Ends the unit's turn a while after its state is left.</summary>
public class StopTurnActionState : StateBehaviour
{
    /// <summary>Seconds of game time.</summary>
    public float DelayTime;

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (StateUnits.Character(animator) is Player player)
            player.StartRoutine(StopLater(player, DelayTime));
    }

    static IEnumerator StopLater(Player player, float delay)
    {
        // Never within the state change itself.
        yield return null;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        player.StopTurn();
    }
}

/// <summary>Marks the unit's action as played out.</summary>
public class PlayOutActionState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;

    protected override eEntryPointType EntryPoint => EntryPointType;

    protected override void Act(Animator animator) => TryOut(animator);

    /// <summary>Marks a heroine as having played out; nothing else plays out.</summary>
    public void TryOut(Animator animator)
    {
        if (StateUnits.Character(animator) is Player player)
            player.PlayOut = true;
    }
}

/// <summary>Gives the animator the combat type of the unit's row, or of its opponent's.</summary>
public class CombatTypeState : StateBehaviour
{
    public bool m_SelfEnemyType;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        try
        {
            var character = StateUnits.Character(animator)!;
            UpdateCombatType(animator, m_SelfEnemyType ? character : character.CombatService.Opponent!);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.Message);
        }
    }

    /// <summary>Hands the character's combat type to the animator; a character without a table row throws.</summary>
    public static void UpdateCombatType(Animator animator, ICharacter character) =>
        animator.SetInteger("CombatType", character.Id.FindCharacterData()!.CombatType);
}

/// <summary>Lets a unit with no hit points left die.</summary>
public class CheckDeadState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;

    protected override eEntryPointType EntryPoint => EntryPointType;

    protected override bool ActsEachFrame => true;

    protected override void Act(Animator animator) => ProcessDie(animator);

    public virtual void ProcessDie(Animator animator)
    {
        if (StateUnits.Character(animator) is { Hp: < 1 } character)
            character.Die();
    }
}

/// <summary>Marks a dead unit as out for good and shows a faint face.</summary>
public class AbsolutelyDeadState : StateBehaviour
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;
    public EmotionType[] EmotionTypes = [EmotionType.FaintTypeA, EmotionType.FaintTypeB, EmotionType.FaintTypeC];
    public EmotionType m_TargetEmotionType = EmotionType.FaintTypeA;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (EntryPointType != eEntryPointType.StateEnter)
            return;
        var character = StateUnits.Character(animator)!;
        if (character.Hp < 1)
            character.AbsolutelyDead = true;
        m_TargetEmotionType = EmotionTypes[Rng.Cosmetic.Next(EmotionTypes.Length)];
    }

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        if (character.Hp >= 1)
            return;
        character.AbsolutelyDead = true;
        character.EmotionExpresser?.ExpressEmotion(m_TargetEmotionType);
    }

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (EntryPointType == eEntryPointType.StateExit && StateUnits.Character(animator) is { Hp: < 1 } character)
            character.AbsolutelyDead = true;
    }
}

/// <summary>Turns the unit to face the way its place faces, then sets whether it waits for battle.</summary>
public class WaitingForBattleState : ActorActionState
{
    public eEntryPointType m_EntryPointType = eEntryPointType.StateEnter;
    public bool m_WaitingForBattle;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (m_EntryPointType == eEntryPointType.StateEnter)
            LookAtForward(animator);
    }

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (m_EntryPointType == eEntryPointType.StateExit)
            LookAtForward(animator);
    }

    void LookAtForward(Animator animator)
    {
        var look = StateUnits.Character(animator)!.FindAction("lookforward")!;
        look.OnMoveDone = () => Waiting(animator);
        look.HoldAction(this);
    }

    void Waiting(Animator animator)
    {
        if (StateUnits.Character(animator) is Player player)
            player.WaitingForBattle = m_WaitingForBattle;
    }
}
