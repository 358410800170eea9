/*
 * Takes a wave from making its enemies to its end. StartBattle locks the screen, holds the scene
 * and starts OpenWave, which shows boss warnings or goes on to ShowStartBattleDialog; when that
 * dialogue closes, the units are reset, the leader is introduced and Started is set. FinishBattle
 * records the result in Clear and sets Finish, after a closing dialogue if the wave was won. Much
 * of this runs in callbacks, so a method's return does not mean its stage is over.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Battle;

// A wave's enemies, its opening and its close.
public partial class BattleField
{
    /// <summary>Makes the wave's enemies on the enemy side's heroine places; the side collects them later.</summary>
    public virtual void ApplyEnemiesLayout(FieldEnemiesLayout fieldLayout, BattlePlayerPacket[]? enemyBattlePlayerInfos)
    {
        // Each heroine place asks the layout for an id by its PlaceOrder. An id of 0 or less, or a
        // unit that cannot be created, leaves the place empty without stopping the others.
        foreach (var place in EnemyGroup.Places)
        {
            if (place.ActorPlaceType != eActorPlaceType.Zedazar)
                continue;
            int id = fieldLayout.FindEnemyId(place.PlaceOrder);
            if (id <= 0)
            {
                Debug.LogWarningFormat("Not found order match enemy id. [{0}]", place.PlaceOrder);
                continue;
            }
            // The field may not hold a controller yet, so the one registered with BattleExecutor
            // is the fallback.
            if (
                BattleUnits.Create(id, Team.Enemy, m_InGameController.OrNull() ?? BattleExecutor.InGameController)
                is not { } player
            )
                continue;
            if (fieldLayout.SpeechId > 0)
                SetUpZedazarTalkBox(player, fieldLayout.SpeechId);
            place.MakePair(player);
            if (player is Zedazar zedazar)
                zedazar.GroundEffect = fieldLayout.GroundEffect;
        }
    }

    /// <summary>
    /// An index past the end gives 0, which the caller treats as a place without an enemy.
    /// </summary>
    public int FindEnemyId(BattlePlayerPacket[] enemyBattlePlayerInfos, int index) =>
        index < enemyBattlePlayerInfos.Length ? enemyBattlePlayerInfos[index].DatasetId : 0;

    public void SetUpZedazarTalkBox(Player player, int speechId)
    {
        if (player is not Zedazar { EmotionText: { } text })
            return;
        // A speech group without rows gives an empty talk box, not a null one.
        text.SpeechInfo = new TalkBox(DataStorage.FindAll<CharacterSpeechData>(row => row.GroupID == speechId) ?? []);
    }

    public virtual void StartBattle()
    {
        Object.Active = true;
        BattleExecutor.IsEnableSelect = false;
        var screen = m_InGameController.UserScreen;
        screen?.Lock = true;
        screen?.ZoomPlayButton.Activate();
        screen?.CameraPlayButton.Activate();
        // While the scene is held, auto play does not act and the abyss field does not save its
        // cool-downs.
        SceneBase.Updater.HoldOn = true;
        if (ArrangeBattleSequencer is not null)
            ArrangeBattleSequencer.Play();
        StartRoutine(OpenWave());
    }

    // A wave's units read their rows on their first frame, which comes after the wave is switched on.
    IEnumerator OpenWave()
    {
        // Without this frame's wait, ShowBossWarnings would look at units that have not read their
        // rows yet.
        yield return null;
        // With an arrangement sequence the routine ends here and does not open the dialogue
        // itself.
        if (!ShowBossWarnings() && ArrangeBattleSequencer is null)
            ShowStartBattleDialog();
    }

    /// <summary>
    /// Every boss of the wave flashes its warning first, and the opening waits for it to close: the arrangement
    /// sequence pauses, and a wave without one opens when the warning closes. False when no boss stands there.
    /// </summary>
    bool ShowBossWarnings()
    {
        bool shown = false;
        foreach (var dovu in EnemyGroup.AliveDovu)
        {
            if (dovu.Id.FindCharacterData() is not { EnemyCheck: 2 })
                continue;
            shown = true;
            ArrangeBattleSequencer?.Pause();
            BossWarningPopup.Show(() =>
            {
                // The test is on the enemy leader, not on the unit that was warned about; a boss
                // leader takes back the zoom and camera buttons that StartBattle switched on.
                if (EnemyGroup.Leader is Dovu { DovuType: eDovuType.Boss })
                {
                    m_InGameController.UserScreen?.ZoomPlayButton.Deactivate();
                    m_InGameController.UserScreen?.CameraPlayButton.Deactivate();
                }
                if (ArrangeBattleSequencer is not null)
                    ArrangeBattleSequencer.Play();
                else
                    ShowStartBattleDialog();
            });
        }
        return shown;
    }

    public void ShowStartBattleDialog()
    {
        var screen = m_InGameController.UserScreen;
        screen?.HideScreen();
        // Everything in the callback waits for the dialogue to close, and the screen stays hidden
        // until then.
        InGameController.ShowBattleDialog(
            BeginBattleDialogId,
            () =>
            {
                screen?.ShowScreen();
                m_InGameController.PlayStageBGM();
                screen?.CameraZoom?.UpdateCameraZoom();
                BattleScene.DisplayZoomStepText();
                m_AutoCameraRotator = FieldCamera?.Get<AutoCameraRotator>();
                if (m_AutoCameraRotator is not null)
                {
                    m_AutoCameraRotator.GameController = m_InGameController;
                    m_AutoCameraRotator.CameraTransform = FieldCamera!.Object;
                }
                // After an arrangement sequence, players are assigned and arranged before
                // ResetCombat, because a reset such as the abyss one walks the actors of both
                // groups. Without a sequence neither call is made, and the reset follows the
                // introductions.
                if (ArrangeBattleSequencer is not null)
                {
                    m_InGameController.AssignPlayers();
                    m_InGameController.ArrangePlayers();
                    ResetCombat();
                    PlayLeaderCinematicScreen();
                    PlayDovuAppear();
                }
                else
                {
                    PlayLeaderCinematicScreen();
                    PlayDovuAppear();
                    ResetCombat();
                }
                // Set only after the reset, since the abyss field's FixedStep takes this flag as
                // leave to check for a fallen side and save cool-downs.
                Started = true;
                ApplyPlayerGroupPassive();
            }
        );
    }

    public void ApplyPlayerGroupPassive()
    {
        // Passive skills are applied only on the first of the controller's fields, so later waves
        // do not apply them a second time.
        if (Array.IndexOf(m_InGameController.Fields, this) != 0)
            return;
        AllyGroup.ApplyPlayerPassiveSkill();
        EnemyGroup.ApplyPlayerPassiveSkill();
    }

    /// <summary>The enemy leader's introduction, then the round banner.</summary>
    public virtual void PlayLeaderCinematicScreen()
    {
        // The round banner must follow on every path: directly without a leader, otherwise at the
        // end of the callback chain through PlayLeaderSpineScreen.
        if (EnemyGroup.Leader is not { } leader)
        {
            m_InGameController.DisplayRound();
            return;
        }
        var row = StageExtensions.FindStageData(InGameController.StageId);
        // A stage without a row passes on null names, which makes PlayLeaderSpineScreen skip the
        // illustration and show the banner.
        leader.PlayCinematicScreen(
            row?.BossDirection ?? "",
            () => PlayLeaderSpineScreen(row?.BossDirectionSpine ?? "", row?.BossName)
        );
    }

    /// <summary>The boss's illustration with its names, when the stage names both; then the round banner.</summary>
    public void PlayLeaderSpineScreen(string spinePath, string[]? bossNames)
    {
        if (!spinePath.IsValidText() || bossNames is null)
        {
            m_InGameController.DisplayRound();
            return;
        }
        // The names are handed over before Show, which then gets the round banner as its callback.
        common_normal.BossNames(bossNames);
        common_normal.Show(spinePath, m_InGameController.DisplayRound);
    }

    public void PlayDovuAppear()
    {
        foreach (var player in EnemyGroup.AliveDovu)
        {
            // Enemies appear only if their type is Normal or Boss, while living allies of this
            // class get the trigger whatever their type.
            if (player is Dovu { DovuType: eDovuType.Normal or eDovuType.Boss })
                player.Animator?.SetTrigger("Appear");
        }
        foreach (var player in AllyGroup.AliveDovu)
            player.Animator?.SetTrigger("Appear");
    }

    /// <summary>A won wave shows its closing dialogue and then its closing sequence; a lost one ends at once.</summary>
    public virtual void FinishBattle()
    {
        m_InGameController.AttackerIndocatorInfo?.HideIndicator();
        // Victory is judged by the enemy side alone: if both sides have fallen, the wave still
        // counts as won.
        Clear = EnemyGroup.EveryoneDie;
        if (!Clear)
        {
            Finish = true;
            return;
        }
        var screen = m_InGameController.UserScreen;
        AllyGroup.HideHUD();
        screen?.HideScreen();
        InGameController.ShowBattleDialog(
            EndBattleDialogId,
            () =>
            {
                screen?.ShowScreen();
                m_InGameController.PlayStageBGM();
                // On a win this stays false until the closing dialogue is done, so code that waits
                // for Finish does not move on while it is showing. It is set before the closing
                // sequence or the reset starts.
                Finish = true;
                if (NextBattleSequencer is not null)
                    NextBattleSequencer.Play();
                else
                    ResetCombat();
            }
        );
    }
}
