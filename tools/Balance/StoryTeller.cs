using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Engine.Scenes;
using Quillane.Engine.Time;
using Quillane.Pilot;
using Quillane.Tables;
using QuillaneGames.DataSet;
using Player = Quillane.Pilot.Player;

namespace Quillane.Balance;

/// <summary>
/// Tells a story stage as its popup's story button does: the stage begun with the main story's deck, its scenes tapped
/// through, and its victory screen, which clears it and opens the stage after it.
/// </summary>
static class StoryTeller
{
    /// <summary>Game seconds: no story stage takes longer to tell.</summary>
    const float LongestTelling = 600;

    static readonly Word s_dialogTap = new("DialogTap", IsQuoted: false);

    public static void Tell(Player player, StageData stage)
    {
        var deck = Networker.Data.Find(DataKeys.UserBattleDecks)![0];
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        BattleFormationScene.StageId = InGameController.StageId = stage.ID;
        InGameController.IsStory = true;
        var begun = false;
        Networker.Do.BeginBattle(
            stage.ID,
            deck.deckId,
            0,
            0,
            0,
            false,
            (ok, _, _) =>
            {
                if (!ok)
                    return;
                SceneLoader.LoadToBattleStoryScene(eBattleFormationSceneType.MainStory, stage);
                begun = true;
            }
        );
        player.Session.Await(60, () => begun ? null : $"story stage {stage.ID} has not begun");

        var start = Clock.RealTime;
        while (SceneDirector.FindScene("BattleClear") is null)
        {
            if (Clock.RealTime - start > LongestTelling)
                throw new TimeoutException($"The story of stage {stage.ID} has not ended.\n{Sight.Describe()}");
            if (SceneDirector.FindScene("BattleDialog") is not null && Sight.IsPresent(s_dialogTap))
                player.Hand.Hold(s_dialogTap, 0);
            else
                player.Session.Step();
        }
        // The victory screen has sent the clear; the battles after it are fought again.
        player.Session.Run(3);
        InGameController.IsStory = false;
    }
}
