/*
 * Tests how heroines grow, by sending real requests to a test server: feeding, limit breaks,
 * preferment, arousal and changes of form. Each test first writes the state it needs straight into
 * the signed-in player's account, then sends its refused requests, and then the one that should be
 * accepted. Expected numbers come from the game's tables and the shared growth formulas, so most
 * follow a change of the tables. The steps of a test depend on their order: a refused request must
 * leave its materials in place, because later requests feed the same ones again.
 */
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Dispatch;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Stigmas;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Tests;

public class CharacterGrowthTests : ServerTest
{
    const int Corvanthea = 10011;
    const int Jorra = 10021;
    const int ExpCard = 80011;
    /// <summary>
    /// The preferment test adds 3 to this id for the card it holds at grade 4, so it relies on the
    /// ids of these cards rising with their grade.
    /// </summary>
    const int GradeCard = 80041;
    const int LimitCard = 80051;

    /// <summary>
    /// The test framework builds a new instance of the class for each test, so each one signs in
    /// afresh and no gold or heroine carries over.
    /// </summary>
    readonly Caller caller;

    public CharacterGrowthTests() => caller = SignedIn();

    /// <summary>New heroines of these rows and grades, and the gold given; the first is the target.</summary>
    ulong[] Heroines(int gold, params (int Row, int Grade)[] heroines)
    {
        // Filled inside the callback, so the return below relies on Arrange having run it by then.
        // The ids keep the order of the arguments, which is why tests can pick heroines by index.
        ulong[] uids = [];
        Arrange(
            caller,
            player =>
            {
                // Sets the balance rather than adding to it, so that a test can work out the exact
                // gold left from the amount it passed.
                player.Account.Balances[Currency.Gold] = gold;
                uids =
                [
                    .. heroines.Select(wanted =>
                    {
                        var added = player.AddCharacter(Rows.Get<CharacterData>(wanted.Row));
                        added.Grade = wanted.Grade;
                        return added.Uid;
                    }),
                ];
            }
        );
        return uids;
    }

    /// <summary>
    /// Writes to the stored heroine directly, past the rules that a request must meet, to reach a
    /// state such as locked or at her level cap in one step.
    /// </summary>
    void Change(ulong uid, Action<OwnedCharacter> change) =>
        Arrange(caller, player => change(player.Account.Characters.Owned(uid)));

    /// <summary>Her bond set to the first level of that state.</summary>
    void Devote(int attractId, int state) =>
        Arrange(
            caller,
            player =>
                player.SetLoveLevel(
                    player.Bonds()[attractId],
                    Rows.All<AttractExpData>(level => level.AttractState == state).Min(level => level.ID)
                )
        );

    /// <summary>
    /// Asks the server afresh instead of reading an earlier reply. Single throws when she is gone,
    /// so a call also proves that she is still owned.
    /// </summary>
    CharacterSegmentT Stored(ulong uid) =>
        caller.Ask<ListupCharacterResponseT>(new ListupCharacterRequestT()).Characters.Single(c => c.CharId == uid);

    int Gold => (int)caller.Ask<ListupCharacterResponseT>(new ListupCharacterRequestT()).UserInfo.Softcoin;

    [Fact]
    public void Enhance_lands_where_the_shared_preview_does_charges_each_materials_gold_and_uses_them_up()
    {
        var uids = Heroines(10_000, (Corvanthea, 1), (Jorra, 1), (ExpCard, 1), (Corvanthea, 2));
        var (target, materials) = (uids[0], uids[1..]);
        var reply = caller.Ask<EnhanceCharacterResponseT>(
            new EnhanceCharacterRequestT { Player = target, Materials = [.. materials] }
        );

        var row = Rows.Get<CharacterData>(Corvanthea);
        // The two numbers are the material's own grade and level, and the last row is the
        // target's. The copy of grade 2 therefore counts with 2, 1 and the others with 1, 1.
        var gained =
            CharacterGrowth.MaterialExp(Rows, Rows.Get<CharacterData>(Jorra), 1, 1, row)
            + CharacterGrowth.MaterialExp(Rows, Rows.FindCharacter(ExpCard)!, 1, 1, row)
            + CharacterGrowth.MaterialExp(Rows, row, 2, 1, row);
        // Without a gain past the first level, the comparison below would only check added
        // experience and not what is carried into the next level.
        Assert.True(gained > CharacterGrowth.ExpRow(Rows, row, 1, 1)!.Exp, "the materials should pass a level");
        var expected = CharacterGrowth.Gain(Rows, row, 1, new(1, 0), gained);
        var after = reply.Characters.Single(c => c.CharId == target);
        Assert.Equal((expected.Level, expected.Exp), (after.Level, after.Exp));
        // Each material is charged by its own grade, looked up under the target's row: two of
        // grade 1 and one of grade 2.
        var cost =
            CharacterGrowth.GradeRow(Rows, row, 1)!.MaterialUsedGold * 2
            + CharacterGrowth.GradeRow(Rows, row, 2)!.MaterialUsedGold;
        Assert.Equal(10_000 - cost, (int)reply.UserInfo.Softcoin);
        Assert.DoesNotContain(reply.Characters, c => materials.Contains(c.CharId));
    }

    [Fact]
    public void Enhance_refuses_the_target_held_kept_and_dispatched_materials_other_cards_and_too_little_gold()
    {
        var uids = Heroines(10_000, (Corvanthea, 1), (Jorra, 1), (GradeCard, 1), (LimitCard, 3));
        var (target, jorra) = (uids[0], uids[1]);
        EnhanceCharacterRequestT Feed(params ulong[] materials) =>
            new() { Player = target, Materials = [.. materials] };

        // The target as her own material, an empty list and the same heroine twice are all
        // malformed requests, answered alike.
        caller.Refused(ErrorKey.BadRequest, Feed(target));
        caller.Refused(ErrorKey.BadRequest, Feed());
        caller.Refused(ErrorKey.BadRequest, Feed(jorra, jorra));
        // Both cards are heroines in the account, but each serves another kind of growth: the
        // limit card is accepted by a limit break below.
        caller.Refused(ErrorKey.NotMaterial, Feed(uids[2]));
        caller.Refused(ErrorKey.NotMaterial, Feed(uids[3]));
        // From here each obstacle is set, met and taken away again before the next, so that only
        // one reason for a refusal holds at a time.
        Change(jorra, her => her.IsLocked = true);
        caller.Refused(ErrorKey.Locked, Feed(jorra));
        Change(jorra, her => her.IsLocked = false);
        // A deck place holds a heroine's uid, and 0 empties it again below.
        Arrange(caller, player => player.Account.Decks[0].Places[4] = jorra);
        caller.Refused(ErrorKey.InDeck, Feed(jorra));
        Arrange(caller, player => player.Account.Decks[0].Places[4] = 0);
        var city = Rows.All<DispatchCityData>()[0];
        Arrange(
            caller,
            player =>
                player
                    .Record()
                    .Missions.Add(
                        new()
                        {
                            CityId = city.ID,
                            CountryId = city.CountryID,
                            Team = [jorra, 0, 0, 0, 0],
                        }
                    )
        );
        caller.Refused(ErrorKey.OutOnMission, Feed(jorra));
        Arrange(caller, player => player.Record().Missions.Clear());
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = 0);
        caller.Refused(ErrorKey.LackGold, Feed(jorra));
        // The gold is put back so that the level cap is the only thing left to refuse.
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = 10_000);
        Change(target, her => her.Level = Rows.LevelCap(Rows.Get<CharacterData>(Corvanthea), 1));
        caller.Refused(ErrorKey.LevelAtMaximum, Feed(jorra));
        // After all the refusals Jorra is still owned and unchanged.
        Assert.Equal(1, Stored(jorra).Level);
    }

    [Fact]
    public void A_limit_break_takes_a_copy_or_a_limit_card_her_steps_level_and_its_gold_by_her_rarity()
    {
        var uids = Heroines(20_000, (Corvanthea, 3), (Corvanthea, 1), (Jorra, 3), (LimitCard, 3), (Corvanthea, 1));
        var (target, copy, other, card) = (uids[0], uids[1], uids[2], uids[3]);
        CharacterLimitBreakRequestT Break(params ulong[] materials) =>
            new() { Player = target, Materials = [.. materials] };

        // Jorra has the target's grade but is another heroine; the next request offers two true
        // copies where one is taken. The copy accepted after them is of grade 1 against the
        // target's 3, so grades need not match.
        caller.Refused(ErrorKey.WrongMaterials, Break(other));
        caller.Refused(ErrorKey.WrongMaterials, Break(copy, uids[4]));
        var reply = caller.Ask<CharacterLimitBreakResponseT>(Break(copy));
        Assert.Equal([copy], reply.CharDeleted);
        Assert.Equal(1, reply.CharLimitBreak.LimitBreak);
        // Her rarity is the grade of the item row with her id. It counts from 1 and the costs from
        // 0, so a rarity of 3 reads Cost[2].
        var rarity = Rows.Get<ItemData>(Corvanthea).Grade;
        Assert.Equal(20_000 - Rows.Get<CharacterLimitbreakData>(1).Cost[rarity - 1], (int)reply.UserInfo.Softcoin);

        // The first break left her level as it was, below what the second step needs. The refused
        // card is not used up and serves once her level is raised.
        caller.Refused(ErrorKey.LevelTooLow, Break(card));
        Change(target, her => her.Level = Rows.Get<CharacterLimitbreakData>(2).LevelNeed);
        Assert.Equal(2, caller.Ask<CharacterLimitBreakResponseT>(Break(card)).CharLimitBreak.LimitBreak);

        Change(target, her => her.LimitBreaks = Rows.Setting("character_limit_break_max"));
        caller.Refused(ErrorKey.LimitAtMaximum, Break(uids[4]));
    }

    [Fact]
    public void Preferment_takes_her_grades_heroines_and_unlocked_unworn_stigmata_of_her_colour_and_grade()
    {
        var uids = Heroines(100_000, (Corvanthea, 4), (Jorra, 4), (GradeCard + 3, 4), (Corvanthea, 4), (Jorra, 3));
        var target = uids[0];
        var row = Rows.Get<CharacterData>(Corvanthea);
        var grade = CharacterGrowth.GradeRow(Rows, row, 4)!;
        // Pins the table's counts, since the requests below are built for three heroines and one
        // stigma. If the table changes, the test stops here rather than at a puzzling refusal.
        Assert.Equal((3, 1), (grade.UpGradeChar, grade.UpGradeStigma));
        var fit = Rows.All<StigmaData>(stigma => stigma.Grade == 4)[0];
        ulong[] stigmata = [];
        Arrange(
            caller,
            player =>
            {
                // ToList matters: a lazy query would add three more stigmata each time it was
                // read.
                var made = Enumerable.Range(0, 3).Select(_ => player.AddStigma(fit)).ToList();
                made.ForEach(stigma => stigma.Colour = (eStigmaColorType)row.ColorType);
                made[1].IsLocked = true;
                // Gives the next of five colours, going round: 1 becomes 2 and 5 becomes 1, so it
                // is never her own.
                made[2].Colour = (eStigmaColorType)(row.ColorType % 5 + 1);
                stigmata = [.. made.Select(stigma => stigma.Uid)];
            }
        );
        UpgradeCharacterRequestT Upgrade(ulong stigma, params ulong[] heroines) =>
            new()
            {
                Player = target,
                CharMaterials = [.. heroines],
                StigmaMaterials = [stigma],
            };

        // One heroine too few, then a third of grade 3 instead of 4. The requests after them bring
        // the right heroines, so that only the stigma is at fault.
        caller.Refused(ErrorKey.WrongMaterials, Upgrade(stigmata[0], uids[1], uids[2]));
        caller.Refused(ErrorKey.WrongMaterials, Upgrade(stigmata[0], uids[1], uids[2], uids[4]));
        caller.Refused(ErrorKey.Locked, Upgrade(stigmata[1], uids[1], uids[2], uids[3]));
        caller.Refused(ErrorKey.StigmaColour, Upgrade(stigmata[2], uids[1], uids[2], uids[3]));
        caller.Refused(
            ErrorKey.WrongMaterials,
            new UpgradeCharacterRequestT { Player = target, CharMaterials = [uids[1], uids[2], uids[3]] }
        );

        var reply = caller.Ask<UpgradeCharacterResponseT>(Upgrade(stigmata[0], uids[1], uids[2], uids[3]));
        Assert.Equal(5, reply.CharUpgrade.Grade);
        Assert.Equal(uids[1..4], reply.CharDeleted);
        Assert.Equal([stigmata[0]], reply.StigmaDeleted);
        Assert.Equal(100_000 - grade.UpGradeGold, (int)reply.UserInfo.Softcoin);
    }

    [Fact]
    public void Awakening_and_a_change_of_form_are_refused_as_locked_but_to_a_listed_tester_and_spend_nothing()
    {
        var devoted = SignedIn(PreparedAccount.Devoted);
        var before = devoted.Account;
        // The lowest id among the rows at the start of an arousal route, so the choice does not
        // depend on the table's order.
        var row = Rows.All<CharacterData>(row => row.Arousal <= 1 && row.RealArousalID > 0).MinBy(row => row.ID)!;
        var grade = Rows.Setting("max_grade");
        var heroines = before.Characters.Where(character => character.Grade == grade).ToList();
        var target = heroines.Single(character =>
            character.DatasetId == row.ID && character.Level == Rows.LevelCap(row, grade)
        );
        var stigma = before.Stigmas.First(stigma =>
            stigma.PlayerUid == 0
            && stigma.ColorType == row.ColorType
            && Rows.Get<StigmaData>(stigma.DatasetId).Grade == grade
        );
        // The heroines of level 1 at the top grade are the materials, which keeps out the target,
        // who stands at her level cap.
        var arouse = new CharacterArousalRequestT
        {
            Player = target.CharId,
            Arousal = row.RealArousalID,
            CharMaterials = [.. heroines.Where(character => character.Level == 1).Select(c => c.CharId)],
            StigmaMaterials = [stigma.StigmaUid],
        };
        var last = heroines.Single(character => Rows.Get<CharacterData>(character.DatasetId).ArousalGrade == 3);
        var change = new CharacterArousalChangeRequestT
        {
            Player = last.CharId,
            Arousal = Rows.Get<CharacterData>(last.DatasetId).NewArousalID,
        };
        // Puts gold, heroines and stigmata into one string, so that a single comparison shows
        // anything spent, removed or changed.
        static string Held(LoginEnterMainResponse01T account) =>
            $"{account.UserInfo.Softcoin} "
            + string.Join(' ', account.Characters.Select(c => $"{c.CharId}:{c.DatasetId}:{c.Grade}:{c.Level}"))
            + " / "
            + string.Join(' ', account.Stigmas.Select(stigma => stigma.StigmaUid));

        // Nobody listed, and another player listed: the QA panel's switch is not hers to turn.
        foreach (var listed in new[] { false, true })
        {
            if (listed)
                ListAsTester(caller);
            devoted.Refused(ErrorKey.Locked, arouse);
            devoted.Refused(ErrorKey.Locked, change);
            Assert.Equal(Held(before), Held(devoted.Account));
        }

        // The very requests refused above now succeed, which shows that they were refused for the
        // missing listing and not for their contents.
        ListAsTester(devoted);
        Assert.Equal(row.RealArousalID, devoted.Ask<CharacterArousalResponseT>(arouse).CharArousal.DatasetId);
        Assert.Equal(change.Arousal, devoted.Ask<CharacterArousalChangeResponseT>(change).CharArousalChanged.DatasetId);
    }

    [Fact]
    public void Arousal_at_her_last_level_takes_the_forms_slots_and_makes_the_form_at_the_aroused_grade()
    {
        var uids = Heroines(200_000, (Corvanthea, 6), (Corvanthea, 6), (Jorra, 6), (Jorra, 5));
        var target = uids[0];
        var row = Rows.Get<CharacterData>(Corvanthea);
        var fit = Rows.All<StigmaData>(stigma => stigma.Grade == 6)[0];
        ulong stigma = 0;
        Arrange(
            caller,
            player =>
            {
                var made = player.AddStigma(fit);
                made.Colour = (eStigmaColorType)row.ColorType;
                stigma = made.Uid;
            }
        );
        // Must come before the requests, which would otherwise all be refused as Locked.
        ListAsTester(caller);
        CharacterArousalRequestT Arouse(int form, params ulong[] heroines) =>
            new()
            {
                Player = target,
                Arousal = form,
                CharMaterials = [.. heroines],
                StigmaMaterials = [stigma],
            };

        // She is also still below her level cap, yet the bond is what the answer names: it is
        // checked before her level. One state short of the last is refused as well.
        caller.Refused(ErrorKey.BondTooWeak, Arouse(row.RealArousalID, uids[1], uids[2]));
        Devote(row.AttractID, LoveRules.LastState - 1);
        caller.Refused(ErrorKey.BondTooWeak, Arouse(row.RealArousalID, uids[1], uids[2]));
        Devote(row.AttractID, LoveRules.LastState);
        caller.Refused(ErrorKey.NotReadyToArouse, Arouse(row.RealArousalID, uids[1], uids[2]));
        Change(target, her => her.Level = Rows.LevelCap(row, 6));
        caller.Refused(ErrorKey.BadRequest, Arouse(Jorra + 1, uids[1], uids[2]));
        // The right two with a third added, then a Jorra of grade 5 in place of the copy. The
        // accepted request brings Jorra of grade 6 and the copy.
        caller.Refused(ErrorKey.WrongMaterials, Arouse(row.NewArousalID, uids[2], uids[1], uids[3]));
        caller.Refused(ErrorKey.WrongMaterials, Arouse(row.NewArousalID, uids[2], uids[3]));

        var reply = caller.Ask<CharacterArousalResponseT>(Arouse(row.NewArousalID, uids[2], uids[1]));
        var aroused = reply.CharArousal;
        // The level falls from the cap back to 1 with the new form.
        Assert.Equal(
            (row.NewArousalID, ArousalRoutes.ArousedGrade, 1),
            (aroused.DatasetId, aroused.Grade, aroused.Level)
        );
        Assert.Equal([stigma], reply.StigmaDeleted);
        var gold = CharacterGrowth.GradeRow(Rows, row, 6)!.UpGradeGold;
        Assert.Equal(200_000 - gold, (int)reply.UserInfo.Softcoin);

        // One arousal does not bring her to the last arousal level, where a change of form opens.
        caller.Refused(
            ErrorKey.NotReadyToArouse,
            new CharacterArousalChangeRequestT { Player = target, Arousal = row.RealArousalID }
        );
    }

    [Fact]
    public void At_the_last_arousal_level_she_changes_form_for_gold_and_keeps_her_grade_and_level()
    {
        var row = Rows.Get<CharacterData>(Corvanthea);
        // Follows RealArousalID three times from the base row; the assertion below fails if the
        // route grows longer or shorter.
        var lastZedazar = Rows.Get<CharacterData>(
            Rows.Get<CharacterData>(Rows.Get<CharacterData>(row.RealArousalID).RealArousalID).RealArousalID
        );
        Assert.Equal(ArousalRoutes.LastArousalLevel, lastZedazar.ArousalGrade);
        var target = Heroines(1_000, (lastZedazar.ID, 6))[0];
        ListAsTester(caller);
        // Any level but 1 would do: it tells a kept level from one that was reset.
        Change(target, her => her.Level = 12);
        CharacterArousalChangeRequestT To(int form) => new() { Player = target, Arousal = form };
        caller.Refused(ErrorKey.BondTooWeak, To(lastZedazar.NewArousalID));
        Devote(row.AttractID, LoveRules.LastState);

        // Refuses the form she already has, then the other form at a lower arousal level.
        caller.Refused(ErrorKey.BadRequest, To(lastZedazar.ID));
        caller.Refused(ErrorKey.BadRequest, To(row.NewArousalID));
        var reply = caller.Ask<CharacterArousalChangeResponseT>(To(lastZedazar.NewArousalID));
        var changed = reply.CharArousalChanged;
        Assert.Equal((lastZedazar.NewArousalID, 6, 12), (changed.DatasetId, changed.Grade, changed.Level));
        Assert.Equal(1_000 - Rows.Setting("arousal_change_cost"), (int)reply.UserInfo.Softcoin);

        // Asks for the way back. The answer is LackGold and not BadRequest, so the earlier form is
        // open to her again and only the price stops her.
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = 0);
        caller.Refused(ErrorKey.LackGold, To(lastZedazar.ID));
    }
}
