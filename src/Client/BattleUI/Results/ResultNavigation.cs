/*
 * Serves the buttons of a battle result: it requests fresh listings, tells whether a next stage is
 * open and leaves for other screens. What it does depends mostly on
 * BattleFormationScene.SceneType, which selects the request in ListupStageInfo and the route in
 * OverridePrevLevel. The character and equipment buttons share one path: show the loading sign,
 * request the list, and on success load the scene and rebuild the way back. A refused request
 * shows the failure and leaves the current screen in place.
 */
using Quillane.Client.Battle;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>What the buttons of both result screens share: the stage listing, the next-stage checks, the side buttons and the way back.</summary>
public static class ResultNavigation
{
    /// <summary>Refreshes the mode's stage listing, then goes on; a refusal stays on the result.</summary>
    public static void ListupStageInfo(Action? onComplete, bool logFailure = true)
    {
        ReplyCallback reply = (ok, response) =>
        {
            // Hidden before the result is checked, so that a refusal doesn't leave the loading
            // sign over the screen.
            SimpleLoading.Hide();
            if (!ok)
            {
                Replies.ShowFailure(response, logFailure ? "listup stage request is failure." : null);
                return;
            }
            onComplete?.Invoke();
        };
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                SimpleLoading.Show();
                Networker.Do.ListupStage(reply);
                break;
            case eBattleFormationSceneType.BehindStory:
                SimpleLoading.Show();
                Networker.Do.ListupSubStage(reply);
                break;
            case eBattleFormationSceneType.BonusStory:
                SimpleLoading.Show();
                Networker.Do.ListupBonusStage(eBonusStageModeType.BonusMode, reply);
                break;
            case eBattleFormationSceneType.StrategyMode:
                SimpleLoading.Show();
                Networker.Do.ListupBonusStage(eBonusStageModeType.StrategyMode, reply);
                break;
            case eBattleFormationSceneType.AbyssMode:
                SimpleLoading.Show();
                Networker.Do.ListupAbyssStage(eBonusStageModeType.AbyssMode, (ok, response) => reply(ok, response));
                break;
            case eBattleFormationSceneType.EventMode:
                SimpleLoading.Show();
                Networker.Do.ListupEventStage(eBonusStageModeType.EventMode, reply);
                break;
            // Modes without a listing here, such as Pvp and Raid, go on at once, with no request
            // and no loading sign.
            default:
                onComplete?.Invoke();
                break;
        }
    }

    /// <summary>A strategy stage with a prerequisite opens its next one only after the prerequisite's bonus clear.</summary>
    public static bool EnableStrategyNextStage(GroupedStageColumns row) => Opens(row, info => info.ClearBonusStageIds);

    /// <summary>
    /// Unlike the strategy check, this one and the abyss check look for the prerequisite among the
    /// cleared main stage ids.
    /// </summary>
    public static bool EnableBonusNextStage(GroupedStageColumns row) => Opens(row, info => info.ClearMainStageIds);

    public static bool EnableAbyssNextStage(GroupedStageColumns row) => Opens(row, info => info.ClearMainStageIds);

    /// <summary>In the main story the next episode must have been released.</summary>
    public static bool IsExistMainEpisode(IStageData row) =>
        BattleFormationScene.SceneType != eBattleFormationSceneType.MainStory
        || DataStorage.Find<EpisodeData>(row.NextEpisodeID) is not null;

    /// <summary>
    /// Reads the id of the battle itself. BattleFormationScene.StageId can already point to the
    /// next stage after OverridePrevLevel.
    /// </summary>
    public static IStageData? CurrentStage => StageExtensions.FindStageData(InGameController.StageId);

    /// <summary>The side button to the heroines: lists them, then leaves with a way back through the mode.</summary>
    public static void MoveCharacter(bool victory)
    {
        SimpleLoading.Show();
        Networker.Do.ListupCharacter(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup character request is failure.");
                    return;
                }
                // An exception while leaving is logged as a warning here and doesn't travel back
                // into the network callback.
                try
                {
                    Networker.Data.FindOrEmpty(DataKeys.Characters);
                    BGMPlayer.Stop();
                    // Read before the scene loads and before OverridePrevLevel empties the
                    // history, because the name comes from the top entry of that stack.
                    var formation = ResultScreens.FormationName;
                    SceneLoader.LoadLevel(CharacterListScene.SceneName);
                    // Comes after LoadLevel, so whatever history stands at that point is replaced
                    // by the mode's route.
                    OverridePrevLevel(formation, victory);
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("listup character exception. [{0}]", error.Message);
                }
            }
        );
    }

    public static void MoveEquipment(bool victory)
    {
        Debug.Log("OnMoveEquipment");
        SimpleLoading.Show();
        Networker.Do.ListupEquipment(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup equipment request is failure.");
                    return;
                }
                // The list screen takes its setup from static members, so these are set before it
                // loads. Otherwise it could open with the character, kind or reinforcement of an
                // earlier visit.
                CharacterManagementScene.Character = null;
                EquipmentListScene.CurrentKindType = eEquipmentKindType.Weapon;
                EquipmentListScene.EquipmentListType = eListUIType.Management;
                EquipmentListScene.ReinforceId = 0;
                BGMPlayer.Stop();
                var formation = ResultScreens.FormationName;
                SceneLoader.LoadLevel(EquipmentListScene.SceneName);
                OverridePrevLevel(formation, victory);
            }
        );
    }

    public static void MoveHome()
    {
        // Going home ends the repeat battle, while the character and equipment buttons leave the
        // setting as it is.
        Defines.UseRepeatBattle = false;
        BGMPlayer.Stop();
        SceneLoader.LoadLevel(ResultScreens.Main);
    }

    /// <summary>Empties the way back and lays it again through the mode's screens to its formation screen.</summary>
    public static void OverridePrevLevel(string formation, bool victory)
    {
        // Clearing first keeps old entries from lying beneath the new route. The pushes then run
        // from Main inwards, each starting where the one before ended: the main story gives Main
        // to MainWorldMap, then MainWorldMap to the formation. A mode with no case below is left
        // with an empty history.
        SceneLoader.ClearLoadedLevelInfos();
        void Push(string from, string to, bool useBehaviour = false) =>
            SceneLoader.PushPrevLevel(from, to, useBehaviour);
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                Push(ResultScreens.Main, ResultScreens.MainWorldMap);
                Push(ResultScreens.MainWorldMap, formation);
                break;
            case eBattleFormationSceneType.BehindStory:
                Push(ResultScreens.Main, ResultScreens.BehindStoryWorldMap);
                Push(ResultScreens.BehindStoryWorldMap, formation);
                break;
            case eBattleFormationSceneType.BonusStory:
                Push(ResultScreens.Main, ResultScreens.ChallengeMode);
                Push(ResultScreens.ChallengeMode, ResultScreens.BonusStages);
                Push(ResultScreens.BonusStages, formation);
                break;
            // The route ends at the mode's own screen, with no formation step, as it does for
            // Raid.
            case eBattleFormationSceneType.Pvp:
                Push(ResultScreens.Main, ResultScreens.PVPMode);
                break;
            case eBattleFormationSceneType.StrategyMode:
                Push(ResultScreens.Main, ResultScreens.ChallengeMode);
                Push(ResultScreens.ChallengeMode, ResultScreens.Strategy);
                Push(ResultScreens.Strategy, formation);
                break;
            // This guarded case must stand before the plain AbyssMode case, which would otherwise
            // take victories too.
            case eBattleFormationSceneType.AbyssMode when victory:
                Push(ResultScreens.Main, ResultScreens.ChallengeMode);
                Push(ResultScreens.ChallengeMode, ResultScreens.AbyssMode, useBehaviour: true);
                // After a victory the formation joins the route only if the next stage is open.
                // With no prerequisite and NextStageID 12, it is pushed and StageId becomes 12;
                // with NextStageID 0 the route stops at the abyss screen and StageId stays.
                if (
                    DataStorage.Find<AbyssStageData>(InGameController.StageId) is { } abyss
                    && EnableAbyssNextStage(abyss)
                )
                {
                    Push(ResultScreens.AbyssMode, formation);
                    BattleFormationScene.StageId = abyss.NextStageID;
                }
                break;
            case eBattleFormationSceneType.AbyssMode:
                Push(ResultScreens.Main, ResultScreens.ChallengeMode);
                Push(ResultScreens.ChallengeMode, ResultScreens.AbyssMode);
                Push(ResultScreens.AbyssMode, formation);
                break;
            case eBattleFormationSceneType.Raid:
                Push(ResultScreens.Main, ResultScreens.RaidMode);
                break;
            case eBattleFormationSceneType.EventMode:
                Push(ResultScreens.Main, ResultScreens.EventStages);
                Push(ResultScreens.EventStages, formation);
                break;
        }
    }

    /// <summary>
    /// A stage opens the next one when its prerequisite, if any, is cleared and a next stage
    /// exists. With OpenTerms 7, cleared ids 5 and 7 and NextStageID 8 the answer is true; without
    /// 7 among the ids, or with NextStageID 0, it is false.
    /// </summary>
    static bool Opens(GroupedStageColumns row, Func<BonusStagePacket, int[]> cleared)
    {
        if (row.OpenTerms > 0)
        {
            // Missing stage information counts as a prerequisite not met.
            if (!Networker.Data.HasEntry(DataKeys.BonusStageInfo))
                return false;
            if (!cleared(Networker.Data.Find(DataKeys.BonusStageInfo)).Contains(row.OpenTerms))
                return false;
        }
        return row.NextStageID > 0;
    }
}
