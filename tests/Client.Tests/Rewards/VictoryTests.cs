/*
 * Checks what a won battle leaves behind: the cached stage and bonus records, the stage caption,
 * and the result screen's chain of stars, count-ups, level-up popup and reward box. The
 * constructor puts the state around one win into static fields and the Networker.Data cache, then
 * has BattleClearScene.UpdateBeforeInfos record it, so a test body starts with that win already
 * counted. A test that needs another case changes this shared state first, calls UpdateBeforeInfos
 * again if the win itself differs, and only then calls Show and Settle. From there it steps the
 * host and reads the object tree, the texts and the open scenes.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Tests.Net;
using Quillane.Client.Theme;
using Quillane.Engine.Widgets;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Rewards;

public sealed class VictoryTests : ResultTest
{
    public VictoryTests()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        (BattleFormationScene.StageId, InGameController.StageId, InGameController.IsStory) = (10101, 10101, false);
        // The heroine as she was before the battle. The packet stored next has the same CharId 7
        // with level 2 and 75 experience, and this difference is what gives her card a level to
        // rise.
        var heroine = new CharacterPacket
        {
            CharId = 7,
            DatasetId = 10021,
            Level = 1,
            Exp = 0,
        };
        Networker.Data.Store(
            DataKeys.Characters,
            [
                new CharacterPacket
                {
                    CharId = 7,
                    DatasetId = 10021,
                    Level = 2,
                    Exp = 75,
                },
            ]
        );
        // The player's level is stored as 1 and is also passed below as the level before the
        // battle, so by default there is no rise and no level-up popup stands between the
        // count-ups and the reward box.
        Networker.Data.Store(DataKeys.UserLevel, 1);
        Networker.Data.Store(DataKeys.UserExp, 32);
        Networker.Data.Store(DataKeys.UserExpReward, 32);
        Networker.Data.Store(DataKeys.CharExpReward, 110);
        Networker.Data.Store(DataKeys.SoftCoinReward, 500);
        Networker.Data.Store(DataKeys.Rewards, [new RewardPacket { RewardId = 1001, RewardCount = 50 }]);
        Networker.Data.Store(DataKeys.ExtraReward, new RewardPacket());
        Networker.Data.Store(
            DataKeys.Stages,
            [
                new StagePacket(10101)
                {
                    MinPoint = 0,
                    MaxPoint = 3,
                    WinCount = 4,
                },
            ]
        );
        BattleClearScene.AddPlayDeckCharacterIds([]);
        // Must follow the stores, because it updates the cached stage record. The 2 is the number
        // of stars that the star test expects to be lit, and the 1 is the player's level before
        // the win.
        BattleClearScene.UpdateBeforeInfos(2, 1, 0, 0, [heroine]);
    }

    /// <summary>
    /// The body only reads, since the constructor's UpdateBeforeInfos has done the work: WinCount
    /// went from 4 to 5, while a win with 2 stars left the best of 3 points and the lowest of 0 as
    /// they were.
    /// </summary>
    [Fact]
    public void A_win_counts_in_the_cached_stage_record()
    {
        var stage = Networker.Data.Find(DataKeys.Stages)[0];
        Assert.Equal((0, 3, 5), (stage.MinPoint, stage.MaxPoint, stage.WinCount));
    }

    /// <summary>
    /// The constructor's win ran as a main story stage with no bonus listing stored, so the mode
    /// and the listing are set here and the win is recorded a second time. The list is not kept
    /// unique: [10101] becomes [10101, 10101], and the week stays 3.
    /// </summary>
    [Theory]
    [InlineData(eBattleFormationSceneType.BonusStory)]
    [InlineData(eBattleFormationSceneType.StrategyMode)]
    public void A_bonus_win_appends_the_stage_even_when_it_is_there(eBattleFormationSceneType mode)
    {
        BattleFormationScene.SceneType = mode;
        Networker.Data.Store(DataKeys.BonusStageInfo, new BonusStagePacket { ClearBonusStageIds = [10101], Week = 3 });
        BattleClearScene.UpdateBeforeInfos(3, 1, 0, 0, []);

        var info = Networker.Data.Find(DataKeys.BonusStageInfo);
        Assert.Equal([10101, 10101], info.ClearBonusStageIds);
        Assert.Equal(3, info.Week);
    }

    [Theory]
    // A story stage is numbered by its episode, as the result screens have always written it.
    [InlineData(eBattleFormationSceneType.MainStory, 10101, false, "Stage1-1")]
    [InlineData(eBattleFormationSceneType.BonusStory, 50101, true, "Bonus Stages")]
    [InlineData(eBattleFormationSceneType.StrategyMode, 50301, true, "Strategy Stages")]
    [InlineData(eBattleFormationSceneType.EventMode, 70101, true, "Festival of Lights")]
    [InlineData(eBattleFormationSceneType.EventMode, 70101, false, "Event")]
    public void A_stage_is_titled_by_its_episode_or_without_one_by_its_mode(
        eBattleFormationSceneType mode,
        int stageId,
        bool eventListed,
        string title
    )
    {
        BattleFormationScene.SceneType = mode;
        InGameController.StageId = stageId;
        // The listing is what separates the two event rows: with day data set 801 stored the
        // caption is that event's own name, without it the plain "Event".
        if (eventListed)
            Networker.Data.Store(DataKeys.EventStageInfo, new EventStagePacket { ModeDayDataSetId = 801 });

        Assert.Equal(title, ResultScreens.StageCaption()?.Number);
    }

    /// <summary>
    /// An event win must cope with a cache that has no EventStageInfo, and must not create an entry
    /// for it. A later reader can therefore take a present entry as a listing that was really
    /// stored.
    /// </summary>
    [Fact]
    public void A_bonus_win_without_its_listing_stores_nothing()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.EventMode;
        BattleClearScene.UpdateBeforeInfos(3, 1, 0, 0, []);

        Assert.False(Networker.Data.HasEntry(DataKeys.EventStageInfo));
    }

    [Fact]
    public void The_stars_are_lit_and_the_reward_box_is_offered_only_after_both_count_ups()
    {
        BattleClearScene.Show();
        Settle();
        // Long enough for the stars to light, but too short for the panels' count-ups to end, so
        // the two states can be told apart.
        Host.Step(45);
        var screen = BattleClearScene.Instance!;
        // The "or" patterns bind tighter than "&&", so the name must be one of the three and the
        // sprite must also be active. Unlit stars are inactive and drop out of the count.
        Assert.Equal(
            2,
            screen
                .Object.FindInTree("Stars")!
                .GetAllInChildren<Sprite>()
                .Count(s => s.Object.Name is "Star1" or "Star2" or "Star3" && s.Object.ActiveInTree)
        );
        Assert.False(screen.IsDonePlayIncreaseLevel, "the panels wait for the stars");
        Assert.False(RewardBoxPrompt.ActiveInTree);

        Assert.True(Host.RunUntil(() => RewardBoxPrompt.ActiveInTree, 8));
        Assert.True(screen.IsDonePlayIncreaseLevel);
        Assert.Contains("Lv.1", Texts);
        Click("RewardBoxPrompt");
        Assert.Contains(RewardBoxPopupScene.StorySceneName, OpenScenes);
    }

    /// <summary>
    /// The player has 32 experience at level 1, so the figure has to be the level's RareDivision
    /// less 32. The drawn letters are compared and not the label boxes: both centres within 2 of
    /// the same height, and the figure starting after the caption with a gap of at most
    /// Space.Medium.
    /// </summary>
    [Fact]
    public void The_experience_still_needed_for_the_next_level_stands_with_its_caption()
    {
        BattleClearScene.Show();
        Settle();
        Assert.True(Host.RunUntil(() => RewardBoxPrompt.ActiveInTree, 8));

        var labels = BattleClearScene
            .Instance!.Object.GetInChildren<ResultNextLevel>()!
            .Object.GetAllInChildren<Label>();
        var caption = labels.Single(label => label.Text == "ui_result_next_level".FindDescription());
        var figure = labels.Single(label => label.Text.StartsWith("Exp.", StringComparison.Ordinal));
        var need = DataStorage.Find<UserExpData>(1)!.RareDivision - 32;
        Assert.Equal($"Exp.{need}", figure.Text);
        var (before, after) = (LettersOnScreen(caption), LettersOnScreen(figure));
        Assert.Equal(before.Center.Y, after.Center.Y, 2f);
        Assert.InRange(after.X - before.MaxX, 0, Space.Medium);
    }

    [Fact]
    public void A_tap_skips_both_count_ups_to_their_end()
    {
        // The amount is also a marker: its text "+100000" tells the test when the card's
        // experience is on screen and a tap can be tried.
        Networker.Data.Store(DataKeys.CharExpReward, 100000);
        BattleClearScene.Show();
        Settle();
        Assert.True(Host.RunUntil(() => Texts.Contains("+100000"), 6));
        Click("SkipArea");
        Host.Step(3);

        var card = BattleClearScene.Instance!.Object.GetInChildren<ResultCharacterCard>()!;
        // The skipped card lands on the level of the stored packet, 2, and the skip area goes away
        // once there is nothing left to skip.
        Assert.Equal((2, true), (card.Level, card.IsDoneLevelIncrease));
        Assert.Null(SceneDirector.FindObject("SkipArea"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_heroine_cards_level_up_tag_leaves_her_stars_uncovered(int heroines)
    {
        // Grades run from 1 to 5 with the index, so with five heroines the last card has the
        // widest row of stars. The CharIds start at 7 and are repeated in the stored packets
        // below, which pairs each heroine's level 1 with her level 2.
        var before = Enumerable
            .Range(0, heroines)
            .Select(i => new CharacterPacket
            {
                CharId = (ulong)(7 + i),
                DatasetId = 10021,
                Level = 1,
                Exp = 0,
                Grade = 1 + i,
            })
            .ToArray();
        Networker.Data.Store(
            DataKeys.Characters,
            [
                .. before.Select(heroine => new CharacterPacket
                {
                    CharId = heroine.CharId,
                    DatasetId = heroine.DatasetId,
                    Level = 2,
                    Exp = 75,
                    Grade = heroine.Grade,
                }),
            ]
        );
        // Replaces the constructor's single heroine. It has to come before Show, which builds the
        // cards from what was recorded here.
        BattleClearScene.UpdateBeforeInfos(2, 1, 0, 0, [.. before]);
        Networker.Data.Store(DataKeys.CharExpReward, 100000);
        BattleClearScene.Show();
        Settle();
        Assert.True(Host.RunUntil(() => Texts.Contains("+100000"), 6));
        Click("SkipArea");

        // Cards without a heroine are inactive and are left out, so the count must match the
        // heroines exactly.
        var cards = BattleClearScene
            .Instance!.Object.GetAllInChildren<ResultCharacterCard>()
            .Where(card => card.Object.ActiveInTree)
            .ToList();
        Assert.Equal(heroines, cards.Count);
        // Tags and star lists are gathered once, before the frames run. Only the tags' visibility
        // is asked again on each frame, by the filter in the loop below.
        var tags = cards
            .Select(card =>
                (
                    Tag: card.Object.GetAllInChildren<Label>().Single(label => label.Text == "Level up!"),
                    Stars: card.Object.GetAllInChildren<Sprite>()
                        .Where(star => star.Object.Name.StartsWith("Grade") && star.Object.ActiveInTree)
                        .ToList()
                )
            )
            .ToList();
        Assert.All(tags, card => Assert.NotEmpty(card.Stars));
        // Every frame of the tag's rise and rest, not only where it ends.
        var shown = 0;
        // The host steps after the body, so frame 0 is checked as the tap left it, before any
        // further step.
        for (var frame = 0; frame < 60; frame++, Host.Step())
            foreach (var (tag, stars) in tags.Where(card => card.Tag.Object.ActiveInTree))
            {
                shown++;
                // The label's parent is measured because it is the badge drawn around the text,
                // which reaches further than the letters.
                var badge = Widget.Of(tag.Object.Parent!).ScreenRect;
                foreach (var star in stars)
                    Assert.False(
                        badge.Overlaps(Widget.Of(star.Object).ScreenRect),
                        $"Frame {frame}: the tag {badge} covers {star.Object.Name}"
                    );
            }
        // Without this count the test would pass if no tag ever became active, as the overlap
        // check would not run at all.
        Assert.True(shown > 0, "No level-up tag was shown.");
    }

    [Fact]
    public void A_heroine_cards_level_up_tag_stays_shown_when_the_reward_box_is_offered()
    {
        BattleClearScene.Show();
        Settle();
        Assert.True(Host.RunUntil(() => RewardBoxPrompt.ActiveInTree, 10));
        // Goes well past the moment when the box is offered, so a tag that fades or is hidden late
        // is caught too.
        Host.Step(120);

        var card = BattleClearScene.Instance!.Object.GetInChildren<ResultCharacterCard>()!;
        var tag = card.Object.GetAllInChildren<Label>().Single(label => label.Text == "Level up!");
        Assert.True(tag.Object.ActiveInTree, "The level-up tag is hidden.");
        // An active object can still be transparent, and a faded parent would hide the tag as
        // well, so the label and each object above it up to the root must have full alpha.
        for (var shown = tag.Object; shown is not null; shown = shown.Parent)
            Assert.Equal(1f, Widget.Of(shown).Alpha);
    }

    /// <summary>
    /// Counterpart of the tap that skips both. Here the player bar is ended on its own first, and
    /// the tap that follows neither removes the skip area nor finishes the card, so the cards run
    /// on at their own pace.
    /// </summary>
    [Fact]
    public void A_tap_after_the_player_bar_has_finished_leaves_the_skip_area_and_the_cards_counting()
    {
        Networker.Data.Store(DataKeys.CharExpReward, 100000);
        BattleClearScene.Show();
        Settle();
        var screen = BattleClearScene.Instance!;
        Assert.True(Host.RunUntil(() => Texts.Contains("+100000"), 6));
        screen.Object.GetInChildren<ResultNextLevel>()!.SkipIncreaseLevel();

        Click("SkipArea");
        Assert.NotNull(SceneDirector.FindObject("SkipArea"));
        Assert.False(screen.Object.GetInChildren<ResultCharacterCard>()!.IsDoneLevelIncrease);
    }

    /// <summary>
    /// Both switches are needed: the series must be running and the stop at the highest level asked
    /// for. The same packet serves as before and after, so the heroine gains no level and the stop
    /// comes from her already being at level 30 with grade 3.
    /// </summary>
    [Fact]
    public void A_heroine_at_her_highest_level_stops_a_repeat_series_when_asked()
    {
        (Defines.UseRepeatBattle, Defines.BattleOptionZedazarMaxLevel) = (true, true);
        var capped = new CharacterPacket
        {
            CharId = 7,
            DatasetId = 10021,
            Level = 30,
            Grade = 3,
            Exp = 0,
        };
        Networker.Data.Store(DataKeys.Characters, [capped]);
        BattleClearScene.UpdateBeforeInfos(3, 1, 0, 0, [capped]);
        BattleClearScene.Show();
        Settle();

        Assert.True(
            Host.RunUntil(
                () => BattleFormationScene.RepeatBattleOptionMessageType == eRepeatBattleOption.ZedazarMaxLevel,
                6
            )
        );
    }

    /// <summary>
    /// Level 2 is stored against the level 1 recorded before the battle, which is the rise. The box
    /// stays hidden while the popup is open and follows only after it is closed.
    /// </summary>
    [Fact]
    public void A_level_rise_opens_its_popup_before_the_reward_box()
    {
        Networker.Data.Store(DataKeys.UserLevel, 2);
        BattleClearScene.Show();
        Settle();

        Assert.True(Host.RunUntil(() => OpenScenes.Contains("UserLevelUpPopup"), 8));
        Assert.False(RewardBoxPrompt.ActiveInTree);
        Click("CloseButton");
        Assert.True(Host.RunUntil(() => RewardBoxPrompt.ActiveInTree, 2));
    }

    /// <summary>
    /// No click is made here, whereas outside a series the reward box opens only on a tap. The
    /// tally takes the characters' 110 experience, not the player's 32, and the empty extra reward
    /// adds no entry beside 1001.
    /// </summary>
    [Fact]
    public void In_a_repeat_series_the_chain_runs_by_itself_and_the_tally_grows()
    {
        Defines.UseRepeatBattle = true;
        BattleClearScene.Show();
        Settle();

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(RewardBoxPopupScene.StorySceneName), 10));
        Assert.Equal(1, Defines.RepeatBattleResultInfo.BattleWin);
        Assert.Equal([1001], Defines.RepeatBattleResultInfo.RewardPackets.Select(reward => reward.RewardId));
        Assert.Equal(110, Defines.RepeatBattleResultInfo.EXP);
    }

    [Fact]
    public void A_story_button_battle_shows_no_stars_and_skips_the_closing_dialogue()
    {
        InGameController.IsStory = true;
        BattleClearScene.Show();
        Settle();
        Host.Step(20);

        Assert.True(SceneDirector.FindObject("StoryMark") is not null);
        // The shorter limit is the check: the other tests allow 8 for the same prompt, and 3 is
        // enough only if the stars' part of the chain is passed over.
        Assert.True(Host.RunUntil(() => RewardBoxPrompt.ActiveInTree, 3), "the panels come in 3 s earlier");
    }

    [Fact]
    public void A_raid_boss_called_up_by_the_win_takes_the_player_away_in_place_of_the_buttons()
    {
        AddScreens("RaidOccur");
        // The player must have reached the level that the raid tutorial asks for, so it is read
        // from the data and not written as a number.
        Networker.Data.Store(
            DataKeys.UserLevel,
            DataStorage.Find<TutorialFlowData>(RaidManager.RaidDovuCrashTutorialID)!.ConditionLevel
        );
        RaidManager.IsOccur = true;
        BattleClearScene.Show();
        Settle();

        // Called directly, without waiting for the count-ups, because this is the step at which
        // the raid takes over. It also clears IsOccur, so the same raid is not announced twice.
        BattleClearScene.Instance!.EnableButtons();
        Settle();

        Assert.Contains("RaidOccur", OpenScenes);
        Assert.False(RaidManager.IsOccur);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_the_tw_edition_the_chosen_stages_win_invites_to_the_social_page_until_its_reward_is_taken(
        bool received,
        bool invited
    )
    {
        // One answer serves any request, so only its Received flag differs between the two cases.
        using var server = new StubServer
        {
            Route = _ => new(200, Wire.Pack(new PlatformInteractionCheckResponseT { Received = received })),
        };
        Networker.Do = new Networker(server.Address, server.Address) { SignedIn = true };
        Defines.CountryCode = "tw";
        // The invitation depends on this setting naming the stage just won, 10101, as well as on
        // the country code.
        SetSetting("facebook_goodlink_thanks_stageid", 10101);
        BattleClearScene.Show();
        Settle();
        // Waits for the request to arrive and the loading screen to close. The result is not
        // asserted here, as the checks below fail by themselves if no request came, and the two
        // extra steps give the popup time to open.
        Host.RunUntil(() => !server.Requests.IsEmpty && !OpenScenes.Contains(SimpleLoading.SceneName), 3);
        Host.Step(2);

        Assert.Contains(server.Requests, request => request.Line.Contains("api/platforminteraction/check"));
        Assert.Equal(invited, OpenScenes.Contains(CommonLinkPopupScene.SceneName));
    }

    /// <summary>
    /// Searches anew on each read and finds the prompt while it is still inactive, which is how the
    /// tests can ask for ActiveInTree before it is offered. The result scene must be open, or the
    /// read throws.
    /// </summary>
    static SceneObject RewardBoxPrompt =>
        SceneDirector.FindScene(BattleClearScene.SceneName)!.Roots[0].FindInTree("RewardBoxPrompt")!;
}
