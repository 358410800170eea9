using Quillane.Client.ArenaRaid;
using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

/// <summary>
/// The raid's controller: one field against one boss, a second team when the first has fallen, and an end that is
/// reported to the raid instead of the stage's end-of-battle request.
/// </summary>
public class RaidInGameController : InGameController
{
    /// <summary>Seconds before the cards slide in.</summary>
    public float TweenSkillButtonDelay = 0.2f;

    RaidBattleField? RaidField => CurrentField as RaidBattleField;

    /// <summary>The battle takes one of the day's plays, and the skill cinematics stay on until the boss is introduced.</summary>
    protected override void OnWake()
    {
        m_VantorelEnergy = Networker.Data.Find(DataKeys.UserVantorel);
        base.OnWake();
        RaidManager.DovuInfo.PlayerRemains--;
        RaidManager.CashingUseCinematicScreen = Defines.UseCinematicScreen;
        RaidManager.ApplyCinematic(true);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (UserScreen?.TweenSkillButton is { } tween)
            tween.Delay = TweenSkillButtonDelay;
    }

    /// <summary>The boss stands where it stands: nothing pushes it.</summary>
    public override void AssignToPlace()
    {
        base.AssignToPlace();
        CurrentField?.EnemyGroup.DisablePhysics();
    }

    public override void ApplyFieldEnemiesLayout()
    {
        if (StageExtensions.FindStageData(StageId) is not { } stage)
            return;
        var layouts = stage.FieldInfos() ?? [];
        var packets = Networker.Data.FindOrEmpty(DataKeys.BattleRaidDovu);
        for (int i = 0; i < Fields.Length && i < layouts.Length; i++)
            Fields[i].ApplyEnemiesLayout(layouts[i], packets);
    }

    public override void BindingZedazars() => StartRoutine(BindLater());

    IEnumerator BindLater()
    {
        yield return Wait.Seconds(0.1f);
        for (int i = 0; i < SkillButtons.Length; i++)
        {
            var button = SkillButtons[i];
            if (i < Locators.Length && Locators[i].Player is Zedazar zedazar)
            {
                button.Zedazar = zedazar;
                if (RaidManager.BattleCount <= 1)
                    StartRoutine(ChangeCardTeam2(i));
                Debug.LogFormat("making skill button and zedazar {0} / {1}", i, zedazar);
            }
            else
                button.Zedazar = null;
            button.Init();
        }
        UserScreen?.MakeZedazarAtlas();
    }

    /// <summary>The second team's cards turn over one after another.</summary>
    IEnumerator ChangeCardTeam2(int index)
    {
        yield return Wait.Seconds(index * 0.1f);
        if (index < SkillButtons.Length)
            SkillButtons[index].RaidCardChange();
    }

    /// <summary>A win ends the raid battle; the first team's fall brings the second team on against the same boss.</summary>
    public override void FinishGame()
    {
        if (CurrentField is not { } field)
            return;
        IsClear = field.Clear;
        IsDefeat = !IsClear;
        if (IsClear)
        {
            Debug.Log("//---------- Raid Win");
            // The boss may fall to a counter blow in its own turn, which the player's count never sees.
            if (RaidManager.RaidType == eRaidType.Simulation)
                RaidField?.ApplyBossDown();
            RaidManager.ApplyCinematic(RaidManager.CashingUseCinematicScreen);
            FinishBattle();
            PlayStageBGM();
            FinishUI();
            return;
        }
        RaidManager.BattleCount--;
        if (RaidManager.BattleCount > 0)
        {
            Debug.Log("//---------- Raid Team1 Finished");
            (UserScreen as RaidUserScreen)?.RaidUI.DisplayRound(eRaidBattle.Team2);
            field.Finish = false;
            UserInventory?.CreateUserActors(this);
            HideZedazarsTeam1();
            OnFirstFrame();
            return;
        }
        Debug.Log("//---------- Raid Team2 Finished");
        RaidManager.ApplyCinematic(RaidManager.CashingUseCinematicScreen);
        FinishBattle();
        IsClear = field.Clear;
        IsDefeat = !IsClear;
        if (!IsClear)
        {
            FinishUI();
            BattleClearRaidScene.Show(RaidField?.CurrentHP ?? 0);
        }
    }

    /// <summary>The victory sequence's end: the raid's result, whose end was reported already.</summary>
    public override void DisplayGameResult() => BattleClearRaidScene.Show(RaidField?.CurrentHP ?? 0);

    public void FinishBattle()
    {
        UserScreen?.ResetBattleSpeed();
        if (CurrentField?.AllyGroup.Limiter is { } limiter)
        {
            m_VantorelEnergy = limiter.VantorelEnergy;
            Networker.Data.Store(DataKeys.UserVantorel, m_VantorelEnergy);
        }
        NowPlaying = false;
        if (CurrentField is { } field)
        {
            field.AllyGroup.HideSelectedPlayerIndicator();
            field.EnemyGroup.ApplyIndicator(null);
            field.EnemyGroup.HidePropertyIndicator();
        }
        ClearAbnormal();
        RaidManager.Score = (UserScreen as RaidUserScreen)?.RaidUI.Dovu.Score ?? 0;
        RaidManager.CumulateScore = RaidManager.DovuInfo.CumulativeDamage + RaidManager.Score;
        if (ChatWindow.Instance.IsNotNull() && ChatWindow.Instance.Object.ActiveInTree)
            ChatWindow.Hide();
        if (RaidManager.RaidType == eRaidType.DovuCrash)
            RequestRaidCrushEnd();
        else if (RaidManager.RaidType == eRaidType.Simulation)
            RequestRaidSimulationEnd();
    }

    /// <summary>A shared boss's battle ends by leaving its room with the Limiter's energy.</summary>
    public void RequestRaidCrushEnd()
    {
        Debug.Log("RequestRaidCrushEnd");
        RaidNetworkManager.Instance.Leave(m_VantorelEnergy);
    }

    /// <summary>
    /// Reports what is left of the boss. A refusal is shown to the player, for the damage was not kept; the result
    /// follows all the same.
    /// </summary>
    public void RequestRaidSimulationEnd()
    {
        int remainHp = RaidField?.SimulationRemainHp ?? 0;
        Debug.LogFormat("RequestRaidSimulationEnd remainhp: {0}", remainHp);
        var boss = RaidManager.DovuInfo;
        Networker.Do.RaidSimulationEndQuery(
            boss.UID,
            boss.RaidID,
            RaidField?.CurrentCP ?? 0,
            remainHp,
            m_VantorelEnergy,
            (ok, response) =>
            {
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid simulation unlock is failure.");
                    return;
                }
                try
                {
                    CompletePopupManager.DoComplete();
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("raid simulation unlock exception. [{0}]", error.Message);
                    Replies.ShowFailure(response);
                }
            }
        );
    }

    public void FinishUI() => UserScreen?.HideScreen();

    /// <summary>The fallen first team leaves the field to the second.</summary>
    public void HideZedazarsTeam1()
    {
        foreach (var player in CurrentField?.AllyGroup.Players ?? [])
        {
            if (player is Zedazar { Animator: { } animator } && animator.Object.Parent is { } model)
                model.Active = false;
        }
    }
}
