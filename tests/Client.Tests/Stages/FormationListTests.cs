/*
 * Checks what the formation screen shows below the deck in its different modes: the heroine list,
 * the abyss list, the arena and raid panels, the start and sweep buttons, and the scaling of a
 * cover. A test first stores packets and sets static scene state, then opens the formation, which
 * reads them, and last inspects or clicks cards found in the loaded scenes. Panels for one mode
 * are brought up by a second helper, which sets the list state and initializes the list manager
 * with the current deck. Because the scene type, list state and raid settings are static, they are
 * put back after each test.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Stages;

/// <summary>The lower half of the formation screen in the raid, the abyss and the arena.</summary>
public sealed class FormationListTests : StageTest, IDisposable
{
    /// <summary>
    /// Explicit, so disposal through the interface comes here first, and the plain Dispose() call
    /// at the end binds to the inherited method rather than to this one. Without the resets a test
    /// that ended in the raid or the arena would hand its mode to the next test.
    /// </summary>
    void IDisposable.Dispose()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        BattleFormationScene.ListState = eBattleFormationListState.Team;
        (RaidManager.RaidType, RaidManager.UseNetwork) = (eRaidType.Simulation, false);
        Dispose();
    }

    [Fact]
    public void In_a_raid_a_heroine_of_the_other_team_is_blocked_ignored_and_never_a_candidate()
    {
        // Deck 400 is the one on screen; deck 401 is the other raid team, whose two heroines must
        // not be usable in the first.
        Decks(Deck(400, DeckType.Raid, Rosavelle), Deck(401, DeckType.Raid, Jorra, Corvanthea));
        OpenFormation(eBattleFormationSceneType.Raid);
        var list = Manager().CharacterCardList;
        Assert.Equal(400ul, list.CurrentDeck?.DeckId);

        // Being in the current deck selects a card, being in the other raid team blocks it, and a
        // heroine in neither is free.
        Assert.True(Card(list, Rosavelle).IsSelect);
        Assert.True(Card(list, Jorra).IsBlockSelect);
        // Her awakened form counts as the same heroine.
        Assert.True(Card(list, CorvantheaAwake).IsBlockSelect);
        Assert.False(Card(list, Brisolde).IsBlockSelect);

        // The slots are compared after each click: the blocked card changes nothing, then the free
        // one goes into the first empty slot.
        Card(list, Jorra).OnClickCardButton();
        Assert.Equal([Rosavelle, 0ul, 0ul, 0ul, 0ul], list.CurrentDeck!.SlotIds);
        Card(list, Brisolde).OnClickCardButton();
        Assert.Equal([Rosavelle, Brisolde, 0ul, 0ul, 0ul], list.CurrentDeck.SlotIds);
        Assert.False(Card(list, Brisolde).IsUseLabel);

        // Sorting by id leaves the order of power out of the check, so only membership counts.
        // Rosavelle stays a candidate although she already has a slot; Jorra and both versions of
        // Corvanthea are missing because of the other team.
        var candidates = list.SortCharacterInformation(eAutoFormationButton.BattlePower).Select(info => info.UniqueId);
        Assert.Equal([Brisolde, Rosavelle], candidates.Order());
    }

    [Fact]
    public void A_heroine_out_on_a_mission_is_covered_once_and_an_older_team_that_holds_her_counts_her_out()
    {
        // Jorra is out: in the abyss deck, where she may be, and in the first team, where an older save kept her.
        Networker.Data.Store(
            DataKeys.Characters,
            [
                Heroine(Corvanthea, 10011),
                new CharacterPacket
                {
                    CharId = Jorra,
                    DatasetId = 10021,
                    Level = 1,
                    HpRemain = 100,
                    Dispatch = true,
                },
                Heroine(Brisolde, 10031),
            ]
        );
        // Jorra stands in two decks, so she could earn both a cover for being away and a label for
        // being in use.
        Decks(Deck(FirstDeck, DeckType.Normal, Corvanthea, Jorra), Deck(300, DeckType.Abyss, Jorra));
        OpenFormation(eBattleFormationSceneType.MainStory);
        var list = Manager().CharacterCardList;

        var away = Card(list, Jorra);
        // Only the block cover may show. Were the label on as well, two notices would lie on the
        // same card.
        Assert.Equal((true, false), (away.IsBlockSelect, away.IsUseLabel));
        // The cover's words stay within her card, clear of the next one's.
        var words = away
            .Object.GetAllInChildren<Label>()
            .Single(label => label.Object.Parent?.Name == "BlockSelect")
            .TextRect;
        // The lower bound of 1 keeps an empty text, which has no width, from passing.
        Assert.InRange(words.Width, 1, away.CardSize - 24);
        var deck = list.CurrentDeck!;
        // The slot of Corvanthea has its cover off and the slot of Jorra has it on, though both
        // are still filled.
        Assert.Equal([false, true], deck.DeckCards.Take(2).Select(slot => slot.m_AwayCover!.ActiveInTree));
        // The team's power equals the first heroine's alone, so the absent one adds nothing to it.
        Assert.Equal(deck.DeckCards[0].CharacterInfo!.CombatPower, deck.DeckTeamPower);
    }

    [Fact]
    public void A_team_whose_leader_is_out_on_a_mission_shows_the_ability_of_the_heroine_who_leads_in_her_place()
    {
        // The server gives the lead to the first heroine who fights while the leader stays behind.
        JorraOnAMission();
        var team = Deck(FirstDeck, DeckType.Normal, Corvanthea, Jorra);
        // The Deck helper makes the first heroine the leader, so the lead is moved to Jorra by
        // hand before the deck is stored.
        team.leaderId = Jorra;
        Decks(team);
        OpenFormation(eBattleFormationSceneType.MainStory);

        // Follows a character row to its leader skill and takes that skill's leader text; a
        // missing row fails the test here.
        string AbilityOf(int row) =>
            DataStorage.Find<SkillData>(DataStorage.Find<CharacterData>(row)!.LeaderSkillID)!.Description_Leader;
        // If both leaders had the same text, the last assertion would hold whichever of them led.
        Assert.NotEqual(AbilityOf(10011), AbilityOf(10021));
        Assert.Equal(AbilityOf(10011), Find<BattleDeckManager>().m_LeaderAbility.Text);
    }

    [Fact]
    public void The_abyss_lists_only_the_levels_grades_and_a_fallen_heroine_is_covered_ignored_and_never_a_candidate()
    {
        // Against a condition of grade 2, Brisolde with grade 1 drops out. Jorra meets the grade
        // but has no health left, so she is listed and yet cannot fight.
        Networker.Data.Store(
            DataKeys.Characters,
            [
                Graded(Corvanthea, 10011, 3),
                Graded(Jorra, 10021, 3, hp: 0),
                Graded(Brisolde, 10031, 1),
                Graded(Rosavelle, 10041, 2),
            ]
        );
        Decks(Deck(300, DeckType.Abyss, Corvanthea));
        // The same id as the row put into the difficulty table below, which is how the list finds
        // its grade condition.
        Networker.Data.Store(DataKeys.AbyssModeLevelDatasetId, 901);
        // The table is shared by the tests, so the rows are kept here and put back in the finally
        // block even when an assertion throws.
        var levels = DataStorage.All<AbyssDifficultyData>();
        DataStorage.Store.Set<AbyssDifficultyData>([new AbyssDifficultyData { ID = 901, GradeCondition = 2 }]);
        try
        {
            OpenFormation(eBattleFormationSceneType.AbyssMode);
            var list = ShowList(eBattleFormationListState.Abyss).AbyssList!;

            // Rosavelle has exactly grade 2, which shows that the condition includes its own
            // grade.
            Assert.Equal(
                [Corvanthea, Jorra, Rosavelle],
                list.CharacterInformations.Select(info => info.UniqueId).Order()
            );
            var fallen = Card(list, Jorra);
            Assert.True(fallen.IsBlackCover);
            // The fallen heroine's card stays in the list, but a click on it must leave the deck
            // as it was.
            fallen.OnClickCardButton();
            Assert.Equal([Corvanthea, 0ul, 0ul, 0ul, 0ul], list.CurrentDeck!.SlotIds);
            Assert.DoesNotContain(
                Jorra,
                list.SortCharacterInformation(eAutoFormationButton.BattlePower).Select(info => info.UniqueId)
            );
            // By this criterion nobody qualifies, and the result is an empty sequence rather than
            // a fall back to power.
            Assert.Empty(list.SortCharacterInformation(eAutoFormationButton.AttackCostumePower));

            Card(list, Rosavelle).OnClickCardButton();
            Assert.Equal([Corvanthea, Rosavelle, 0ul, 0ul, 0ul], list.CurrentDeck.SlotIds);
            Assert.False(Card(list, Rosavelle).IsUseLabel);

            // With no level stored there is no condition to filter by, and the rebuilt list is
            // empty instead of showing all heroines.
            Networker.Data.ResetEntry(DataKeys.AbyssModeLevelDatasetId);
            list.RenewalCharacterList();
            Assert.Empty(list.CharacterInformations);
        }
        finally
        {
            DataStorage.Store.Set<AbyssDifficultyData>(levels);
        }
    }

    [Fact]
    public void The_arena_panel_fills_a_slot_for_each_of_the_opponents_heroines_and_marks_her_leader()
    {
        Networker.Data.Store(DataKeys.UserName, "Aster");
        // The leader is the second of three, so a panel that simply marked its first slot would
        // fail.
        PVPManager.EnemyBattleInfo = new()
        {
            OpponentName = "Vell",
            LeaderUID = 72,
            CharacterInformations = [new(Heroine(71, 10021)), new(Heroine(72, 10031)), new(Heroine(73, 10041))],
        };
        OpenFormation(eBattleFormationSceneType.Pvp);
        var panel = ShowList(eBattleFormationListState.Pvp).m_PvpList!;

        Assert.Equal(("Vell", "Aster"), (panel.m_EnemyNameText.Text, panel.m_UserNameText.Text));
        var slots = panel.m_EnemyDeck;
        // Only three slots are read because the remaining two hold no heroine, and their
        // CharacterInfo would be null.
        Assert.Equal([71ul, 72ul, 73ul], slots.Take(3).Select(slot => slot.CharacterInfo!.UniqueId));
        Assert.Equal([false, true, false, false, false], slots.Select(slot => slot.IsLeader));
        // The slots beyond the opponent's team show the back of a card instead of standing open.
        Assert.True(slots[3].IsCardCover && slots[4].IsCardCover);
        Assert.True(panel.Object.ActiveInTree);
    }

    /// <summary>
    /// Challenges come first: with 3 left of 5 the chip reads "3 / 5" even though 9 tickets are
    /// held. At 0 challenges the tickets take over and only their number shows. With neither, the
    /// chip goes back to the challenges and reads "0 / 5".
    /// </summary>
    [Theory]
    [InlineData(3, 9, "glyph_play", "3 / 5")]
    [InlineData(0, 9, "ticket", "9")]
    [InlineData(0, 0, "glyph_play", "0 / 5")]
    public void The_arena_start_shows_the_challenges_left_or_once_they_are_spent_the_tickets_held(
        int challenges,
        int tickets,
        string mark,
        string shown
    )
    {
        // The opponent and both counts are static or stored values, set before the screen opens
        // because it draws the chip from them.
        PVPManager.EnemyBattleInfo = new() { OpponentName = "Vell" };
        (PVPManager.BattleInfo.ChallengeCount, PVPManager.PVPChallengeMaxCount) = (challenges, 5);
        Networker.Data.Store(DataKeys.UserTicket, tickets);
        BattleFormationScene.StageId = DataStorage.All<PVPStageData>().First(row => row.ID > 0).ID;
        OpenFormation(eBattleFormationSceneType.Pvp);

        // The chip of counts on the start button, which shows in place of the one of energy.
        var chip = SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.FindInTree("StartButton"))
            .First(found => found is not null)!
            .GetAllInChildren<Sprite>(includeInactive: true)
            .Single(icon =>
                icon.Object.Name == "Chip"
                && icon.Object.Active
                && !icon
                    .Object.GetAllInChildren<Sprite>(includeInactive: true)
                    .Any(inner => inner.SpriteName == "energy")
            )
            .Object;
        // Inactive labels are left out, and joining with a space lets the count be one label or
        // several pieces.
        var texts = chip.GetAllInChildren<Label>(includeInactive: true)
            .Where(label => label.Object.Active)
            .Select(label => label.Text);

        Assert.Equal(
            mark,
            chip.GetAllInChildren<Sprite>(includeInactive: true).Single(icon => icon.Object.Name == "Icon").SpriteName
        );
        Assert.Equal(shown, string.Join(" ", texts));
    }

    /// <summary>
    /// Shade and badge are opposites: a mode without a sweep has the shade on and the badge off,
    /// the main story the reverse.
    /// </summary>
    [Theory]
    [InlineData(eBattleFormationSceneType.Pvp, false)]
    [InlineData(eBattleFormationSceneType.Raid, false)]
    [InlineData(eBattleFormationSceneType.MainStory, true)]
    public void The_sweep_button_shows_its_ticket_badge_only_where_there_is_a_sweep(
        eBattleFormationSceneType mode,
        bool sweeps
    )
    {
        OpenFormation(mode);
        // Scenes whose roots hold no such button give null, so the first real match is taken, and
        // a missing button throws.
        var sweep = SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.FindInTree("ClearTicketButton"))
            .First(found => found is not null)!;

        // Where there is no sweep the cover shows, and no empty badge is left over it.
        Assert.Equal((!sweeps, sweeps), (sweep.FindInTree("Shade")!.Active, sweep.FindInTree("Badge")!.Active));
    }

    [Fact]
    public void A_locked_repeat_or_sweep_button_keeps_its_whole_label_within_its_lock()
    {
        PVPManager.EnemyBattleInfo = new() { OpponentName = "Vell" };
        // Loads the arena's own formation scene, not the plain one that OpenFormation loads, so
        // the steps of that helper are repeated here.
        BattleFormationScene.SceneType = eBattleFormationSceneType.Pvp;
        SceneLoader.LoadLevel(PvpBattleFormationScene.PvpSceneName);
        Settle();
        Host.Step(3);
        var buttons = SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.FindInTree("StartButtons"))
            .First(found => found is not null)!;

        foreach (var name in new[] { "RepeatBattle Button", "ClearTicketButton" })
        {
            // Both buttons must be locked in this mode. The check on the shade comes before any
            // measuring, since an unlocked button would have no plate to keep within.
            var button = buttons.FindInTree(name)!;
            var shade = button.FindInTree("Shade")!;
            Assert.True(shade.ActiveInTree, $"{name} is not locked.");
            var plate = Widget.Of(shade).ScreenRect;
            var label = button.Get<Widget>()!.Object.GetAllInChildren<Label>().First(label => label.Text != "");
            // The area of the drawn words is compared, not the label's own rectangle, which may be
            // larger than its text.
            var text = WidgetQuery.Texts().Single(shown => shown.Label == label).Area;
            // The lock's plate is cut 12 across at two of its corners: the words keep clear of any.
            foreach (var corner in new[] { text.Min, text.Max, new(text.X, text.MaxY), new(text.MaxX, text.Y) })
            {
                Assert.True(plate.Contains(corner), $"\"{label.Text}\" leaves its lock at {corner}.");
                var (fromMin, fromMax) = (corner - plate.Min, plate.Max - corner);
                // A cut of 12 runs along the line where the distances to the two nearest sides add
                // up to 12. A corner 5 in and 6 down gives 11 and lies in the cut; 5 in and 7 down
                // gives 12 and just clears it. All four corners are tested, so it does not matter
                // which two are cut.
                Assert.True(
                    new[] { fromMin.X, fromMax.X }.Min() + new[] { fromMin.Y, fromMax.Y }.Min() >= 12,
                    $"\"{label.Text}\" runs into a cut corner of its lock at {corner}."
                );
            }
        }
    }

    /// <summary>
    /// Both cases have 3 plays left of 5. The first kind of raid shows the bare number, the
    /// simulation shows it against the maximum, and each has its own title.
    /// </summary>
    [Theory]
    [InlineData(eRaidType.DovuCrash, "raid_battlecount", "3")]
    [InlineData(eRaidType.Simulation, "tr_BattleForm_10", "3/5")]
    public void The_raid_panel_counts_the_plays_left_by_the_kind_of_raid_and_keeps_the_socket_going_while_shown(
        eRaidType type,
        string title,
        string count
    )
    {
        RaidManager.RaidType = type;
        RaidManager.DovuInfo = new RaidDovuInfo(1)
        {
            Level = 12,
            DovuName = "Shardmaw",
            PlayerRemains = 3,
            ChallengeCountMax = 5,
            HP = 250,
            HPMax = 1000,
            RemainTime = 3600,
            Element = 2,
        };
        OpenFormation(eBattleFormationSceneType.Raid);
        // Opening the screen must not start the network use by itself. The flag goes up only when
        // the raid panel is shown and comes down when another panel replaces it, which the last
        // two lines check.
        Assert.False(RaidManager.UseNetwork);
        var manager = ShowList(eBattleFormationListState.Raid);
        var panel = manager.m_RaidList!;

        Assert.Equal((title.FindDescription(), count), (panel.m_CountTitleText.Text, panel.m_RemainCount.Text));
        // The bar is the ratio of the two values, 250 / 1000 = 0.25.
        Assert.Equal(("250/1000", 0.25f), (panel.m_HPValue.Text, panel.m_HPProgress.Value));
        // Element 2 lights the marker at index 2, so the markers are counted from zero.
        Assert.Equal([false, false, true, false], panel.m_Elements.Select(marker => marker.Active));
        // The countdown starts at 3600 seconds and has run for a few steps by now, so ten seconds
        // of loss are allowed.
        Assert.InRange(panel.FindRemainTime(), 3590f, 3600f);
        Assert.True(RaidManager.UseNetwork);

        ShowList(eBattleFormationListState.Team);
        Assert.False(RaidManager.UseNetwork);
    }

    /// <summary>
    /// The width follows 1 - distance / 200, with the distance held to one cell: 100 gives 0.5, and
    /// -300 counts as 200 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(100, 0.5f)]
    [InlineData(-300, 0f)] // no farther than a cell
    public void A_cover_shrinks_with_its_distance_from_where_panel_looks(float x, float scale)
    {
        Open(FirstScreen);
        var view = new SceneObject("View").Add(new ScrollView { Horizontal = true });
        var item = new SceneObject("Item");
        item.SetParent(view.Object);
        item.LocalPosition = new(x, 0, 0);
        item.Add(
            new CoverFlowUnit
            {
                m_Trans = item,
                m_Panel = view,
                m_CellWidth = 200,
                m_CellHeight = 400,
                m_WidthdownScale = 1,
                m_HeightdownScale = 2,
            }
        );
        // Until this line the view and its item belong to no scene; the steps after it let the
        // unit work on a complete setup.
        view.Object.SetParent(SceneDirector.FindScene(FirstScreen)!.Roots[0]);
        Host.Step(3);

        Assert.Equal(scale, item.LocalScale.X, 3);
        // The height has its own limit of 400 and a factor of 2. At 100 it is 1 - 200 / 400 = 0.5;
        // at -300 it is 1 - 600 / 400 = -0.5, so the height is not held at zero.
        Assert.Equal(1 - MathF.Min(MathF.Abs(x), 400) * 2 / 400, item.LocalScale.Y, 3);
    }

    /// <summary>
    /// The mode must be set before the load, because the scene reads it as it comes up. The steps
    /// after settling give the lists time to fill.
    /// </summary>
    void OpenFormation(eBattleFormationSceneType mode)
    {
        BattleFormationScene.SceneType = mode;
        SceneLoader.LoadLevel(BattleFormationScene.PlainSceneName);
        Settle();
        Host.Step(3);
    }

    /// <summary>Shows the panel of that state, as the mode's formation screen does.</summary>
    BattleFormationListManager ShowList(eBattleFormationListState state)
    {
        BattleFormationScene.ListState = state;
        var manager = Manager();
        // The manager picks its panel from the list state, so that state is set before this call,
        // and the deck on screen is passed along so that panel and deck agree.
        manager.Initialize(Find<BattleDeckManager>().CurrentDeck);
        Host.Step(3);
        return manager;
    }

    static BattleFormationListManager Manager() => Find<BattleFormationListManager>();

    /// <summary>
    /// Looks among hidden cards too and throws when no card shows that heroine, so a lookup also
    /// proves that she is listed.
    /// </summary>
    static CharacterCard Card(BattleFormationCharacterList list, ulong uid) =>
        list
            .Object.GetAllInChildren<CharacterCard>(includeInactive: true)
            .First(card => card.CharacterInformation?.UniqueId == uid);

    /// <summary>
    /// A health of 0 makes a fallen heroine; the default leaves her able to fight.
    /// </summary>
    static CharacterPacket Graded(ulong uid, int row, int grade, int hp = 100) =>
        new()
        {
            CharId = uid,
            DatasetId = row,
            Grade = grade,
            HpRemain = hp,
        };

    /// <summary>
    /// The first heroine also leads. A second of 0 leaves her slot empty, as do the ids that are
    /// not set.
    /// </summary>
    static BattleDeckPacket Deck(ulong id, DeckType type, ulong first, ulong second = 0) =>
        new()
        {
            deckId = id,
            DeckType = type,
            leaderId = first,
            CharId0 = first,
            CharId1 = second,
        };

    /// <summary>
    /// Takes the first match in scene and tree order, hidden ones included, and throws when there
    /// is none.
    /// </summary>
    static T Find<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))
            .First();
}
