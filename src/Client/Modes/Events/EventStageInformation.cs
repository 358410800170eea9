/*
 * Shows one event stage in a popup and leads on to its story or its battle formation. Show stores
 * the entry and the stage id in static state before it opens the scene, and OnStart then looks the
 * stage's row up by that id. The Apply overrides write the row into the widgets that Layout has
 * made. The two footer buttons start the story replay or ask for the friend list, which has to
 * arrive before the formation loads.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The popup of one event stage: its texts, rewards and boss, the replay of its story once its terms are met, and the
/// way to its formation.
/// </summary>
public sealed partial class EventStageInformation : StageInformation
{
    const string PopupName = "EventStageInformationPopup";

    static EventStageItemInfo m_EventData;

    static EventStageInformation() => Runtime.Defaults(() => m_EventData = default);

    public override string AdditiveName => SceneName;

    public static void Show(EventStageItemInfo entry)
    {
        m_EventData = entry;
        SceneName = PopupName;
        StageId = entry.TableData.ID;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        StageData = DataStorage.Find<EventStageData>(StageId);
        EnegyConsumption = 1;
    }

    protected override void ApplyStage()
    {
        var stage = StageData!;
        StageName = stage.Name.FindDescription();
        StageNumber = "";
        StageHistory = stage.StageDescription.FindDescription();
        // One id above 0 is enough to show the button: [0, 12] shows it, while [0, 0] or an empty
        // list hides it.
        m_StoryViewButton.Active = stage.DialogueID.Any(id => id > 0);
    }

    protected override void ApplyRewardCards()
    {
        var stage = StageData!;
        m_RewardText.Text = "ui_stage_1".FindDescription();
        for (int i = 0; i < m_RewardCards.Length; i++)
        {
            // A card needs an entry in both arrays, so the shorter one decides: with three table
            // entries and two items, the third card is hidden.
            if (i < stage.RepresentativeTable.Length && i < stage.RepresentativeItems.Length)
            {
                m_RewardCards[i].Object.Active = true;
                m_RewardCards[i].UpdateInformation(stage.RepresentativeItems[i], 0);
            }
            else
                m_RewardCards[i].Hide();
        }
    }

    protected override void ApplyBoss()
    {
        base.ApplyBoss();
        // Only the first boss name is shown, and a stage without one gets an empty label.
        m_BossNameText.Text = StageData!.BossName.FirstOrDefault()?.FindDescription() ?? "";
    }

    public void OnClickShowStory()
    {
        if (!m_EventData.IsClear)
        {
            Notice.DisplayTableText("UI_Story_View");
            return;
        }
        if (StageData is not { } stage || stage.DialogueID.Length == 0)
            return;
        (m_CurrentDialogIndex, m_MaxDialogIndex) = (0, stage.DialogueID.Length);
        BattleFormationScene.SceneType = eBattleFormationSceneType.EventMode;
        // Playback starts at the first dialogue; DialogLoop is handed over as the callback, with
        // the index and the count set just before.
        BattleDialogScene.Show(stage.DialogueID[0], DialogLoop, true);
    }

    public void OnClickClose() => Hide();

    public void OnClickReady()
    {
        SimpleLoading.Show();
        // StageId is static and another Show may change it before the reply comes, so the tapped
        // stage's id is kept here.
        var stageId = StageId;
        Networker.Do.ListupFriend(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    EventBattleFormationScene.LoadBattleFormationScene(stageId);
                else
                    Replies.ShowFailure(response, "listup friend request is failure.");
            }
        );
    }
}
