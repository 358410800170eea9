using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>
/// One wave of a battle: its two sides, the turn loop on each fixed step, the side changes, and the wave's opening
/// and close.
/// </summary>
public partial class BattleField : Script
{
    public bool Started;
    public bool Finish;
    public bool Clear;
    public PlayerGroup AllyGroup = null!;
    public PlayerGroup EnemyGroup = null!;

    [NotCopied]
    public IPlayerPicker BattlePicker = new BattlePlayerPicker();

    [NotCopied]
    public IPlayerPicker RunnablePicker = new RunnablePlayerPicker();

    [NotCopied]
    public IPlayerPicker Picker;
    protected InGameController m_InGameController = null!;
    public PlayerGroup Offense = null!;
    public PlayerGroup Defense = null!;
    protected AutoCameraRotator? m_AutoCameraRotator;
    public CutScene? ArrangeBattleSequencer;
    public CutScene? NextBattleSequencer;
    public Camera? FieldCamera;
    public int BeginBattleDialogId;
    public int EndBattleDialogId;
    bool m_UsedVantorel;

    /// <summary>Run once after the next loop step that gets past the gate.</summary>
    public Action? OnUpdateTurn;

    public BattleField() => Picker = RunnablePicker;

    public InGameController InGameController => m_InGameController;

    public bool UsedVantorel
    {
        set => m_UsedVantorel = value;
    }

    public bool BattleFinish => Finish && Offense.BeingAllFree && Defense.BeingAllFree;

    public SceneObject? FieldCameraParent => FieldCamera.IsNotNull() ? FieldCamera.Object.Parent : null;

    /// <summary>
    /// Binds the field to its controller. A field that is opened again, as a raid's second team opens it, keeps the
    /// one opening and close it already has, so that they do not run twice.
    /// </summary>
    public void Init(InGameController controller)
    {
        m_InGameController = controller;
        (Offense, Defense) = (AllyGroup, EnemyGroup);
        if (m_SequencesBound)
            return;
        m_SequencesBound = true;
        ArrangeBattleSequencer?.Finished += _ => ShowStartBattleDialog();
        NextBattleSequencer?.Finished += _ => ResetCombat();
    }

    bool m_SequencesBound;

    protected override void OnFixedStep() => FixedStep();

    /// <summary>
    /// One pass of the turn loop: nothing moves until the wave has started, nothing holds the scene and every unit
    /// of both sides is free; then a dead side ends the wave, a due counter attack goes first, the acting side's
    /// next unit acts, or the turn passes.
    /// </summary>
    public virtual void FixedStep()
    {
        if (
            !Started
            || Finish
            || SceneBase.Updater is { HoldOn: true }
            || !Offense.BeingAllFree
            || !Defense.BeingAllFree
        )
            return;
        if (Offense.AllOfAbsolutelyDead || IsDefenseGroupDead())
        {
            AllyGroup.UpdateTurn();
            FinishBattle();
            return;
        }
        Offense.MakeRelaxing();
        Defense.MakeRelaxing();
        if (!PlayCountAttack())
        {
            if (Offense.RemainAnyoneTurn)
                PlayCombat();
            else if (Defense.AnyoneAlive)
                ChangeCombat(m_InGameController.IsRedTurn);
        }
        if (OnUpdateTurn is { } hook)
        {
            OnUpdateTurn = null;
            hook();
        }
    }

    /// <summary>On the last wave of a boss stage the wave is won once the enemy leader falls.</summary>
    public bool IsDefenseGroupDead()
    {
        if (
            m_InGameController.IsLastField
            && StageExtensions.FindStageData(InGameController.StageId) is { ClearCondition: 1 }
            && EnemyGroup.Leader is { IsDead: true }
        )
        {
            foreach (var player in EnemyGroup.Players)
            {
                if (player.IsAlive)
                    player.Hp = 0;
            }
            return true;
        }
        return Defense.AllOfAbsolutelyDead;
    }

    public bool PlayCountAttack()
    {
        var due = Defense.CounterAttackZedazars;
        if (due.Length == 0)
            return false;
        BattleExecutor.PlayCounterAttack(due[0]);
        return true;
    }

    /// <summary>
    /// One action of the acting side. A unit that has nobody to act on is counted as having acted, so that the turn
    /// goes on; a Limiter is also sent out of the battle.
    /// </summary>
    public virtual void PlayCombat()
    {
        var attacker = Picker.Pickup(Offense);
        if (attacker is not null && !attacker.AbnormalPoint.HasImpossibleAction)
        {
            ChooseSkill(attacker);
            var targets = attacker.CurrentSkill?.FindTargets(Offense, Defense);
            bool hasTargets = targets is { Length: > 0 };
            if (hasTargets && Defense.AnyoneAlive)
            {
                BattleExecutor.PlayBattle(attacker, DevelopExtensions.ToProvocationsTarget(targets!, attacker));
                CameraRotate(attacker);
            }
            else if (Defense.AnyoneAlive)
            {
                PassOver(attacker);
            }
        }
        PickupLimiter();
    }

    /// <summary>An enemy heroine takes her skill by preference; every heroine's animator gets its attack type.</summary>
    protected static void ChooseSkill(IPlayer attacker)
    {
        if (attacker is not IZedazar)
            return;
        var cabinet = attacker.SkillCabinet as ZedazarSkillCabinet;
        if (attacker.TeamId == Team.Enemy)
        {
            if (cabinet is not null)
                cabinet.ApplyRandomSkill();
            else
                attacker.SkillCabinet?.ApplyNormal();
        }
        cabinet?.AttackType = DevelopExtensions.ToAttackType(attacker.CurrentSkill);
    }

    static void PassOver(IPlayer attacker)
    {
        Debug.LogWarningFormat("{0} finds no target and is counted as having acted.", attacker);
        attacker.BeCounted = true;
        if (attacker is ILimiter limiter)
            limiter.JoinInTheBattle = false;
    }

    /// <summary>The enemy Limiter spends its energy by its rule, after every action.</summary>
    public void PickupLimiter()
    {
        if (Offense.Limiter is not Limiter limiter || limiter.TeamId != Team.Enemy || !limiter.StepEnough)
            return;
        int level = limiter.EnergeLevel;
        bool? coordinated = limiter.DefenceType switch
        {
            eDefenceLimiterType.Step1Vantorel => false,
            eDefenceLimiterType.Step2Vantorel when level >= 1 => false,
            eDefenceLimiterType.Step3Vantorel when level == 2 => false,
            eDefenceLimiterType.NextOpponentTurn when m_UsedVantorel => false,
            eDefenceLimiterType.Step1Burst when level >= 1 => true,
            eDefenceLimiterType.Step2Burst or eDefenceLimiterType.Step3Burst when level == 2 => true,
            _ => null,
        };
        if (coordinated is not { } isCoordinated)
            return;
        if (limiter.DefenceType == eDefenceLimiterType.NextOpponentTurn)
            m_UsedVantorel = false;
        limiter.Attribute.IsCoordinatedAttack = isCoordinated;
        limiter.Pick = true;
    }

    public virtual void ChangeCombat(bool isNextBlueTurn) => StartRoutine(DelayChangeCombat(isNextBlueTurn));

    public IEnumerator DelayChangeCombat(bool isNextBlueTurn)
    {
        var screen = m_InGameController.UserScreen;
        screen?.Lock = true;
        screen?.CanUseSixman = isNextBlueTurn;
        SceneBase.Updater.HoldOn = true;
        m_InGameController.IsBlueTurn = isNextBlueTurn;
        m_InGameController.IsRedTurn = !isNextBlueTurn;
        m_AutoCameraRotator?.ChangeCameraTransform();
        Offense.MakeRelaxing();
        Defense.MakeRelaxing();
        (Offense, Defense) = isNextBlueTurn ? (AllyGroup, EnemyGroup) : (EnemyGroup, AllyGroup);
        Picker = isNextBlueTurn ? RunnablePicker : BattlePicker;
        Offense.Offense = true;
        Defense.Offense = false;
        CameraRotate(Offense.CameraAngles.Length - 1);
        yield return Wait.Seconds(m_InGameController.ChangeCombatDelayTime);

        Offense.LinkedDamageText(true);
        Defense.LinkedDamageText(true);
        yield return null;

        Offense.LinkedDamageText(false);
        Defense.LinkedDamageText(false);
        screen?.Lock = false;
        SceneBase.Updater.HoldOn = false;
        var record = m_InGameController.BattleInformation;
        if (isNextBlueTurn)
        {
            EnemyGroup.UpdateAbnormal();
            BattlePicker.Reset();
            EnemyGroup.ClearTurn();
            EnemyGroup.UpdateTurn();
            EnemyGroup.UpdateVantorel();
            if (Defense.AnyoneAlive)
                record.AddOffenseGroupTurnCount();
            EnemyGroup.ShowSelectedPlayerIndicator();
            ShowFirstZedazarIndicator();
        }
        else
        {
            AllyGroup.UpdateAbnormal();
            RunnablePicker.Reset();
            AllyGroup.ClearTurn();
            AllyGroup.UpdateTurn();
            AllyGroup.UpdateVantorel();
            if (Offense.AnyoneAlive)
                record.AddDefenseGroupTurnCount();
            EnemyGroup.HideSelectedPlayerIndicator();
            EnemyGroup.HidePropertyIndicator();
        }
    }

    /// <summary>The start of a wave's combat: the ally side acts first.</summary>
    public virtual void ResetCombat()
    {
        m_InGameController.IsBlueTurn = true;
        m_InGameController.IsRedTurn = false;
        m_AutoCameraRotator?.ChangeCameraTransform();
        EnemyGroup.UseSkillCoolTime();
        AllyGroup.ClearTurn();
        EnemyGroup.ClearTurn();
        (Offense, Defense) = (AllyGroup, EnemyGroup);
        BattlePicker.Reset();
        RunnablePicker.Reset();
        Picker = RunnablePicker;
        Offense.Offense = true;
        Defense.Offense = false;
        if (Started)
        {
            AllyGroup.UpdateTurn();
            EnemyGroup.UpdateTurn();
        }
        m_InGameController.BattleInformation.AddOffenseGroupTurnCount();
        EnemyGroup.ApplyCharactersSpeech();
        if (m_InGameController.UserScreen?.BossHudDisplayer?.Zedazar is not null)
            m_InGameController.UserScreen.AttributeInfo.Deactivate();
        ShowFirstZedazarIndicator();
    }

    public void ShowFirstZedazarIndicator()
    {
        if (AllyGroup.AnyoneAlive && AllyGroup.AliveZedazars.FirstOrDefault() is IInteractPlayer first)
            first.Selected = true;
    }

    public void CameraRotate(int index)
    {
        if (
            Defines.UseAutoCamera
            && m_AutoCameraRotator is not null
            && index >= 0
            && index < Offense.CameraAngles.Length
        )
            m_AutoCameraRotator.RotateAngle(Offense.CameraAngles[index]);
    }

    public void CameraRotate(IPlayer? attacker)
    {
        if (attacker is Actor { Place: { } place } && place.PlaceOrder < Offense.CameraAngles.Length)
            CameraRotate(place.PlaceOrder);
    }
}
