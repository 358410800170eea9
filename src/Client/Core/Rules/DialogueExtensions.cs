/*
 * Picks the table for a dialogue id by its kind and, for battle dialogue alone, also by the
 * current scene mode, so one id can lead to different rows; the effect readers work on a row of
 * any kind.
 */
using Quillane.Client.Stages;

namespace Quillane.Client.Core;

/// <summary>Finds a dialogue line in the table of its kind, and reads its screen effects.</summary>
public static class DialogueExtensions
{
    /// <summary>
    /// An unassigned id gives null before any table is searched, and so does battle dialogue in a
    /// mode without an arm, such as Raid.
    /// </summary>
    public static IDialogueData? FindDialogData(int id, eDialogType type) =>
        (type, BattleFormationScene.SceneType) switch
        {
            _ when !id.IsAssigned() => null,
            (eDialogType.BattleDialogue, eBattleFormationSceneType.MainStory) or (eDialogType.PreviewDialogue, _) =>
                DataStorage.Find<DialogueData>(id),
            (eDialogType.BattleDialogue, eBattleFormationSceneType.BehindStory) =>
                DataStorage.Find<SubStoryBattleDialogueData>(id),
            (eDialogType.BattleDialogue, eBattleFormationSceneType.EventMode) => DataStorage.Find<EventDialogueData>(
                id
            ),
            (eDialogType.AttractDialogue, _) => DataStorage.Find<AttractDialogueData>(id),
            (eDialogType.DialogueTest, _) => DataStorage.Find<DialogueTestData>(id),
            (eDialogType.AttractDialogueEvent, _) => DataStorage.Find<AttractEventDialogueData>(id),
            (eDialogType.AttractDialogueStigma, _) => DataStorage.Find<AttractStigmataDialogueData>(id),
            _ => null,
        };

    public static int BeginScreenEffect(this IDialogueData data) => data.ScreenEffect.ElementAtOrDefault(0);

    /// <summary>
    /// A missing position reads 0: a list of just 7 begins with 7 and ends with 0.
    /// </summary>
    public static int EndScreenEffect(this IDialogueData data) => data.ScreenEffect.ElementAtOrDefault(1);
}
