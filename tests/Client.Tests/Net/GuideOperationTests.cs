using protocols;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Net;

public sealed class GuideOperationTests : NetworkerTest
{
    // The claims read what they paid from the guide's tables.
    public GuideOperationTests() => BuiltTables.Fill(DataStorage.Store);

    /// <summary>
    /// A claim's reply carries the guide and no purse: the purse is counted on by what the step's or group's reward
    /// row pays, so that the resource bar shows the reward as soon as it is paid; a voucher, which comes by mail,
    /// counts nothing.
    /// </summary>
    [Theory]
    [InlineData(101, 0, 0u, 30ul)]
    [InlineData(201, 0, 3000u, 20ul)]
    [InlineData(203, 0, 5000u, 0ul)]
    [InlineData(0, 1, 0u, 100ul)]
    [InlineData(0, 2, 0u, 0ul)]
    public void A_guide_claim_counts_its_reward_rows_currencies_onto_the_purse(
        int guideId,
        int groupId,
        uint gold,
        ulong gems
    )
    {
        Data.Store(DataKeys.UserSoftCoin, 1000u);
        Data.Store(DataKeys.UserHardCoin, 70ul);
        Data.Store(DataKeys.UserEnergy, 40);
        var current = new GuideInfoT { GuideId = 301, GuideState = GuideState.progress };
        if (guideId > 0)
            Succeed(
                new GuideRewardResponseT
                {
                    GuideId = guideId,
                    Currentguide = current,
                    Groups = [new() { GroupId = 1, GroupState = GuideState.complete }],
                },
                done => Net.GuideRewardQuery(guideId, done)
            );
        else
            Succeed(
                new GuideGroupRewardResponseT
                {
                    GroupId = groupId,
                    Currentguide = current,
                    Groups = [new() { GroupId = groupId, GroupState = GuideState.receive }],
                    CompleteGuideID = 5,
                },
                done => Net.GuideGroupRewardQuery(groupId, done)
            );

        Assert.Equal(
            (1000u + gold, 70ul + gems, 40),
            (Data.Find(DataKeys.UserSoftCoin), Data.Find(DataKeys.UserHardCoin), Data.Find(DataKeys.UserEnergy))
        );
        Assert.Equal(301, Data.Find(DataKeys.GuideCurrent).GuideId);
        Assert.Single(Data.Find(DataKeys.GuideGroups));
        if (groupId > 0)
            Assert.Equal(5, Data.Find(DataKeys.GuideCompleteId));
    }

    /// <summary>
    /// A claim counted onto a purse near the largest figure the server holds stops there, as the server's does, and a
    /// purse that no figure of the cache holds yet is left alone.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10u, int.MaxValue - 10ul, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100u, 2_000_000_000ul, 100, 2_000_000_030ul)]
    public void A_counted_grant_stops_at_the_largest_figure_the_server_holds(
        uint gold,
        ulong gems,
        int energy,
        ulong gemsAfter
    )
    {
        Data.Store(DataKeys.UserSoftCoin, gold);
        Data.Store(DataKeys.UserHardCoin, gems);
        Data.Store(DataKeys.UserEnergy, energy);

        Net.CountGranted(Item(eMailDirectionType.HardCoin), 30);
        Net.CountGranted(Item(eMailDirectionType.SoftCoin), 30);
        Net.CountGranted(Item(eMailDirectionType.Energy), 30);

        Assert.Equal(gemsAfter, Data.Find(DataKeys.UserHardCoin));
        Assert.Equal((uint)Math.Min(gold + 30L, int.MaxValue), Data.Find(DataKeys.UserSoftCoin));
        Assert.Equal((int)Math.Min(energy + 30L, int.MaxValue), Data.Find(DataKeys.UserEnergy));
    }

    /// <summary>
    /// A claim of 30 gems and the resource bar's energy charge, under way together, their replies passing each other:
    /// the charge's purse read after the claim was paid and come first (counted twice, the claim counted onto it), or
    /// read before it and come last (the gems lost from the bar). Either way the purse is fetched anew once both are
    /// in, and the client holds what the server does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guide_claim_and_an_energy_charge_that_pass_each_other_leave_the_server_purse(bool claimFirst)
    {
        Data.Store(DataKeys.UserSoftCoin, 1000u);
        Data.Store(DataKeys.UserHardCoin, 70ul);
        Data.Store(DataKeys.UserEnergy, 40);
        ulong held = 70;
        using var claimHeld = new ManualResetEventSlim();
        using var chargeHeld = new ManualResetEventSlim();
        Server.ServesTogether = true;
        Server.Otherwise = request =>
        {
            if (request.Line.Contains("api/guide/reward"))
            {
                Interlocked.Add(ref held, 30);
                claimHeld.Wait(TimeSpan.FromSeconds(20));
                return Accepted(
                    new GuideRewardResponseT
                    {
                        GuideId = 101,
                        Currentguide = new GuideInfoT { GuideId = 102, GuideState = GuideState.progress },
                        Groups = [new() { GroupId = 1, GroupState = GuideState.progress }],
                    }
                );
            }
            // The figures are read as the charge comes, and its reply may wait.
            var charged = new ChargeEnergyResponseT
            {
                UserInfo = new UserInfoT
                {
                    Softcoin = 1000,
                    Hardcoin = Interlocked.Read(ref held),
                    Energy = 40,
                    Level = 1,
                },
            };
            if (!claimFirst && Server.Requests.Count(sent => sent.Line.Contains("api/energy/charge")) == 1)
                chargeHeld.Wait(TimeSpan.FromSeconds(20));
            return Accepted(charged);
        };
        bool? claimed = null;
        bool? charge = null;
        void Claim() => Net.GuideRewardQuery(101, (ok, _) => claimed = ok);
        void Charge() => Net.ChargeEnergy((ok, _) => charge = ok);

        // The first request is held on the server; the second is read there after it and answered at once. The
        // frames go on without waiting for the held one, as a player's do.
        if (claimFirst)
        {
            Claim();
            Assert.True(Ticked(() => Server.Requests.Count == 1));
            Charge();
            Assert.True(Ticked(() => charge is not null));
            claimHeld.Set();
        }
        else
        {
            claimHeld.Set();
            Charge();
            Assert.True(Ticked(() => Server.Requests.Count == 1));
            Claim();
            Assert.True(Ticked(() => claimed is not null));
            chargeHeld.Set();
        }
        Assert.True(Host.RunUntil(() => claimed is not null && charge is not null && Net.Requester.Pending == 0));
        Host.Step(2);
        Assert.Equal(0, Net.Requester.Pending);

        Assert.Equal((true, true), (claimed, charge));
        Assert.Equal(100ul, Data.Find(DataKeys.UserHardCoin));
        Assert.Equal(1, Net.PurseSettled);
    }

    /// <summary>
    /// A purse asked for anew that meets the server's end (a refused connection, an ended session) has no reply to
    /// wait for: the player signs in again, and a claim and a charge that pass each other after that are settled
    /// as before.
    /// </summary>
    [Fact]
    public void A_purse_asked_for_anew_that_meets_the_servers_end_leaves_the_next_session_settled()
    {
        var fatal = 0;
        Net.Requester.OnFatalReply = _ => fatal++;
        ulong held = 70;
        var charges = 0;
        Server.Otherwise = request =>
        {
            if (request.Line.Contains("api/guide/reward"))
            {
                held += 30;
                return Accepted(
                    new GuideRewardResponseT
                    {
                        GuideId = 101,
                        Currentguide = new GuideInfoT { GuideId = 102, GuideState = GuideState.progress },
                    }
                );
            }
            if (request.Line.Contains("api/signin01"))
                return Accepted(
                    new SigninResponse01T
                    {
                        UserInfo = new()
                        {
                            Softcoin = 1000,
                            Hardcoin = held,
                            Energy = 40,
                        },
                    },
                    "userid: 77",
                    "Authorization: token"
                ) with
                {
                    Status = 201,
                };
            // The first purse asked for anew finds the server gone.
            if (++charges == 2)
                return Refusal(407, "socket_notconnected");
            return Accepted(
                new ChargeEnergyResponseT
                {
                    UserInfo = new UserInfoT
                    {
                        Softcoin = 1000,
                        Hardcoin = held,
                        Energy = 40,
                        Level = 1,
                    },
                }
            );
        };
        Data.Store(DataKeys.UserSoftCoin, 1000u);
        Data.Store(DataKeys.UserHardCoin, held);
        Data.Store(DataKeys.UserEnergy, 40);

        // Sent in one frame, each is handled after the other was sent, whichever the server reads first.
        void ClaimAndCharge()
        {
            bool? claimed = null;
            bool? charged = null;
            Net.GuideRewardQuery(101, (ok, _) => claimed = ok);
            Net.ChargeEnergy((ok, _) => charged = ok);
            Assert.True(Host.RunUntil(() => claimed is not null && charged is not null && Net.Requester.Pending == 0));
            Host.Step(2);
            Assert.True(Host.RunUntil(() => Net.Requester.Pending == 0));
            Assert.Equal((true, true), (claimed, charged));
        }

        ClaimAndCharge();
        Assert.Equal((1, 2), (fatal, charges));

        bool? signedIn = null;
        Net.Signin01(77, (ok, _) => signedIn = ok);
        Assert.True(Host.RunUntil(() => signedIn is not null));
        Assert.True(signedIn);
        ClaimAndCharge();

        Assert.Equal(4, charges);
        Assert.Equal(130ul, Data.Find(DataKeys.UserHardCoin));
        Assert.Equal(1, Net.PurseSettled);
    }

    /// <summary>Runs frames without waiting for the requests under way, until the condition holds or ten seconds pass.</summary>
    static bool Ticked(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            Runtime.Tick(1f / 30);
            Thread.Sleep(5);
        }
        return true;
    }

    static int Item(eMailDirectionType kind) =>
        DataStorage.All<ItemData>().First(row => row.ItemDirectionType == (int)kind).ID;
}
