/*
 * Follows a story stage from its information popup to the begin request, the dialogues and the
 * clear screen. The constructor stores one main and one side stage, two decks with different
 * leaders, and successful replies for both kinds of begin. Tests change saved decks, won stages or
 * replies first, then call Open, and press the story button. The results are read from the sent
 * requests, the open scenes and the static battle state.
 */
using protocols;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Stages;

public sealed class StoryStageTests : StageTest
{
    const int StoryStage = 10107;
    /// <summary>
    /// Differs from FirstDeck so that a request shows whether the saved choice was used or the
    /// default.
    /// </summary>
    const ulong SecondDeck = 101;

    public StoryStageTests()
    {
        // The cost of 4 is what the popup shows as "x4"; once the stage is won, the same row shows
        // "x0".
        DataStorage.Store.Set(
            new StageData
            {
                ID = StoryStage,
                Difficulty = 1,
                EpisodeID = 101,
                Number = 7,
                Story = 1,
                APCost = 4,
                Name = "stage_1_1_name",
                StageDescription = "stage_1_1_story",
                FirstCompensation = [1002],
                FirstTable = [1],
                FirstCompensationCount = [10],
                DialogueID = [10101],
                StageItemPosition = [0, 0],
            }
        );
        DataStorage.Store.Set(
            new SubStageData
            {
                ID = 50101,
                EpisodeID = 501,
                Story = 1,
                APCost = 2,
                DialogueID = [10101],
            }
        );
        // Replaces the base's list. With no saved deck the begin takes deck 100, as the refusal
        // test expects.
        Decks(
            new BattleDeckPacket
            {
                deckId = FirstDeck,
                leaderId = Corvanthea,
                CharId0 = Corvanthea,
            },
            new BattleDeckPacket
            {
                deckId = SecondDeck,
                leaderId = Jorra,
                CharId0 = Jorra,
            }
        );
        Answer("api/battle/begin", new BeginBattleResponseT { UserInfo = User() });
        Answer("api/subbattle/begin", new BeginSubBattleResponseT { UserInfo = User() });
    }

    [Fact]
    public void A_story_stage_begins_once_with_the_main_storys_deck_and_no_friend()
    {
        // The saved choice is the deck id as text. It has to be there before the popup opens and
        // the stage begins.
        PrefsStore.SetString("savedeck_1", $"{SecondDeck}");
        var popup = Open(eStoryInformationType.Main, StoryStage);
        Assert.Contains("x4", Texts);

        var sent = BegunOnce(Story());
        Assert.Equal(
            (SecondDeck, 0ul, 0ul, false),
            (sent.BattleDeckUID, sent.FriendUserId, sent.FriendCharId, sent.WithNpcFriend)
        );
        Assert.True(InGameController.IsStory);
        Assert.Equal(StoryStage, InGameController.StageId);
        // A begun stage leaves the popup locked, whereas a refused one unlocks it for another try.
        Assert.False(popup.CanClick);
        Assert.Equal(StoryStage, MainWorldMapScene.WorldMapInfos.Stage);
    }

    [Fact]
    public void A_story_stage_refused_by_the_server_can_be_tried_again()
    {
        // Overwrites the success that the constructor set for this path.
        Refuse("api/battle/begin", "server_error_lack_energy");
        var popup = Open(eStoryInformationType.Main, StoryStage);

        Story().Clicked.Invoke();
        Host.RunUntil(() => Paths.Contains("api/battle/begin"));
        // RunUntil returns as soon as the request is recorded; this run lets the client handle the
        // refusal before the popup is checked.
        Host.Run(1);

        Assert.True(popup.CanClick);
        Assert.Equal(FirstDeck, Sent<BeginBattleRequestT>("battle/begin").BattleDeckUID);
        Assert.Contains(TakeErrors(), line => line.Contains("begin battle request is failure."));
    }

    [Fact]
    public void A_side_story_stage_begins_with_the_main_storys_deck_too()
    {
        // The two saved choices point at different decks, 101 under savedeck_1 and 100 under
        // savedeck_2. Deck 101 in the request therefore proves that the side story reads the first
        // key.
        PrefsStore.SetString("savedeck_1", $"{SecondDeck}");
        PrefsStore.SetString("savedeck_2", $"{FirstDeck}");
        // The base constructor seeds the main stages but not this list.
        Networker.Data.Store(DataKeys.SubStages, []);
        Open(eStoryInformationType.Sub, 50101);

        Story().Clicked.Invoke();
        Host.RunUntil(() => Paths.Contains("api/subbattle/begin"));

        Assert.Equal(SecondDeck, Sent<BeginSubBattleRequestT>("subbattle/begin").BattleDeckUID);
    }

    [Fact]
    public void A_cleared_story_stage_replays_its_dialogues_and_sends_nothing()
    {
        Won(StoryStage, 3);
        Open(eStoryInformationType.Main, StoryStage);
        Assert.Contains("x0", Texts);

        Story().Clicked.Invoke();
        // Gives a mistaken request time to arrive, since the check that none was sent would
        // otherwise pass at once.
        Host.Run(1);

        Assert.DoesNotContain(Paths, path => path.Contains("begin"));
        Assert.Contains(Quillane.Client.Story.BattleDialogScene.BattleDialogSceneName, OpenScenes);
    }

    /// <summary>
    /// Stage number 1 shows the episode title before its first dialogue; number 7 has no title.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void A_begun_story_stage_plays_its_dialogues_in_order_and_is_cleared_after_the_last(int number, bool title)
    {
        // Edits the found row in place and does not store it again, so it relies on Find handing
        // out the stored object. This must come before Open.
        var row = DataStorage.Find<StageData>(StoryStage)!;
        row.Number = number;
        row.DialogueID = [10101, 10111, 10121];
        Answer("api/battle/reward", new BattleRewardResponseT { UserInfo = User() });
        Open(eStoryInformationType.Main, StoryStage);

        // The story button begins the stage; the end of the start direction opens the story scene.
        Story().Clicked.Invoke();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(BattleStoryScene.SceneName), 30));
        Host.Step(2);
        Assert.Equal(title, Texts.Contains("Episode.1"));
        // Two steps after the story scene opens, the title still holds back the first dialogue.
        if (title)
            Assert.DoesNotContain(Quillane.Client.Story.BattleDialogScene.BattleDialogSceneName, OpenScenes);

        // One opening line for each id in DialogueID, in the same order, so a skipped or swapped
        // dialogue makes a wait below run out.
        string[] firstLines =
        [
            "Morning in the market square.",
            "All clear. Nobody hurt",
            "The glass hound ran west down Market Street",
        ];
        foreach (string line in firstLines)
        {
            Assert.True(Host.RunUntil(() => Texts.Any(text => text.StartsWith(line, StringComparison.Ordinal)), 30));
            // Checked while each dialogue is on screen, the last included, so the reward can be
            // asked for only after the third is closed.
            Assert.DoesNotContain(Paths, path => path == "api/battle/reward");
            Quillane.Client.Story.BattleDialogScene.Instance!.OnClose();
            Host.Step(2);
        }

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(InGameController.BattleClearSceneName), 30));
        Assert.Single(Paths, path => path == "api/battle/reward");
        Assert.Contains(Logged, line => line == "FinishedGame Story");
    }

    /// <summary>
    /// Show takes just the type, so the stage id has to be in the static field beforehand. The
    /// settling and steps let the popup finish building before Find searches for it.
    /// </summary>
    StoryInformation Open(eStoryInformationType type, int stageId)
    {
        StageInformation.StageId = stageId;
        StoryInformation.Show(type);
        Settle();
        Host.Step(2);
        return Find<StoryInformation>();
    }

    static Button Story() => Find<Button>(button => button.Object.Name == "StoryButton");

    /// <summary>
    /// Searches inactive objects too and returns the first match, or the first component of the
    /// type when no condition is given. It throws when nothing fits.
    /// </summary>
    static T Find<T>(Func<T, bool>? match = null)
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))
            .First(found => match?.Invoke(found) ?? true);
}
