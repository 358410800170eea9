/*
 * Shows one main-story stage and leads on to its story replay or to the formation screen. StageId
 * has to be set before Show, because OnStart uses it to look up the row that ApplyStage and
 * ApplyBoss read. Ready goes through a friend list request before it saves the map position and
 * changes the screen.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>The popup of a main-story battle stage; its ready button leads to the formation screen.</summary>
public sealed partial class MainStageInformation : StageInformation
{
    const string PopupName = "MainStageInformationPopup";

    eEpisodeLevel m_EpisodeLevel = eEpisodeLevel.Normal;

    public override string AdditiveName => SceneName;

    public eEpisodeLevel EpisodeLevel
    {
        get => m_EpisodeLevel;
        set
        {
            m_EpisodeLevel = value;
            ShowLevel(m_EpisodeLevelObjects, value);
        }
    }

    public static void Show()
    {
        // AdditiveName and Hide read SceneName too, so it is set before the scene is opened.
        SceneName = PopupName;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void OnClickClose() => Hide();

    public void OnClickShowStory()
    {
        // Without a star on this stage the replay is refused and only a notice appears.
        if (Stars == 0)
        {
            Notice.DisplayMessage("UI_Story_View".FindDescription());
            return;
        }
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        StartDialogReplay();
    }

    public void OnClickReady()
    {
        Replies.BehindOverlay(
            Networker.Do.ListupFriend,
            () =>
                Replies.Try(
                    "listup friend exception. [{0}]",
                    () =>
                    {
                        // Saving the map position needs the stage's row; the move to the formation
                        // screen takes just the id and happens either way.
                        if (DataStorage.Find<StageData>(StageId) is { } row)
                            MainWorldMapScene.SaveWorldMapInfo(row, EpisodeManager.EpisodeLevel);
                        MainBattleFormationScene.MoveBattleFormationScene(StageId);
                    }
                ),
            "listup friend request is failure."
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        StageData = DataStorage.Find<StageData>(StageId);
    }

    protected override void ApplyStage()
    {
        var stage = StageData!;
        var episode = DataStorage.Find<EpisodeData>(stage.EpisodeID);
        StageName = stage.Name.FindDescription();
        // Episode 2 with stage 5 reads "STAGE 2-5"; an episode without a row counts as 0.
        StageNumber = $"STAGE {episode?.Number ?? 0}-{stage.Number}";
        StageHistory = stage.StageDescription.FindDescription();
        EpisodeLevel = EpisodeManager.EpisodeLevel;
        ShowStars(Stars);
    }

    protected override void ApplyBoss()
    {
        base.ApplyBoss();
        // Only the first boss name is shown, and a null or empty list clears the label.
        m_BossNameText.Text = StageData!.BossName is [var name, ..] ? name.FindDescription() : "";
    }
}
