/*
 * Ties the entrance drama to the enemy group's leader. OnAwake finds the leader, registers this
 * drama on it and fills in the texts from the stage row; OnStart then plays the drama, triggers
 * the boss's animation and changes the music. Without a leader in OnAwake, m_Leader stays null and
 * OnStart does nothing.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The entrance of a stage's boss: its name and title, the boss drawn on a layer of its own while the scene plays, its
/// entrance animation, and the boss music for the rest of the battle.
/// </summary>
public class BossSpawnDisplayer : DramaticScreenDisplayer
{
    public Label? m_NameText;
    public Label? m_NickNameText;
    Player? m_Leader;

    public string NameText
    {
        get => m_NameText.OrNull()?.Text ?? "";
        // The value goes through FindDescription first, so the getter returns the label's text,
        // not the value that was set.
        set => m_NameText.OrNull()?.WriteText(value.FindDescription());
    }

    public string NickNameText
    {
        get => m_NickNameText.OrNull()?.Text ?? "";
        set => m_NickNameText.OrNull()?.WriteText(value.FindDescription());
    }

    static Player? EnemyLeader => BattleExecutor.CurrentField?.EnemyGroup.Leader as Player;

    protected override void OnAwake()
    {
        InitSequencer();
        if (EnemyLeader is not { } leader)
            return;
        m_Leader = leader;
        leader.DramaticScreen = this;
        if (m_ObjectToLookAts.Length > 0)
            LinkLookPoint(leader.BipedRoot ?? leader.Object);
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
            return;
        m_SceneName = stage.BossDirection;
        // The first entry is the name and the second the title; with one entry the title label
        // keeps its text and an error is logged.
        if (stage.BossName.Length == 0)
            return;
        NameText = stage.BossName[0];
        if (stage.BossName.Length > 1)
            NickNameText = stage.BossName[1];
        else
            Debug.LogErrorFormat("stagedata {0} : bossname length !", stage.ID);
    }

    protected override void OnStart()
    {
        if (m_Leader is not { } leader)
            return;
        PlayDrama(leader, CompleteAction);
        leader.Animator?.SetTrigger("Appear");
        ApplyBossBGM();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Another drama may have registered on the leader since; only this one's own link is
        // cleared.
        if (EnemyLeader is { } leader && leader.DramaticScreen == this)
            leader.DramaticScreen = null;
    }

    public override void PlayDrama(SkillCharacter character, Action? onComplete)
    {
        // The entrance camera draws nothing but the boss layer, so the boss moves there until the
        // drama completes.
        if (character is Character boss)
            boss.ChangeLayer("Boss");
        base.PlayDrama(
            character,
            () =>
            {
                // The boss may be gone by the time the drama ends; onComplete runs even so.
                if (character is Character boss && boss.Exists())
                {
                    boss.ChangeLayer("Character");
                    boss.Animator?.CrossFade("idle", 0);
                }
                onComplete?.Invoke();
            }
        );
        // The entrance is framed for a boss of the framed height; a smaller or larger one keeps the same picture.
        if (character.Get<Figures.Figure>() is { Height: > 0 } figure)
        {
            // A boss 7.95 high gives 1.5: the camera's path grows by half and the look point rises
            // from 2.4 to 3.6. Both are set from constants, so playing again does not compound
            // them.
            float size = figure.Height / BossEntranceScene.FramedHeight;
            Object.LocalScale = new(size);
            foreach (var look in m_ObjectToLookAts)
                look.Offset = BossEntranceScene.LookOffset * size;
        }
    }

    public void ApplyBossBGM()
    {
        if (SceneDirector.FindObject("BGM")?.Get<CustomPlayBackgroundSound>() is not { } music)
            return;
        Debug.LogFormat("BossSpawnDisplayer audio : {0}", music.AudioClipName);
        BattleExecutor.InGameController?.ApplyBossBGM(music.AudioClipName);
    }
}
