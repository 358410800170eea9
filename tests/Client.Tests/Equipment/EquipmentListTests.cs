/*
 * Drives the equipment list scene and the popups around it, and checks the result in the visible
 * texts, the list's models and the packets in the client's cache. A test that needs an account
 * signs one in, opens the list through OpenList, presses objects by name and then reads Owned
 * again. The scene takes its mode, kind and target from static fields, so these must be set before
 * it opens. Saved filter preferences outlive a test, which is why they are deleted in finally
 * blocks. Each test ends by collecting the errors with TakeErrors, and the two that force a
 * refusal require that there are some.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Equipment;

/// <summary>The equipment list and its popups against the local server, on a veteran's gear.</summary>
public sealed class EquipmentListTests : GameTest
{
    /// <summary>
    /// Held for the whole test because it is needed twice: to sign an account in, and to queue a
    /// refusal with FailNext just before the request that is to fail.
    /// </summary>
    readonly GameServer _server;

    /// <summary>
    /// Only starts the server. No account is signed in here, so a test that reads Owned has to call
    /// SignIn first with the account whose gear it relies on.
    /// </summary>
    public EquipmentListTests() => _server = Preparing(() => StartServer());

    /// <summary>Opens the list on what the signed-in player owns.</summary>
    EquipmentListScene OpenList(eListUIType mode, eEquipmentKindType kind = eEquipmentKindType.Weapon, ulong target = 0)
    {
        (EquipmentListScene.EquipmentListType, EquipmentListScene.CurrentKindType, EquipmentListScene.ReinforceId) = (
            mode,
            kind,
            target
        );
        // Only Preferment selects the preferment growth; Material, Management and SelectList all
        // get LevelUp. The field is static, so it is written on every opening rather than left at
        // what an earlier one set.
        EquipmentListScene.EquipmentGrowType =
            mode == eListUIType.Preferment ? eUpgradeGrowType.Preferment : eUpgradeGrowType.LevelUp;
        // Open receives nothing but the scene's name, so the assignments above have to come before
        // it.
        Open(EquipmentListScene.SceneName);
        Host.Run(1);
        // Takes at most one list per root and drops the roots without one. Single then fails the
        // test if the scene holds no list, or holds one under more than one root.
        return SceneDirector
            .FindScene(EquipmentListScene.SceneName)!
            .Roots.Select(root => root.GetInChildren<EquipmentListScene>())
            .OfType<EquipmentListScene>()
            .Single();
    }

    /// <summary>
    /// Asks the cache again on every use, so an assertion after a request sees what the cache holds
    /// by then. Needs a signed-in account.
    /// </summary>
    static EquipmentPacket[] Owned => Networker.Data.Find(DataKeys.Equipments);

    /// <summary>The text of a label of that name inside a panel of that name.</summary>
    static string LabelIn(string panel, string label) =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Tree())
            .First(member => member.Name == panel)
            .GetAllInChildren<Label>(includeInactive: true)
            .First(found => found.Object.Name == label)
            .Text;

    /// <summary>
    /// The growth type is one static field shared by the list and the popups. The same item is
    /// shown twice so that only the popup type differs: View has to leave Preferment standing,
    /// while Defalut has to end in LevelUp.
    /// </summary>
    [Fact]
    public void A_look_at_an_item_leaves_the_growth_that_is_under_way()
    {
        var item = new EquipmentInformation(DataStorage.Find<EquipmentData>(31101)!);
        EquipmentListScene.EquipmentGrowType = eUpgradeGrowType.Preferment;
        EquipmentPopupScene.DisplayDetailInfo("EquipmentDetailPopup", item, eEquipmentPopupType.View);
        Settle();
        Assert.Equal(eUpgradeGrowType.Preferment, EquipmentListScene.EquipmentGrowType);
        EquipmentPopupScene.Hide();
        Settle();

        EquipmentPopupScene.DisplayDetailInfo("EquipmentDetailPopup", item, eEquipmentPopupType.Defalut);
        Settle();
        Assert.Equal(eUpgradeGrowType.LevelUp, EquipmentListScene.EquipmentGrowType);
        EquipmentPopupScene.Hide();
        Settle();
        TakeErrors();
    }

    /// <summary>
    /// Reaches the three reasons by changing one thing at a time: the kind asked for, then the
    /// saved grade filter, then the cached items. The account's single armour is what makes each
    /// step unambiguous.
    /// </summary>
    [Fact]
    public void An_empty_grid_says_whether_nothing_is_owned_nothing_of_the_kind_or_nothing_that_passes_the_filter()
    {
        SignIn(_server, PreparedAccount.Lobby);
        string[] notes =
        [
            "ui_equipment_none".FindDescription(),
            "ui_equipment_none_of_kind".FindDescription(),
            "ui_equipment_none_listed".FindDescription(),
        ];
        // Keeps just the three candidate notes out of everything on the screen. Comparing the
        // result with a one-element array therefore also proves that the other two are absent and
        // that the note is not shown twice.
        string[] Shown() => [.. Texts.Where(text => notes.Contains(text))];
        // One armour, and nothing else.
        Assert.Equal(
            [(int)eEquipmentKindType.Armor],
            Owned.Select(packet => DataStorage.Find<EquipmentData>(packet.DatasetId)!.Kind).ToArray()
        );

        // Both modes have to give the same answer: the note for the kind when weapons are asked
        // for, and no note at all when the one armour is there to list.
        foreach (var mode in (eListUIType[])[eListUIType.Management, eListUIType.SelectList])
        {
            OpenList(mode, eEquipmentKindType.Weapon);
            Assert.Equal([notes[1]], Shown());
            OpenList(mode, eEquipmentKindType.Armor);
            Assert.Empty(Shown());
        }

        // A saved filter's key is the scene name, a dot and the property name. It is stored before
        // the list opens, and deleted even if the assertion fails, so that no later opening is
        // filtered by it.
        var grade = $"{EquipmentListScene.SceneName}.{nameof(EquipmentInformation.Grade)}";
        PrefsStore.SetInt(grade, 2);
        try
        {
            OpenList(eListUIType.Management, eEquipmentKindType.Armor);
            Assert.Equal([notes[2]], Shown());
        }
        finally
        {
            PrefsStore.DeleteKey(grade);
        }

        // Empties the client's cache only; the server still holds the armour. The filter key is
        // gone by now, so the filter cannot be the reason for the empty grid.
        Networker.Data.Store(DataKeys.Equipments, []);
        OpenList(eListUIType.Management, eEquipmentKindType.Armor);
        Assert.Equal([notes[0]], Shown());
        TakeErrors();
    }

    /// <summary>
    /// The hint and the state of the equip button have to agree. Hint 0 is the ordinary prompt and
    /// goes with an enabled button; hints 1 and 2 name a reason and go with a dimmed one.
    /// </summary>
    [Fact]
    public void A_heroines_change_popup_says_why_it_offers_nothing_and_dims_equip()
    {
        SignIn(_server, PreparedAccount.Lobby);
        Ask(Networker.Do.ListupCharacter);
        var heroines = Networker.Data.Find(DataKeys.Characters);
        var her = new CharacterInformation(heroines[0]);
        string[] hints =
        [
            "ui_equipment_pick_item".FindDescription(),
            "ui_equipment_none_of_kind".FindDescription(),
            "ui_equipment_none_free_of_kind".FindDescription(),
        ];
        // Opens the popup for one kind, checks that exactly the hint of that index is shown, and
        // closes it again so that its texts do not mix with those of the next call.
        void Expect(eEquipmentKindType kind, int hint)
        {
            EquipmentChangeDetailPopupScene.DisplayDetailInfo("EquipmentChangeDetailPopupScene", kind, her);
            Settle();
            Assert.Equal([hints[hint]], Texts.Where(text => hints.Contains(text)));
            Assert.Equal(
                hint == 0,
                Popup<EquipmentChangeDetailPopupScene>().Object.FindInTree("ChangeButton")!.Get<Button>()!.IsEnabled
            );
            Click("CloseButton");
        }

        // No weapon at all; her one armour is free.
        Expect(eEquipmentKindType.Weapon, 1);
        Expect(eEquipmentKindType.Armor, 0);
        // Worn by another heroine, it is not offered to her.
        var armour = Owned.Single();
        // Swaps the armour for a copy with the same EquipId but worn by the second heroine. The
        // kind is still owned, only not free, so hint 2 is due and not hint 1. The account needs
        // at least two heroines for this.
        Networker.Data.Store(
            DataKeys.Equipments,
            [
                new EquipmentPacket
                {
                    EquipId = armour.EquipId,
                    DatasetId = armour.DatasetId,
                    Level = armour.Level,
                    Grade = armour.Grade,
                    PlayerId = heroines[1].CharId,
                },
            ]
        );
        Expect(eEquipmentKindType.Armor, 2);
        TakeErrors();
    }

    /// <summary>
    /// Compares the picking panel's two figures with the cache: the number of owned rings, counted
    /// by the Kind of each packet's table row, and the ring storage's own slot count.
    /// </summary>
    [Fact]
    public void The_picking_mode_counts_the_kinds_own_slots()
    {
        SignIn(_server, PreparedAccount.Veteran);
        var slots = Networker.Data.Find(DataKeys.UserRingSlot);
        var rings = Owned.Count(packet =>
            DataStorage.Find<EquipmentData>(packet.DatasetId)!.Kind == (int)eEquipmentKindType.Ring
        );
        OpenList(eListUIType.SelectList, eEquipmentKindType.Ring);

        // A guard on the test data: if the ring storage had 30 slots, a label that shows a fixed
        // 30 would pass as well.
        Assert.NotEqual(30, slots);
        Assert.Equal(
            (rings.ToString(), slots.ToString()),
            (LabelIn("EquipmentSelect", "Present"), LabelIn("EquipmentSelect", "Most"))
        );
        TakeErrors();
    }

    /// <summary>
    /// One heroine wears a different weapon in each deck. Taking the first off must clear only that
    /// one, so the test fails if the request also empties her other deck.
    /// </summary>
    [Fact]
    public void Taking_an_item_off_from_the_list_leaves_a_different_item_in_her_other_deck()
    {
        SignIn(_server, PreparedAccount.Veteran);
        // Decks with a leaderId of 0 are passed over, because the id is used below as the heroine
        // who puts the weapons on.
        var heroine = Networker.Data.Find(DataKeys.UserBattleDecks).First(deck => deck.leaderId != 0).leaderId;
        var character = new CharacterInformation(heroine);
        // Weapons that she may wear and that nobody uses: of no particular job or of hers, and not
        // exclusive. The descending order by grade is what the next choice relies on.
        var weapons = Owned
            .Select(packet => new EquipmentInformation(packet))
            .Where(item =>
                item.EquipmentType == (int)eEquipmentKindType.Weapon
                && (item.Job == 0 || item.Job == character.Job)
                && !item.IsExclusive
                && !item.Use
            )
            .OrderByDescending(item => item.Grade)
            .ToArray();
        // The best weapon goes to the story deck and the last one of a lower grade to the arena
        // deck. The differing grades guarantee two different items; Last throws if all the
        // candidates share one grade.
        var (story, arena) = (weapons[0], weapons.Last(item => item.Grade < weapons[0].Grade));
        // Two groups of four item ids follow the heroine. An id in the first group ends up in the
        // packet's PlayerId, one in the second in its PvpPlayerId, and 0 leaves a place empty.
        Ask(done =>
            Networker.Do.MountEquipment(
                heroine,
                story.UniqueId,
                0,
                0,
                0,
                arena.UniqueId,
                0,
                0,
                0,
                (ok, _, response) => done(ok, response)
            )
        );

        OpenList(eListUIType.Management);
        Click("CardButton");
        Click("LeftButton");
        Host.Run(1);

        // Indexed after the take-off was answered. The story weapon must be free in both decks
        // while the arena weapon still names the heroine.
        var records = Owned.ToDictionary(packet => packet.EquipId);
        Assert.Equal((0UL, 0UL), (records[story.UniqueId].PlayerId, records[story.UniqueId].PvpPlayerId));
        Assert.Equal(heroine, records[arena.UniqueId].PvpPlayerId);
        TakeErrors();
    }

    /// <summary>
    /// The panel works out the level and experience on the client before anything is sent. The test
    /// notes both, lets the server enhance the same piece with the same materials, and requires
    /// identical figures.
    /// </summary>
    [Fact]
    public void The_enhance_preview_ends_where_the_servers_enhance_does_and_its_percentage_counts_the_levels_gained()
    {
        SignIn(_server, PreparedAccount.Veteran);
        // An unworn piece at level 1 leaves room to gain several levels without reaching the full
        // one, which the checks below depend on.
        var target = Owned.First(packet =>
            packet.Grade == 3 && packet.Level == 1 && packet.PlayerId == 0 && packet.PvpPlayerId == 0
        );
        var kind = (eEquipmentKindType)DataStorage.Find<EquipmentData>(target.DatasetId)!.Kind;
        var list = OpenList(eListUIType.Material, kind, target.EquipId);
        var scene = SceneDirector.FindScene(EquipmentListScene.SceneName)!;
        var panel = scene
            .Roots.SelectMany(root => root.GetAllInChildren<EquipmentMaterial>())
            .Single(found => found.Object.ActiveInTree);
        // The two strongest materials on offer, which carry the piece several levels up.
        var materials = scene
            .Roots.SelectMany(root => root.GetAllInChildren<EquipmentCard>())
            .Where(card =>
                card.Object.ActiveInTree
                && card.EquipmentInformation is { } item
                && item.UniqueId != target.EquipId
                && !card.IsCardCover
            )
            .OrderByDescending(card => card.EquipmentInformation!.Grade)
            .Take(2)
            .ToArray();
        // The two cards were fixed by ToArray before the first press, so what a press changes on a
        // card cannot alter the choice.
        foreach (var card in materials)
            card.OnClickButton();

        // More than one level must be gained, or the count of whole levels would hardly be tested.
        // From level 1 to level 4 with a half-filled bar, gained is 3, the sum is 3.5 and the
        // label reads "350.0%".
        int gained = panel.CurrentLevel - target.Level;
        Assert.True(gained > 1, $"gained {gained}");
        Assert.False(panel.IsFullLevel);
        // A level and a half reads "150.0%": the bar of the level reached, plus a whole one for every level gained,
        // with the sign against the figure as every other per cent of the screens.
        Assert.Equal(
            string.Format(CultureInfo.InvariantCulture, "{0:P1}", panel.CurrentEXP / (float)panel.NeedEXP + gained)
                .Replace(" %", "%"),
            LabelIn("EquipmentMaterial", "Percent")
        );
        // Copied before the request, because the panel may show something else once the enhance
        // has been answered.
        var (level, exp) = (panel.CurrentLevel, panel.CurrentEXP);

        list.EnhanceEquipment();
        Host.Run(1);
        var after = Owned.Single(packet => packet.EquipId == target.EquipId);
        Assert.Equal((level, exp), (after.Level, after.Exp));
        TakeErrors();
    }

    /// <summary>
    /// The weapon is first put on for real, then the take-off is refused. The test follows the
    /// wearer through the list's model, the refreshed list and the cached packet, and all three
    /// must still name her.
    /// </summary>
    [Fact]
    public void A_refused_take_off_from_the_list_leaves_the_item_worn_and_not_for_sale()
    {
        SignIn(_server, PreparedAccount.Veteran);
        var heroine = Networker.Data.Find(DataKeys.UserBattleDecks).First(deck => deck.leaderId != 0).leaderId;
        var character = new CharacterInformation(heroine);
        var weapon = Owned
            .Select(packet => new EquipmentInformation(packet))
            .First(item =>
                item.EquipmentType == (int)eEquipmentKindType.Weapon
                && (item.Job == 0 || item.Job == character.Job)
                && !item.IsExclusive
                && !item.Use
            );
        Ask(done =>
            Networker.Do.MountEquipment(
                heroine,
                weapon.UniqueId,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                (ok, _, response) => done(ok, response)
            )
        );
        var list = OpenList(eListUIType.Management);
        // Queued only now, after the successful mount, so that the one refusal meets the take-off
        // request.
        _server.FailNext(1, "api/equipment/mount", 400, "server_error_cannot_wear");

        Click("CardButton");
        Click("LeftButton");
        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);
        // Before the completion runs, the list knows again who wears the item.
        Assert.Equal(heroine, list.FindEquipmentInformationById(weapon.UniqueId)!.NormalCharacterId);
        Click("CenterOKButton");
        var shown = list.CurrentTapInformations.Single(item => item.UniqueId == weapon.UniqueId);
        Assert.True(shown.Use);
        Assert.Equal(heroine, Owned.Single(packet => packet.EquipId == weapon.UniqueId).PlayerId);
        // The refusal is expected to leave an error behind; collecting it here both proves that
        // and clears it.
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_filter_that_hides_every_free_material_is_named_as_the_reason_of_the_empty_grid()
    {
        SignIn(_server, PreparedAccount.Veteran);
        var target = Owned.First(packet => packet.Grade == 1 && packet.PlayerId == 0 && packet.PvpPlayerId == 0);
        // Another free piece has to exist. Without one the grid would be empty for lack of
        // material, and the note about the filter would prove nothing.
        Assert.Contains(
            Owned,
            packet => packet.EquipId != target.EquipId && packet.PlayerId == 0 && packet.PvpPlayerId == 0
        );

        // The highest grade, which none of them is of.
        var grade = $"{EquipmentListScene.SceneName}.{nameof(EquipmentInformation.Grade)}";
        PrefsStore.SetInt(grade, 99);
        try
        {
            // Checks the list before the texts: it must be empty, and the note must blame the
            // filter and not a lack of materials.
            Assert.Empty(OpenList(eListUIType.Material, target: target.EquipId).CurrentTapInformations);
            Assert.Contains("ui_equipment_none_listed".FindDescription(), Texts);
            Assert.DoesNotContain("ui_equipment_no_material".FindDescription(), Texts);
        }
        finally
        {
            PrefsStore.DeleteKey(grade);
        }
        TakeErrors();
    }

    /// <summary>
    /// A selection must not depend on what the grid lists at the moment. A material is picked, a
    /// filter then hides it, and its id must still be among those that FindSelectedCard returns.
    /// </summary>
    [Fact]
    public void Materials_that_a_later_filter_hides_are_still_sent()
    {
        SignIn(_server, PreparedAccount.Veteran);
        var target = Owned.First(packet => packet.Grade == 1 && packet.PlayerId == 0 && packet.PvpPlayerId == 0);
        var list = OpenList(eListUIType.Material, target: target.EquipId);
        Click("CardButton");
        // Copied while the item is still listed, because the filter set below takes it out of
        // CurrentTapInformations.
        var picked = list.CurrentTapInformations.Where(item => item.Selected).ToArray();
        Assert.Single(picked);

        // Only the lowest grade is let through now, which the picked material is not.
        list.OnArrangeSetupButton();
        Click("SortA_Right");
        Click("OKButton");
        Assert.DoesNotContain(list.CurrentTapInformations, item => item.UniqueId == picked[0].UniqueId);
        Assert.Equal([picked[0].UniqueId], list.FindSelectedCard());
        TakeErrors();
    }

    /// <summary>
    /// Follows a refused mount through all that a successful one would change: the notice, the
    /// ring's two wearer ids, the sounds and the popup itself.
    /// </summary>
    [Fact]
    public void A_refused_mount_shows_no_notice_and_puts_the_item_and_her_slots_back()
    {
        SignIn(_server, PreparedAccount.Veteran);
        // A ring of no particular job, not exclusive and worn by nobody, so that the queued
        // refusal is the only thing in the way of the mount.
        var packet = Owned.First(packet =>
            DataStorage.Find<EquipmentData>(packet.DatasetId)
                is { Kind: (int)eEquipmentKindType.Ring, Job: 0, ExclusiveMode: 0 }
            && packet.PlayerId == 0
            && packet.PvpPlayerId == 0
        );
        var ring = new EquipmentInformation(packet);
        var mounted = 0;
        CommonEquipmentChangeDetailPopupScene.OnMount = () => mounted++;
        EquipmentMountCharacterDetailPopupScene.DisplayDetailInfo(
            "EquipmentListChangeDetailNoTopLinePopupScene",
            eEquipmentKindType.Ring,
            ring
        );
        Settle();
        Click("Lv.45");
        // The next request is answered with a refusal.
        _server.FailNext(1, "api/equipment/mount", 400, "server_error_cannot_wear");

        // Collected before the press, because the scene is gone once the popup has closed.
        // Inactive objects are included, since a sound that has not played yet is expected to be
        // switched off.
        var sounds = SceneDirector
            .FindScene("EquipmentListChangeDetailNoTopLinePopupScene")!
            .Roots.SelectMany(root => root.GetAllInChildren<ActivationSound>(includeInactive: true))
            .Select(sound => sound.Object)
            .ToArray();
        Assert.NotEmpty(sounds);

        Click("ChangeButton");
        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);
        Assert.DoesNotContain("ui_equipment_36".FindDescription(), Texts);
        Assert.Equal((0UL, 0UL), (ring.NormalCharacterId, ring.PvpCharacterId));
        Click("CenterOKButton");
        // The callback runs exactly once although the mount was refused, which is how the opener
        // gets to refresh.
        Assert.Equal(1, mounted);
        // The popup closes and its opener refreshes, but nothing sounds as if the piece had gone on.
        Assert.All(sounds, sound => Assert.False(sound.Active));
        Assert.DoesNotContain("EquipmentListChangeDetailNoTopLinePopupScene", OpenScenes);
        Assert.NotEmpty(TakeErrors());
    }
}
