/*
 * Offers a grid of buttons that open the screens around the end of a battle. Win and Begin first
 * put a stage through the networker's battle calls, Sweep sends a single sweep request, and other
 * buttons hand sample values straight to a popup. Much of the input travels through static
 * members, which are set before the screen opens. The requests answer through callbacks, which
 * take the loading cover away and then either open the next screen or write the server's text into
 * the status caption.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.Client.UI;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// Fights a story stage on the server without the battle screens, as the battle controller does at its end, and then
/// opens the screens that follow a battle.
/// </summary>
public sealed class ResultSamples : GameArea
{
    public const string SceneName = "ResultSamples";

    public override void Register() => Layouts.Register<HomeScene>(SceneName);

    sealed class HomeScene : CommonScene, ILayout
    {
        /// <summary>
        /// Layout assigns this after the buttons are made. That works because their callbacks read
        /// the field only when they run, not when they are created.
        /// </summary>
        Label m_Status = null!;

        public void Layout() =>
            ScreenFrame(
                this,
                "After a battle",
                null,
                Grid(
                    2,
                    Opener("Rewards 1-1", () => Win(10101, ShowRewards)),
                    Opener("Win 1-1", () => Win(10101, BattleClearScene.Show)),
                    Opener("Win 1-2", () => Win(10102, BattleClearScene.Show)),
                    Opener("Lose 1-1", () => Begin(10101, BattleDefeatScene.Show)),
                    Opener("Prologue tips", () => ProloguePopupScene.Show(0)),
                    Opener("Repeat options", RepeatBattleOptionPopupScene.Display),
                    Opener("Repeat over", RepeatOver),
                    Opener("Sweep 1-1", Sweep),
                    Opener(
                        "Attributes",
                        () =>
                        {
                            // Show takes no stage, so the id is set in the static field before the
                            // popup opens.
                            InGameController.StageId = 10101;
                            PropertyInformationPopupScene.Show();
                        }
                    ),
                    Opener("Received item", () => RewardItemPopupScene.Show(1010, 3)),
                    Opener(
                        "Reward list",
                        () =>
                            CommonRewardListPopupScene.Show(
                                new()
                                {
                                    Title = "Growth reward",
                                    Description = "For reaching commander level 10.",
                                    ItemIDs = [1001, 1002, 1010],
                                    ItemCounts = [5000, 100, 2],
                                }
                            )
                    ),
                    Opener("Streak", () => ContinuityRewardPopupScene.Show(5)),
                    Opener("Story 1-1", () => Tell(10101, true)),
                    Opener("After 1-1", () => Tell(10111, false)),
                    Opener("Story 1-2", () => Tell(10121, true))
                ),
                m_Status = Caption()
            );

        void Tell(int dialogId, bool isStory)
        {
            BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
            BattleDialogScene.Show(dialogId, () => m_Status.Text = $"Dialogue {dialogId} is over.", isStory);
        }

        static Button Opener(string name, Action open) => SecondaryButton(name, name, open).Fill();

        /// <summary>Begins the stage with the first deck and no helper, and claims three stars.</summary>
        static void RepeatOver()
        {
            // Sends nothing to the server: the numbers are written straight into the shared tally
            // that Defines holds, so they stay there until the tally is cleared or filled again.
            var tally = Defines.RepeatBattleResultInfo;
            (tally.BattleWin, tally.BattleDefeat, tally.UseEnergy, tally.EXP, tally.Gold) = (6, 1, 28, 660, 2700);
            // Without this, every press of the button would add another eight packets to the
            // shared list.
            tally.RewardPackets.Clear();
            // Ids 1001 and 80011 come twice on purpose of the loop's plain Add: the list gets
            // eight packets, two of them 450 of id 1001, and the rest hold a count of 1.
            foreach (var id in new[] { 1001, 80011, 1002, 5000, 1010, 1001, 80011, 31104 })
                tally.RewardPackets.Add(new RewardPacket { RewardId = id, RewardCount = id == 1001 ? 450 : 1 });
            // Chains two popups: the result button of the first opens the second, whose OK handler
            // is set before it is shown. That handler empties the tally, so the numbers last for
            // as long as the second popup needs them.
            RepeatBattleFinishPopupScene.OnClickResult = () =>
            {
                RepeatBattleResultInfoPopupScene.OnClickOK = Defines.RepeatBattleResultInfo.Clear;
                RepeatBattleResultInfoPopupScene.Show(false);
            };
            RepeatBattleFinishPopupScene.DisplayMessage("ui_battle_24".FindDescription());
        }

        /// <summary>
        /// Needs a saved deck with a leader, since First throws when none matches. The level,
        /// experience and deck members are handed to the popup before the request goes out, because
        /// the reply may change what the networker's data holds.
        /// </summary>
        void Sweep()
        {
            var deck = Networker.Data.Find(DataKeys.UserBattleDecks).First(deck => deck.leaderId != 0);
            BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
            BattleFormationScene.StageId = 10101;
            TicketClearPopupScene.UpdateBeforeInfos(
                Networker.Data.Find(DataKeys.UserLevel),
                Networker.Data.Find(DataKeys.UserExp),
                0,
                Networker.Data.Find(DataKeys.Characters).Where(c => deck.CharIds.Contains(c.CharId))
            );
            SimpleLoading.Show();
            Networker.Do.BattleSweep(
                10101,
                deck.deckId,
                (ok, response) =>
                {
                    SimpleLoading.Hide();
                    if (!ok)
                    {
                        m_Status.Text = response.Text;
                        return;
                    }
                    // The popup's again button runs this whole method once more, so the values
                    // from before the sweep are taken anew for each round.
                    TicketClearPopupScene.OnClickAgain = Sweep;
                    TicketClearPopupScene.Show();
                }
            );
        }

        /// <summary>
        /// Starts the stage on the server and runs the callback on a yes, without ever claiming a
        /// reward. This is enough for the defeat screen; Win adds the claim. It also needs a deck
        /// with a leader.
        /// </summary>
        void Begin(int stageId, Action then)
        {
            var deck = Networker.Data.Find(DataKeys.UserBattleDecks).First(deck => deck.leaderId != 0);
            BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
            (BattleFormationScene.StageId, InGameController.StageId) = (stageId, stageId);
            SimpleLoading.Show();
            Networker.Do.BeginBattle(
                stageId,
                deck.deckId,
                0,
                0,
                0,
                false,
                (ok, _, response) =>
                {
                    SimpleLoading.Hide();
                    if (ok)
                        then();
                    else
                        m_Status.Text = response.Text;
                }
            );
        }

        /// <summary>
        /// Makes two requests in a row: the reward is asked for only after the server has accepted
        /// the start of the battle, and the callback runs only after it has accepted the reward as
        /// well.
        /// </summary>
        void Win(int stageId, Action then)
        {
            var deck = Networker.Data.Find(DataKeys.UserBattleDecks).First(deck => deck.leaderId != 0);
            BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
            (BattleFormationScene.StageId, InGameController.StageId) = (stageId, stageId);
            // ToList runs the filter now. A lazy query would look the characters up when the clear
            // screen reads it, which may be after the reward has come in.
            var before = Networker.Data.Find(DataKeys.Characters).Where(c => deck.CharIds.Contains(c.CharId)).ToList();
            BattleClearScene.AddPlayDeckCharacterIds(deck.CharIds);
            // The 3 is sent again in the reward request below, so change both together.
            BattleClearScene.UpdateBeforeInfos(
                3,
                Networker.Data.Find(DataKeys.UserLevel),
                Networker.Data.Find(DataKeys.UserExp),
                0,
                before
            );
            SimpleLoading.Show();
            Networker.Do.BeginBattle(
                stageId,
                deck.deckId,
                0,
                0,
                0,
                false,
                (ok, _, response) =>
                {
                    // Only a refusal hides the loading cover here. After a yes it stays up across
                    // the second request, and the inner callback hides it whether the reward is
                    // granted or not.
                    if (!ok)
                    {
                        SimpleLoading.Hide();
                        m_Status.Text = response.Text;
                        return;
                    }
                    Networker.Do.BattleReward(
                        stageId,
                        3,
                        0,
                        0,
                        (won, reply) =>
                        {
                            SimpleLoading.Hide();
                            if (won)
                                then();
                            else
                                m_Status.Text = reply.Text;
                        }
                    );
                }
            );
        }

        static void ShowRewards()
        {
            // The handler is static, so null drops one that an earlier use of the popup may have
            // left.
            AcquisitionPopupScene.OnClickOK = null;
            RewardBoxPopupScene.Show(AcquisitionPopupScene.BoxSceneName, AcquisitionPopupScene.OnEndRewardBoxAniamtion);
        }
    }
}
