/*
 * Signs players in by device, social network or user id and checks which account each one reaches,
 * what it holds and how long its session lasts. A test starts from Stranger, a caller who has yet
 * to sign in, or from SignedIn, which gives a prepared account; callers who link the same
 * credential meet in one account, and the newest sign-in holds its session. Tests that need cheats
 * or a data folder call Restart with changed options before they make the callers they rely on.
 * Two tests send requests from many threads at once and judge the result afterwards from what was
 * answered, because the order cannot be known beforehand.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Quillane.LocalServer.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public void New_account_has_all_that_the_screens_rely_on()
    {
        var caller = Stranger();
        var link = caller.Link("device");
        var account = caller.Account;
        var user = account.UserInfo;

        Assert.Equal((true, VersionState.Latest), (link.ProceedSoulmate, link.VersionState));
        Assert.Equal((caller.UserId, true), (account.UserId, account.IsGuest));
        // The first two decks are left out of the comparison; from the third on, kind and order
        // must be just these, with two raid decks at the end.
        Assert.Equal(
            [DeckType.Normal, DeckType.Battle, DeckType.Defence, DeckType.Abyss, DeckType.Raid, DeckType.Raid],
            account.BattleDecks.Select(deck => deck.DeckType).Skip(2)
        );
        Assert.Contains(account.Limiters, limiter => limiter.LimiterId == user.LimiterId);
        Assert.Equal(user.RepCharUID, account.BattleDecks[0].DeckLeaderUID);
        Assert.True(account.BattleDecks[0].DeckPower > 0);
        // Zero is a multiple of 5 too, so the slots must also be above it.
        Assert.All(
            new[] { user.CharacterSlot, user.WeaponSlot, user.RingSlot, user.StigmaSlot },
            slots => Assert.True(slots > 0 && slots % 5 == 0)
        );
        // RepCharUID is matched with CharId, which tells one owned heroine from another; DatasetId
        // names her row in the game's data.
        Assert.Contains(
            account.Characters,
            heroine =>
                heroine.CharId == user.RepCharUID
                && heroine.Skill0.Enable
                && heroine.Skill5.SkillType == SkillType.Passive
        );
    }

    [Fact]
    public void Soulmate_is_drawn_again_until_the_player_takes_a_name()
    {
        var caller = Stranger();
        caller.Link("device");
        // The first draw brings the kit's training cards beside the squad, and a draw again brings none more.
        var others =
            caller.Account.Characters.Count
            + Rows.All<StarterKitData>(row =>
                    string.IsNullOrEmpty(row.Letter)
                    && (eMailDirectionType)Rows.Get<ItemData>(row.ItemID).ItemDirectionType
                        == eMailDirectionType.Character
                    && Rows.Get<CharacterData>(row.ItemID).SpecialCheck != (int)eCharacterCardType.Nomal
                )
                .Sum(row => row.Count);
        // Every soulmate is drawn in turn on the same account. Each draw replaces the one before,
        // so the number of heroines stays at others throughout.
        foreach (var choice in Rows.All<SoulmateData>())
        {
            var drawn = caller
                .Ask<LoginSoulmateGachaResponseT>(
                    new LoginSoulmateGachaRequestT { SoulmateDatasetId = choice.CharacterID }
                )
                .SoulmateGachas[0];
            var account = caller.Account;

            Assert.Equal(choice.CharacterID, drawn.CharDatasetId);
            // The name is found in two steps: the character's row holds the key of a text, and the
            // text's row holds the name itself.
            Assert.Equal(
                Rows.Get<StringData>(Rows.Get<CharacterData>(choice.CharacterID).Name).Description,
                drawn.CharName
            );
            Assert.Equal(
                account.UserInfo.RepCharUID,
                Assert.Single(account.Characters, heroine => heroine.DatasetId == choice.CharacterID).CharId
            );
            Assert.Equal(others, account.Characters.Count);
        }
        // Sent while draws are still open, so the refusal is about the id and not about a soulmate
        // already settled.
        caller.Refused(ErrorKey.BadRequest, new LoginSoulmateGachaRequestT { SoulmateDatasetId = 10061 });

        Assert.True(
            caller.Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = "Ilse" }).SetNickOk
        );
        // Taking the name settles the soulmate: a draw that was allowed above is now refused, and
        // the next sign-in no longer asks for one.
        caller.Refused(ErrorKey.AlreadyReceived, new LoginSoulmateGachaRequestT { SoulmateDatasetId = 10011 });
        Assert.False(caller.Link("device").ProceedSoulmate);
    }

    [Theory]
    [InlineData("Ilse2", true)]
    [InlineData("ILSE", false)]
    public void Nickname_must_be_free(string nickname, bool allowed)
    {
        // Another player holds "Ilse". Names are compared without regard to case, so "ILSE" is
        // taken while "Ilse2" is free, and checking a free name does not use it up: it can still
        // be set afterwards.
        Stranger().Tell(new SignupRequestT { UserName = "Ilse" });
        var caller = Stranger();
        caller.Link("device");

        Assert.Equal(
            allowed,
            caller
                .Ask<LoginCreateNickCheckResponseT>(new LoginCreateNickCheckRequestT { CheckNick = nickname })
                .CheckNickOk
        );
        Assert.Equal(
            allowed,
            caller.Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = nickname }).SetNickOk
        );
    }

    [Theory]
    [InlineData("I")]
    [InlineData("[b]Ilse")]
    [InlineData(null)]
    public void A_nickname_that_the_card_would_not_take_is_refused_with_its_key(string? nickname)
    {
        var caller = Stranger();
        caller.Link("device");

        // The check and the setting refuse alike, so a client that skips the check cannot set such
        // a name either.
        caller.Refused(ErrorKey.NameNotAllowed, new LoginCreateNickCheckRequestT { CheckNick = nickname });
        caller.Refused(ErrorKey.NameNotAllowed, new LoginCreateNickSetRequestT { ReqNick = nickname });
    }

    [Fact]
    public void A_request_compares_the_parts_that_it_touched_in_the_text_they_were_stored_in()
    {
        // Accents, quotes, markup and an emoji can each be written escaped or plain. If comparing
        // wrote them in another way than storing did, the nickname would count as changed though
        // nobody touched it.
        var account = new Accounts.Account { Nickname = "Ünïcode \"quoted\" <b>&amp;</b> 🌙", Level = 3 };
        var stored = Storage.AccountParts.WriteAll(account);
        // Written to be compared, every part is the text it was stored in.
        Assert.Empty(Storage.AccountParts.Changed(account, stored));

        // Forgets what was touched so far, so that only the three parts used below are candidates.
        // The mail is merely read: it is touched, compared and found the same, and so is not in
        // the result.
        account.Untouch();
        account.Level = 4;
        account.Balances[Currency.Gold] = 5;
        _ = account.Mail.Count;

        Assert.Equal(
            ["Level", "Balances"],
            Storage.AccountParts.Changed(account, stored).Select(part => Storage.AccountParts.NameOf(part.Part))
        );
        // Restoring undoes both changes from the stored text: the level goes from 4 back to 3, and
        // the balances lose their gold entry.
        Storage.AccountParts.Restore(account, stored);
        Assert.Equal((3, 0), (account.Level, account.Balances.Count));
    }

    [Fact]
    public void User_id_alone_opens_an_account_only_where_cheats_are_allowed()
    {
        var (owner, other) = (SignedIn(), SignedIn());
        var byId = new SigninRequest01T { UserId = owner.UserId };

        // Without cheats a stranger who names a user id is turned away, and a caller with a
        // session is answered with an account other than the one named.
        Assert.Equal(407, Stranger().Send(byId).Status);
        Assert.NotEqual(owner.UserId, other.Ask<SigninResponse01T>(byId).UserId);

        Restart(Options with { Cheats = true });
        // The id is taken from an account signed in after the restart, so the test does not depend
        // on the earlier one still being there.
        byId.UserId = SignedIn().UserId;
        Assert.Equal(byId.UserId, Stranger().Ask<SigninResponse01T>(byId).UserId);
    }

    [Fact]
    public void New_sign_in_ends_the_session_before_it()
    {
        // Both link the same device and so share one account. The second link ends the first
        // caller's session, whose next request gets 407.
        var (first, second) = (Stranger(), Stranger());
        first.Link("device");
        second.Link("device");

        Assert.Equal(first.UserId, second.UserId);
        Assert.Equal(
            (407, 200),
            (first.Send(new ChargeEnergyRequestT()).Status, second.Send(new ChargeEnergyRequestT()).Status)
        );
    }

    [Fact]
    public async Task New_device_signed_in_from_many_places_at_once_opens_one_account()
    {
        // Each round uses a device that the server has not met, since the race to create an
        // account exists only at a credential's first sign-in. Five rounds give it five chances to
        // go wrong.
        for (var device = 0; device < 5; device++)
        {
            var signedIn = await Task.WhenAll(
                Enumerable
                    .Range(0, 8)
                    .Select(_ =>
                        Task.Run(() =>
                        {
                            var caller = Stranger();
                            var (status, body) = caller.Send(
                                new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = $"device-{device}" }
                            );
                            return (status, body, caller.UserId);
                        })
                    )
            );
            // One of them makes the account; the others open it, or are told that the sign-in was taken meanwhile.
            var opened = signedIn.Where(reply => reply.status == 200).Select(reply => reply.UserId).Distinct();
            // Fails on two accounts and also on none, so at least one of the eight must have got
            // in.
            Assert.Single(opened);
            Assert.All(
                signedIn.Where(reply => reply.status != 200),
                reply => Assert.Equal((400, ErrorKey.LinkFailure), (reply.status, Encoding.UTF8.GetString(reply.body)))
            );
            var again = Stranger();
            again.Link($"device-{device}");
            Assert.Equal(opened.Single(), again.UserId);
        }
    }

    /// <summary>
    /// One account is signed in again and again from several devices while others spend with whatever token they last
    /// saw. Every purchase adds gold, so the gold in each reply tells the order in which the account met the requests:
    /// a purchase is never answered with a token that a sign-in met in between had already replaced, nor with one
    /// whose replacement had been answered before it was sent. Every purchase that was answered is kept, once.
    /// </summary>
    [Fact]
    public async Task Sessions_replaced_while_the_account_plays_never_let_a_replaced_token_act()
    {
        const int GoldPouch = 21001;
        Restart(Options with { Cheats = true });
        var first = Stranger();
        first.Link("device");
        var id = first.UserId;
        // A purchase refused for anything but an ended session counts as wrong below, so the
        // account first gets plenty to spend.
        first.Tell(new CheatItemHardCoinRequestT { UserId = id, Amount = 1_000_000 });
        var begun = first.Ask<LoginEnterMainResponse01T>(new SigninRequest01T { UserId = id });
        var start = begun.UserInfo.Softcoin;
        var buy = new BuyProductIapRequestT { StoreItemId = GoldPouch, StoreItemCount = 1 };

        // The gold that each session's sign-in saw; a sign-in by the device's credential tells none.
        ConcurrentDictionary<string, long?> issued = [];
        // Taken after the sign-in by id, so that start is the gold which this very session saw.
        issued[first.Token!] = start;
        // Serves as a set: the keys are tokens whose replacement has certainly been answered, and
        // the value means nothing.
        ConcurrentDictionary<string, bool> replaced = [];
        ConcurrentQueue<string> tokens = [];
        tokens.Enqueue(first.Token!);
        ConcurrentQueue<(string Token, long Gold)> answered = [];
        // Faults met by the spending threads are gathered here and judged once all have stopped.
        ConcurrentQueue<string> wrong = [];
        // The threads play for four seconds and on until enough purchases and replaced sessions have met, however slow
        // the machine: four seconds alone gave a crowded machine too few of either to show anything.
        const int Enough = 20;
        var playing = Stopwatch.StartNew();
        using var enough = new CancellationTokenSource();
        void StopIfEnough()
        {
            var met = answered.Count >= Enough && replaced.Count >= Enough;
            // Both counts and the four seconds are needed to stop early: at 5 s with 19 purchases
            // the threads play on. Two minutes stop them in any case, and the check on the counts
            // after the threads end then fails.
            if (met && playing.Elapsed >= TimeSpan.FromSeconds(4) || playing.Elapsed >= TimeSpan.FromMinutes(2))
                enough.Cancel();
        }

        void SignIn(int device)
        {
            var caller = Stranger();
            string? mine = null;
            while (!enough.IsCancellationRequested)
            {
                // Signs in without the old token, as a newcomer would. Even devices use the
                // credential and odd ones the user id, whose reply tells the gold.
                caller.Token = null;
                long? gold = null;
                if (device % 2 == 0)
                    caller.Link("device");
                else
                    gold = caller
                        .Ask<LoginEnterMainResponse01T>(new SigninRequest01T { UserId = id })
                        .UserInfo.Softcoin;
                Assert.Equal(id, caller.UserId);
                // Recorded before the token is shared through tokens, so that each token a spender
                // can pick has its entry when the purchases are judged.
                issued[caller.Token!] = gold;
                // This device's own sign-in before has now been answered as ended.
                if (mine is not null)
                    replaced[mine] = true;
                mine = caller.Token!;
                tokens.Enqueue(mine);
                StopIfEnough();
                Thread.Sleep(device * 5);
            }
        }

        void Spend()
        {
            var random = new Random();
            var caller = Stranger();
            while (!enough.IsCancellationRequested)
            {
                var known = tokens.ToArray();
                // Leans towards the newest token: the product is 0 in five of nine cases, and
                // otherwise 1, 2 or 4 steps back. Max keeps to the oldest while there are few:
                // with 2 tokens and 4 steps back, -3 becomes 0.
                var token = known[Math.Max(0, known.Length - 1 - random.Next(3) * random.Next(3))];
                // Must be read before the purchase is sent. Read afterwards, it could name a
                // replacement answered while the purchase was under way, and a rightful purchase
                // would look wrong.
                var ended = replaced.ContainsKey(token);
                caller.Token = token;
                var (status, body) = caller.Send(buy);
                if (status == 200)
                {
                    answered.Enqueue((token, Wire.Unpack<BuyProductIapResponseT>(body)!.UserInfo.Softcoin));
                    if (ended)
                        wrong.Enqueue("a purchase with a token whose replacement had been answered went through");
                }
                else if (status != 407 || Encoding.UTF8.GetString(body) != ErrorKey.NoSession)
                    wrong.Enqueue($"{status} {Encoding.UTF8.GetString(body)}");
                StopIfEnough();
            }
        }

        await Task.WhenAll([
            .. Enumerable.Range(0, 4).Select(device => Task.Run(() => SignIn(device))),
            .. Enumerable.Range(0, 8).Select(_ => Task.Run(Spend)),
        ]);
        Assert.Empty(wrong);
        Assert.True(
            answered.Count >= Enough && replaced.Count >= Enough,
            $"in two minutes only {answered.Count} purchases went through and {replaced.Count} sessions were replaced"
        );
        // Only sign-ins that told their gold are left, as OfType drops the nulls. Say a token was
        // issued at 300 gold and a purchase with it answered 600: a sign-in that saw 400 came
        // between them and had ended that token, so the purchase should have been refused.
        var seen = issued.Values.OfType<long>().Order().ToArray();
        Assert.All(
            answered,
            purchase =>
            {
                if (issued[purchase.Token] is not { } since)
                    return;
                // A sign-in that met the account after the token's own and before the purchase ended the token.
                Assert.DoesNotContain(seen, gold => gold > since && gold < purchase.Gold);
            }
        );
        // The lowest gold answered belongs to the first purchase, so its distance from start is
        // what one purchase adds.
        var pouch = answered.Min(purchase => purchase.Gold) - start;
        var last = Stranger();
        last.Link("device");
        // With a start of 1000, 500 for each purchase and 30 answered, the account must hold
        // 16000. A lost purchase would leave less, and one made twice, or made but answered as
        // refused, would leave more.
        Assert.Equal(start + pouch * answered.Count, last.Account.UserInfo.Softcoin);
    }

    [Fact]
    public void Guest_takes_over_a_social_sign_in_only_after_agreeing()
    {
        var (social, guest) = (Stranger(), Stranger());
        social.Link("friend", SnsType.Google);
        guest.Link("device");
        // Names another network than the sign-in above but the same token: Google and Gamecenter
        // sign-ins count as one credential.
        var bind = new LoginGuestToSnsRequestT { SnsType = SnsType.Gamecenter, Token = "friend" };

        // Without Overwrite the server only asks. Nothing moves yet, and the guest is still a
        // guest.
        Assert.True(guest.Ask<LoginGuestToSnsResponseT>(bind).Askoverwrite);
        Assert.True(guest.Account.IsGuest);

        bind.Overwrite = true;
        Assert.False(guest.Ask<LoginGuestToSnsResponseT>(bind).Askoverwrite);
        social.Link("friend", SnsType.Google);
        Assert.Equal((guest.UserId, false), (social.UserId, social.Account.IsGuest));
        // The takeover left the device's own sign-in free, so the device now opens a new account
        // that has yet to draw its soulmate.
        Assert.True(Stranger().Link("device").ProceedSoulmate);
    }

    /// <summary>
    /// An account that is linked already is told so when it asks for another sign-in, which stays free: the social
    /// network then opens an account of its own.
    /// </summary>
    [Fact]
    public void A_linked_account_asked_to_link_another_sign_in_is_told_that_it_is_linked_already()
    {
        var linked = Stranger();
        linked.Link("device");
        linked.Ask<LoginGuestToSnsResponseT>(new LoginGuestToSnsRequestT { SnsType = SnsType.Google, Token = "games" });

        linked.Refused(
            ErrorKey.AlreadyLinked,
            new LoginGuestToSnsRequestT { SnsType = SnsType.Facebook, Token = "social" }
        );
        var social = Stranger();
        // The refused request did not claim the Facebook sign-in, so it opens a new account here.
        Assert.True(social.Link("social", SnsType.Facebook).ProceedSoulmate);
        Assert.NotEqual(linked.UserId, social.UserId);
    }

    /// <summary>
    /// A guest takes over a sign-in that another account is binding in a request still under way: the takeover waits
    /// for that request, so that the saved games, too, give the sign-in to the one who took it last.
    /// </summary>
    [Fact]
    public async Task Sign_in_taken_over_while_its_binding_is_under_way_is_kept_by_the_one_who_took_it()
    {
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        var (binding, taking) = (Stranger(), Stranger());
        binding.Link("first-device");
        taking.Link("second-device");
        var bind = new LoginGuestToSnsRequestT
        {
            SnsType = SnsType.Gamecenter,
            Token = "friend",
            Overwrite = true,
        };

        Task<LoginGuestToSnsResponseT>? takeover = null;
        // Stands in for a binding request still under way: the sign-in is bound inside the
        // transaction, and the other player's takeover is sent from another thread before the
        // transaction ends.
        Server.World.Transact(
            binding.Token,
            visit =>
            {
                visit.Accounts.Bind(new Storage.Credential(Storage.CredentialKind.Games, "friend"), binding.UserId);
                visit.Caller!.Account.IsGuest = false;
                takeover = Task.Run(() => taking.Ask<LoginGuestToSnsResponseT>(bind));
                // Gives a takeover that does not wait the time to slip in. The wait must be
                // limited, because a takeover that behaves cannot finish until this transaction
                // returns.
                SpinWait.SpinUntil(() => takeover.IsCompleted, TimeSpan.FromSeconds(1));
                return true;
            }
        );
        Assert.False((await takeover!).Askoverwrite);
        var returned = Stranger();
        returned.Link("friend", SnsType.Google);
        Assert.Equal(taking.UserId, returned.UserId);

        // The server starts again from the same folder, so this second look tests the order in
        // which the two bindings were saved, not just what was held in memory.
        Restart(Options with { DataFolder = data.Path });
        returned = Stranger();
        returned.Link("friend", SnsType.Google);
        Assert.Equal(taking.UserId, returned.UserId);
        // Moves the server off the folder before the folder is disposed of at the end of the test.
        Restart(Options);
    }

    [Fact]
    public void No_secret_is_stored_in_the_clear()
    {
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        var caller = Stranger();
        caller.Link("a-guest-secret");
        // The server leaves the folder before its files are read.
        Restart(Options);

        // Latin-1 turns each byte into one character, so files that are not plain text can be
        // searched as well without losing anything.
        var stored = Encoding.Latin1.GetString([.. Directory.GetFiles(data.Path).SelectMany(File.ReadAllBytes)]);
        // Shows that an account was really stored in readable form; without this, the two checks
        // below would pass on an empty folder.
        Assert.Contains("Characters", stored);
        Assert.DoesNotContain("a-guest-secret", stored);
        Assert.DoesNotContain(caller.Token!, stored);
    }

    [Fact]
    public void Prepared_accounts_are_where_their_journeys_begin()
    {
        var (lobby, veteran) = (SignedIn(), SignedIn(PreparedAccount.Veteran));
        var attendance = lobby.Ask<AttendRewardDailyResponseT>(new AttendRewardDailyRequestT());
        var won = veteran
            .Ask<ListupStageResponseT>(new ListupStageRequestT())
            .Stages.Where(stage => stage.MaxPoint == 3);

        Assert.Equal((0, 2), (attendance.DailyAttendRewardItemCount, attendance.NewUserRewardStatus));
        Assert.Equal(Rows.All<TutorialFlowData>().Length, lobby.Account.Tutorials.Count);
        Assert.Empty(lobby.Ask<ListupStageResponseT>(new ListupStageRequestT()).Stages);
        // Only the expected ids are sorted, so the server must also list the stages won in rising
        // order of id.
        Assert.Equal(
            Rows.All<StageData>(stage => stage.Difficulty == 1).Select(stage => stage.ID).Order(),
            won.Select(stage => stage.DatasetId)
        );
        // The first set is the larger one: the veteran owns each heroine of the attract groups and
        // may own others besides.
        Assert.Subset(
            veteran.Account.Characters.Select(heroine => heroine.DatasetId).ToHashSet(),
            Rows.All<CharacterAttractGroupData>().Select(heroine => heroine.CharacterID).ToHashSet()
        );
        Assert.Equal(
            3,
            veteran
                .Ask<ListupVantorelAttributeResponseT>(new ListupVantorelAttributeRequestT())
                .VantorelAttributes.Count
        );
        veteran.Tell(
            new BeginBattleRequestT
            {
                StageId = Rows.Setting("hard_openstage"),
                BattleDeckUID = veteran.Account.BattleDecks[0].DeckUID,
            }
        );
    }
}
