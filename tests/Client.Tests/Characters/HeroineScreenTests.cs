/*
 * Opens the heroine list and the heroine's own screen, works them by button name or by handler,
 * and checks the models and widgets that result. The roster is loaded before each test; stigmata
 * are asked for only by the test that needs them. The heroine screen reads
 * CharacterManagementScene.Character, so that is set before the screen opens. Mounting, layout and
 * scrolling take time, so tests run the host for a while before they measure.
 */
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Characters;

/// <summary>The heroine list, her screen and her board, against a local server with a veteran's roster.</summary>
public sealed class HeroineScreenTests : ServerGameTest
{
    public HeroineScreenTests()
        : base(PreparedAccount.Veteran)
    {
        Preparing(() =>
        {
            Ask(Networker.Do.ListupCharacter);
            AddScreens(SceneLoader.LobbySceneName);
        });
    }

    /// <summary>
    /// Looked up afresh at each read, and throws unless the list screen is open.
    /// </summary>
    static CharacterListScene List =>
        SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .Select(r => r.GetInChildren<CharacterListScene>())
            .First(s => s is not null)!;

    [Fact]
    public void The_list_puts_deck_members_first_filters_by_element_and_turns_the_whole_order_round()
    {
        Open(CharacterListScene.SceneName);
        // A copy, because the first order is compared with the list again after the clicks below.
        var shown = List.CharacterInformations.ToList();
        var deck = shown.TakeWhile(info => info.BattleDeck is not null).ToList();
        Assert.Equal(5, deck.Count);
        // No deck member after the leading run means that all of them stand together at the front.
        Assert.All(shown.Skip(deck.Count), info => Assert.Null(info.BattleDeck));
        Assert.Equal(Networker.Data.Find(DataKeys.Characters).Length, shown.Count);

        Click("AttributeList");
        Click("Rock");
        Assert.All(List.CharacterInformations, info => Assert.Equal(2, info.Attribute));
        Click("AttributeList");
        // The Element entry takes the filter off again; the reversed order below is compared with
        // the full roster.
        Click("Element");

        Click("SortOrderButton");
        // The deck members turn round with the rest and end up last, rather than staying at the
        // front.
        Assert.Equal(
            Enumerable.Reverse(shown).Select(info => info.UniqueId),
            List.CharacterInformations.Select(info => info.UniqueId)
        );
    }

    [Fact]
    public void The_filter_button_wears_a_mark_while_a_filter_is_on()
    {
        // Clears stored choices, so that the screen opens with no filter on.
        PrefsStore.DeleteAll();
        Open(CharacterListScene.SceneName);
        // The mark may be missing or merely inactive while no filter is on; both count as
        // unmarked.
        bool Marked() => List.Object.FindInTree("FilterButton")!.FindInTree("FilterApplied")?.ActiveInTree == true;
        Assert.False(Marked());

        Click("FilterButton");
        Click("SortA_Right");
        Click("OKButton");
        Assert.True(Marked());

        Click("FilterButton");
        // Left undoes the one step to the right, which brings the option back to its unfiltered
        // start.
        Click("SortA_Left");
        Click("OKButton");
        Assert.False(Marked());
    }

    [Fact]
    public void Sell_mode_lists_only_heroines_that_may_go_and_a_rebuild_starts_the_count_again()
    {
        Open(CharacterListScene.SceneName);
        Click("SellButton");
        var listed = List.CharacterInformations;
        Assert.NotEmpty(listed);
        Assert.All(listed, info => Assert.False(info.Use || info.Lock || info.Leader || info.Dispatch));

        var bar = List.Object.GetInChildren<CharacterManagement>()!;
        // Only cards inside the sell view that carry a heroine are taken. The list is fixed before
        // the clicks, so that choosing the first card cannot change which is second.
        var cards = List
            .Object.FindInTree("SellScrollView")!
            .GetAllInChildren<CharacterCard>()
            .Where(card => card.CharacterInformation is not null)
            .Take(2)
            .ToList();
        cards.ForEach(List.OnCardClick);
        Assert.Equal(2, bar.SelectCount);

        // A new order rebuilds the list without the choice, and the count follows.
        Click("SortOrderButton");
        Assert.Equal(0, bar.SelectCount);
        Assert.DoesNotContain(List.CharacterInformations, info => info.Selected);
    }

    [Fact]
    public void A_refused_mount_puts_both_sets_back_as_they_were()
    {
        var heroine = new CharacterInformation(Networker.Data.Find(DataKeys.Characters)[0]);
        CharacterManagementScene.Character = heroine;
        Open(CharacterManagementScene.SceneName);
        // The equipment tab is not opened here, so inactive objects are searched and its handlers
        // are called directly.
        var tab = SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .Select(r => r.GetInChildren<CharacterEquipmentTap>(includeInactive: true))
            .First(t => t is not null)!;
        // Taking everything off first gives the automatic mount something to change and the
        // refusal a known state to return to.
        tab.OnClickAllUnMount();
        Host.Run(1);
        var emptied = Worn(CharacterManagementScene.Character!);
        // Only the first set has to be empty. The other may still hold items, which is why the
        // whole array is compared after the refusal.
        Assert.All(emptied.Take(CharacterInformation.EquipmentSlotCount), id => Assert.Equal(0ul, id));

        // One refusal only, so the second automatic mount further down reaches the server.
        Server.FailNext(1, "api/equipment/mount");
        tab.OnClickAutoMount();
        Host.Run(1);
        Assert.Single(TakeErrors(), line => line == "mount equipment request is failure.");
        Assert.Equal(emptied, Worn(CharacterManagementScene.Character!));
        Popup<CommonPopupScene>();

        // The same choice, taken by the server, is worn.
        tab.OnClickAutoMount();
        Host.Run(1);
        Assert.Contains(Worn(CharacterManagementScene.Character!), id => id != 0);
    }

    /// <summary>
    /// The names under the empty slots go as the slots fill, and the rest of the tab stays where it was: the buttons
    /// under the finger that has just pressed one of them do not move.
    /// </summary>
    [Fact]
    public void Her_gear_tab_keeps_its_slots_and_buttons_in_place_as_the_slots_fill()
    {
        CharacterManagementScene.Character = new CharacterInformation(Networker.Data.Find(DataKeys.Characters)[0]);
        Open(CharacterManagementScene.SceneName);
        Click("EquipmentTab");
        var tab = SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .Select(r => r.GetInChildren<CharacterEquipmentTap>(includeInactive: true))
            .First(t => t is not null)!;
        (float Slots, float Toggle, float Buttons) Places()
        {
            // Two steps let the layout catch up with the changed slots before the heights are
            // read.
            Host.Step(2);
            float Y(string name) => Widget.Of(tab.Object.FindInTree(name)!).ScreenRect.Center.Y;
            return (Y("1"), Y("NormalSetToggle"), Y("AutoMountButton"));
        }

        tab.OnClickAllUnMount();
        Host.Run(1);
        // One name for each of the four empty slots; once they are filled, none may remain.
        Assert.Equal(4, Texts.Count(text => text is "Weapon" or "Armour" or "Necklace" or "Ring"));
        var empty = Places();
        tab.OnClickAutoMount();
        Host.Run(1);
        Assert.DoesNotContain(Texts, text => text is "Weapon" or "Armour" or "Necklace" or "Ring");
        // Compared without tolerance, so even a small shift of a slot, the toggle or the button
        // fails.
        Assert.Equal(empty, Places());
    }

    [Fact]
    public void Worn_stigmata_fill_their_own_sockets_on_her_screen()
    {
        Ask(Networker.Do.ListupStigma);
        var heroine = new CharacterInformation(Networker.Data.Find(DataKeys.Characters)[0]);
        // Wearer and slot are written onto the cached packets before the screen opens, which
        // spares a mount request.
        var stigmas = Networker.Data.Find(DataKeys.Stigmas).Take(2).ToArray();
        (stigmas[0].PlayerUId, stigmas[0].SlotNumber) = (heroine.UniqueId, 101);
        (stigmas[1].PlayerUId, stigmas[1].SlotNumber) = (heroine.UniqueId, 203);
        CharacterManagementScene.Character = heroine;
        Open(CharacterManagementScene.SceneName);

        var cards = SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .Select(r => r.FindInTree("StigmaPage"))
            .First(page => page is not null)!
            .GetAllInChildren<StigmaCard>(includeInactive: true)
            .ToList();
        Assert.Equal(6, cards.Count);
        // Slot 101 belongs to the first card and slot 203 to the sixth, so the four between them
        // stay empty.
        Assert.Equal(stigmas[0].StigmaUId, cards[0].StigmaInformation?.UniqueId);
        Assert.Equal(stigmas[1].StigmaUId, cards[5].StigmaInformation?.UniqueId);
        Assert.All(cards.Skip(1).Take(4), card => Assert.Null(card.StigmaInformation));
    }

    [Fact]
    public void The_strip_eases_onto_a_heroine_further_along_instead_of_jumping()
    {
        CharacterManagementScene.Character = new CharacterInformation(Networker.Data.Find(DataKeys.Characters)[0]);
        Open(CharacterManagementScene.SceneName);
        var strip = SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .Select(r => r.GetInChildren<CharacterMiniList>(includeInactive: true))
            .First(list => list is not null)!;
        var view = strip.m_ScrollView;
        Assert.Equal(0, view.Position.X);

        // A tapped card of the fifth place comes to the middle.
        var fifth = strip
            .Object.GetAllInChildren<CharacterCard>(includeInactive: true)
            .First(card => card.CharacterInformation?.UniqueId == strip.Informations[4].UniqueId);
        strip.MakeCurrentSelectCard(fifth);
        Host.Step();
        var middle = view.Centring(fifth.Object);
        // Scrolling along the strip makes X negative. After one step the view must have left 0 by
        // at least 1 and still be at least 1 short of its goal, which a jump would not be.
        Assert.InRange(view.Position.X, middle + 1, -1);
        Host.Run(2);
        // The centring position is asked for again here, after the movement has ended, rather than
        // reused from above.
        Assert.Equal(view.Centring(fifth.Object), view.Position.X, 0.5f);
        Assert.True(view.Position.X < -1);

        var last = strip.Informations.Count - 1;

        // The last one centres as far as the seventh from the end.
        strip.CenterOn(last);
        Host.Step();
        // The scroll stops early so that the strip does not run past its end. With 20 heroines, a
        // limit of 7 and items 100 wide, the target would be -(20 - 7) * 100 = -1300.
        var target = -(last + 1 - CharacterMiniList.MaximumCenterLimit) * strip.m_WrapContent.ItemSize;
        Assert.InRange(view.Position.X, target + 1, -1);
        Host.Run(2);
        Assert.Equal(target, view.Position.X, 0.5f);
    }

    /// <summary>
    /// One id per slot across both sets, in slot order, with 0 for an empty slot, so two states can
    /// be compared as plain arrays.
    /// </summary>
    static ulong[] Worn(CharacterInformation heroine) =>
        [.. heroine.TotalEquipmentInfos.Select(item => item?.UniqueId ?? 0)];
}
