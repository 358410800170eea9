/*
 * Checks the bonds between a player and the heroines: talks paid for with points, the love they
 * earn, costumes, stigmata stages and event dialogues. A test signs a caller in, sends requests
 * with Ask or expects an error key with Refused, and reaches into the player's state through
 * Arrange where requests alone would take too long. A talk has an order to keep: a query opens it,
 * one answer closes it, and until then the same talk is served again. Time passes only where a
 * test moves Clock, and expected numbers come largely from the game's tables through Rows.
 */
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Tests;

public class LoveTests : ServerTest
{
    /// <summary>
    /// These are AttractID values, not character dataset ids; a character leads to its heroine
    /// through CharacterData.AttractID.
    /// </summary>
    const int Corvanthea = 1;
    const int Jorra = 2;

    /// <summary>
    /// The total at which a level ends and the next begins: level n runs from TotalAt(n - 1) to
    /// TotalAt(n) - 1. The first level ends at 40, so 39 is still level 1 and 40 is level 2.
    /// </summary>
    static int TotalAt(int level) => Rows.Get<AttractExpData>(level).AttractExpTotal;

    static int Cap => Rows.Setting("max_dialogPoint");

    static AttractChatQueryRequestT Talk(int attractId) => new() { AttractID = attractId };

    static AttractChatAnswerRequestT Answer(int attractId, string answer) =>
        new() { AttractID = attractId, AnswerStr = answer };

    List<AttractSegmentSetT> List(Caller caller) =>
        caller.Ask<ListupAttractResponseT>(new ListupAttractRequestT()).Attracts;

    /// <summary>
    /// Single also fails the test if the heroine is missing from the list or stands in it twice.
    /// </summary>
    AttractSegmentSetT Bond(Caller caller, int attractId) => List(caller).Single(set => set.AttractID == attractId);

    int Balance(Caller caller, Currency currency)
    {
        // Arrange hands nothing back, so the callback leaves the balance in a captured variable.
        // The recharge test needs this reading to include a point that fell due with no request in
        // between.
        var balance = 0;
        Arrange(caller, player => balance = player.Balance(currency));
        return balance;
    }

    /// <summary>Opens a talk and returns the answers of its first line.</summary>
    AttractChoiceRewardData Open(Caller caller, int attractId) =>
        Rows.Get<AttractChoiceRewardData>(caller.Ask<AttractChatQueryResponseT>(Talk(attractId)).DialogueID);

    [Fact]
    public void Every_owned_heroine_has_a_bond_at_the_first_level_and_no_other_does()
    {
        var caller = SignedIn();
        // Several characters can share one heroine and some have no bond group, hence the filter
        // and Distinct. The sequences are compared in order, so the server must list bonds by
        // ascending id.
        var owned = caller
            .Account.Characters.Select(character => Rows.Get<CharacterData>(character.DatasetId).AttractID)
            .Where(id => Rows.Find<CharacterAttractGroupData>(id) is not null)
            .Distinct()
            .Order();

        var bonds = List(caller);

        Assert.Equal(owned, bonds.Select(set => set.AttractID));
        Assert.All(bonds, set => Assert.Equal((1, 1, 0), (set.AttractState, set.AttractLevel, set.AttractExp)));
        Assert.All(bonds, set => Assert.Equal([set.CostumeVersionID], set.CostumeVersions));
        Assert.Equal(bonds.Count, caller.Account.Attracts.Count);
        // A heroine who has a bond group but is not on the roster, so the refusals come from
        // ownership and not from an unknown id.
        var stranger = Rows.All<CharacterAttractGroupData>().First(group => !owned.Contains(group.ID)).ID;
        caller.Refused(ErrorKey.NotOwned, Talk(stranger));
        caller.Refused(ErrorKey.NotOwned, new EnterAttractRequestT { AttractID = stranger });
    }

    [Fact]
    public void A_talk_costs_a_point_that_comes_back_step_by_step_up_to_the_cap()
    {
        var caller = SignedIn();
        // The setting is in minutes, while TalkSecond counts seconds.
        var step = Rows.Setting("attract_talk_replenish") * 60;
        var enter = caller.Ask<EnterAttractResponseT>(new EnterAttractRequestT { AttractID = Corvanthea });
        // At the cap nothing is due to come back, so the timer reads 0.
        Assert.Equal((Cap, 0), (enter.TalkPoint, enter.TalkSecond));

        var talk = caller.Ask<AttractChatQueryResponseT>(Talk(Corvanthea));
        Assert.Equal((0, Cap - 1, step), (talk.RetCode, talk.TalkPoint, talk.TalkSecond));
        Assert.Contains(talk.DialogueID, Rows.Get<AttractDialogueSetData>(Corvanthea).Dialogs);

        // Just short of the step, the point is still to come, and the timer never says 0 below the cap.
        Clock.Now += TimeSpan.FromSeconds(step - 0.5);
        enter = caller.Ask<EnterAttractResponseT>(new EnterAttractRequestT { AttractID = Corvanthea });
        // Half a second is left and is told as 1: the remainder is rounded up.
        Assert.Equal((Cap - 1, 1), (enter.TalkPoint, enter.TalkSecond));
        Clock.Now += TimeSpan.FromSeconds(0.5);
        Assert.Equal(Cap, Balance(caller, Currency.TalkPoints));

        // Spent from the cap, the step starts at the talk, not at the last recharge.
        var answers = Rows.Get<AttractChoiceRewardData>(talk.DialogueID).AnswerList;
        // The open talk has to be answered first, or the next query would serve it again without
        // spending a point and no new step would start.
        caller.Ask<AttractChatAnswerResponseT>(Answer(Corvanthea, answers[0]));
        Clock.Now += TimeSpan.FromSeconds(step * 5);
        Assert.Equal(step, caller.Ask<AttractChatQueryResponseT>(Talk(Corvanthea)).TalkSecond);
    }

    [Fact]
    public void A_talk_asked_for_again_before_its_answer_is_served_again_for_the_point_paid()
    {
        var caller = SignedIn();
        var first = caller.Ask<AttractChatQueryResponseT>(Talk(Corvanthea));
        // With no points left, a second charge could not be paid, so a served talk shows that none
        // was asked for.
        Arrange(caller, player => player.Account.Balances[Currency.TalkPoints] = 0);

        var again = caller.Ask<AttractChatQueryResponseT>(Talk(Corvanthea));

        Assert.Equal((0, first.DialogueID, 0), (again.RetCode, again.DialogueID, again.TalkPoint));
        var answers = Rows.Get<AttractChoiceRewardData>(first.DialogueID).AnswerList;
        caller.Ask<AttractChatAnswerResponseT>(Answer(Corvanthea, answers[0]));
        // The answer closed the paid talk, so this query asks for a new one and fails on the empty
        // balance.
        Assert.NotEqual(0, caller.Ask<AttractChatQueryResponseT>(Talk(Corvanthea)).RetCode);
    }

    [Fact]
    public void Without_a_talk_point_she_says_so_and_nothing_is_charged_or_opened()
    {
        var caller = SignedIn();
        Arrange(caller, player => player.Account.Balances[Currency.TalkPoints] = 0);

        var talk = caller.Ask<AttractChatQueryResponseT>(Talk(Corvanthea));

        // Want of points is told by RetCode inside an ordinary answer, which is why the query goes
        // through Ask and not Refused.
        Assert.NotEqual(0, talk.RetCode);
        Assert.Equal(
            (0, 0, Rows.Setting("attract_talk_replenish") * 60),
            (talk.TalkPoint, talk.DialogueID, talk.TalkSecond)
        );
        // The failed query left no talk open, so there is nothing to answer.
        caller.Refused(ErrorKey.NotEarned, Answer(Corvanthea, "love_corvanthea_1_a"));
    }

    [Fact]
    public void An_answer_of_the_open_talk_raises_love_once_and_answers_with_its_reaction()
    {
        var caller = SignedIn();
        var choices = Open(caller, Corvanthea);
        // An answer that is not among those of the open talk is a bad request; one for a heroine
        // with no open talk is not earned. None of these refusals closes the talk, as the accepted
        // answer below shows.
        caller.Refused(ErrorKey.BadRequest, Answer(Corvanthea, "love_jorra_1_a"));
        caller.Refused(ErrorKey.BadRequest, Answer(Corvanthea, "select_empty"));
        caller.Refused(ErrorKey.NotEarned, Answer(Jorra, choices.AnswerList[0]));

        var reply = caller.Ask<AttractChatAnswerResponseT>(Answer(Corvanthea, choices.AnswerList[2]));

        // AnswerList, Dialogs and AttractPoints run in parallel: entry 2 of each belongs to the
        // same answer.
        Assert.Equal(choices.Dialogs[2], reply.AnswerDialgueID);
        Assert.Equal((1, 1, choices.AttractPoints[2]), (reply.AttractState, reply.AttractLevel, reply.AttractExp));
        Assert.Equal(choices.AttractPoints[2], Bond(caller, Corvanthea).AttractExp);
        // The same answer again finds the talk closed, so love cannot be raised twice for one
        // point.
        caller.Refused(ErrorKey.NotEarned, Answer(Corvanthea, choices.AnswerList[2]));
    }

    [Theory]
    // From the start: within the first level, to its last point, onto the next, across several, to the state of 10.
    [InlineData(0, 10, 1, 1)]
    [InlineData(20, 19, 1, 1)]
    [InlineData(20, 20, 2, 1)]
    [InlineData(0, 400, 7, 1)]
    [InlineData(0, 720, 10, 2)]
    public void Love_experience_sets_the_level_and_its_state(int exp, int points, int level, int state)
    {
        var caller = SignedIn();
        Arrange(
            caller,
            player =>
            {
                // Only Exp is set; the level stays at 1, which fits both starting values, 0 and
                // 20. GainLove then works out level and state from the sum.
                var bond = player.Bonds()[Corvanthea];
                bond.Exp = exp;
                player.GainLove(bond, points);
            }
        );

        var bond = Bond(caller, Corvanthea);

        Assert.Equal((level, state, exp + points), (bond.AttractLevel, bond.AttractState, bond.AttractExp));
        Assert.Equal(Rows.Get<AttractExpData>(level).AttractState, state);
        // The first level has no level before it to take a lower bound from, so it starts at 0.
        Assert.InRange(bond.AttractExp, level == 1 ? 0 : TotalAt(level - 1), TotalAt(level) - 1);
    }

    [Fact]
    public void Love_stops_at_the_end_of_the_last_level()
    {
        var caller = SignedIn();
        Arrange(caller, player => player.GainLove(player.Bonds()[Corvanthea], int.MaxValue));

        var bond = Bond(caller, Corvanthea);

        // In the last level experience may equal the total itself, while in the levels below
        // reaching the total moves the bond on.
        Assert.Equal((50, 5, TotalAt(50)), (bond.AttractLevel, bond.AttractState, bond.AttractExp));
    }

    [Fact]
    public void A_talk_without_choices_takes_its_one_answer_and_has_no_reaction()
    {
        var caller = SignedIn();
        AttractChoiceRewardData choices;
        // Which talk comes up is the server's choice, so talks are opened until one without
        // choices appears. Those with choices are answered on the way, since an unanswered one
        // would be served again for ever.
        do
        {
            choices = Open(caller, Jorra);
            if (choices.AnswerList[0] != "select_empty")
                caller.Ask<AttractChatAnswerResponseT>(Answer(Jorra, choices.AnswerList[0]));
        } while (choices.AnswerList[0] != "select_empty");
        // Read only after the loop, because the talks answered there have already raised her love.
        var before = Bond(caller, Jorra).AttractExp;

        var reply = caller.Ask<AttractChatAnswerResponseT>(Answer(Jorra, "select_empty"));

        Assert.Equal((-1, before + choices.AttractPoints[0]), (reply.AnswerDialgueID, reply.AttractExp));
    }

    [Fact]
    public void Each_answer_counts_toward_the_love_missions()
    {
        var caller = SignedIn();
        var counted = 0;
        // Summed over all missions, so the test does not depend on which of them count answers.
        Arrange(caller, player => counted = player.Account.Missions.Values.Sum(mission => mission.Count));

        caller.Ask<AttractChatAnswerResponseT>(Answer(Corvanthea, Open(caller, Corvanthea).AnswerList[0]));

        var now = 0;
        Arrange(caller, player => now = player.Account.Missions.Values.Sum(mission => mission.Count));
        Assert.True(now > counted);
    }

    [Fact]
    public void She_wears_only_a_costume_that_the_player_owns()
    {
        var caller = SignedIn(PreparedAccount.Bonded);
        var jorra = Bond(caller, Jorra);
        // Single requires that the prepared account owns exactly one costume of hers besides the
        // one she wears.
        var second = jorra.CostumeVersions.Single(version => version != jorra.CostumeVersionID);
        // The player owns this costume, but for Jorra: ownership is checked against the heroine
        // who is to wear it.
        caller.Refused(
            ErrorKey.NotOwned,
            new AttractCostumeSaveRequestT { AttractID = Corvanthea, CostumeType = second }
        );

        caller.Ask<AttractCostumeSaveResponseT>(
            new AttractCostumeSaveRequestT { AttractID = Jorra, CostumeType = second }
        );

        Assert.Equal(second, Bond(caller, Jorra).CostumeVersionID);
    }

    [Fact]
    public void The_bonded_account_stands_one_answer_short_of_a_stigmata_stage_and_at_the_side_story()
    {
        var caller = SignedIn(PreparedAccount.Bonded);
        var first = Rows.All<CharacterAttractStigmaData>(row => row.AttractID == Corvanthea).Min(row => row.SpecLevel);

        // Level `first` begins at TotalAt(first - 1), so one point less leaves her on the level
        // before, and an answer worth a single point is enough to cross.
        Assert.Equal(TotalAt(first - 1) - 1, Bond(caller, Corvanthea).AttractExp);
        Assert.Equal(Rows.Setting("attract_behindstory_level"), Bond(caller, Jorra).AttractLevel);

        var reply = caller.Ask<AttractChatAnswerResponseT>(
            Answer(Corvanthea, Open(caller, Corvanthea).AnswerList.First())
        );
        Assert.Equal(first, reply.AttractLevel);
    }

    [Fact]
    public void A_stigmata_stage_raises_her_stats_in_battle_and_on_her_card()
    {
        var caller = SignedIn();
        // A function and not a variable, so that the account is read afresh after the level is
        // raised.
        CharacterSegmentT Card() =>
            caller.Account.Characters.First(character =>
                Rows.Get<CharacterData>(character.DatasetId).AttractID == Corvanthea
            );
        var before = Card().HpRemain;
        var stage = Rows.All<CharacterAttractStigmaData>(row => row.AttractID == Corvanthea).First();

        Arrange(caller, player => player.SetLoveLevel(player.Bonds()[Corvanthea], stage.SpecLevel));

        // A stage with a rate of 0 would add nothing, and the higher HP would then prove nothing
        // about it.
        Assert.True(stage.SpecTypeRate > 0);
        Assert.True(Card().HpRemain > before);
    }

    [Fact]
    public void An_event_dialogue_waits_for_its_level_and_plays_once()
    {
        var caller = SignedIn();
        var events = Rows.All<AttractEventDialogueSetData>();
        var first = events.First(row =>
            row.AttractLevel <= 1 && caller.Account.Attracts.Any(set => set.AttractID == row.AttractID)
        );
        EnterAttractResponseT Enter(int attractId) =>
            caller.Ask<EnterAttractResponseT>(new EnterAttractRequestT { AttractID = attractId });

        Assert.Equal(first.Dialog, Enter(first.AttractID).EventDialogueID);
        // The event was used up by the entry before, and 0 stands for no event to play.
        Assert.Equal(0, Enter(first.AttractID).EventDialogueID);

        var later = events.First(row => row.AttractLevel > 1);
        // Entering below the level plays nothing and does not use the event up: it still comes
        // once the level is reached.
        Assert.Equal(0, Enter(later.AttractID).EventDialogueID);
        Arrange(caller, player => player.SetLoveLevel(player.Bonds()[later.AttractID], later.AttractLevel));
        Assert.Equal(later.Dialog, Enter(later.AttractID).EventDialogueID);
    }
}
