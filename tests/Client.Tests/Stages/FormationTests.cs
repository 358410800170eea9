/*
 * Drives the formation screen of a story stage by clicks and checks the decks, the list of helpers
 * and the requests that result; a second class does the same for the deck editor. Most tests open
 * the screen for stage 10101, switch to the team view where they need the heroine list, click by
 * object name and then read the deck on screen. That deck holds the edits, and the cards are
 * expected to follow it rather than the stored packets. Answers for the server calls must be
 * registered before the click that sends them.
 */
using Google.FlatBuffers;
using protocols;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using BattleDeck = Quillane.Client.Stages.BattleDeck;

namespace Quillane.Client.Tests.Stages;

public sealed class FormationTests : StageTest
{
    /// <summary>
    /// Runs before each test. The seed of 77 is the value that the start test later expects in the
    /// battle's controller.
    /// </summary>
    public FormationTests() =>
        Answer("api/battle/begin", new BeginBattleResponseT { UserInfo = User(), BattleSeed = 77 });

    [Fact]
    public void The_support_list_puts_the_stages_helper_first_and_then_the_longest_rested()
    {
        var now = new DateTimeOffset(Clock.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds();
        // Stored in the order 9, 7, 4, which differs from the expected one. A last battle of 0
        // counts as longest rested, so Bot Four and Bot Nine go ahead of Bot Seven, who fought
        // 7200 seconds ago; the stage's own helper precedes them all.
        Networker.Data.Store(
            DataKeys.Friends,
            [Friend(9, "Bot Nine", 0), Friend(7, "Bot Seven", now - 7200), Friend(4, "Bot Four", 0)]
        );

        OpenFormation();

        var list = Find<BattleFormationFriendList>();
        Assert.Equal(
            ["Tessumi", "Bot Four", "Bot Nine", "Bot Seven"],
            list.FriendEntities.Select(friend => friend.FriendName)
        );
        // Borrowed two hours ago, with an hour of rest: the countdown has ended and she may be chosen again.
        var rested = Find<BattleFriendItem>(item => item.FriendId == 7);
        Assert.True(rested.Object.FindInTree("SelectButton")!.ActiveInTree);
    }

    [Fact]
    public void A_start_takes_the_chosen_helper_and_two_quick_taps_send_one_begin()
    {
        OpenFormation();
        // No friends were stored, so the helper chosen here is the one the stage provides.
        Click("SelectButton");
        Assert.Contains("Chosen", Texts);

        var sent = BegunOnce(Find<Button>(button => button.Object.Name == "StartButton"));
        // The stage's helper travels as a flag alone, and both friend ids stay 0.
        Assert.Equal(
            (FirstDeck, 0ul, 0ul, true),
            (sent.BattleDeckUID, sent.FriendUserId, sent.FriendCharId, sent.WithNpcFriend)
        );
        Assert.Equal(77u, Quillane.Client.Battle.InGameController.RandomSeed);
        // The start also remembers the deck that was used, and the map record moves on to the
        // following stage.
        Assert.Equal($"{FirstDeck}", PrefsStore.GetString("savedeck_1"));
        Assert.Equal(
            (10101, 10102),
            (MainWorldMapScene.WorldMapInfos.Stage, MainWorldMapScene.WorldMapInfos.NextStage)
        );
    }

    [Fact]
    public void The_decks_only_heroine_cannot_be_taken_out_but_one_of_two_can()
    {
        // A deck of one, so that taking her out would leave it empty.
        Decks(
            new BattleDeckPacket
            {
                deckId = FirstDeck,
                leaderId = Corvanthea,
                CharId0 = Corvanthea,
            }
        );
        OpenFormation();
        Click("TeamFormationButton");

        Click("Slot1");
        Assert.Contains("ui_battle_20".FindDescription(), Texts);
        // The notice has to be closed before the slot can be tapped again.
        Click("OK");
        var deck = FirstDeckOnScreen();
        Assert.Equal(Corvanthea, deck.SlotIds[0]);

        deck.Insert(new Quillane.Client.Characters.CharacterInformation(Jorra));
        Click("Slot1");
        // Once Jorra has joined, the same tap is accepted. The others do not move up, so slot one
        // stays empty, and the lead passes to the heroine who remains.
        Assert.Equal([0ul, Jorra, 0ul, 0ul, 0ul], deck.SlotIds);
        Assert.Equal(Jorra, deck.LeaderId);
    }

    [Fact]
    public void A_heroine_brought_to_the_formation_takes_the_slot_that_is_tapped_next()
    {
        // Entering with a heroine rather than a stage gives the Formation mode with stage 0, and
        // the screen waits for a slot.
        SceneLoader.LoadToBattleFormationScene(new Quillane.Client.Characters.CharacterInformation(Brisolde));
        Settle();
        Host.Step(3);
        var deck = FirstDeckOnScreen();
        Assert.Equal(
            (eBattleFormationSceneType.Formation, 0),
            (BattleFormationScene.SceneType, BattleFormationScene.StageId)
        );
        // While she waits to be placed, all slots are marked as possible targets.
        Assert.All(deck.DeckCards, card => Assert.True(card.IsSelected));

        Click("Slot4");
        // She takes the tapped slot and not the first free one, which leaves slot three empty. The
        // waiting heroine is then cleared, or the next tap would place her again.
        Assert.Equal([Corvanthea, Jorra, 0ul, Brisolde, 0ul], deck.SlotIds);
        Assert.Null(BattleFormationScene.SelectedCharacterInfo);
    }

    [Fact]
    public void Another_version_of_a_heroine_in_the_deck_blocks_her_card()
    {
        OpenFormation();
        Click("TeamFormationButton");
        var card = Find<Quillane.Client.Characters.CharacterCard>(shown =>
            shown.CharacterInformation?.UniqueId == CorvantheaAwake
        );
        Assert.True(card.IsBlockSelect);
        // The click is made in spite of the block, to show that the block holds in behaviour and
        // not just in looks.
        card.OnClickCardButton();
        Assert.False(FirstDeckOnScreen().IsInThere(CorvantheaAwake));
    }

    [Fact]
    public void Automatic_formation_takes_the_strongest_of_each_heroine_and_the_button_names_the_next_criterion()
    {
        OpenFormation();
        Click("TeamFormationButton");
        Click("AutoFormationButton");

        var deck = FirstDeckOnScreen();
        // Four slots are filled and the fifth stays empty, since the two versions of Corvanthea
        // may not stand together.
        Assert.Equal(4, deck.SlotIds.Count(id => id != 0));
        Assert.False(deck.IsInThere(Corvanthea) && deck.IsInThere(CorvantheaAwake));
        // One press uses the current criterion and moves the button on, so its text now names
        // attack.
        Assert.Contains(Texts, text => text.Contains("ui_stats_att".FindDescription()));
    }

    [Fact]
    public void The_list_marks_the_deck_and_its_leader_as_they_are_edited_not_as_they_were_saved()
    {
        OpenFormation();
        Click("TeamFormationButton");
        Click("AutoFormationButton");

        var deck = FirstDeckOnScreen();
        // Turned into an array at once, so the checks below run on one fixed set of cards.
        var inDeck = Cards().Where(card => deck.IsInThere(card.CharacterInformation!.UniqueId)).ToArray();
        Assert.Equal(4, inDeck.Length);
        // The label is built from the same text entry as the screen's, with 1 as the team number.
        var team = string.Format("ui_battle_19".FindDescription(), 1);
        Assert.All(
            inDeck,
            card =>
                Assert.Contains(
                    card.Object.GetAllInChildren<Label>(),
                    label => label.Text == team && label.Object.ActiveInTree
                )
        );
        // Comparing with a list of one also proves that no second card carries the leader's mark.
        Assert.Equal(
            [deck.LeaderId],
            Cards().Where(card => card.IsLeader).Select(card => card.CharacterInformation!.UniqueId)
        );

        Click("ChangeLeaderButton");
        // Any slot with a heroine other than the leader will do; the pattern skips the empty
        // slots.
        var other = deck.DeckCards.First(card => card.CharacterInfo is { } info && info.UniqueId != deck.LeaderId);
        Click(other.Object.Name);
        Assert.Equal(
            [other.CharacterInfo!.UniqueId],
            Cards().Where(card => card.IsLeader).Select(card => card.CharacterInformation!.UniqueId)
        );
    }

    /// <summary>The cards of the heroine list that show a heroine.</summary>
    static IEnumerable<Quillane.Client.Characters.CharacterCard> Cards() =>
        Find<BattleFormationCharacterList>()
            .Object.GetAllInChildren<Quillane.Client.Characters.CharacterCard>(includeInactive: false)
            .Where(card => card.CharacterInformation is not null);

    [Fact]
    public void The_recommended_power_never_runs_into_its_caption_as_the_screen_comes_in()
    {
        var need = $"{StageExtensions.FindStageData(10101)!.NeedTeamPower}";
        var caption = "ui_battle_17".FindDescription();
        // Opened without settling, because the frames of the transition are the ones to be
        // examined.
        MainBattleFormationScene.MoveBattleFormationScene(10101);

        var framesWithBoth = 0;
        for (var frame = 0; frame < 45; frame++)
        {
            Host.Step();
            var texts = WidgetQuery.Texts();
            // An index of -1 means that the text is not drawn in this frame. The pattern binds
            // both positions only when both texts are there.
            if (
                texts.FindIndex(text => text.Text == caption) is var at and >= 0
                && texts.FindIndex(text => text.Text == need) is var figure and >= 0
            )
            {
                framesWithBoth++;
                // Areas that merely touch have an intersection without width or height and do not
                // count as overlapping.
                Assert.False(
                    texts[at].Area.Intersect(texts[figure].Area) is { Width: > 0, Height: > 0 },
                    $"On frame {frame} the caption lies over the figure."
                );
            }
        }
        // Guards against a run in which the two texts were never on screen together and nothing
        // was compared.
        Assert.True(framesWithBoth > 0);
    }

    void OpenFormation()
    {
        MainBattleFormationScene.MoveBattleFormationScene(10101);
        Settle();
        Host.Step(3);
    }

    static BattleDeck FirstDeckOnScreen() => Find<BattleDeck>();

    /// <summary>
    /// Without a condition the first component of the type is taken, hidden ones included.
    /// </summary>
    static T Find<T>(Func<T, bool>? match = null)
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))
            .First(found => match?.Invoke(found) ?? true);

    /// <summary>
    /// The packet is made from a FlatBuffers table, so the values are packed into a buffer and read
    /// back from it. Finish must come before the root is read. The character id derives from the
    /// friend's, as 70 for friend 7.
    /// </summary>
    static PlayerFriendPacket Friend(ulong id, string name, long lastBattle)
    {
        var builder = new FlatBufferBuilder(256);
        var segment = FriendSegment.Pack(
            builder,
            new FriendSegmentT
            {
                FriendID = id,
                FriendName = name,
                FriendCharID = id * 10,
                DatasetID = 10021,
                CharLevel = 3,
                CharGrade = 2,
                LastBattleTime = lastBattle,
                LastLoginTime = new DateTimeOffset(Clock.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds(),
            }
        );
        builder.Finish(segment.Value);
        return new(FriendSegment.GetRootAsFriendSegment(builder.DataBuffer));
    }
}

/// <summary>
/// Follows one edit from the editor to the save request and back to the screen that opened it.
/// </summary>
public sealed class DeckEditorTests : StageTest
{
    [Fact]
    public void The_deck_editor_saves_the_compacted_decks_last_first_and_returns_where_it_came_from()
    {
        // The second deck has its only heroine in the fourth slot, so compacting must visibly move
        // her.
        Decks(
            new BattleDeckPacket
            {
                deckId = FirstDeck,
                leaderId = Jorra,
                CharId0 = Corvanthea,
                CharId1 = Jorra,
                CharId2 = Brisolde,
            },
            new BattleDeckPacket
            {
                deckId = 101,
                leaderId = Rosavelle,
                CharId3 = Rosavelle,
            }
        );
        Answer("api/battle/deck", new BattleDeckSaveResponseT());
        AddScreens("Characters");
        // Opened first so that the editor has a screen to return to.
        Open("Characters");

        // With stage 0 there is no battle to prepare, and the screen starts directly in team
        // formation.
        BattleFormationScene.LoadBattleFormationScene(0);
        Settle();
        Assert.Equal(eBattleFormationDeckState.TeamFormation, BattleFormationScene.DeckState);
        // Takes Corvanthea out and leaves a gap at the front of the first deck, which saving has
        // to close.
        Click("Slot1");
        Click("FinishButton");
        // Waits for the request itself, then runs on so that the answer and the change of scene
        // can finish.
        Host.RunUntil(() => Paths.Contains("api/battle/deck"));
        Host.Run(1.5f);

        var sent = Sent<BattleDeckSaveRequestT>("battle/deck").Decks;
        Assert.Equal([101ul, FirstDeck], sent.Select(deck => deck.DeckUID));
        // The packet counts slots from 0 and the request from 1: CharId3 there would be CharId4
        // here. Finding her in CharId1 shows that she was moved to the front.
        Assert.Equal((Rosavelle, 0ul), (sent[0].CharId1, sent[0].CharId4));
        // Jorra and Brisolde each move up one slot, and Jorra keeps the lead although her position
        // changed.
        Assert.Equal(
            (Jorra, Brisolde, 0ul, Jorra),
            (sent[1].CharId1, sent[1].CharId2, sent[1].CharId3, sent[1].DeckLeaderUID)
        );
        Assert.Equal(["Characters"], OpenScenes);
    }
}
