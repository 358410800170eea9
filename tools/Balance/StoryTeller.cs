namespace Quillane.Balance;

/// <summary>
/// Tells a story stage as its popup's story button does: the stage begun with the main story's deck, its scenes tapped
/// through, and its victory screen, which clears it and opens the stage after it.
/// </summary>
static class StoryTeller
{
    /// <summary>Game seconds: no story stage takes longer to tell.</summary>
    const float LongestTelling = 600;

    public static void Tell(Player player, StageData stage)
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        BattleFormationScene.StageId = InGameController.StageId = stage.ID;
        InGameController.IsStory = true;
        PlayOn.Begin(
            player,
            stage,
            $"story stage {stage.ID}",
            () => SceneLoader.LoadToBattleStoryScene(eBattleFormationSceneType.MainStory, stage)
        );

        PlayOn.Until(
            player,
            () => SceneDirector.FindScene("BattleClear") is not null,
            LongestTelling,
            () => $"The story of stage {stage.ID} has not ended.\n{Sight.Describe()}"
        );
        // The victory screen has sent the clear; the battles after it are fought again.
        player.Session.Run(3);
        InGameController.IsStory = false;
    }
}
