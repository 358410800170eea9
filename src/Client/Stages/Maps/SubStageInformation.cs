/*
 * Fills the popup of a side-story stage from the SubStageData row that OnStart looks up, and reads
 * its clear count from the synced SubStages data. The story button replays the dialogues once the
 * stage is cleared, while the ready button first requests the friend list and opens the formation
 * screen when that succeeds.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>The popup of a side-story stage; its ready button leads to the side-story formation screen.</summary>
public sealed partial class SubStageInformation : StageInformation
{
    public const string PopupName = "SubStageInformationPopup";

    public override string AdditiveName => SceneName;

    public static void Show()
    {
        SceneName = PopupName;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void OnClickClose() => Hide();

    public void OnClickShowStory()
    {
        if (Stars == 0)
        {
            Notice.DisplayMessage("UI_Story_View".FindDescription());
            return;
        }
        // Set before the replay starts, because the scene type is static and may still hold
        // another screen's value.
        BattleFormationScene.SceneType = eBattleFormationSceneType.BehindStory;
        StartDialogReplay();
    }

    public void OnClickReady() =>
        Replies.BehindOverlay(
            Networker.Do.ListupFriend,
            () =>
                Replies.Try(
                    "listup friend exception. [{0}]",
                    () =>
                    {
                        // The map position is saved before the scene changes; a missing row skips
                        // the save but still opens the formation screen.
                        if (DataStorage.Find<SubStageData>(StageId) is { } row)
                            BehindStoryWorldMapScene.SaveWorldMapInfo(row, eEpisodeLevel.Normal);
                        BehindBattleFormationScene.LoadBattleFormationScene(StageId);
                    }
                ),
            "listup friend request is failure."
        );

    protected override void OnStart()
    {
        base.OnStart();
        Array.ForEach(m_LevelBadges, badge => badge.Deactivate());
        StageData = DataStorage.Find<SubStageData>(StageId);
    }

    protected override void ApplyStage()
    {
        var stage = StageData!;
        var episode = DataStorage.Find<SubEpisodeData>(stage.EpisodeID);
        StageName = stage.Name.FindDescription();
        // Stage 3 of episode 2 reads "STAGE 2-3"; without an episode row it reads "STAGE 0-3".
        StageNumber = $"STAGE {episode?.Number ?? 0}-{stage.Number}";
        StageHistory = stage.StageDescription.FindDescription();
        ShowStars(Stars);
    }

    protected override int Stars =>
        StageData is { } stage && Networker.Data.HasEntry(DataKeys.SubStages)
            ? Networker.Data.Find(DataKeys.SubStages).ClearCount(stage.ID)
            : 0;

    protected override void ApplyBoss()
    {
        base.ApplyBoss();
        // Only the first entry is shown; a null or empty BossName leaves the label blank.
        m_BossNameText.Text = StageData!.BossName is [var name, ..] ? name.FindDescription() : "";
    }
}
