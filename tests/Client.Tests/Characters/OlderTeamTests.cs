/*
 * Plays through the screens that show a team with heroines out on a mission and checks that they
 * agree on its power, its covers and its leader. The constructor registers a preparation that
 * loads the characters and the lobby; each test then opens a screen, finds its live components in
 * the scene tree and compares them with numbers worked out from single heroines.
 * BattleFormationScene.SceneType is shared between screens, so several tests set it before opening
 * one, to show that the value left there does not change the result.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Characters;

/// <summary>
/// The teams of an older save, whose first team's leader and second team's one heroine are out on a mission, on the
/// Heroines screen's squad panel and in the formation.
/// </summary>
public sealed class OlderTeamTests : ServerGameTest
{
    /// <summary>
    /// Every test here relies on this account: heroines out in the first two teams and in the
    /// defence team, and exactly one more who is out and in no team.
    /// </summary>
    public OlderTeamTests()
        : base(PreparedAccount.Dispatched)
    {
        Preparing(() =>
        {
            // The characters are asked for before the lobby screens are added, and the tests later
            // look heroines up by id in the data the client holds.
            Ask(Networker.Do.ListupCharacter);
            AddScreens(SceneLoader.LobbySceneName);
        });
    }

    /// <summary>
    /// Searches every root of every scene, hidden objects included, and takes the first match. It
    /// throws when there is none, so the screen has to be open before the call.
    /// </summary>
    static T Find<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))
            .First();

    /// <summary>A part of the squad panel, by its name.</summary>
    static SceneObject Panel(string name) => Find<CharacterListDeck>().Object.Parent!.FindInTree(name)!;

    /// <summary>
    /// Adds up the power of each heroine on her own, which gives an expected value that does not
    /// come from the team code under test. An id of 0 is an empty place and is skipped.
    /// </summary>
    static int PowerOf(IEnumerable<ulong> uids) =>
        uids.Where(uid => uid != 0).Sum(uid => new CharacterInformation(uid).CombatPower);

    [Fact]
    public void The_lists_element_job_and_order_buttons_show_their_words_at_full_size()
    {
        Open(CharacterListScene.SceneName);
        Host.Run(5);
        var labels = Find<CharacterListSort>()
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInTree && label.Text.Length > 0)
            .ToList();
        // Finding one known word first proves that the labels were collected; the check of all
        // labels below would also pass on an empty list.
        Assert.Contains(labels, label => label.Text == "ui_filter_element".FindDescription());
        Assert.All(
            labels,
            label =>
                Assert.True(
                    label.FittedFontSize >= label.FontSize,
                    $"\"{label.Text}\" is shrunk to {label.FittedFontSize}"
                )
        );
    }

    [Fact]
    public void The_squad_panel_and_the_formation_give_one_power_for_a_team_whose_leader_is_out_and_cover_her_alike()
    {
        Open(CharacterListScene.SceneName);
        var strip = Find<CharacterListDeck>();
        var page = strip.CurrentDeckCardGroup!;
        var team = page.DeckPacket!;
        var away = team.leaderId;
        Assert.True(new CharacterInformation(away).Dispatch);
        var fighting = PowerOf(team.CharIds.Where(uid => uid != away));
        // The leader must have power of her own. Otherwise the sums with and without her would be
        // equal, and the panel's number could not show which one it uses.
        Assert.True(fighting < PowerOf(team.CharIds));

        Assert.Equal($"{fighting}", Panel("DeckPower").Get<Label>()!.Text);
        Assert.False(Panel("AllAway").ActiveInTree);
        // The panel names the team as the labels of its heroines' cards in the grid name it.
        var named = Panel("CurrentDeck").Get<Label>()!.Text;
        // A heroine who is present is needed here, so empty places and the leader who is out are
        // both passed over.
        var teammate = team.CharIds.First(uid => uid != 0 && uid != away);
        // The squad panel's own cards are left out of the search, because one of them shows the
        // same heroine and would make the comparison prove nothing about the grid.
        var inGrid = Find<CharacterListScene>()
            .Object.GetAllInChildren<CharacterCard>()
            .First(card => !page.m_CharacterCards.Contains(card) && card.CharacterInformation?.UniqueId == teammate);
        Assert.Contains(
            named,
            inGrid
                .Object.GetAllInChildren<Label>()
                .Where(label => label.Object.ActiveInTree)
                .Select(label => label.Text)
        );
        // The index in CharIds is also the index of the card on the page. The expected list is
        // therefore true at this one place and false at all others, so a cover on a teammate fails
        // as well as a missing one.
        var place = Array.IndexOf(team.CharIds, away);
        Assert.Equal(
            [.. team.CharIds.Select((uid, k) => uid != 0 && k == place)],
            page.m_CharacterCards.Select(card => card.IsBlockSelect)
        );
        Assert.Contains("dispatch_ing".FindDescription(), Texts);

        Click("TeamFormationButton");
        var manager = Find<BattleDeckManager>();
        Assert.Equal($"{fighting}", manager.m_AllyTeamPower.Text);
        // The crown and the ability are those of the heroine who leads in her place, the first who fights.
        var deck = manager.CurrentDeck!;
        var leading = deck.DeckCards.First(card => card.CharacterInfo is { } info && info.UniqueId != away);
        Assert.Equal([.. deck.DeckCards.Select(card => card == leading)], deck.DeckCards.Select(card => card.IsLeader));
        Assert.Equal(leading.CharacterInfo!.UniqueId, deck.LeadingId);
        Assert.Equal(away, deck.LeaderId);
        var ability = DataStorage.Find<SkillData>(leading.CharacterInfo.CharacterData!.LeaderSkillID);
        // A leader whose skill has no row is expected to show an empty text.
        Assert.Equal(ability?.Description_Leader ?? "", manager.m_LeaderAbility.Text);

        // Her cover takes the tap of the leader's choice while she is out; another heroine can be chosen, and is crowned.
        Click("ChangeLeaderButton");
        // Slots are named from 1 and place counts from 0, so place 0 is Slot1.
        Click($"Slot{place + 1}");
        Assert.Equal((away, leading.CharacterInfo.UniqueId), (deck.LeaderId, deck.LeadingId));
        var other = deck.DeckCards.Last(card => card.CharacterInfo is not null);
        Click(other.Object.Name);
        // This tap changes the stored leader itself, and the crown has to move with it to exactly
        // one card.
        Assert.Equal(other.CharacterInfo!.UniqueId, deck.LeaderId);
        Assert.Equal([.. deck.DeckCards.Select(card => card == other)], deck.DeckCards.Select(card => card.IsLeader));
    }

    [Fact]
    public void After_the_abyss_formation_the_squad_panel_and_the_arenas_defence_still_leave_her_out()
    {
        // The abyss takes her as she is, and its formation's type stays set once the player has left it.
        BattleFormationScene.SceneType = eBattleFormationSceneType.AbyssMode;
        // The scene type has to be set before the screen opens, so that the squad panel is built
        // while the abyss value is in force.
        Open(CharacterListScene.SceneName);
        var page = Find<CharacterListDeck>().CurrentDeckCardGroup!;
        var team = page.DeckPacket!;
        var place = Array.IndexOf(team.CharIds, team.leaderId);
        var fighting = PowerOf(team.CharIds.Where(uid => uid != team.leaderId));

        Assert.Equal($"{fighting}", Panel("DeckPower").Get<Label>()!.Text);
        Assert.True(page.m_CharacterCards[place].IsBlockSelect);
        Assert.Contains("dispatch_ing".FindDescription(), Texts);
        // The cover has two possible texts. For a heroine on a mission it must be the dispatch
        // one, whatever formation was open before.
        Assert.DoesNotContain("tr_CharacterCard_3".FindDescription(), Texts);
        var decks = Networker.Data.Find(DataKeys.UserBattleDecks);
        var defence = decks.First(deck => deck.DeckType == DeckType.Defence);
        // Both answers are taken while the abyss type is set. The second team is used for
        // NobodyLeft because its only heroine is out.
        var (defencePower, nobodyLeft) = (Teams.PowerOf(defence), Teams.NobodyLeft(decks[1]));
        BattleFormationScene.SceneType = eBattleFormationSceneType.Formation;
        // The defence power is worked out again under the ordinary formation type and compared
        // with the one taken before. If PowerOf followed the scene type, the two would differ by
        // the power of the heroine who is out.
        Assert.Equal((Teams.PowerOf(defence), true), (defencePower, nobodyLeft));
    }

    /// <summary>The heroine out on the mission who stands in no team.</summary>
    static CharacterInformation Teamless() =>
        Networker
            .Data.Find(DataKeys.Characters)
            .Select(packet => new CharacterInformation(packet))
            .Single(info => info.IsOutOnMission && info.BattleDeck is null);

    [Fact]
    public void After_the_abyss_formation_a_heroine_out_in_no_team_reads_as_out_and_nothing_that_a_mission_forbids_takes_her()
    {
        // The abyss takes her as she is, and its formation's type stays set once the player has left it.
        BattleFormationScene.SceneType = eBattleFormationSceneType.AbyssMode;
        var away = Teamless().UniqueId;
        Open(CharacterListScene.SceneName);
        var list = Find<CharacterListScene>();
        // She must be in the list at first, so that her absence after the Break Up button can only
        // come from that mode.
        Assert.Contains(list.CharacterInformations, info => info.UniqueId == away);

        // Her card, as every list binds it, says where she is.
        var card = list.Object.GetAllInChildren<CharacterCard>().First();
        // The first card is bound to her by hand, which spares the test from scrolling to wherever
        // she stands in the list.
        card.UpdateCharacterInformation(new CharacterInformation(away));
        string[] Shown() =>
            [
                .. card
                    .Object.GetAllInChildren<Label>()
                    .Where(label => label.Object.ActiveInTree)
                    .Select(label => label.Text),
            ];
        Assert.True(card.IsUseLabel);
        Assert.Contains("dispatch_ing".FindDescription(), Shown());
        // Blocking the card from outside must not replace the dispatch text with the other cover
        // text.
        card.IsBlockSelect = true;
        Assert.DoesNotContain("tr_CharacterCard_3".FindDescription(), Shown());

        // Break Up does not list her.
        Click("SellButton");
        // A list that failed to fill would also not contain her, so it is checked for content
        // first.
        Assert.NotEmpty(list.CharacterInformations);
        Assert.DoesNotContain(list.CharacterInformations, info => info.UniqueId == away);
        Click("SellCancelButton");

        // The stigma screen's break-up shows her, and her tick is refused as for one in a team.
        CharacterDecompositionPopupScene.Display(null);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CharacterDecompositionPopupScene.SceneName)));
        Settle();
        var ticks = Find<CharacterDecomposeItemList>();
        // The lookup is given a newly made object with her id and must still find her row, so it
        // cannot depend on being handed the list's own instance.
        var index = ticks.FindInformation(new CharacterInformation(away));
        Assert.True(index >= 0);
        var tick = ticks.Object.GetAllInChildren<CharacterCard>().First();
        // The card is bound to her row before the tap, because the tap acts on the heroine the
        // card holds at that moment.
        ticks.UpdateItem(tick, index);
        ticks.OnCardClick(tick);
        Assert.Empty(ticks.SelectedInformations);

        // Growth does not take her as a material.
        CharacterManagementScene.Character = Networker
            .Data.Find(DataKeys.Characters)
            .Select(packet => new CharacterInformation(packet))
            .First(info => info.UniqueId != away);
        // The heroine to grow and the kind of growth are static values, set before the upgrade
        // screen opens.
        CharacterManagementScene.CharacterGrowType = eUpgradeGrowType.LevelUp;
        Open(CharacterUpgradeScene.SceneName);
        var growth = Find<CharacterUpgradeScene>();
        Assert.NotEmpty(growth.CharacterInformations);
        Assert.DoesNotContain(growth.CharacterInformations, info => info.UniqueId == away);
    }

    [Fact]
    public void A_team_whose_heroines_are_all_out_says_so_in_place_of_a_power_and_a_leader_ability()
    {
        Open(CharacterListScene.SceneName);
        var strip = Find<CharacterListDeck>();
        strip.OnClickNextDeckButton();
        // The page index and the note are awaited together, since the checks below need the second
        // team to be both current and drawn.
        Assert.True(Host.RunUntil(() => strip.CurrentDeckCardGroup?.Index == 1 && Panel("AllAway").ActiveInTree));
        Settle();
        Assert.False(Panel("TeamPower").ActiveInTree);
        // The label may break the sentence over lines, so line endings are turned into spaces
        // before it is compared with the description.
        Assert.Contains("ui_team_all_away".FindDescription(), Texts.Select(text => text.ReplaceLineEndings(" ")));
        Assert.True(strip.CurrentDeckCardGroup!.m_CharacterCards[0].IsBlockSelect);

        Click("TeamFormationButton");
        var manager = Find<BattleDeckManager>();
        // The formation opens on the team that was selected in the squad panel, index 1, and not
        // on the first one.
        Assert.Equal(1, manager.CurrentDeckIndex);
        Assert.False(manager.m_AllyTeamPowerRoot!.ActiveInTree);
        Assert.Equal("ui_team_all_away".FindDescription(), manager.m_LeaderAbility.Text);
        Assert.False(manager.m_LeaderAbilityIcon!.ActiveInTree);
        Assert.DoesNotContain(manager.CurrentDeck!.DeckCards, card => card.IsLeader);
        // The first team, whose leader is out, has an ability again, and no note.
        manager.OnClickLeftArrow();
        Assert.True(Host.RunUntil(() => manager.CurrentDeckIndex == 0));
        Settle();
        Assert.True(manager.m_AllyTeamPowerRoot.ActiveInTree);
        Assert.NotEqual("ui_team_all_away".FindDescription(), manager.m_LeaderAbility.Text);
        Assert.NotEqual("", manager.m_LeaderAbility.Text);
        // An empty team has a power of nothing, and no ability left over from the team shown before it.
        manager.OnClickLeftArrow();
        // Waits for a deck whose cards are all empty instead of for an index. The comparison with
        // true also covers the moment when there is no current deck.
        Assert.True(
            Host.RunUntil(() => manager.CurrentDeck?.DeckCards.All(card => card.CharacterInfo is null) == true)
        );
        Settle();
        // An empty team differs from one that is all out: its power is written as 0 and its
        // ability is blank, where the other hides the power and shows a note.
        Assert.Equal(("0", ""), (manager.m_AllyTeamPower.Text, manager.m_LeaderAbility.Text));
        Assert.False(manager.m_LeaderAbilityIcon.ActiveInTree);
    }

    [Theory]
    [InlineData(eBattleFormationSceneType.Formation)]
    [InlineData(eBattleFormationSceneType.AbyssMode)]
    public void The_arenas_defence_page_counts_its_team_without_a_heroine_out_and_covers_her(
        eBattleFormationSceneType formationBefore
    )
    {
        BattleFormationScene.SceneType = formationBefore;
        var defence = Networker.Data.Find(DataKeys.UserBattleDecks).First(deck => deck.DeckType == DeckType.Defence);
        // Single also checks the account: exactly one heroine of the defence team may be out, or
        // the test stops here.
        var away = defence.CharIds.Single(uid => uid != 0 && new CharacterInformation(uid).IsOutOnMission);
        Open(PVPModeScene.SceneName);
        // The opponents' names start with Bot, so the first such text tells that the arena page
        // has received its list and its tabs can be used.
        Assert.True(Host.RunUntil(() => Texts.Any(text => text.StartsWith("Bot ", StringComparison.Ordinal))));
        PVPModeScene.Instance!.ClickTab(nameof(ePVPUIState.Defense));
        var page = Find<PVPDefense>();
        Assert.True(Host.RunUntil(() => page.DefenseDeck is not null));
        Settle();

        var cards = page.Object.GetAllInChildren<CharacterCard>().Where(card => card.CharacterInformation is not null);
        // The blocked cards must be exactly this one heroine, so a cover on anyone else fails too.
        Assert.Equal(
            [away],
            cards.Where(card => card.IsBlockSelect).Select(card => card.CharacterInformation!.UniqueId)
        );
        Assert.Contains($"{PowerOf(defence.CharIds.Where(uid => uid != away))}", Texts);
        Assert.Contains("dispatch_ing".FindDescription(), Texts.Select(text => text.ReplaceLineEndings(" ")));
        Assert.DoesNotContain("tr_CharacterCard_3".FindDescription(), Texts);
    }
}
