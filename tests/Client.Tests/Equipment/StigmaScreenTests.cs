/*
 * Exercises the stigma screen, where stigmas are listed, filtered, compared and put into a
 * heroine's sockets, together with the popups for selling, breaking up, exchanging, fusing and
 * enhancing. The constructor fills the caches for a veteran account; a test then opens the screen
 * and works on its platter, which holds the two lists, the comparison, the socket display and the
 * button groups. Tests press objects by name or call these parts directly. A platter belongs to
 * one opening, so a test that changes the cache or the server's data first opens the screen again
 * and takes a new one.
 */
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.Story;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Equipment;

/// <summary>The stigma screen of a veteran, against a local server.</summary>
public sealed class StigmaScreenTests : ServerGameTest
{
    /// <summary>
    /// OpenScreen requests nothing from the server, so both lists have to be in the cache before
    /// the first test step. A test that signs in another account has to ask for them again.
    /// </summary>
    public StigmaScreenTests()
        : base(PreparedAccount.Veteran)
    {
        Preparing(() =>
        {
            Ask(Networker.Do.ListupCharacter);
            Ask(Networker.Do.ListupStigma);
            AddScreens(SceneLoader.LobbySceneName);
        });
    }

    /// <summary>
    /// Info is static and outlives an opening, so the heroine and the stigma it may still carry are
    /// cleared first. Callers must drop an older platter, and the lists taken from it, in favour of
    /// the one returned.
    /// </summary>
    StigmaItemPlatter OpenScreen()
    {
        StigmaRenewalScene.Info.CharInfo = null;
        StigmaRenewalScene.Info.StigmaInfo = null;
        Open(StigmaRenewalScene.SceneName);
        return SceneDirector.FindAll<StigmaItemPlatter>()[0];
    }

    /// <summary>
    /// Returns only the cards that are switched on at this moment. The grid reuses its cards while
    /// scrolling, so a card from an earlier call may show another stigma by now.
    /// </summary>
    static List<StigmaCard> Cards() =>
        [.. SceneDirector.FindAll<StigmaItemList>()[0].Object.GetAllInChildren<StigmaCard>(includeInactive: false)];

    /// <summary>
    /// The saved value is not watched: after each change LoadInfo has to run before the mark is
    /// read. 1 must set the mark and 0 must take it away again.
    /// </summary>
    [Fact]
    public void The_lists_filter_button_wears_a_mark_while_a_filter_is_on()
    {
        var holder = OpenScreen().StigmaItemList.m_ArrangeInfoHolder;
        // Looks the button up anew on each call. A missing FilterApplied object gives null and
        // counts as unmarked instead of failing.
        bool Marked() =>
            SceneDirector
                .FindAll<StigmaItemPlatter>()[0]
                .Object.Scene!.Roots.Select(root => root.FindInTree("StigmaFilterButton"))
                .OfType<SceneObject>()
                .First()
                .FindInTree("FilterApplied")
                ?.Active == true;
        var key = $"{StigmaItemList.RequesterName}.{holder.ArrangeInfos[0].FieldName}";
        try
        {
            PrefsStore.SetInt(key, 1);
            holder.LoadInfo(StigmaItemList.RequesterName);
            Assert.True(Marked());
            PrefsStore.SetInt(key, 0);
            holder.LoadInfo(StigmaItemList.RequesterName);
            Assert.False(Marked());
        }
        finally
        {
            PrefsStore.DeleteKey(key);
        }
    }

    [Fact]
    public void A_player_without_stigmas_is_told_so_by_the_board_and_by_every_button_that_wants_one()
    {
        // Replaces the veteran of the constructor. Both lists are asked for again so that the
        // cache holds this account's heroines and its empty stigma list.
        SignIn(Server, PreparedAccount.Lobby);
        Ask(Networker.Do.ListupCharacter);
        Ask(Networker.Do.ListupStigma);
        var platter = OpenScreen();
        var none = "ui_stigma_5".FindDescription();
        Assert.True(platter.EmptyBoard.Focused);
        Assert.Contains(none, Texts);
        Assert.DoesNotContain("ui_stigma_choose_stigma".FindDescription(), Texts);

        // Mount and Enhance of the stigma tab, then Apply for an open socket of a heroine: one answer for one list.
        foreach (var button in (string[])["MountButton", "EnhanceButton"])
        {
            Click(button);
            // One text is the board's own and one is the notice that the press brings up.
            Assert.Equal(2, Texts.Count(text => text == none));
            // Gives the notice time to go, or the next press would be counted together with it.
            Host.Run(3);
        }
        Click("Character Tap");
        Click("Character Card Group");
        Host.Run(1);
        Click("Stigmata Slot_01");
        Click("ApplyButton");
        Assert.Contains(none, Texts);
        Assert.DoesNotContain("ui_stigma_4".FindDescription(), Texts);
        Assert.DoesNotContain("ui_stigma_need_stigma".FindDescription(), Texts);
    }

    /// <summary>
    /// Takes the first object of that name in any loaded scene. The test fails here if there is no
    /// such object or if it carries no Button, so a wrong name cannot pass as a dimmed button.
    /// </summary>
    static bool Lit(string button) =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.FindInTree(button))
            .OfType<SceneObject>()
            .First()
            .Get<Button>()!
            .IsEnabled;

    /// <summary>
    /// All stigmas but one are sold by request and the last one through the popup, so the list runs
    /// empty while the popup is open. A later opening with one stigma again must show no trace of
    /// that.
    /// </summary>
    [Fact]
    public void Selling_the_last_stigma_in_the_open_popup_says_so_and_dims_sell_until_one_is_there_again()
    {
        var none = "ui_stigma_5".FindDescription();
        var owned = Networker.Data.Find(DataKeys.Stigmas);
        // The test is about to sell every one of them, so none may be worn or locked.
        Assert.All(owned, stigma => Assert.Equal((0UL, false), (stigma.PlayerUId, stigma.Lock)));
        // Kept within the popup's own limits on grade and rarity, because this one has to be
        // ticked and sold there. First throws if the account owns none like it.
        var last = owned.First(stigma =>
            new StigmaInformation(stigma)
                is { Grade: <= StigmaSellSelectPopupScene.SellGrade, Rare: <= StigmaSellSelectPopupScene.SellRare }
        );
        // Sent in groups of at most 20: 45 stigmas would go as 20, 20 and 5. Each group is
        // answered before the next one is sent.
        foreach (var chunk in owned.Where(stigma => stigma != last).Select(stigma => stigma.StigmaUId).Chunk(20))
            Ask(done => Networker.Do.SellStigma(chunk, (ok, _, response) => done(ok, response)));

        StigmaSellSelectPopupScene.Display(null);
        Settle();
        Assert.True(Lit("SellStigmaButton"));
        var list = SceneDirector.FindAll<StigmaSellItemList>()[0];
        // The card is found by its stigma's id and handed to the list directly, so the test does
        // not depend on where the card stands.
        list.OnClickStigmaCardItem(
            list.Object.GetAllInChildren<StigmaCard>().First(card => card.StigmaInformation?.UniqueId == last.StigmaUId)
        );
        Click("SellStigmaButton");
        Click("OKButton");
        Click("CenterOKButton");

        Assert.Empty(Networker.Data.Find(DataKeys.Stigmas));
        Assert.Contains(none, Texts);
        Assert.False(Lit("SellStigmaButton"));
        Click("CloseButton");

        // With one again, the next opening lists it with Sell lit.
        Networker.Data.Store(DataKeys.Stigmas, [last]);
        // The packet was put back into the client's cache only, since the server has already sold
        // it. That is enough here, because nothing more is requested.
        StigmaSellSelectPopupScene.Display(null);
        Settle();
        Assert.DoesNotContain(none, Texts);
        Assert.True(Lit("SellStigmaButton"));
    }

    /// <summary>
    /// Runs the same three popups over three states of the cache: some stigmas free, all worn or
    /// locked, and none owned.
    /// </summary>
    [Fact]
    public void The_sell_break_up_and_exchange_grids_say_why_they_list_nothing_and_sell_and_break_up_are_dimmed()
    {
        // tickWhy is the reason expected of the sell and break-up popups, tradeWhy that of the
        // exchange popup. Null means that the grid has something to list: no note may appear, and
        // the confirm button is lit.
        void Expect(string? tickWhy, string? tradeWhy)
        {
            string[] notes =
            [
                "ui_stigma_5".FindDescription(),
                "ui_stigma_none_free".FindDescription(),
                "ui_stigma_none_to_trade".FindDescription(),
            ];
            // The exchange popup has null as its confirm button, so only its note is checked.
            foreach (
                var (open, confirm, why) in (ValueTuple<Action, string?, string?>[])
                    [
                        (() => StigmaSellSelectPopupScene.Display(null), "SellStigmaButton", tickWhy),
                        (() => StigmaDecompositionPopupScene.Display(null), "DecomposeButton", tickWhy),
                        (() => StigmaExchangeSelectPopupScene.Display(null), null, tradeWhy),
                    ]
            )
            {
                open();
                Settle();
                // The whole filtered array is compared, so a second note beside the right one
                // fails as well.
                Assert.Equal(
                    why is null ? [] : [why.FindDescription()],
                    Texts.Where(text => notes.Contains(text)).ToArray()
                );
                if (confirm is not null)
                    Assert.Equal(why is null, Lit(confirm));
                Click("CloseButton");
                Settle();
            }
        }

        var owned = Networker.Data.Find(DataKeys.Stigmas);
        // At least one has to be free, or the first call could not expect grids without a note.
        Assert.Contains(owned, stigma => stigma.PlayerUId == 0 && !stigma.Lock);
        Expect(null, null);

        // Every one worn or locked: none is free for any of the three.
        var heroine = Networker.Data.Find(DataKeys.Characters)[0].CharId;
        // Even positions become worn, at socket 101 of the first heroine, and odd ones locked: 0
        // worn, 1 locked, 2 worn. New packets are built, so those in owned stay as they were.
        Networker.Data.Store(
            DataKeys.Stigmas,
            [
                .. owned.Select(
                    (stigma, i) =>
                        new StigmaPacket
                        {
                            StigmaUId = stigma.StigmaUId,
                            DatasetId = stigma.DatasetId,
                            MainOptionId = stigma.MainOptionId,
                            ColorType = stigma.ColorType,
                            PlayerUId = i % 2 == 0 ? heroine : 0,
                            SlotNumber = i % 2 == 0 ? 101 : 0,
                            Lock = i % 2 == 1,
                        }
                ),
            ]
        );
        Expect("ui_stigma_none_free", "ui_stigma_none_to_trade");

        // With nothing owned, the exchange popup must give the same reason as the other two and
        // not its own from the step before.
        Networker.Data.Store(DataKeys.Stigmas, []);
        Expect("ui_stigma_5", "ui_stigma_5");
    }

    [Fact]
    public void A_filter_that_lets_no_stigma_through_is_what_the_board_names()
    {
        // The filter used here lets through worn stigmas only. It empties the list just because no
        // stigma of the account is worn, so that is made sure of first.
        Assert.DoesNotContain(Networker.Data.Find(DataKeys.Stigmas), stigma => stigma.PlayerUId != 0);
        // Worn ones only, of which there are none.
        var key = $"{StigmaItemList.RequesterName}.{nameof(StigmaInformation.Use)}";
        // Saved before the screen opens, so that the list is already empty at its first fill. The
        // companion test sets the same filter by hand on the open screen.
        PrefsStore.SetInt(key, 1);
        try
        {
            var platter = OpenScreen();
            Assert.Empty(platter.StigmaItemList.ViewItems);
            Assert.True(platter.EmptyBoard.Focused);
            Assert.Contains("ui_stigma_none_listed".FindDescription(), Texts);
            Click("MountButton");
            // Counts the board's line and the notice of the press: Mount has to give the same
            // reason as the board.
            Assert.Equal(2, Texts.Count(text => text == "ui_stigma_none_listed".FindDescription()));
        }
        finally
        {
            PrefsStore.DeleteKey(key);
        }
    }

    /// <summary>
    /// Covers the state right after opening, when nothing has been pressed, and then the four kinds
    /// of cell: a stigma, an empty slot, the card that buys slots, and nothing.
    /// </summary>
    [Fact]
    public void The_first_fill_chooses_the_first_stigma_and_the_grid_ends_in_one_expansion_card()
    {
        var platter = OpenScreen();
        var list = platter.StigmaItemList;
        var first = (StigmaInformation)list.ViewItems.Cast<object>().First();
        Assert.Same(first, list.SelectedInformation);
        Assert.True(platter.Informer.Focused);
        Assert.Contains(first.Name, Texts);
        // Taking off waits for a worn stigma; the button of a free one takes no press.
        Assert.Equal(first.Use, platter.DefaultStigmaHandlers.m_UnmountButton.IsEnabled);

        // After the stigmas, empty cards up to the slot count, then the card that buys more, then nothing.
        var slots = list.UserSlotCount;
        Assert.Contains($"{list.StigmaInformations.Count}", Texts);
        Assert.Contains($"{slots}", Texts);
        // Rows of five run from 0 downwards, and the card that buys more has the index of the slot
        // count. With 40 slots it is the first cell of row -8.
        Assert.Equal(-(slots / 5), list.m_WrapContent.MinIndex);
        // One card is bound by hand to one index after another, so the cells can be checked
        // without scrolling to them.
        var card = Cards()[0];
        // The index just past the last stigma. It is an empty slot only while the account owns
        // fewer stigmas than it has slots.
        list.UpdateItem(card, list.ViewItems.Count);
        Assert.True(card is { StigmaInformation: null, IsSlotPlus: false, IsCardCover: true });
        // The first index past the owned slots: no stigma and no cover, but the plus sign.
        list.UpdateItem(card, slots);
        Assert.True(card is { StigmaInformation: null, IsSlotPlus: true, IsCardCover: false });
        // One further there is nothing to show, so the card itself is switched off.
        list.UpdateItem(card, slots + 1);
        Assert.False(card.Object.Active);
    }

    /// <summary>
    /// The stigma list's order and filter buttons slide in to the right end of the menu and stay there, and the name
    /// tag of a chosen stigma's wearer keeps to the top of the heroine's card.
    /// </summary>
    [Fact]
    public void The_sort_buttons_end_at_the_menus_right_and_the_name_tag_at_the_cards_top()
    {
        var platter = OpenScreen();
        var heroine = platter.CharacterItemList.ViewItems.Cast<CharacterInformation>().First();
        // A free Zedazar stigma of her colour and not above her grade, so that the mount below is
        // accepted.
        var free = platter.StigmaItemList.StigmaInformations.First(stigma =>
            stigma is { Use: false, IsZedazar: true }
            && stigma.Color == heroine.ColorType
            && stigma.Grade <= heroine.Grade
        );
        // 101 is the number of the socket that the screen names "Stigmata Slot_01".
        Ask(done => Networker.Do.MountStigma(heroine.UniqueId, free.UniqueId, 101, done));
        Ask(Networker.Do.ListupCharacter);
        Ask(Networker.Do.ListupStigma);
        // Only a new opening builds the lists from the answers just received. The earlier platter
        // still shows the stigma as free.
        platter = OpenScreen();
        var root = platter.Object;
        // Enough steps for the slide to end; measured earlier, the positions would be those of the
        // movement.
        void SlideIn() => Host.Step(30);
        // The distance from the controls' right edge to that of the menu: positive when they end
        // short of it, negative when they stick out. Up to 1 either way is accepted.
        float RightGap(string controls) =>
            Widget.Of(root.FindInTree("NormalMenu")!).ScreenRect.MaxX
            - Widget.Of(root.FindInTree(controls)!).ScreenRect.MaxX;

        SlideIn();
        Assert.InRange(RightGap("StigmaSortControls"), -1, 1);

        // A worn stigma has to be chosen, because the name tag stands for its wearer.
        platter.StigmaItemList.OnClickStigmaCardItem(Cards().First(card => card.StigmaInformation is { Use: true }));
        SlideIn();
        var side = Widget.Of(root.FindInTree("NameTag")!.Parent!.Parent!).ScreenRect;
        var tag = Widget.Of(root.FindInTree("NameTag")!).ScreenRect;
        Assert.True(root.FindInTree("NameTag")!.Active);
        // 0 means flush with the top of the card. A negative value would put the tag above it, one
        // over 24 too far down.
        Assert.InRange(side.MaxY - tag.MaxY, 0, 24);
    }

    /// <summary>
    /// Once the sockets have come to rest, the row switch's label stands below the rows beside the comparison, and on
    /// the heroine's own board the sockets stand on either side of her figure rather than over it.
    /// </summary>
    [Fact]
    public void The_resting_sockets_leave_the_row_switch_and_her_figure_clear()
    {
        var platter = OpenScreen();
        var root = platter.Object;
        // Measures at the moment of the call, so the sockets must have come to rest first; that is
        // what the Host.Run calls after the presses are for.
        Rect Of(string name) => Widget.Of(root.FindInTree(name)!).ScreenRect;
        var sockets = Enumerable.Range(1, 6).Select(i => $"Stigmata Slot_{i:00}").ToArray();
        Click("Character Tap");
        Click("Character Card Group");
        Host.Run(1);
        var figure = Of("SpinePlayer").Center.X;
        // A socket fails only if the figure's centre lies strictly between its left and right
        // edges. For a centre at 350, a socket from 300 to 400 fails and one from 360 to 460
        // passes.
        foreach (var socket in sockets)
            Assert.False(
                Of(socket).X < figure && figure < Of(socket).MaxX,
                $"{socket} at {Of(socket)} stands over her figure at {figure}."
            );

        Click("Stigmata Slot_01");
        Host.Run(1);
        Assert.True(root.FindInTree("SlotRowSwitch")!.Active);
        // Every visible label of the switch is held against all six sockets, and the message names
        // the pair that crosses.
        foreach (var label in root.FindInTree("SlotRowSwitch")!.GetAllInChildren<Label>(includeInactive: false))
        foreach (var socket in sockets)
            Assert.False(
                Widget.Of(label.Object).ScreenRect.Overlaps(Of(socket)),
                $"\"{label.Text}\" at {Widget.Of(label.Object).ScreenRect} crosses {socket} at {Of(socket)}."
            );
    }

    /// <summary>Each key decides only where all the keys before it are equal.</summary>
    static int Compare(StigmaInformation a, StigmaInformation b, bool filterMode)
    {
        // The two orders differ only in their first two keys. If a is new and unused while b is
        // used and not new, a ranks higher in filter mode and b in the other.
        int[] Keys(StigmaInformation s) =>
            filterMode
                ? [s.New ? 1 : 0, s.Use ? 1 : 0, s.Grade, s.Color, s.Level, s.Rare]
                : [s.Use ? 1 : 0, s.New ? 1 : 0, s.Grade, s.Color, s.Level, s.Rare];
        var (x, y) = (Keys(a), Keys(b));
        // The first key that differs decides, and the later ones are not looked at.
        for (var i = 0; i < x.Length; i++)
            if (x[i] != y[i])
                return x[i].CompareTo(y[i]);
        // The unique id breaks the last tie, so 0 is returned only for the same stigma. This lets
        // the test demand a strict order between neighbours.
        return a.UniqueId.CompareTo(b.UniqueId);
    }

    [Fact]
    public void The_stigma_lists_orders_swap_their_first_keys_and_turn_round()
    {
        var platter = OpenScreen();
        var list = platter.StigmaItemList;
        // The filter order has to come first: once the comparison is the current board, the loop
        // never switches back from it.
        foreach (var (filterMode, ascending) in ((bool, bool)[])[(true, false), (false, false), (false, true)])
        {
            if (!filterMode)
                platter.CurrentBoard = platter.Comparer;
            // The toggle only turns the direction round, so it is pressed just when the list is
            // not yet in the wanted one.
            if (list.AscendingSort != ascending)
                list.OnClickSortArrayToggle();
            // Some are new, so that the first two keys tell the orders apart.
            foreach (var stigma in list.StigmaInformations.Where((_, i) => i % 3 == 0))
                stigma.New = true;
            // The marks were set on the models behind the list's back, so the list has to be
            // arranged again before it is read.
            list.Arrange();
            var shown = list.ViewItems.Cast<StigmaInformation>().ToList();
            Assert.NotEmpty(shown);
            Assert.All(shown, stigma => Assert.True(stigma.Color > 0));
            // Comparing neighbours is enough, since the order carries over from one pair to the
            // next. A positive result means that the earlier stigma has the higher keys, as a
            // descending list requires.
            for (var i = 1; i < shown.Count; i++)
            {
                var order = Compare(shown[i - 1], shown[i], filterMode);
                Assert.True(ascending ? order < 0 : order > 0, $"{filterMode}, {ascending}: {i}");
            }
        }
    }

    [Fact]
    public void The_target_order_lists_only_free_stigmas_of_the_colour_asked()
    {
        var platter = OpenScreen();
        var list = platter.StigmaItemList;
        platter.CurrentBoard = platter.Comparer;
        (list.SortColorType, list.SortUnusedItems) = (2, true);
        list.Arrange();
        var shown = list.ViewItems.Cast<StigmaInformation>().ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, stigma => Assert.True(stigma is { Color: 2, Use: false }));
        // The check above rejects a stigma that does not belong; the equal count also catches one
        // that is missing.
        Assert.Equal(list.StigmaInformations.Count(stigma => stigma is { Color: 2, Use: false }), shown.Count);
    }

    /// <summary>
    /// The grade rule is checked from both sides: first the stigmas offered to a heroine, then the
    /// heroines offered for a stigma.
    /// </summary>
    [Fact]
    public void No_heroine_is_offered_a_stigma_above_her_grade_nor_a_stigma_a_heroine_below_its()
    {
        var platter = OpenScreen();
        var stigmas = platter.StigmaItemList;
        Click("Character Tap");
        // Finds a heroine for whom the rule matters, with a free stigma of her colour that is
        // above her grade. With any other heroine the check would pass even if the rule were not
        // applied.
        bool Below(CharacterInformation heroine) =>
            stigmas.StigmaInformations.Any(stigma =>
                stigma is { Use: false, IsZedazar: true }
                && stigma.Color == heroine.ColorType
                && stigma.Grade > heroine.Grade
            );
        var list = platter.CharacterItemList;
        list.OnCardClick(
            list.Object.GetAllInChildren<CharacterCard>()
                .First(card => card.CharacterInformation is { } heroine && Below(heroine))
        );
        Host.Run(1);
        Click("Stigmata Slot_01");
        // Read after the socket was pressed, so it is the heroine for whom the list is now
        // narrowed.
        var wearer = platter.CurrentCharacter!;
        Assert.NotEmpty(stigmas.ViewItems);
        Assert.All(stigmas.ViewItems.Cast<StigmaInformation>(), stigma => Assert.True(stigma.Grade <= wearer.Grade));

        platter = OpenScreen();
        stigmas = platter.StigmaItemList;
        // The highest grade among the free stigmas on drawn cards gives the best chance that some
        // heroine falls below it.
        var card = Cards()
            .Where(card => card.StigmaInformation is { Use: false })
            .MaxBy(card => card.StigmaInformation!.Grade)!;
        stigmas.SelectedCard = card;
        var chosen = card.StigmaInformation!;
        // Turns from the chosen stigma to the heroines who could wear it, which refills the
        // character list read below.
        platter.DefaultStigmaHandlers.Mount();
        var heroines = platter.CharacterItemList;
        var all = heroines.CharacterInformations.Where(heroine => heroine.ColorType == chosen.Color).ToList();
        // Makes sure that at least one heroine has to be left out; otherwise the equal counts
        // below would say nothing about the grade.
        Assert.Contains(all, heroine => heroine.Grade < chosen.Grade);
        var offered = heroines.ViewItems.Cast<CharacterInformation>().ToList();
        Assert.Equal(all.Count(heroine => heroine.Grade >= chosen.Grade), offered.Count);
    }

    /// <summary>
    /// First brings the screen to a state with both a stigma and a socket chosen, then takes the
    /// socket away. Both button groups must end up unable to mount.
    /// </summary>
    [Fact]
    public void Without_a_chosen_socket_no_stigma_can_be_applied()
    {
        var platter = OpenScreen();
        Click("Character Tap");
        Click("Character Card Group");
        // The sockets come out round her first.
        Host.Run(1);
        Click("Stigmata Slot_01");
        var apply = platter.MountFromCharacterHandlers;
        Assert.NotNull(platter.StigmaItemList.SelectedInformation);
        Assert.NotNull(platter.SlotDisplayer.SelectedSlot);
        // Set to true by hand, so that the false asserted below can only come from a new
        // evaluation.
        platter.MountFromStigmaHandlers.CanMount = true;
        platter.SlotDisplayer.Clear();
        // Bringing a row to the front with no socket chosen leaves nothing to compare the stigma's type with.
        platter.SlotDisplayer.InFrontOfZedazarSlots = !platter.SlotDisplayer.InFrontOfZedazarSlots;
        Assert.False(platter.MountFromStigmaHandlers.CanMount);
        // Asks for the evaluation directly, now for the group that mounts from a heroine.
        platter.EnableMountHandler();
        Assert.False(apply.CanMount);
        // Dimmed, Apply still takes a press, which says why.
        Assert.True(apply.m_ApplyButton.Target!.Grey);
        Assert.True(apply.m_ApplyButton.IsEnabled);
    }

    /// <summary>
    /// Shows that the first choice follows the type of the socket and not the order of the list,
    /// and that another choice is refused with its reason.
    /// </summary>
    [Fact]
    public void An_open_socket_first_offers_a_stigma_that_it_takes_and_apply_on_one_it_does_not_take_says_why()
    {
        var platter = OpenScreen();
        Click("Character Tap");
        Click("Character Card Group");
        Host.Run(1);
        var list = platter.StigmaItemList;
        // Her first Dovu socket, then her first Zedazar socket, though the first card of her colour is a Dovu stigma.
        foreach (var socket in (string[])["Stigmata Slot_04", "Stigmata Slot_01"])
        {
            // Pressing a socket moves the list beside the comparison and chooses a stigma there;
            // the type of that choice is compared with the socket's own.
            Click(socket);
            var slot = platter.SlotDisplayer.SelectedSlot!;
            Assert.Equal((int)slot.StigmaSlotType, list.SelectedInformation?.Type);
            Assert.True(platter.MountFromCharacterHandlers.CanMount);
            // Leaves the loop before Cancel, because the steps below need the Zedazar socket still
            // open.
            if (socket.EndsWith("01", StringComparison.Ordinal))
                break;
            platter.MountFromCharacterHandlers.Cancel();
            Host.Run(1);
        }
        // The list still offers stigmas of the other type, so one can be chosen that the socket
        // does not take.
        Assert.Contains(list.ViewItems.Cast<StigmaInformation>(), stigma => !stigma.IsZedazar);
        list.OnClickStigmaCardItem(Cards().First(card => card.StigmaInformation is { IsZedazar: false }));
        Assert.False(platter.MountFromCharacterHandlers.CanMount);
        Click("ApplyButton");
        // A short wait only, so that the notice is still on the screen when the lines are counted.
        Host.Run(0.2f);
        Assert.Equal(2, Texts.Count(text => text == "This socket takes a Zedazar stigma."));
        // The refused press must leave the socket as it was.
        Assert.True(platter.SlotDisplayer.SelectedSlot!.IsEmpty);
    }

    /// <summary>
    /// Seventy more of the stigma that her list shows first, in a storage of a hundred, and her socket of the other
    /// kind pressed: the first stigma that it takes comes after every card that the grid has drawn.
    /// </summary>
    (StigmaItemPlatter Platter, StigmaInformation First) HerSocketBelowTheDrawnRows()
    {
        // The first opening only serves to learn which stigma her list puts on top. The copies are
        // made of that one, so they crowd the top of the list when the screen is opened again.
        var platter = OpenScreen();
        Click("Character Tap");
        Click("Character Card Group");
        Host.Run(1);
        Click("Stigmata Slot_01");
        var top = (StigmaInformation)platter.StigmaItemList.ViewItems.Cast<object>().First();
        AddCopiesOf(top);
        platter = OpenScreen();
        Click("Character Tap");
        Click("Character Card Group");
        Host.Run(1);
        // Presses a socket of the kind that the copies do not fit: Dovu socket 04 if they are
        // Zedazar stigmas, Zedazar socket 01 if not.
        Click(top.IsZedazar ? "Stigmata Slot_04" : "Stigmata Slot_01");
        var slot = platter.SlotDisplayer.SelectedSlot!;
        var list = platter.StigmaItemList;
        var first = list.ViewItems.Cast<StigmaInformation>().First(stigma => stigma.Type == (int)slot.StigmaSlotType);
        var drawn = Cards().Count(card => card.StigmaInformation is not null);
        // Indices start at 0, so with 30 cards drawn an index of 30 is the first without a card.
        // The guard fails the helper, with both figures, if the copies did not push the stigma far
        // enough down.
        Assert.True(list.FindInformation(first) >= drawn, $"{list.FindInformation(first)} of {drawn}");
        return (platter, first);
    }

    /// <summary>
    /// Selection has to work on the list's models, since the chosen stigma has no card yet. List,
    /// comparison and Apply must know it while no drawn card carries the mark.
    /// </summary>
    [Fact]
    public void An_open_socket_first_offers_a_stigma_that_it_takes_though_its_card_lies_below_the_drawn_rows()
    {
        var (platter, first) = HerSocketBelowTheDrawnRows();
        var list = platter.StigmaItemList;
        Assert.Equal(first.UniqueId, list.SelectedInformation?.UniqueId);
        Assert.Equal(first.UniqueId, platter.Comparer.SelectedInformation?.UniqueId);
        Assert.True(platter.MountFromCharacterHandlers.CanMount);
        Assert.DoesNotContain(Cards(), card => card is { IsSelect: true });

        // Scrolled down to, its card is the one marked, and choosing another takes the mark away from it.
        list.m_ScrollView.Amount = 1;
        Host.Run(0.5f);
        var marked = Assert.Single(Cards(), card => card is { IsSelect: true });
        Assert.Equal(first.UniqueId, marked.StigmaInformation?.UniqueId);
        // Chooses a different stigma among those drawn now; exactly one card may be marked
        // afterwards.
        list.OnClickStigmaCardItem(Cards().First(card => card.StigmaInformation is { } shown && shown != first));
        Assert.Single(Cards(), card => card is { IsSelect: true });
    }

    /// <summary>Seventy more copies of the stigma in the client's cache, in a storage of a hundred.</summary>
    static void AddCopiesOf(StigmaInformation top)
    {
        var owned = Networker.Data.Find(DataKeys.Stigmas);
        // The copies are numbered on from the highest id in use, so no id occurs twice: after 500
        // come 501 to 570.
        var last = owned.Max(packet => packet.StigmaUId);
        var copies = Enumerable
            .Range(1, 70)
            .Select(i => new StigmaPacket
            {
                StigmaUId = last + (ulong)i,
                DatasetId = top.StigmaBaseInfo!.DatasetId,
                MainOptionId = top.StigmaBaseInfo.MainOptionId,
                ColorType = top.StigmaBaseInfo.ColorType,
            });
        // Changes the client's cache only. The server knows none of the copies, so a test may look
        // at them but not have one mounted.
        Networker.Data.Store(DataKeys.Stigmas, [.. owned, .. copies]);
        Networker.Data.Store(DataKeys.UserStigmaSlot, 100);
    }

    /// <summary>Seventy more copies of the stigma that the list shows first, in a storage of a hundred.</summary>
    StigmaItemPlatter WithManyCopies()
    {
        // Opened once to learn the top stigma and once more to show the copies; only the second
        // platter is returned.
        var platter = OpenScreen();
        var top = (StigmaInformation)platter.StigmaItemList.ViewItems.Cast<object>().First();
        AddCopiesOf(top);
        return OpenScreen();
    }

    /// <summary>
    /// The stigma applied here is of the other kind than the copies, so it is one that the server
    /// really owns, and the mount can succeed.
    /// </summary>
    [Fact]
    public void The_socket_s_first_stigma_goes_in_on_apply_though_its_card_was_never_drawn()
    {
        var (platter, first) = HerSocketBelowTheDrawnRows();
        var her = platter.CurrentCharacter!;
        // Noted before the press, since the choice of the socket may be gone once the mount is
        // answered.
        var slot = platter.SlotDisplayer.SelectedSlot!.SlotNumber;
        Click("ApplyButton");
        Assert.Contains("ui_stigma_6".FindDescription(), Texts);
        // Asks for the list afresh, so the check rests on the server's record and not on what the
        // screen believes.
        Ask(Networker.Do.ListupStigma);
        var worn = Assert.Single(Networker.Data.Find(DataKeys.Stigmas), packet => packet.StigmaUId == first.UniqueId);
        Assert.Equal((her.UniqueId, slot), (worn.PlayerUId, worn.SlotNumber));
    }

    /// <summary>
    /// The grid reuses its cards, so the card that once showed the chosen stigma may now show
    /// another. A tap on it must not be taken for a tap on the stigma already chosen.
    /// </summary>
    [Fact]
    public void A_tap_on_the_card_that_showed_the_chosen_stigma_chooses_what_it_shows_now()
    {
        var platter = WithManyCopies();
        var list = platter.StigmaItemList;
        var card = Assert.Single(Cards(), card => card is { IsSelect: true });
        var chosen = card.StigmaInformation!;

        // Scrolled to the end, the grid has drawn the card again for a stigma further down.
        list.m_ScrollView.Amount = 1;
        Host.Run(0.5f);
        // The premise of the test: the same card object shows a different stigma now, while the
        // choice has stayed where it was.
        Assert.True(card.StigmaInformation is { } shown && shown.UniqueId != chosen.UniqueId);
        Assert.Equal(chosen.UniqueId, list.SelectedInformation?.UniqueId);
        // Taken before the tap, so that the choice is compared with what the card showed when it
        // was tapped.
        var tapped = card.StigmaInformation!;
        list.OnClickStigmaCardItem(card);
        Assert.Equal(tapped.UniqueId, list.SelectedInformation?.UniqueId);
        Assert.Equal(tapped.UniqueId, platter.Informer.Information?.UniqueId);
        Assert.Same(card, Assert.Single(Cards(), card => card is { IsSelect: true }));
    }

    /// <summary>
    /// Unlike a filter saved beforehand, this one empties the list while a stigma is chosen and
    /// shown. The choice and the panel beside the list have to go with it, and come back when the
    /// filter is lifted.
    /// </summary>
    [Fact]
    public void A_filter_set_on_the_screen_that_lets_no_stigma_through_leaves_the_board_and_the_buttons_saying_so()
    {
        var platter = OpenScreen();
        Assert.True(platter.Informer.Focused);
        try
        {
            // Worn ones only, of which there are none.
            Click("StigmaFilterButton");
            Click("SortD_Right");
            Click("OKButton");
            var none = "ui_stigma_none_listed".FindDescription();
            Assert.Empty(platter.StigmaItemList.ViewItems);
            Assert.Null(platter.StigmaItemList.SelectedInformation);
            Assert.True(platter.EmptyBoard.Focused);
            Assert.False(platter.Informer.Focused);
            Assert.Contains(none, Texts);
            foreach (var button in (string[])["MountButton", "EnhanceButton"])
            {
                Click(button);
                // The board's line and the notice. Host.Run then lets the notice pass before the
                // next button is pressed.
                Assert.Equal(2, Texts.Count(text => text == none));
                Host.Run(3);
            }

            // Let through again, the first is chosen and shown beside the list.
            Click("StigmaFilterButton");
            Click("SortD_Left");
            Click("OKButton");
            Assert.True(platter.Informer.Focused);
            Assert.NotNull(platter.StigmaItemList.SelectedInformation);
        }
        finally
        {
            // The filter popup saves its setting under this key, so it is deleted even though the
            // test itself never writes it.
            PrefsStore.DeleteKey($"{StigmaItemList.RequesterName}.{nameof(StigmaInformation.Use)}");
        }
    }

    /// <summary>
    /// Plays both outcomes of Mount on one platter: a stigma without any possible wearer, where the
    /// stigma tab stays lit, and one with a wearer, where the heroines' tab takes over.
    /// </summary>
    [Fact]
    public void A_stigma_that_no_heroine_can_wear_is_told_so_by_the_comparison_and_by_apply()
    {
        var platter = OpenScreen();
        var heroines = platter.CharacterItemList.CharacterInformations;
        // Above every heroine of its colour.
        var card = Cards()
            .First(card =>
                card.StigmaInformation is { } stigma
                && !heroines.Any(her => her.ColorType == stigma.Color && her.Grade >= stigma.Grade)
            );
        platter.StigmaItemList.OnClickStigmaCardItem(card);
        Click("MountButton");
        var none = "ui_stigma_none_can_wear".FindDescription();
        Assert.True(platter.CharacterItemList.Focused && platter.Comparer.Focused);
        Assert.Empty(platter.CharacterItemList.ViewItems);
        Assert.Contains(none, Texts);
        Assert.DoesNotContain("ui_stigma_need_character".FindDescription(), Texts);
        // The player is still at the stigma: its tab is the lit one, and the heroines' is greyed with the pieces'.
        Assert.Equal(eStigmaTab.Stigma, platter.ShownTab);
        Assert.False(platter.m_StigmaToggle.Disabled);
        Assert.True(platter.m_CharacterToggle.Disabled && platter.m_PieceToggle.Disabled);
        Click("ApplyButton");
        // The line in the comparison and the one that the press adds.
        Assert.Equal(2, Texts.Count(text => text == none));
        Assert.DoesNotContain("ui_stigma_install_error".FindDescription(), Texts);

        // Cancel has to bring back the list and leave all three tabs free to press, or the second
        // half could not start.
        Click("CancelButton");
        Assert.True(platter.StigmaItemList.Focused);
        Assert.Equal(eStigmaTab.Stigma, platter.ShownTab);
        Assert.All(
            (UIUnsetToggle[])[platter.m_CharacterToggle, platter.m_StigmaToggle, platter.m_PieceToggle],
            tab => Assert.False(tab.Disabled || tab.Locked)
        );

        // A stigma that a heroine can wear lights the heroines' tab, where she is chosen.
        platter.StigmaItemList.OnClickStigmaCardItem(
            Cards()
                .First(card =>
                    card.StigmaInformation is { Use: false } stigma
                    && heroines.Any(her => her.ColorType == stigma.Color && her.Grade >= stigma.Grade)
                )
        );
        Click("MountButton");
        Assert.NotEmpty(platter.CharacterItemList.ViewItems);
        Assert.Equal(eStigmaTab.Character, platter.ShownTab);
        Assert.True(platter.m_StigmaToggle.Disabled && !platter.m_CharacterToggle.Disabled);
    }

    /// <summary>
    /// The reverse of the case without a wearer: the heroine is chosen, and the cache is cut so
    /// that no stigma of her colour is left.
    /// </summary>
    [Fact]
    public void A_heroine_for_whom_no_stigma_is_free_is_told_so_by_the_comparison_and_by_apply()
    {
        var platter = OpenScreen();
        Click("Character Tap");
        Click("Character Card Group");
        Host.Run(1);
        // Read on a first opening, because the cache can be cut only once her colour is known.
        var colour = platter.CurrentCharacter!.ColorType;
        // Stigmas of every colour but hers.
        Networker.Data.Store(
            DataKeys.Stigmas,
            [.. Networker.Data.Find(DataKeys.Stigmas).Where(s => s.ColorType != colour)]
        );
        // The list is built from the cut cache on this opening. The same presses lead to the same
        // heroine, as only the stigmas have changed.
        platter = OpenScreen();
        Click("Character Tap");
        Click("Character Card Group");
        Host.Run(1);

        Click("Stigmata Slot_01");
        var none = "ui_stigma_none_for_her".FindDescription();
        Assert.Empty(platter.StigmaItemList.ViewItems);
        Assert.True(platter.Comparer.Focused);
        Assert.Contains(none, Texts);
        Assert.DoesNotContain("ui_stigma_need_stigma".FindDescription(), Texts);
        Assert.False(platter.MountFromCharacterHandlers.CanMount);
        Click("ApplyButton");
        // Apply is dimmed but still takes the press, and repeats the reason that the comparison
        // gives.
        Assert.Equal(2, Texts.Count(text => text == none));
    }

    /// <summary>
    /// The first heroine of the character tab puts on Zedazar stigmas of her colour, of as many sets, from her first
    /// socket on; then the screen opens again on her, on the character tab.
    /// </summary>
    (StigmaItemPlatter Platter, List<StigmaInformation> Worn) WearOnTheFirstHeroine(int count)
    {
        var platter = OpenScreen();
        Click("Character Tap");
        var heroine = platter.CharacterItemList.FindInformation(0)!;
        // Free Zedazar stigmas of her colour, at level 0 and not above her grade. DistinctBy keeps
        // one of each set, since she cannot wear two of the same.
        var worn = platter
            .StigmaItemList.StigmaInformations.Where(stigma =>
                stigma is { Use: false, IsZedazar: true, Level: 0 } && stigma.Color == heroine.ColorType
            )
            .Where(stigma => stigma.Grade <= heroine.Grade)
            .DistinctBy(stigma => stigma.GroupSet)
            .Take(count)
            .ToList();
        // Stops here if the account has too few that suit her, instead of failing later for no
        // visible reason. A count of 0 is allowed and mounts nothing.
        Assert.Equal(count, worn.Count);
        // Sockets are numbered from 101, so the second stigma goes to 102. Each mount is answered
        // before the next is sent.
        for (var i = 0; i < count; i++)
            Ask(done => Networker.Do.MountStigma(heroine.UniqueId, worn[i].UniqueId, 101 + i, done));
        Ask(Networker.Do.ListupCharacter);
        Ask(Networker.Do.ListupStigma);

        platter = OpenScreen();
        Click("Character Tap");
        var list = platter.CharacterItemList;
        // Found by id and not by position or object, because the new opening has made new models.
        list.OnCardClick(
            list.Object.GetAllInChildren<CharacterCard>()
                .First(card => card.CharacterInformation?.UniqueId == heroine.UniqueId)
        );
        Host.Run(1);
        return (platter, worn);
    }

    /// <summary>
    /// Checks the name tag and the take-off button through three states: a free stigma chosen, the
    /// worn one chosen, and a list that a filter has emptied.
    /// </summary>
    [Fact]
    public void The_stigma_tab_shows_a_heroine_only_beside_a_stigma_she_wears_and_no_take_off_once_none_is_listed()
    {
        var (platter, worn) = WearOnTheFirstHeroine(1);
        var list = platter.StigmaItemList;
        var tag = platter.NameTagTweener.Object;
        Click("Stigma Tap");
        // The free stigma comes first, to show that the heroine chosen on the other tab does not
        // linger here.
        list.OnClickStigmaCardItem(Cards().First(card => card.StigmaInformation is { Use: false }));
        Host.Run(1);
        Assert.False(tag.ActiveInTree);
        list.OnClickStigmaCardItem(Cards().First(card => card.StigmaInformation?.UniqueId == worn[0].UniqueId));
        Host.Run(1);
        Assert.True(tag.ActiveInTree);
        Assert.True(platter.DefaultStigmaHandlers.m_UnmountButton.IsEnabled);

        // Worn ones of another colour: none is listed, so there is nothing to take off, and Mount says why.
        try
        {
            Click("StigmaFilterButton");
            // One step to the right lets colour 1 through. If the worn stigma has that colour, a
            // second step is needed to get away from it.
            for (var step = 0; step < (worn[0].Color == 1 ? 2 : 1); step++)
                Click("SortB_Right");
            Click("SortD_Right");
            Click("OKButton");
            Assert.Empty(list.ViewItems);
            Assert.False(tag.ActiveInTree);
            Assert.False(platter.DefaultStigmaHandlers.m_UnmountButton.IsEnabled);
            Click("MountButton");
            Assert.Equal(2, Texts.Count(text => text == "ui_stigma_none_listed".FindDescription()));
        }
        finally
        {
            // The popup saved two filters, so both keys have to go.
            foreach (var field in (string[])[nameof(StigmaInformation.Color), nameof(StigmaInformation.Use)])
                PrefsStore.DeleteKey($"{StigmaItemList.RequesterName}.{field}");
        }
    }

    /// <summary>
    /// Two are worn so that one stays behind. Its socket must be given a model that the list holds
    /// now, not one kept from before the take-off.
    /// </summary>
    [Fact]
    public void After_taking_one_off_a_held_socket_the_other_sockets_show_the_lists_own_stigmas()
    {
        var (platter, worn) = WearOnTheFirstHeroine(2);
        var slots = platter.SlotDisplayer.StigmaSlots;
        // A long press on a filled socket opens the menu whose EquipButton takes the stigma off;
        // OKButton then confirms it.
        slots[0].OnLongPress();
        Click("EquipButton");
        Host.Run(0.5f);
        Click("OKButton");
        // The socket empties only once the server has answered, so the test runs the host until it
        // does.
        Assert.True(Host.RunUntil(() => slots[0].IsEmpty));

        // The socket that keeps its stigma shows the list's model of it, so that a lock or an enhancement shows in
        // both places.
        var kept = slots[1].StigmaInformation;
        Assert.Equal(worn[1].UniqueId, kept?.UniqueId);
        Assert.Contains(kept, platter.StigmaItemList.StigmaInformations);
    }

    /// <summary>
    /// The screen is not reopened, so the card and the set bonus have to refresh themselves when
    /// her only stigma goes.
    /// </summary>
    [Fact]
    public void After_taking_off_her_only_stigma_from_a_held_socket_her_card_and_her_set_bonus_show_none()
    {
        var (platter, _) = WearOnTheFirstHeroine(1);
        var her = platter.CurrentCharacter!;
        var card = platter
            .CharacterItemList.Object.GetAllInChildren<CharacterCard>()
            .First(card => card.CharacterInformation?.UniqueId == her.UniqueId);
        // Looks for a label that reads exactly "1" anywhere on her card. That it is found before
        // the take-off and not after is what ties it to the count.
        bool CountShown() => card.Object.GetAllInChildren<Label>().Any(label => label.Text == "1");
        var bonus = platter.WideBoard.m_SetOption!.m_OptionTween!;
        Assert.True(CountShown());
        Assert.True(bonus.Active);

        var slots = platter.SlotDisplayer.StigmaSlots;
        slots[0].OnLongPress();
        Click("EquipButton");
        Host.Run(0.5f);
        Click("OKButton");
        Assert.True(Host.RunUntil(() => slots[0].IsEmpty));
        Settle();
        Assert.Equal(0, her.UseStigmaCount);
        Assert.False(CountShown());
        Assert.False(bonus.Active);
    }

    /// <summary>
    /// She starts with no stigma, puts on the first one offered, and opens the next socket of the
    /// same kind. The second offer has to pass over the set she already wears, though the list
    /// still shows it.
    /// </summary>
    [Fact]
    public void A_socket_first_offers_a_stigma_of_a_set_that_she_does_not_wear_yet()
    {
        var (platter, _) = WearOnTheFirstHeroine(0);
        var her = platter.CurrentCharacter!;
        var list = platter.StigmaItemList;
        Click("Stigmata Slot_04");
        var first = list.SelectedInformation!;
        Click("ApplyButton");
        Assert.Contains("ui_stigma_6".FindDescription(), Texts);

        // Her next Dovu socket lists another free stigma of that set, which she cannot wear beside it.
        Click("Stigmata Slot_05");
        Assert.Contains(list.ViewItems.Cast<StigmaInformation>(), stigma => stigma.GroupSet == first.GroupSet);
        var offered = list.SelectedInformation!;
        Assert.Equal((int)eStigmaSlotType.Dovu, offered.Type);
        // Asks her own model, whose rule the offer must agree with. The list alone would not show
        // it, as it also holds stigmas that she cannot wear.
        Assert.True(her.CanMountStigma(offered), $"set {offered.GroupSet} is worn already");
        Click("ApplyButton");
        // Proves that the server accepted both mounts and that her model counts them.
        Assert.Equal(2, her.UseStigmaCount);
    }

    /// <summary>
    /// A fusion adds a stigma and makes the list build new models. A socket that kept its old one
    /// would no longer follow a lock or an enhancement made in the list.
    /// </summary>
    [Fact]
    public void After_a_fusion_her_sockets_show_the_lists_new_models()
    {
        var (platter, worn) = WearOnTheFirstHeroine(1);
        var before = platter.StigmaItemList.StigmaInformations.Count;
        Click("ComposeButton");
        Settle();
        var popup = Popup<StigmaComposePopupScene>();
        popup.OnClickSubmit();
        // Waits for the new stigma to reach the cache; skipping and closing earlier would run
        // ahead of the answer.
        Assert.True(Host.RunUntil(() => Networker.Data.Find(DataKeys.Stigmas).Length > before));
        popup.OnClickSkipCompose();
        popup.OnClickClose();
        Settle();

        // The list was made anew for the new stigma; the worn one shows in her socket as the list's own model.
        Assert.Equal(before + 1, platter.StigmaItemList.StigmaInformations.Count);
        var shown = platter.SlotDisplayer.StigmaSlots[0].StigmaInformation;
        Assert.Equal(worn[0].UniqueId, shown?.UniqueId);
        Assert.Contains(shown, platter.StigmaItemList.StigmaInformations);
    }

    /// <summary>
    /// The heroine shown on the screen is herself broken up. Her stigma must come back as free, and
    /// the screen must let go of her.
    /// </summary>
    [Fact]
    public void Breaking_up_the_heroine_on_the_screen_frees_what_she_wore_and_empties_her_sockets()
    {
        var platter = OpenScreen();
        Click("Character Tap");
        var stigmas = platter.StigmaItemList.StigmaInformations;
        // Pairs each heroine who is neither in use nor locked with the first free stigma that
        // suits her, and takes the first pair that has one. First throws if no heroine can be
        // served.
        var (heroine, free) = platter
            .CharacterItemList.ViewItems.Cast<CharacterInformation>()
            .Where(character => !character.Use && !character.Lock)
            .Select(character =>
                (
                    character,
                    stigmas.FirstOrDefault(stigma =>
                        stigma is { Use: false, Lock: false, IsZedazar: true, Level: 0 }
                        && stigma.Color == character.ColorType
                        && stigma.Grade <= character.Grade
                    )
                )
            )
            .First(pair => pair.Item2 is not null);
        var stigma = free!;
        Ask(done => Networker.Do.MountStigma(heroine.UniqueId, stigma.UniqueId, 101, done));
        Ask(Networker.Do.ListupCharacter);
        Ask(Networker.Do.ListupStigma);
        platter = OpenScreen();
        Click("Character Tap");
        var characters = platter.CharacterItemList;
        characters.OnCardClick(
            characters
                .Object.GetAllInChildren<CharacterCard>()
                .First(card => card.CharacterInformation?.UniqueId == heroine.UniqueId)
        );
        Host.Run(1);
        var slots = platter.SlotDisplayer.StigmaSlots;
        Assert.Equal(stigma.UniqueId, slots[0].StigmaInformation?.UniqueId);

        Click("DisassembleButton");
        Settle();
        var popup = Popup<CharacterDecompositionPopupScene>();
        // The popup has a list of its own, so her card is looked up and ticked there, again by id.
        var ticks = popup.Object.GetInChildren<CharacterDecomposeItemList>()!;
        ticks.OnCardClick(
            ticks
                .Object.GetAllInChildren<CharacterCard>()
                .First(card => card.CharacterInformation?.UniqueId == heroine.UniqueId)
        );
        popup.OnClickOk();
        // This popup appears only after the break-up, so it marks the moment when the answer has
        // arrived.
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(StigmaDisassemblePopupScene.SceneName)));
        popup.OnClickClose();
        Settle();

        // The server took it off her as she went: the list shows it free, and no socket shows it any more.
        Assert.False(platter.StigmaItemList.StigmaInformations.Single(shown => shown.UniqueId == stigma.UniqueId).Use);
        Assert.DoesNotContain(slots, slot => slot.StigmaInformation?.UniqueId == stigma.UniqueId);
        // The screen may stand on another heroine or on none, but not on the one who is gone.
        Assert.NotEqual(heroine.UniqueId, platter.CurrentCharacter?.UniqueId);
    }

    /// <summary>
    /// The comparison is open while the enhancement happens in a popup above it, so it has to
    /// redraw for a change that it did not start.
    /// </summary>
    [Fact]
    public void A_stigma_enhanced_from_its_held_socket_shows_its_new_level_in_the_comparison()
    {
        var (platter, _) = WearOnTheFirstHeroine(1);
        Click("Stigmata Slot_01");
        Assert.True(platter.Comparer.Focused);
        var slot = platter.SlotDisplayer.StigmaSlots[0];
        var stigma = slot.StigmaInformation!;
        // Searches for the label on each call, so the second reading cannot come from a label that
        // has since been replaced.
        Label Shown() =>
            platter
                .Comparer.m_MountedWindow.m_StigmaBriefCard.Object.GetAllInChildren<Label>()
                .First(label => label.Object.Name == "Level");
        Assert.Equal("+0", Shown().Text);

        slot.OnLongPress();
        Click("EnhanceButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(StigmaEnhancePopupScene.SceneName)));
        Settle();
        var popup = Popup<StigmaEnhancePopupScene>();
        popup.OnClickSubmit();
        // Gives the answer and the start of the presentation time to run before it is skipped.
        Host.Run(2);
        popup.OnClickSkip();
        // The model taken from the socket beforehand must itself have risen: the enhancement
        // updates it in place and does not swap it.
        Assert.Equal(1, stigma.Level);
        popup.OnClickClose();
        Settle();

        Assert.Same(stigma, platter.Comparer.MountedInformation);
        Assert.Equal("+1", Shown().Text);
    }

    /// <summary>The comparison holds the lines of every stigma that the list offers whole, each at its size, within its room.</summary>
    [Fact]
    public void Every_stigmas_lines_read_at_one_size_in_the_comparison()
    {
        var (platter, _) = WearOnTheFirstHeroine(1);
        Click("Stigmata Slot_01");
        Assert.True(platter.Comparer.Focused);
        var window = platter.Comparer.m_SelectedWindow;
        // Offending lines are collected, not asserted one by one, so a failure lists them all
        // together; the sets drop repeats.
        var shrunk = new HashSet<string>();
        var seen = new HashSet<string>();
        // Every stigma that the list offers for her socket.
        foreach (var stigma in platter.StigmaItemList.ViewItems.Cast<StigmaInformation>())
        {
            // Puts each stigma into the comparison's window directly, without choosing it in the
            // list, then steps once so that the layout is up to date.
            window.Mount(stigma, platter.CurrentCharacter);
            Host.Step();
            // Its lines, under its card and name.
            var texts = window
                .m_StigmaBriefCard.Object.GetAllInChildren<Label>(includeInactive: false)
                .Where(label => label.GetInParents<GridLayout>() is not null);
            foreach (var label in texts)
            {
                seen.Add(label.Text);
                // A line fails in two ways: cut off at the end, or set in a smaller type so as to
                // fit.
                if (label.IsCutShort || label.FittedFontSize < label.FontSize)
                    shrunk.Add($"\"{label.Text}\" at {label.FittedFontSize}");
            }
            var (room, brief) = (
                Widget.Of(window.Object).ScreenRect,
                Widget.Of(window.m_StigmaBriefCard.Object).ScreenRect
            );
            // The intersection equals the inner rectangle only if that lies wholly within the
            // window.
            Assert.True(
                room.Intersect(brief) == brief,
                $"{stigma.Name}: the lines at {brief} leave the window at {room}."
            );
            var overflow = WidgetQuery
                .Problems()
                .Where(problem => problem.Contains("/Stage", StringComparison.Ordinal));
            Assert.True(!overflow.Any(), $"{stigma.Name} with {texts.Count()} texts: {string.Join("; ", overflow)}");
        }

        // Makes sure that the loop saw real option lines. Had it found no labels, the empty set
        // below would prove nothing.
        Assert.Contains(seen, text => text.StartsWith("Costume durability: ", StringComparison.Ordinal));
        Assert.Empty(shrunk);
    }

    /// <summary>
    /// The raw figures are tenths of a per cent: 30 must read "+3%" without a decimal, and 15 must
    /// read "+1.5%".
    /// </summary>
    [Fact]
    public void The_percent_bonus_reads_as_the_percent_it_adds()
    {
        var platter = OpenScreen();
        StigmaInformationPopupScene.Display(platter.StigmaItemList.StigmaInformations[0], eStigmaInformationType.View);
        Settle();
        Popup<StigmaInformationPopupScene>()
            .DisplayBaseStat(new((int)eStigmaAbilityType.AttackPercent, 30, eStigmaStatType.Main), 15);
        Assert.Contains("+3%", Texts);
        Assert.Contains("+1.5%", Texts);
    }

    /// <summary>
    /// The figure brings its own glows for some sockets only. Each must reach the socket of its own
    /// index, and a gap must not shift the later ones forward.
    /// </summary>
    [Fact]
    public void The_figures_socket_glows_go_to_the_sockets_it_has_glows_for()
    {
        var platter = OpenScreen();
        Assert.NotNull(platter.SpineAnimator);
        var figure = new SceneObject("Figure");
        // Three entries with a gap in the middle cover a null entry at index 1 and an index past
        // the end at 3.
        var glows = new SceneObject?[] { new("Glow1"), null, new("Glow3") };
        figure.Add(new StigmaSocketEffectHolder { m_EquipEffects = glows });
        platter.ApplySpineEquipEffects(figure);
        var slots = platter.SlotDisplayer.StigmaSlots;
        Assert.Same(glows[0], slots[0].EquipEffect);
        // The second socket has no glow from the figure, but it must still have one, and not the
        // one meant for the third.
        Assert.NotNull(slots[1].EquipEffect);
        Assert.NotSame(glows[2], slots[1].EquipEffect);
        Assert.Same(glows[2], slots[2].EquipEffect);
        Assert.NotSame(glows[0], slots[3].EquipEffect);
    }

    [Fact]
    public void The_tutorials_stigma_button_brings_the_bonds_up_to_date_and_opens_the_screen()
    {
        // Emptied first, so that entries found afterwards must have been loaded by the press.
        LoveManager.LoveInfos.Clear();
        new TutorialBase().MainOnClickStigma();
        // The screen opens only after the bonds have been requested and answered, hence the wait.
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(StigmaRenewalScene.SceneName)));
        Assert.NotEmpty(LoveManager.LoveInfos);
        Assert.True(StigmaRenewalScene.IsManagementMode);
    }

    /// <summary>
    /// Follows the tutorial's path in its order, since each press needs the state left by the one
    /// before. After each tab and after the socket, the group of buttons in force is checked along
    /// with the boards.
    /// </summary>
    [Fact]
    public void The_tutorial_presses_the_tabs_a_heroine_and_her_first_socket()
    {
        var platter = OpenScreen();
        var targets = new TutorialBase();

        targets.OnClickStigmaTabPiece();
        Assert.True(platter.m_PieceToggle.Value);
        Assert.True(platter.PieceItemList.Focused && platter.PieceInformer.Focused);
        Assert.Same(platter.DefaultPieceHandlers, platter.CurrentHandlerGroup);

        targets.OnClickStigmaTabCharacter();
        Assert.True(platter.m_CharacterToggle.Value && !platter.m_PieceToggle.Value);
        Assert.True(platter.CharacterItemList.Focused && platter.WideBoard.Focused);
        Assert.Same(platter.DefaultCharacterHandlers, platter.CurrentHandlerGroup);
        // Lets the tab's change finish, so that the heroines' cards stand in place for the next
        // press.
        Host.Run(1);

        // The holder of the top row: the first heroine.
        targets.OnClickStigmaCharacter();
        Assert.NotNull(platter.CurrentCharacter);
        Assert.Same(platter.CharacterItemList.FindInformation(0), platter.CurrentCharacter);
        Host.Run(1);

        // Needs a heroine chosen. Her first socket must open, with the stigma list and the
        // comparison both shown.
        targets.OnClickStigmataSlot();
        Assert.True(platter.Comparer.Focused && platter.StigmaItemList.Focused);
        Assert.Same(platter.MountFromCharacterHandlers, platter.CurrentHandlerGroup);
        Assert.Equal(101, platter.SlotDisplayer.SelectedSlot?.SlotNumber);
    }
}
