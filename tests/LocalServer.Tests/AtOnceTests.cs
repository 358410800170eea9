using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Mail;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// Eight requests at once of which only one may do its work, twenty rounds each: what was paid or granted is paid or
/// granted once. A purchase, a draw, a sale, a letter taken, a reward claimed or a sign-up succeeds once and the others
/// are refused; a battle's end or a check-in sent again is answered again, its rewards granted once.
/// </summary>
public class AtOnceTests : ServerTest
{
    const int GoldPouch = 21001;
    const int PremiumHeroinesTimesEleven = 211004;
    const int WinDaily = 10102;
    const int TrainingBlade = 31101;
    static readonly StageData First = Rows.Get<StageData>(Rows.Setting("init_openstage"));

    /// <summary>
    /// What a round prepares and then sends eight times at once, by the caller or, for a sign-up, by eight strangers;
    /// whether only one may succeed; what a success tells of the account and what the account shows after; the figures
    /// that the round must change by exactly so much, whatever the eight did (a point shop's: its points by the price
    /// and its stock by one); and, where each is answered, which answer tells of the one grant.
    /// </summary>
    sealed record Case(
        Func<AtOnceTests, Caller, int, IMessage> Round,
        bool Once,
        Func<byte[], object?> Told,
        Func<AtOnceTests, Caller, object?> Shown,
        Func<Player, long[]>? Tally = null,
        long[]? Change = null,
        Func<byte[], bool>? Grants = null
    )
    {
        /// <summary>A check-in's work is short, so that eight of them meet in it only now and then: it plays more rounds.</summary>
        public int Rounds { get; init; } = 20;
    }

    static (ulong, ulong) Balances(UserInfoT told) => (told.Hardcoin, told.Softcoin);

    static object? Nothing(byte[] body) => null;

    /// <summary>Room enough in every inventory that only what is paid bounds what may be bought.</summary>
    static void Roomy(Player player)
    {
        foreach (var inventory in Enum.GetValues<Economy.Inventory>())
            player.SetSlots(inventory, Rows.Setting("max_slot_extend"));
    }

    /// <summary>How many heroines the caller had before the first round's draw; each round draws anew from there.</summary>
    int heroines;

    static object? Nothing(AtOnceTests test, Caller caller) => null;

    /// <summary>Fills a point shop's first slot with one left and the points for ten of it, and asks for it.</summary>
    static Case PointShop(
        Func<Player, Shop.IPointShopState> state,
        IMessage list,
        Currency points,
        Func<int, int> price,
        Func<int, IMessage> buy
    ) =>
        new(
            (test, caller, _) =>
            {
                caller.Send(list);
                var productId = 0;
                test.Arrange(
                    caller,
                    player =>
                    {
                        var slot = state(player).Shop[0];
                        slot.Remains = 1;
                        productId = slot.ProductId;
                        player.Account.Balances[points] = price(productId) * 10;
                        Roomy(player);
                    }
                );
                return buy(productId);
            },
            true,
            Nothing,
            Nothing,
            player => [player.Balance(points), state(player).Shop[0].Remains],
            null
        );

    static Case Of(string name) =>
        name switch
        {
            "a purchase with the last gems" => new(
                (test, caller, _) =>
                {
                    test.Arrange(
                        caller,
                        player => player.Account.Balances[Currency.Gems] = Rows.Get<StoreData>(GoldPouch).Price
                    );
                    return new BuyProductIapRequestT { StoreItemId = GoldPouch, StoreItemCount = 1 };
                },
                true,
                body => Balances(Wire.Unpack<BuyProductIapResponseT>(body)!.UserInfo),
                (_, caller) => Balances(caller.Account.UserInfo)
            ),
            "a draw with the last gems" => new(
                (test, caller, round) =>
                {
                    test.Arrange(
                        caller,
                        player =>
                        {
                            var owned = player.Account.Characters;
                            if (round == 0)
                                test.heroines = owned.Count;
                            owned.RemoveRange(test.heroines, owned.Count - test.heroines);
                            player.Account.Balances[Currency.Gems] = Rows.Get<StoreData>(
                                PremiumHeroinesTimesEleven
                            ).Price;
                            Roomy(player);
                        }
                    );
                    return new BuyProductIapRequestT { StoreItemId = PremiumHeroinesTimesEleven, StoreItemCount = 1 };
                },
                true,
                body => Balances(Wire.Unpack<BuyProductIapResponseT>(body)!.UserInfo),
                (_, caller) => Balances(caller.Account.UserInfo),
                player => [player.Balance(Currency.Gems), player.Account.Characters.Count],
                [-Rows.Get<StoreData>(PremiumHeroinesTimesEleven).Price, 11]
            ),
            "the raid shop's last one" => PointShop(
                player => player.Account.Raid,
                new RaidStoreListupRequestT(),
                Currency.RaidCoins,
                id => Rows.Get<RaidShopData>(id).CostItemCount,
                id => new RaidStorePurchaseRequestT { RaidProductID = id }
            ),
            "the arena shop's last one" => PointShop(
                player => player.Account.Arena,
                new CarnivalStoreProductListupRequestT(),
                Currency.ArenaPoints,
                id => Rows.Get<CarnivalShopData>(id).CostItemCount,
                id => new CarnivalStoreProductPurchaseRequestT { CarnivalProductID = id, CarnivalProductCount = 1 }
            ),
            "a letter taken" => new(
                (test, caller, _) =>
                {
                    ulong uid = 0;
                    test.Arrange(
                        caller,
                        player =>
                        {
                            player.SendMail("mail_reward", new Goods(1001, 500));
                            uid = player.Account.Mail[^1].Uid;
                        }
                    );
                    return new ReceiveMailRequestT { MailUID = [uid] };
                },
                true,
                body => Wire.Unpack<ReceiveMailResponseT>(body)!.Userinfo.Softcoin,
                (_, caller) => caller.Account.UserInfo.Softcoin,
                player => [player.Account.Mail.Count, player.Balance(Currency.Gold)],
                [-1, 500]
            ),
            "a mission's reward" => new(
                (test, caller, _) =>
                {
                    test.Clock.Now += TimeSpan.FromDays(1);
                    caller.Tell(
                        new BeginBattleRequestT
                        {
                            StageId = First.ID,
                            BattleDeckUID = caller.Account.BattleDecks[0].DeckUID,
                        }
                    );
                    caller.Tell(new BattleRewardRequestT { StageId = First.ID, BattlePoint = 3 });
                    var mission = caller
                        .Ask<ListupMissionResponseT>(new ListupMissionRequestT())
                        .Missions.Single(mission => mission.MissionID == WinDaily);
                    return new MissionRewardRequestT { MissionUID = [(long)mission.MissionUID] };
                },
                true,
                body => Wire.Unpack<MissionRewardResponseT>(body) is { } told ? (told.Softcoin, told.UserExp) : null,
                (_, caller) => caller.Account.UserInfo is var shown ? (shown.Softcoin, shown.Exp) : null
            ),
            "a sale" => new(
                (test, caller, _) =>
                {
                    ulong uid = 0;
                    test.Arrange(
                        caller,
                        player => uid = player.AddEquipment(Rows.Get<EquipmentData>(TrainingBlade), 1).Uid
                    );
                    return new SellEquipmentRequestT { EquipId = [uid] };
                },
                true,
                body => Balances(Wire.Unpack<SellEquipmentResponseT>(body)!.UserInfo),
                (_, caller) => Balances(caller.Account.UserInfo),
                player => [player.Account.Equipment.Count, player.Balance(Currency.Gold)],
                [-1, EquipmentStats.SellPrice(Rows, Rows.Get<EquipmentData>(TrainingBlade), 1, 1)]
            ),
            "a check-in" => new(
                (test, _, _) =>
                {
                    test.Clock.Now += TimeSpan.FromDays(1);
                    return new AttendRewardDailyRequestT();
                },
                false,
                Nothing,
                Nothing,
                player => [player.Account.Attendance.Days],
                [1],
                body => Wire.Unpack<AttendRewardDailyResponseT>(body)!.DailyAttendRewardItemCount > 0
            )
            {
                Rounds = 200,
            },
            "a battle's end sent twice" => new(
                (_, caller, _) =>
                {
                    caller.Tell(
                        new BeginBattleRequestT
                        {
                            StageId = First.ID,
                            BattleDeckUID = caller.Account.BattleDecks[0].DeckUID,
                        }
                    );
                    return new BattleRewardRequestT { StageId = First.ID, BattlePoint = 3 };
                },
                false,
                body =>
                    Wire.Unpack<BattleRewardResponseT>(body)!.UserInfo is var told
                        ? (Balances(told), told.Exp, told.Energy)
                        : null,
                (_, caller) => caller.Account.UserInfo is var shown ? (Balances(shown), shown.Exp, shown.Energy) : null
            ),
            // Eight strangers make eight new accounts, which no account's turn orders: the names' index, looked at as
            // each account is stored, lets only the first of them take the name.
            _ => new((_, _, round) => new SignupRequestT { UserName = $"Twin{round}" }, true, Nothing, Nothing),
        };

    public AtOnceTests() => Restart(Options with { Limits = ServerLimits.Default.WithUnpacedSignUps() });

    long[] Tally(Caller caller, Func<Player, long[]> tally)
    {
        long[] figures = [];
        Arrange(caller, player => figures = tally(player));
        return figures;
    }

    [Theory]
    [InlineData("a purchase with the last gems")]
    [InlineData("a draw with the last gems")]
    [InlineData("the raid shop's last one")]
    [InlineData("the arena shop's last one")]
    [InlineData("a letter taken")]
    [InlineData("a mission's reward")]
    [InlineData("a sale")]
    [InlineData("a check-in")]
    [InlineData("a battle's end sent twice")]
    [InlineData("a sign-up with one name")]
    public void Eight_at_once_pay_and_grant_once(string name)
    {
        var kind = Of(name);
        var caller = SignedIn(PreparedAccount.Veteran);
        var accounts = Server.World.AccountsInMemory;
        for (var round = 0; round < kind.Rounds; round++)
        {
            var request = kind.Round(this, caller, round);
            var before = kind.Tally is { } tally ? Tally(caller, tally) : [];
            var route = RouteTable.All.First(route => route.RequestType == request.GetType());
            var body = Wire.Pack(request);
            var answers = Enumerable
                .Range(0, 8)
                .AsParallel()
                .WithDegreeOfParallelism(8)
                .Select(_ =>
                    (request is SignupRequestT ? Stranger() : new Caller(Server.Address) { Token = caller.Token }).Send(
                        route.Verb,
                        route.Path,
                        body
                    )
                )
                .ToList();

            var succeeded = answers.Where(answer => answer.Status == route.SuccessStatus).ToList();
            Assert.True(
                kind.Once ? succeeded.Count == 1 : succeeded.Count >= 1,
                $"{name}, round {round}: {string.Join(", ", answers.Select(answer => answer.Status))}"
            );
            Assert.All(answers.Except(succeeded), answer => Assert.Equal(400, answer.Status));
            var shown = kind.Shown(this, caller);
            Assert.All(succeeded, answer => Assert.Equal(shown, kind.Told(answer.Body)));
            if (kind.Grants is { } grants)
                Assert.Single(succeeded, answer => grants(answer.Body));
            if (kind.Tally is { } counted)
            {
                var after = Tally(caller, counted);
                var change = kind.Change ?? [-(before[0] / 10), -1];
                Assert.True(
                    change.SequenceEqual(after.Zip(before, (a, b) => a - b)),
                    $"{name}, round {round}: changed by {string.Join(", ", after.Zip(before, (a, b) => a - b))}, not {string.Join(", ", change)}"
                );
            }
        }
        if (name == "a sign-up with one name")
            Assert.Equal(accounts + kind.Rounds, Server.World.AccountsInMemory);
    }
}
