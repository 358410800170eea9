using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Services;
using Quillane.Client.Story;

namespace Quillane.Client.Battle;

/// <summary>
/// The wave of the prologue battle. It runs the guide's script as the fight goes: on the last wave the enemies go
/// for the fourth heroine until her costume breaks, four of the five fall, the support friend is called in, and the
/// enemy leader's final attack ends the battle by a change of scene after the last step of the guide.
/// </summary>
public class PrologueBattleField : BattleField
{
    public const string Round1ClearEvent = "cr05_prolog";
    public const string FinalAttackEvent = "cr06_prolog";

    /// <summary>Seconds of game time before the scripted defeat, and before the last step after the final attack.</summary>
    public const float ScriptDelay = 0.5f;

    /// <summary>The cinematic of the enemy leader's final attack; none by default.</summary>
    public string m_BossCinematicName = "";

    bool m_PlayCinematic;
    bool m_IsRound1Clear;
    bool m_IsRound3Costume;

    public bool PlayCinematic => m_PlayCinematic;

    public override void StartBattle()
    {
        base.StartBattle();
        BattleExecutor.IsEnableSelect = false;
        var screen = m_InGameController.UserScreen;
        screen?.ZoomPlayButton.Deactivate();
        screen?.CameraPlayButton.Deactivate();
    }

    public override void PlayCombat()
    {
        if (!m_InGameController.IsLastField)
        {
            base.PlayCombat();
            return;
        }
        var attacker = Picker.Pickup(Offense);
        if (attacker is null || attacker.AbnormalPoint.HasImpossibleAction)
            return;
        ChooseSkill(attacker);
        IPlayer[]? targets =
            AllyGroup.Offense || ProloguePopupScene.Step >= 7 ? attacker.CurrentSkill?.FindTargets(Offense, Defense)
            : ScriptedTarget() is { } target ? [target]
            : null;
        if (targets is not { Length: > 0 } || !Defense.AnyoneAlive)
            return;
        BattleExecutor.PlayBattle(attacker, DevelopExtensions.ToProvocationsTarget(targets, attacker));
        CameraRotate(attacker);
    }

    /// <summary>Before the friend comes, the enemies of the last wave strike the fourth heroine, else the third or the fifth.</summary>
    public IPlayer? ScriptedTarget()
    {
        var players = AllyGroup.Players;
        foreach (int index in (int[])[3, 2, 4])
        {
            if (index < players.Length && players[index].IsAlive)
                return players[index];
        }
        return null;
    }

    public override void FixedStep()
    {
        PlayScript();
        if (!m_PlayCinematic)
            base.FixedStep();
    }

    // Each step of the guide is shown once, so each row of the script fires once.
    void PlayScript()
    {
        var alive = AllyGroup.AliveZedazars;
        switch (ProloguePopupScene.Step)
        {
            case 2 when !m_IsRound1Clear:
                m_IsRound1Clear = true;
                AnalyticsManager.LogEvent(Round1ClearEvent);
                break;
            case 3 when alive is [{ BeCounted: true }, ..]:
                TeachSecondCard();
                ProloguePopupScene.Show(4);
                break;
            case 4 when alive is [_, { BeCounted: true }, ..]:
                UserScreen.Instance?.Lock = false;
                ProloguePopupScene.Show(5);
                break;
            case 6:
                if (!m_IsRound3Costume && alive is [_, _, _, Zedazar { Durability: 0 }, _])
                {
                    m_IsRound3Costume = true;
                    MonoManager.Instance.Action(ScriptDelay, DefeatFourHeroines);
                }
                if (AllyGroup.AliveZedazars.Length <= 4 && ProloguePopupScene.Step == 6)
                {
                    ProloguePopupScene.OnComplete = () => Screen?.ActiveFriend = true;
                    ProloguePopupScene.Show(7);
                }
                break;
            case 7 when Screen is { ActiveFriend: true } screen:
                ProloguePopupScene.OnComplete = screen.ChangeFriendMode;
                ProloguePopupScene.Show(8);
                break;
            case 8 when Screen is { SelectFriendMode: true } screen:
                ProloguePopupScene.OnComplete = () =>
                {
                    m_InGameController.SwitchPlayerToSixman(screen.UserButtons[2].Zedazar);
                    screen.BeInvolvedFriend = true;
                    screen.MakeUserFireMode();
                };
                ProloguePopupScene.Show(9);
                break;
            case 10
                when AllyGroup.BeingAllFree
                    && EnemyGroup.BeingAllFree
                    && m_InGameController.IsRedTurn
                    && EnemyGroup.Leader is not null
                    && !m_PlayCinematic:
                PlayFinalAttack(EnemyGroup.Leader);
                break;
        }
    }

    static PrologueUserScreen? Screen => UserScreen.Instance as PrologueUserScreen;

    /// <summary>The lesson of the second card: hold it and slide into the field of its B-type skill.</summary>
    static void TeachSecondCard()
    {
        ProloguePopupScene.OnPressAction = _ => UserScreen.Instance?.UserButtons[1].HexagonalPanel.Show();
        ProloguePopupScene.OnReleaseAction = point =>
        {
            if (UserScreen.Instance is not { } screen)
                return;
            var card = screen.UserButtons[1];
            if (card.HexagonalPanel.IsDisplaying && card.HexagonalPanel.UseTypeB(point))
            {
                screen.Lock = true;
                ProloguePopupScene.PlayNextStep();
                card.FireSkillTypeB();
            }
            card.HexagonalPanel.Hide();
        };
        ProloguePopupScene.OnLoad = () => UserScreen.Instance?.Lock = false;
    }

    /// <summary>Of five heroines the first three fall, then the fifth; the fourth, whose costume is torn, stays.</summary>
    public void DefeatFourHeroines()
    {
        foreach (int index in (int[])[0, 0, 0, 1])
        {
            var alive = AllyGroup.AliveZedazars;
            if (index >= alive.Length)
                continue;
            alive[index].Hp = 0;
            if (alive[index] is DamageActor fallen)
                fallen.Die();
        }
    }

    void PlayFinalAttack(IPlayer leader)
    {
        m_PlayCinematic = true;
        if (leader.SkillCabinet is ZedazarSkillCabinet cabinet)
        {
            if (cabinet.BTypeActive is IActiveSkill b)
                cabinet.CurrentSkill = b;
            else if (cabinet.ATypeActive is IActiveSkill a)
                cabinet.CurrentSkill = a;
            else
                cabinet.ApplyNormal();
            cabinet.AttackType = DevelopExtensions.ToAttackType(leader.CurrentSkill);
        }
        if (leader.CurrentSkill?.FindTargets(Offense, Defense) is { Length: > 0 } targets)
            BattleExecutor.PlayBattle(leader, targets);
        leader.PlayCinematicScreen(m_BossCinematicName, OnFinalAttackShown);
        AnalyticsManager.LogEvent(FinalAttackEvent);
    }

    static void OnFinalAttackShown()
    {
        UserScreen.Instance?.Lock = true;
        MonoManager.Instance.Action(
            ScriptDelay,
            () =>
            {
                ProloguePopupScene.OnComplete = () => SceneLoader.LoadLevel(PrologueFinishScene.FinishSceneName);
                ProloguePopupScene.Show(11);
            }
        );
    }
}
