/*
 * Plays story stages through requests: beginning a battle, claiming or losing it, sweeping,
 * episode rewards, told stages and borrowed friends. A battle has to be begun before it can be
 * claimed or ended, and Win bundles the begin and the claim for tests that need a cleared stage.
 * Most tests use the first open stage and the caller's first deck. Progress that would take many
 * battles comes from prepared accounts, and balances or experience are edited directly through
 * Arrange. Expected rewards are read from the tables instead of being written out.
 */
using Quillane.Engine.Assets;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Tests;

public class StoryTests : ServerTest
{
    static readonly StageData First = Rows.Get<StageData>(Rows.Setting("init_openstage"));

    readonly Caller caller;
    readonly ulong deck;

    public StoryTests()
    {
        caller = SignedIn();
        // The caller must be signed in before its decks can be read. Another caller cannot reuse
        // this uid, so tests with a second player read that player's own deck.
        deck = caller.Account.BattleDecks[0].DeckUID;
    }

    BeginBattleRequestT Begin(int stageId) => new() { StageId = stageId, BattleDeckUID = deck };

    /// <summary>
    /// Draw 0 claims the win itself, and draw 1 asks for the one extra draw that a later win
    /// allows.
    /// </summary>
    static BattleRewardRequestT Claim(int stageId, int stars = 3, int draw = 0) =>
        new()
        {
            StageId = stageId,
            BattlePoint = stars,
            RequestCount = draw,
        };

    /// <summary>
    /// The begin has to come first, since a claim with no battle running is refused.
    /// </summary>
    BattleRewardResponseT Win(int stageId, int stars = 3)
    {
        caller.Tell(Begin(stageId));
        return caller.Ask<BattleRewardResponseT>(Claim(stageId, stars));
    }

    /// <summary>
    /// Asks the server on each read and takes the first stage listed, so it is of use only once a
    /// stage has been played.
    /// </summary>
    StageSegmentT Record => caller.Ask<ListupStageResponseT>(new ListupStageRequestT()).Stages[0];

    [Fact]
    public void Begin_charges_energy_and_sends_the_party_with_its_stats()
    {
        var energy = caller.Account.UserInfo.Energy;

        var begun = caller.Ask<BeginBattleResponseT>(Begin(First.ID));

        var leader = Assert.Single(begun.PlayerInfos, member => member.IsLeader);
        var row = Rows.Get<CharacterData>(leader.DatasetId);
        // The expected stats are computed from the leader's own level and grade, so the test does
        // not depend on which heroine leads.
        var stats = BaseStats.Of(Rows, row, leader.Level, leader.Grade, 0);
        Assert.Equal(
            (stats.HP, stats.Attack, row.CriPro, row.BasicAttack),
            (leader.Hp, leader.Ap, leader.CriticalPercentage, leader.Skill0.DatasetId)
        );
        Assert.Equal(energy - First.APCost, begun.UserInfo.Energy);
        Assert.Null(begun.FriendInfo);
    }

    [Fact]
    public void Begin_is_refused_without_an_open_stage_a_deck_energy_or_room()
    {
        var decks = caller.Account.BattleDecks;
        // The next stage opens only with a clear of the first, which this caller does not have.
        caller.Refused(ErrorKey.Locked, Begin(First.NextStageID));
        caller.Refused(ErrorKey.Locked, Begin(Rows.Setting("hard_openstage")));
        caller.Refused(ErrorKey.BadRequest, Begin(1));
        foreach (var unfit in new[] { decks[1], decks.First(other => other.DeckType == DeckType.Defence) })
            caller.Refused(
                ErrorKey.InvalidDeck,
                new BeginBattleRequestT { StageId = First.ID, BattleDeckUID = unfit.DeckUID }
            );

        // One energy short of the cost, the highest balance that must still be refused.
        Arrange(caller, player => player.Account.Balances[Currency.Energy] = First.APCost - 1);
        caller.Refused(ErrorKey.LackEnergy, Begin(First.ID));
        // Granting as many as there are slots fills the room whatever was held before. Energy is
        // not restored first, yet the lack of room is the answer expected.
        Arrange(caller, player => player.Grant(new Goods(80011, player.Slots(Inventory.Characters))));
        caller.Refused(ErrorKey.LackCharacterSlot, Begin(First.ID));
    }

    [Fact]
    public void Tutorial_battle_is_free_only_while_its_tutorial_runs()
    {
        // The deck is left out here because two different players send this request, each with a
        // deck of their own.
        var request = new BeginBattleRequestT { StageId = First.ID, TutorialID = 101 };
        void Penniless(Caller who) => Arrange(who, player => player.Account.Balances[Currency.Energy] = 0);

        // The shipped tutorials have no battle of their own, so naming one buys nothing.
        Penniless(caller);
        request.BattleDeckUID = deck;
        caller.Refused(ErrorKey.LackEnergy, request);

        var rows = TableCatalogue.LoadAll(ContentFolder.Root);
        // The existing rows are passed along with the added one, so the other tutorials stay in
        // the table.
        rows.Set([.. rows.All<TutorialFlowData>(), new TutorialFlowData { ID = 101 }]);
        Restart(Options with { Tables = rows });
        // The restart brings in the changed tables, and a new player is used because the tutorial
        // must still be running for the free battle.
        var newcomer = Stranger();
        newcomer.Link("device");
        request.BattleDeckUID = newcomer.Account.BattleDecks[0].DeckUID;
        Penniless(newcomer);
        newcomer.Tell(request);

        // Clearing the tutorial ends the privilege: the identical request now fails for lack of
        // energy.
        newcomer.Tell(new TutorialClearRequestT { TutorialID = 101 });
        newcomer.Refused(ErrorKey.LackEnergy, request);
    }

    [Fact]
    public void First_clear_pays_once_however_often_it_is_claimed_and_opens_the_next_stage()
    {
        var before = caller.Account;
        caller.Refused(ErrorKey.NoBattle, Claim(First.ID));

        // Two stars, to show further down that the next stage opens without a perfect clear.
        var won = Win(First.ID, stars: 2);

        Assert.True(won.IsFirstCleared);
        Assert.Equal(First.FirstCompensation, won.RewardBattle.Select(reward => reward.RewardId));
        Assert.Equal((First.GoldCompensation, First.UserExpCompensation), (won.GoldReward, won.UserExpReward));
        // Only a lower bound, because other rewards of the same win may add gold as well.
        Assert.True(won.UserInfo.Softcoin >= before.UserInfo.Softcoin + First.GoldCompensation);
        Assert.Equal(
            before.Characters.Count
                + won.RewardBattle.Where(reward => reward.RewardType == RewardType.Character)
                    .Sum(reward => reward.RewardCount),
            won.Characters.Count
        );
        Assert.NotEqual((1, 0), (won.Characters[0].Level, won.Characters[0].Exp));

        // Claiming again repeats the first answer in full. Comparing the packed form covers every
        // packed field at once, including the balances, so a second payment would show.
        Assert.Equal(Wire.Pack(won), Wire.Pack(caller.Ask<BattleRewardResponseT>(Claim(First.ID))));
        // The extra draw belongs to later wins, so a first clear does not earn it.
        caller.Refused(ErrorKey.NotEarned, Claim(First.ID, draw: 1));
        caller.Refused(ErrorKey.NoBattle, new EndBattleRequestT { StageId = First.ID });
        // Two claims still count as one win.
        Assert.Equal((1, 2), (Record.WinCount, Record.MaxPoint));
        caller.Tell(Begin(First.NextStageID));
    }

    [Fact]
    public void Later_win_keeps_the_best_stars_and_has_one_second_draw()
    {
        Win(First.ID);
        // One star after three: the record must keep 3 as the best and take 1 as the lowest.
        Assert.False(Win(First.ID, stars: 1).IsFirstCleared);

        var again = caller.Ask<BattleRewardResponseT>(Claim(First.ID, draw: 1));

        Assert.NotEmpty(again.RewardBattle);
        // Repeating the extra draw returns the same result instead of drawing anew.
        Assert.Equal(Wire.Pack(again), Wire.Pack(caller.Ask<BattleRewardResponseT>(Claim(First.ID, draw: 1))));
        caller.Refused(ErrorKey.NotEarned, Claim(First.ID, draw: 2));
        Assert.Equal((2, 1, 3), (Record.WinCount, Record.MinPoint, Record.MaxPoint));
    }

    [Fact]
    public void Lost_battle_cannot_be_claimed()
    {
        caller.Tell(Begin(First.ID));
        // Four stars are out of range, but the battle goes on, which is why it can still be ended
        // as lost on the next line.
        caller.Refused(ErrorKey.BadRequest, Claim(First.ID, stars: 4));
        caller.Tell(new EndBattleRequestT { StageId = First.ID });

        caller.Refused(ErrorKey.NoBattle, Claim(First.ID));
        Assert.Equal((0, 1), (Record.WinCount, Record.LoseCount));
    }

    [Fact]
    public void Level_up_brings_its_gifts()
    {
        // One point short of level 2, so the win spends a single point on the level and the rest
        // of its experience remains.
        Arrange(caller, player => player.Account.Exp = Rows.Get<UserExpData>(1).RareDivision - 1);

        var won = Win(First.ID);

        Assert.Equal((2, First.UserExpCompensation - 1), (won.UserInfo.Level, won.UserInfo.Exp));
        Assert.Equal(
            Rows.Get<UserExpData>(2).GoldCompensation,
            won.RewardLevelup.Single(gift => gift.RewardId == 1001).RewardCount
        );
    }

    [Fact]
    public void Sweep_needs_three_stars_and_a_ticket()
    {
        var sweep = new BattleSweepRequestT { StageId = First.ID, BattleDeckUID = deck };
        Win(First.ID, stars: 2);
        // The stage has been cleared, but with two stars, so it cannot be swept yet.
        caller.Refused(ErrorKey.Locked, sweep);
        Win(First.ID);
        Arrange(caller, player => player.Account.Balances[Currency.SweepTickets] = 0);
        caller.Refused(ErrorKey.LackSweepTickets, sweep);

        // Exactly one ticket, enough for the one sweep.
        Arrange(caller, player => player.Earn(Currency.SweepTickets, 1));
        var swept = caller.Ask<BattleSweepResponseT>(sweep);

        // The sweep counts as a win, which makes three with the two battles before it.
        Assert.Equal((First.GoldCompensation, 3), (swept.GoldReward, Record.WinCount));
        Assert.Equal(caller.Account.Characters.Count, swept.Characters.Count);
        Assert.NotNull(swept.ExtraReward);
    }

    [Fact]
    public void Episode_reward_needs_every_star_and_carries_only_what_is_new()
    {
        var claim = new EpisodeRewardRequestT { EpisodeId = First.EpisodeID };
        Win(First.ID);
        // One perfect stage does not complete the stars of the episode.
        caller.Refused(ErrorKey.NotEarned, claim);

        var veteran = SignedIn(PreparedAccount.Veteran);
        var before = veteran.Account;
        var reward = veteran.Ask<EpisodeRewardResponseT>(claim);

        // The reply lists just the characters that are new, so the old count plus those listed
        // must equal the count now held.
        Assert.Equal(before.Characters.Count + reward.Characters.Count, veteran.Account.Characters.Count);
        Assert.Equal(before.UserInfo.Hardcoin + (ulong)reward.CashReward, reward.UserInfo.Hardcoin);
        Assert.Equal(
            0,
            veteran
                .Ask<ListupStageResponseT>(new ListupStageRequestT())
                .Episodes.Single(episode => episode.EpisodeID == First.EpisodeID)
                .Rewards
        );
        veteran.Refused(ErrorKey.AlreadyReceived, claim);
    }

    [Fact]
    public void A_told_stage_after_the_first_boss_is_told_once_and_opens_the_next_episode()
    {
        var graduate = SignedIn(PreparedAccount.Graduate);
        // Among the stages of the episode with Story 0, the one with the highest id is taken as
        // the boss; the stage that follows it is the told one, which the assertion confirms.
        var boss = Rows.All<StageData>(row => row.EpisodeID == First.EpisodeID && row.Story == 0).MaxBy(row => row.ID)!;
        var told = Rows.Get<StageData>(boss.NextStageID);
        Assert.True(told.Story > 0);
        var deckUid = graduate.Account.BattleDecks[0].DeckUID;
        var begin = new BeginBattleRequestT { StageId = told.ID, BattleDeckUID = deckUid };
        var next = new BeginBattleRequestT { StageId = told.NextStageID, BattleDeckUID = deckUid };
        // Tried before the told stage is played, so the success at the end is due to telling it.
        graduate.Refused(ErrorKey.Locked, next);

        graduate.Tell(begin);
        // A told stage is begun and claimed like a battle, and the default of three stars is what
        // gets recorded.
        var reward = graduate.Ask<BattleRewardResponseT>(Claim(told.ID));

        Assert.True(reward.IsFirstCleared);
        Assert.Equal(told.FirstCompensation, reward.RewardBattle.Select(item => item.RewardId));
        Assert.Contains(
            graduate.Ask<ListupStageResponseT>(new ListupStageRequestT()).Stages,
            stage => stage.DatasetId == told.ID && stage.MaxPoint == 3
        );
        // Told once: telling it again is the client's own replay, which the server does not begin.
        graduate.Refused(ErrorKey.AlreadyReceived, begin);
        graduate.Tell(next);
    }

    [Fact]
    public void Borrowed_friend_joins_and_then_rests()
    {
        var friend = caller.Ask<FriendListupResponseT>(new FriendListupRequestT()).Friends[0];
        var request = Begin(First.ID);
        (request.FriendUserId, request.FriendCharId) = (friend.FriendID, friend.FriendCharID);

        var helper = caller.Ask<BeginBattleResponseT>(request).FriendInfo;
        Assert.Equal(
            (friend.FriendCharID, friend.DatasetID, friend.CharLevel),
            (helper.CharId, helper.DatasetId, helper.Level)
        );
        // The first begin used the friend up for now, so the same request is refused although the
        // caller changed nothing.
        caller.Refused(ErrorKey.FriendResting, request);

        // Moves the test clock on by the whole rest period, after which the friend can be borrowed
        // again.
        Clock.Now += TimeSpan.FromHours(Rows.Setting("friend_npc_delay_time"));
        caller.Tell(request);
        // The friend has no character with this next id on offer. The friend is resting again by
        // now, yet the unknown character decides the answer.
        request.FriendCharId++;
        caller.Refused(ErrorKey.NoSuchFriend, request);
    }
}
