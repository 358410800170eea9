/*
 * Checks that each prepared account tested here starts in the state that its kind promises. A test
 * signs in as one kind and compares the account with the data tables, so most expected values
 * follow the tables when these change. Several then play on, with battles, an awakening or a
 * friend's request, to show that the server treats the state as the account's kind needs. The
 * tests share no state and may run in any order.
 */
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Friends;

namespace Quillane.LocalServer.Tests;

public class PreparedAccountTests : ServerTest
{
    [Fact]
    public void A_weary_account_has_won_the_first_stage_and_runs_out_after_two_more_battles_without_a_new_level()
    {
        var first = Rows.Get<StageData>(Rows.Setting("init_openstage"));
        var caller = SignedIn(PreparedAccount.Weary);
        var deck = caller.Account.BattleDecks[0].DeckUID;
        var stages = caller.Ask<ListupStageResponseT>(new ListupStageRequestT()).Stages;
        Assert.Contains(stages, stage => stage.DatasetId == first.ID && stage.MaxPoint == 3);
        // Energy for exactly two battles: if the first stage costs 5, the account holds 10, the
        // two wins below use it up, and the third start is refused.
        Assert.Equal(2 * first.APCost, (int)caller.Account.UserInfo.Energy);
        var level = caller.Account.UserInfo.Level;

        // Each win takes both calls in this order: the battle is begun, then its reward is claimed
        // with the full three points.
        for (int win = 0; win < 2; win++)
        {
            caller.Tell(new BeginBattleRequestT { StageId = first.ID, BattleDeckUID = deck });
            caller.Ask<BattleRewardResponseT>(new BattleRewardRequestT { StageId = first.ID, BattlePoint = 3 });
        }

        Assert.Equal(level, caller.Account.UserInfo.Level);
        caller.Refused(ErrorKey.LackEnergy, new BeginBattleRequestT { StageId = first.ID, BattleDeckUID = deck });
    }

    /// <summary>
    /// A prepared new player holds the cards that a player's own first run leaves, the first soulmate drawn: her squad
    /// and the kit's Training Notes beside it, which a heroine's first level up takes.
    /// </summary>
    [Theory]
    [InlineData(PreparedAccount.Newcomer)]
    [InlineData(PreparedAccount.Lobby)]
    public void A_prepared_account_holds_the_cards_that_a_first_run_leaves(string kind)
    {
        // The yardstick is a new player who goes through the first run by requests, not a fixed
        // list of cards, so a change to what the first run grants must reach the prepared accounts
        // too.
        var played = Stranger();
        played.Link("device");
        played.Ask<LoginSoulmateGachaResponseT>(
            new LoginSoulmateGachaRequestT { SoulmateDatasetId = Rows.All<SoulmateData>()[0].CharacterID }
        );

        Assert.Equal(Cards(played), Cards(SignedIn(kind)));

        // Sorted, so that the order of the cards does not matter, but not made distinct: a second
        // copy of a card on one side only fails the test.
        static List<int> Cards(Caller caller) => [.. caller.Account.Characters.Select(card => card.DatasetId).Order()];
    }

    [Fact]
    public void A_champion_has_won_every_stage_of_every_difficulty_so_that_each_is_open()
    {
        var caller = SignedIn(PreparedAccount.Champion);
        var stages = caller.Ask<ListupStageResponseT>(new ListupStageRequestT()).Stages;

        // Both sides are sorted lists of IDs, so a stage that is missing, listed twice or won with
        // fewer than three points makes them differ.
        Assert.Equal(
            Rows.All<StageData>().Select(stage => stage.ID).Order(),
            stages.Where(stage => stage.MaxPoint == 3).Select(stage => stage.DatasetId).Order()
        );
    }

    /// <summary>
    /// Each row gives the tutorial still to come and the last one done. They need not be
    /// neighbours: the scout's is 118, and the last before it 108.
    /// </summary>
    [Theory]
    [InlineData(PreparedAccount.Apprentice, 107, 106)]
    [InlineData(PreparedAccount.Trainee, 106, 105)]
    [InlineData(PreparedAccount.Curator, 108, 107)]
    [InlineData(PreparedAccount.Scout, 118, 108)]
    public void An_apprentice_is_at_the_level_of_her_tutorial_and_has_it_still_to_come(string kind, int id, int before)
    {
        var tutorial = Rows.All<TutorialFlowData>().Single(flow => flow.ID == id);
        var caller = SignedIn(kind);

        Assert.Equal(tutorial.ConditionLevel, caller.Account.UserInfo.Level);
        Assert.DoesNotContain(id, caller.Account.Tutorials);
        Assert.DoesNotContain(id + 1, caller.Account.Tutorials);
        Assert.Contains(before, caller.Account.Tutorials);
        // The highest tutorial done must be the one before, which also rules out the numbers in
        // between: for the scout, nothing from 109 on.
        Assert.Equal(before, caller.Account.Tutorials.Max());
    }

    [Fact]
    public void A_devoted_account_holds_what_her_awakening_takes_and_her_last_form_changes_form()
    {
        var caller = SignedIn(PreparedAccount.Devoted);
        ListAsTester(caller);
        var account = caller.Account;
        // The heroine with the lowest ID among those at Arousal 1 or less that have a
        // RealArousalID, the form that she awakens to. The prepared account must have been built
        // around this same heroine, or the lookups below find nothing.
        var row = Rows.All<CharacterData>(row => row.Arousal <= 1 && row.RealArousalID > 0).MinBy(row => row.ID)!;
        var grade = Rows.Setting("max_grade");
        Assert.Equal(5, account.Attracts.Single(bond => bond.AttractID == row.AttractID).AttractState);
        var heroines = account.Characters.Where(character => character.Grade == grade).ToList();
        // Single demands exactly one copy of her at the top grade and at her level cap; the copies
        // at level 1 are kept apart as materials.
        var target = heroines.Single(character =>
            character.DatasetId == row.ID && character.Level == Rows.LevelCap(row, grade)
        );
        // The stigma must match her colour and be of the top grade, with a PlayerUid of 0.
        var stigma = account.Stigmas.First(stigma =>
            stigma.PlayerUid == 0
            && stigma.ColorType == row.ColorType
            && Rows.Get<StigmaData>(stigma.DatasetId).Grade == grade
        );

        var aroused = caller.Ask<CharacterArousalResponseT>(
            new CharacterArousalRequestT
            {
                Player = target.CharId,
                Arousal = row.RealArousalID,
                CharMaterials = [.. heroines.Where(character => character.Level == 1).Select(c => c.CharId)],
                StigmaMaterials = [stigma.StigmaUid],
            }
        );
        Assert.Equal(row.RealArousalID, aroused.CharArousal.DatasetId);

        // This list was read before the awakening, so the heroine found here is one that the
        // account came with, not the one just awakened. Her row's NewArousalID names the form that
        // she changes to.
        var last = heroines.Single(character => Rows.Get<CharacterData>(character.DatasetId).ArousalGrade == 3);
        var other = Rows.Get<CharacterData>(last.DatasetId).NewArousalID;
        var changed = caller.Ask<CharacterArousalChangeResponseT>(
            new CharacterArousalChangeRequestT { Player = last.CharId, Arousal = other }
        );
        Assert.Equal(other, changed.CharArousalChanged.DatasetId);
    }

    [Fact]
    public void A_strapped_account_has_its_stigmas_full_one_slot_left_for_the_rest_and_neither_gold_nor_energy()
    {
        var caller = SignedIn(PreparedAccount.Strapped);
        var account = caller.Account;
        var info = account.UserInfo;
        // The kind is looked up in the table by the item's DatasetId, then counted, since each
        // kind has a slot limit of its own.
        int Held(eEquipmentKindType kind) =>
            account.Equipments.Count(item => Rows.Get<EquipmentData>(item.DatasetId).Kind == (int)kind);

        Assert.Equal((0, 0u), (info.Energy, info.Softcoin));
        // The two lists pair up by position. Each limit is one above what is held, but for the
        // stigmas, where it equals it: 12 heroines need 13 slots, while 40 stigmas need 40.
        Assert.Equal(
            [info.CharacterSlot, info.StigmaSlot, info.WeaponSlot, info.ArmorSlot, info.NecklaceSlot, info.RingSlot],
            [
                account.Characters.Count + 1,
                account.Stigmas.Count,
                Held(eEquipmentKindType.Weapon) + 1,
                Held(eEquipmentKindType.Armor) + 1,
                Held(eEquipmentKindType.Necklace) + 1,
                Held(eEquipmentKindType.Ring) + 1,
            ]
        );
        // The friends' list is full as well, which the test's name does not say: accepting a
        // simulated player whose Standing is 1 is refused for that reason.
        var asking = SimulatedPlayer.IdOf(Rows.All<SimulatedPlayerData>().First(row => row.Standing == 1));
        caller.Refused(ErrorKey.MaxFriends, new FriendAcceptRequestT { FriendID = asking });
        var first = Rows.Get<StageData>(Rows.Setting("init_openstage"));
        caller.Refused(
            ErrorKey.LackEnergy,
            new BeginBattleRequestT { StageId = first.ID, BattleDeckUID = account.BattleDecks[0].DeckUID }
        );
    }
}
