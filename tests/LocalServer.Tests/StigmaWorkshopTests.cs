/*
 * Exercises the requests that change or consume stigmas: enhancement, fusion, trade,
 * decomposition, sale and the breakup of heroines. Give and GiveMaterial put stigmas, gold and
 * pieces on the signed-in player, small wrappers send the requests, and Stigmas, Pieces, Gold and
 * Gems read the outcome back. Enhancement and fusion involve chance, so their tests assert
 * relations that hold for any draw, or first make the outcome certain. Limits and prices come
 * partly from the tables and partly from literals, so a change in the table data can break a test
 * without any change in behaviour.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Stigmas;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Tests;

public class StigmaWorkshopTests : ServerTest
{
    /// <summary>
    /// Adding n to one of these ids gives the same stigma at level n: 410200 after three successful
    /// steps is 410203.
    /// </summary>
    const int Attack2 = 410200;
    const int Attack3 = 410300;
    const int Defence3 = 420300;
    const int Critical2 = 440200;
    const int RedPiece = 5001;
    const int LowRecipe = 1;

    readonly Caller caller;

    public StigmaWorkshopTests() => caller = SignedIn();

    /// <summary>New stigmas of these rows, and the gold that the player is left with when it is given.</summary>
    ulong[] Give(int[] rows, long? gold = null, Action<Player, List<OwnedStigma>>? then = null)
    {
        // Declared outside the callback so that the uids can be read once Arrange has returned.
        List<OwnedStigma> made = [];
        Arrange(
            caller,
            player =>
            {
                made.AddRange(rows.Select(row => player.AddStigma(player.Tables.Get<StigmaData>(row))));
                // Brings the balance to exactly the given gold by paying or earning the
                // difference: with 2,000 held and 500 wanted it pays 1,500, with 100 held it earns
                // 400. A null matches neither pattern and leaves the balance alone, whereas 0
                // empties it.
                if (gold is { } left && left < player.Balance(Currency.Gold))
                    player.Pay(Currency.Gold, player.Balance(Currency.Gold) - left);
                else if (gold is { } more)
                    player.Earn(Currency.Gold, more - player.Balance(Currency.Gold));
                // Runs last and within the same Arrange, so the callback sees the new stigmas in
                // the order of the rows and can lock them or have them worn.
                then?.Invoke(player, made);
            }
        );
        return [.. made.Select(stigma => stigma.Uid)];
    }

    /// <summary>
    /// Adds to what is held instead of setting it; a test that needs an exact total has to subtract
    /// Pieces first.
    /// </summary>
    void GiveMaterial(int item, int count) => Arrange(caller, player => player.AddMaterial(item, count));

    List<StigmaSegmentT> Stigmas() => caller.Ask<StigmaListupResponseT>(new StigmaListupRequestT()).Stigmas;

    /// <summary>
    /// Gives 0 when there is no stack of the item, so callers need no special case for a player
    /// without pieces.
    /// </summary>
    int Pieces(int item) =>
        caller
            .Ask<StigmaListupResponseT>(new StigmaListupRequestT())
            .StigmaMaterials.Where(stack => stack.MaterialDatasetId == item)
            .Sum(stack => stack.MaterialCount);

    /// <summary>
    /// Evaluated anew on each read, as is Gems, so a test that compares with an earlier balance
    /// must copy it to a local before the request.
    /// </summary>
    long Gold => caller.Account.UserInfo.Softcoin;

    ulong Gems => caller.Account.UserInfo.Hardcoin;

    StigmaEnhanceResponseT Enhance(ulong uid, int repeat) =>
        caller.Ask<StigmaEnhanceResponseT>(new StigmaEnhanceRequestT { StigmaUid = uid, RepeatCount = repeat });

    [Fact]
    public void An_enhancement_run_pays_every_step_and_stops_at_the_top_level_with_its_sub_option()
    {
        // Ample gold, so that the top level or the step count ends the run and not the purse.
        var uid = Give([Attack2], gold: 100_000)[0];

        var reply = Enhance(uid, 10);

        var steps = reply.StepInfos;
        Assert.All(steps, step => Assert.Equal(0, step.ErrorCode));
        // A flag below 2 counts as a success and 2 or more as a failure. Exactly three successes
        // lead from level 0 to the top, however many failures lie between them.
        Assert.Equal(3, steps.Count(step => step.SuccessFlag < 2));
        Assert.Equal(100_000 - steps.Sum(step => step.GoldCost), Gold);
        // Failed steps cost gold too. With five steps, two of them failed, both sides are true;
        // with three straight successes the failed cost is 0 and both are false.
        Assert.Equal(steps.Where(step => step.SuccessFlag >= 2).Sum(step => step.GoldCost) > 0, steps.Count > 3);
        Assert.Equal(Attack2 + 3, reply.Stigma.DatasetId);
        Assert.Equal(Attack2 + 3, steps.Last().StigmaDatasetId);
        // Just one step brings a sub-option, the one that reaches level 3, and the stigma must
        // then carry that same option.
        var special = Assert.Single(steps, step => step.BuildupStep > 0);
        Assert.Equal((3, Attack2 + 3), (special.BuildupStep, special.StigmaDatasetId));
        Assert.True(special.SubRandomId > 0 && special.SubBuildupId > 0);
        var option = Assert.Single(reply.Stigma.SubOptions);
        Assert.Equal([special.SubRandomId], option.SubRandomIds);
        Assert.Equal(reply.Stigma.DatasetId, Stigmas().Single(stigma => stigma.StigmaUid == uid).DatasetId);

        // At the top level the request is refused as a whole, unlike a lack of gold, which is
        // reported inside the steps.
        caller.Refused(ErrorKey.StigmaAtTop, new StigmaEnhanceRequestT { StigmaUid = uid, RepeatCount = 1 });
    }

    [Fact]
    public void A_step_that_gold_cannot_pay_ends_the_run_with_its_code()
    {
        // 300 for the first step leaves 200, short of any second step.
        var uid = Give([Attack3], gold: 500)[0];

        var steps = Enhance(uid, 10).StepInfos;

        // The step that could not be paid is still listed, with its code and no cost, and the
        // remaining eight are not tried.
        Assert.Equal(2, steps.Count);
        Assert.Equal((0, 300), (steps[0].ErrorCode, steps[0].GoldCost));
        Assert.Equal((WorkshopRoutes.LackGoldCode, 0), (steps[1].ErrorCode, steps[1].GoldCost));
        Assert.Equal(200, Gold);

        // Even when the very first step cannot be paid, the answer is a normal reply with one
        // failed step and not a refusal.
        var broke = Enhance(uid, 1).StepInfos;
        Assert.Equal(WorkshopRoutes.LackGoldCode, Assert.Single(broke).ErrorCode);
        Assert.Equal(200, Gold);
    }

    [Fact]
    public void The_limiters_of_ability_five_add_to_every_steps_chance()
    {
        var limiter = Rows.All<LimiterData>().First(row => row.Ability == 5);
        // Attack at level 1 succeeds at 95 percent; the limiter makes it certain.
        Assert.Equal(100, Rows.Get<StigmaData>(Attack2 + 1).UpgradeRate + limiter.AbilityValue);
        // Thirty tries at a bare 95 percent would all succeed only about one time in five (0.95 to
        // the 30th is roughly 0.21), so an ignored limiter would usually show.
        var uids = Give(
            [.. Enumerable.Repeat(Attack2 + 1, 30)],
            gold: 100_000,
            then: (player, _) => player.AddLimiter(limiter)
        );

        Assert.All(uids, uid => Assert.Equal(1, Assert.Single(Enhance(uid, 1).StepInfos).SuccessFlag));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void An_enhancement_of_no_steps_or_of_too_many_is_refused(int repeat)
    {
        var uid = Give([Attack2])[0];
        caller.Refused(ErrorKey.BadRequest, new StigmaEnhanceRequestT { StigmaUid = uid, RepeatCount = repeat });
    }

    StigmaComposeResponseT Compose(int group, int colour, int repeat) =>
        caller.Ask<StigmaComposeResponseT>(
            new StigmaComposeRequestT
            {
                TargetDatasetId = group,
                TargetColorType = colour,
                RepeatCount = repeat,
            }
        );

    [Fact]
    public void A_fusion_spends_the_recipes_pieces_for_stigmas_of_its_colour_and_says_what_cut_a_run_short()
    {
        var before = Stigmas().Count;
        // Tops the pieces up to exactly 25. At ten a fusion that pays for two and leaves 5, so the
        // third of the ten asked for is the one that fails.
        GiveMaterial(RedPiece, 25 - Pieces(RedPiece));

        var reply = Compose(LowRecipe, (int)eStigmaColorType.Red, 10);

        Assert.Equal(2, reply.ComposedStigmas.Count);
        // What was made is kept, so the shortage comes as a warning in the reply and not as a
        // refusal.
        Assert.Equal(ErrorKey.LackPieces, reply.ComposedWarning);
        Assert.Equal(5, Pieces(RedPiece));
        // The group's own draw list; a fused stigma must come from it whatever the chance picked.
        var drawn = Rows.All<StigmaGachaData>(draw => draw.GroupId == LowRecipe).Select(draw => draw.StigmaID);
        Assert.All(
            reply.ComposedStigmas,
            stigma =>
            {
                Assert.Equal((int)eStigmaColorType.Red, stigma.ColorType);
                Assert.Contains(stigma.DatasetId, drawn);
            }
        );
        Assert.Equal(before + 2, Stigmas().Count);

        // Five left plus ten pay for the single fusion asked for, so a run that completes carries
        // an empty warning.
        GiveMaterial(RedPiece, 10);
        Assert.Equal("", Compose(LowRecipe, (int)eStigmaColorType.Red, 1).ComposedWarning);
    }

    [Fact]
    public void A_fusion_stops_at_the_last_free_slot_and_is_refused_without_one_or_without_pieces()
    {
        GiveMaterial(RedPiece, 200);
        var slots = caller.Account.UserInfo.StigmaSlot;
        // Fills the store up to one free slot: with 100 slots and 10 stigmas it adds 89, making
        // 99. The pieces would pay for all ten fusions, so only the slots can stop the run.
        Give([.. Enumerable.Repeat(Attack2, slots - Stigmas().Count - 1)]);

        var reply = Compose(LowRecipe, (int)eStigmaColorType.Red, 10);
        Assert.Single(reply.ComposedStigmas);
        Assert.Equal(ErrorKey.LackStigmaSlot, reply.ComposedWarning);
        // One fusion was paid for. The figure also relies on the player holding no red pieces
        // before the 200.
        Assert.Equal(190, Pieces(RedPiece));

        var red = new StigmaComposeRequestT
        {
            TargetDatasetId = LowRecipe,
            TargetColorType = (int)eStigmaColorType.Red,
            RepeatCount = 1,
        };
        caller.Refused(ErrorKey.LackStigmaSlot, red);
        // Frees one slot, so that the missing pieces are all that stands in the way of the next
        // request.
        Arrange(caller, player => player.Account.Stigmas.RemoveAt(0));
        caller.Refused(
            ErrorKey.LackPieces,
            new StigmaComposeRequestT
            {
                TargetDatasetId = 3,
                TargetColorType = 2,
                RepeatCount = 1,
            }
        );
        caller.Refused(
            ErrorKey.BadRequest,
            new StigmaComposeRequestT
            {
                TargetDatasetId = 9,
                TargetColorType = 1,
                RepeatCount = 1,
            }
        );
        // Colour 6 lies just past the five colours, and the recipe is one that worked above, so
        // the colour is what is refused.
        caller.Refused(
            ErrorKey.BadRequest,
            new StigmaComposeRequestT
            {
                TargetDatasetId = 1,
                TargetColorType = 6,
                RepeatCount = 1,
            }
        );
    }

    StigmaExchangeRequestT Trade(ulong[] uids, bool special = false, int colour = 3) =>
        new()
        {
            ToColorType = colour,
            FromStigmaUids = [.. uids],
            WithRuby = special,
        };

    [Fact]
    public void A_trade_takes_three_stigmas_of_one_grade_for_one_of_the_chosen_colour()
    {
        // Attack and defence are mixed on purpose: the three need the same grade but not the same
        // kind.
        var uids = Give([Attack3, Defence3, Attack3]);
        var gems = Gems;

        var reply = caller.Ask<StigmaExchangeResponseT>(Trade(uids));

        var made = reply.ExchangedStigma;
        var row = Rows.Get<StigmaData>(made.DatasetId);
        Assert.Equal((3, 0, (int)eStigmaColorType.Yellow), (row.Grade, row.Rating, made.ColorType));
        // Without the special option a trade costs no gems.
        Assert.Equal(gems, Gems);
        Assert.DoesNotContain(Stigmas(), stigma => uids.Contains(stigma.StigmaUid));
        Assert.Contains(Stigmas(), stigma => stigma.StigmaUid == made.StigmaUid);
    }

    [Fact]
    public void A_special_trade_costs_the_gems_of_the_tier_that_the_rarities_reach()
    {
        var uids = Give([Attack3, Attack3, Defence3]);
        var gems = Gems;
        // The expected tier comes from the same matching rule for three stigmas of rarity 2. The
        // next line pins its result, so a table change shows up before the request is sent.
        var tier = ExchangeTiers.Match(Rows.All<ExchangeBaseData>(), [2, 2, 2])!;
        Assert.Equal(2, tier.Rare);

        var made = caller.Ask<StigmaExchangeResponseT>(Trade(uids, special: true)).ExchangedStigma;

        Assert.Equal(gems - (ulong)tier.Cost, Gems);
        Assert.Equal(tier.Rare, Rows.Get<StigmaData>(made.DatasetId).Rare);
    }

    [Fact]
    public void A_trade_refuses_what_is_not_three_free_zedazar_stigmas_of_one_grade()
    {
        // The order matters: the callback locks the sixth and has the seventh worn, and the names
        // below are taken by position.
        var uids = Give(
            [Attack2, Attack2, Attack2, Attack3, Critical2, Attack2, Attack2],
            then: (player, made) =>
            {
                made[5].IsLocked = true;
                made[6].WearerUid = player.Account.Characters[0].Uid;
            }
        );
        var (a, b, c, other, dovu, locked, worn) = (uids[0], uids[1], uids[2], uids[3], uids[4], uids[5], uids[6]);

        caller.Refused(ErrorKey.BadRequest, Trade([a, b]));
        // Three entries but only two different stigmas, so a repeat must not count twice.
        caller.Refused(ErrorKey.BadRequest, Trade([a, b, b]));
        caller.Refused(ErrorKey.BadRequest, Trade([a, b, c], colour: 6));
        caller.Refused(ErrorKey.BadRequest, Trade([0, 0, 0]));
        caller.Refused(ErrorKey.StigmaGradesDiffer, Trade([a, b, other]));
        caller.Refused(ErrorKey.StigmaNotTradable, Trade([a, b, dovu]));
        caller.Refused(ErrorKey.Locked, Trade([a, b, locked]));
        caller.Refused(ErrorKey.StigmaWorn, Trade([a, b, worn]));
        // Empties the gems last. The trade of a, b and c is otherwise valid, and all three are
        // still there because every earlier request was refused.
        Arrange(caller, player => player.Pay(Currency.Gems, player.Balance(Currency.Gems)));
        caller.Refused(ErrorKey.LackGems, Trade([a, b, c], special: true));
    }

    [Fact]
    public void A_decomposition_charges_its_price_and_gives_the_pieces_of_each_stigmas_group()
    {
        var uids = Give([Attack2, Attack3], gold: 10_000);
        // Give leaves the colours open, so pieces of every kind are summed instead of one colour's
        // stack.
        var pieces = Rows.All<StigmapieceData>().Sum(piece => Pieces(piece.ID));

        var reply = caller.Ask<StigmaDisassembleResponseT>(new StigmaDisassembleRequestT { StigmaUids = [.. uids] });

        Assert.Equal(10_000 - 200 - 300, Gold);
        Assert.DoesNotContain(reply.Stigmas, stigma => uids.Contains(stigma.StigmaUid));
        // Group 2 gives three of a colour, group 3 six.
        Assert.Equal(pieces + 3 + 6, reply.StigmaMaterials.Sum(stack => stack.MaterialCount));
    }

    [Fact]
    public void A_sale_pays_each_stigmas_price()
    {
        // Starting from 0 gold makes the balance equal the proceeds: 300 for the first and 500 for
        // the second.
        var uids = Give([Attack2, Attack3 + 1], gold: 0);

        var reply = caller.Ask<StigmaSellResponseT>(new StigmaSellRequestT { StigmaUids = [.. uids] });

        Assert.Equal((300 + 500, 800L), (reply.ResultGold, Gold));
        Assert.DoesNotContain(reply.Stigmas, stigma => uids.Contains(stigma.StigmaUid));
    }

    [Fact]
    public void Decomposition_and_sale_refuse_locked_worn_unknown_repeated_and_too_many_stigmas()
    {
        // Of the limit + 3 stigmas one is locked and one worn, which leaves limit + 1 free ones, a
        // single one too many. With a limit of 10 that is 13 given and 11 sent.
        var limit = Rows.Setting("stigma_disassemble_1");
        var uids = Give(
            [.. Enumerable.Repeat(Attack2, limit + 3)],
            then: (player, made) =>
            {
                made[0].IsLocked = true;
                made[1].WearerUid = player.Account.Characters[0].Uid;
            }
        );
        var (locked, worn, free) = (uids[0], uids[1], uids[2]);
        (string Key, ulong[] Uids)[] cases =
        [
            (ErrorKey.Locked, [free, locked]),
            (ErrorKey.StigmaWorn, [free, worn]),
            (ErrorKey.NotOwned, [free, uids.Max() + 1_000]),
            (ErrorKey.BadRequest, [free, free]),
            (ErrorKey.BadRequest, []),
            (ErrorKey.TooMany, uids[2..]),
        ];
        // Both requests must refuse the same lists with the same key. The free stigma recurs in
        // most cases, so a refusal that consumed part of its list would upset the later ones.
        foreach (var (key, refused) in cases)
        {
            caller.Refused(key, new StigmaDisassembleRequestT { StigmaUids = [.. refused] });
            caller.Refused(key, new StigmaSellRequestT { StigmaUids = [.. refused] });
        }
        // Gives no stigmas and only sets the gold to 100, below the 200 that taking apart this row
        // costs.
        Give([], gold: 100);
        caller.Refused(ErrorKey.LackGold, new StigmaDisassembleRequestT { StigmaUids = [free] });
    }

    [Fact]
    public void A_breakup_takes_no_more_heroines_than_the_setting_and_frees_their_sockets()
    {
        var limit = Rows.Setting("stigma_disassemble_2");
        List<ulong> spare = [];
        ulong worn = 0;
        Arrange(
            caller,
            player =>
            {
                var row = player.Tables.All<CharacterData>(row => row.CanFight()).First();
                // The inclusive bound adds limit + 1 heroines, so sending them all is one over the
                // setting.
                for (var i = 0; i <= limit; i++)
                    spare.Add(player.AddCharacter(row).Uid);
                var stigma = player.AddStigma(player.Tables.Get<StigmaData>(Attack2));
                (stigma.WearerUid, stigma.Slot, worn) = (spare[0], 101, stigma.Uid);
            }
        );

        caller.Refused(ErrorKey.TooMany, new CharacterBreakupRequestT { CharUID = [.. spare] });
        // The same heroine was in the refused request, so this also shows that the refusal took
        // nobody.
        var reply = caller.Ask<CharacterBreakupResponseT>(new CharacterBreakupRequestT { CharUID = [spare[0]] });

        Assert.NotEmpty(reply.MaterialsReceived);
        // The stigma outlives its wearer: it stays in the listing with wearer and slot back at 0.
        var freed = Stigmas().Single(stigma => stigma.StigmaUid == worn);
        Assert.Equal((0UL, 0), (freed.PlayerUid, freed.MountedSlot));
    }
}
