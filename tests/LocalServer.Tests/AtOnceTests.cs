using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// Eight requests at once of which only one may do its work, twenty rounds each: what was paid or granted is paid or
/// granted once. A purchase or a sign-up succeeds once and the others are refused; a battle's end sent again is
/// answered again with the same reply, its rewards granted once.
/// </summary>
public class AtOnceTests : ServerTest
{
    const int Rounds = 20;
    const int GoldPouch = 21001;
    static readonly StageData First = Rows.Get<StageData>(Rows.Setting("init_openstage"));

    /// <summary>
    /// What a round prepares; the request sent eight times at once, by the caller or, for a sign-up, by eight strangers;
    /// whether only one may succeed; and what a success tells of the account and what the account shows after.
    /// </summary>
    sealed record Case(
        Action<AtOnceTests, Caller> Prepare,
        Func<int, IMessage> Request,
        bool Once,
        Func<byte[], object?> Told,
        Func<AtOnceTests, Caller, object?> Shown
    );

    static (ulong, ulong) Balances(UserInfoT told) => (told.Hardcoin, told.Softcoin);

    static Case Of(string name) =>
        name switch
        {
            "a purchase with the last gems" => new(
                (test, caller) =>
                    test.Arrange(
                        caller,
                        player => player.Account.Balances[Currency.Gems] = Rows.Get<StoreData>(GoldPouch).Price
                    ),
                _ => new BuyProductIapRequestT { StoreItemId = GoldPouch, StoreItemCount = 1 },
                true,
                body => Balances(Wire.Unpack<BuyProductIapResponseT>(body)!.UserInfo),
                (_, caller) => Balances(caller.Account.UserInfo)
            ),
            "a battle's end sent twice" => new(
                (_, caller) =>
                    caller.Tell(
                        new BeginBattleRequestT
                        {
                            StageId = First.ID,
                            BattleDeckUID = caller.Account.BattleDecks[0].DeckUID,
                        }
                    ),
                _ => new BattleRewardRequestT { StageId = First.ID, BattlePoint = 3 },
                false,
                body =>
                    Wire.Unpack<BattleRewardResponseT>(body)!.UserInfo is var told
                        ? (Balances(told), told.Exp, told.Energy)
                        : null,
                (_, caller) => caller.Account.UserInfo is var shown ? (Balances(shown), shown.Exp, shown.Energy) : null
            ),
            _ => new(
                (_, _) => { },
                round => new SignupRequestT { UserName = $"Twin{round}" },
                true,
                _ => null,
                (test, _) => null
            ),
        };

    public AtOnceTests() => Restart(Options with { Limits = ServerLimits.Default.WithUnpacedSignUps() });

    [Theory]
    [InlineData("a purchase with the last gems")]
    [InlineData("a battle's end sent twice")]
    [InlineData("a sign-up with one name")]
    public void Eight_at_once_pay_and_grant_once(string name)
    {
        var kind = Of(name);
        var caller = SignedIn();
        var accounts = Server.World.AccountsInMemory;
        for (var round = 0; round < Rounds; round++)
        {
            kind.Prepare(this, caller);
            var request = kind.Request(round);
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
        }
        if (name == "a sign-up with one name")
            Assert.Equal(accounts + Rounds, Server.World.AccountsInMemory);
    }
}
