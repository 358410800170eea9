/*
 * Exercises a running local server's handling of heroines: breaking them up for pieces, raising a
 * skill level by level, and the bulletin boards on which players comment on them. Each test signs
 * a caller in, uses Arrange to set or read the player's stored state directly, then sends requests
 * and checks either the typed reply from Ask or the error key given to Refused. Time moves only
 * when a test sets Clock.Now, so waits are exact and requests sent between two settings share one
 * moment. Steps within a test build on each other, since a comment accepted or gold spent early
 * decides what later requests meet.
 */
using Quillane.LocalServer.Bulletin;
using Quillane.LocalServer.Characters;

namespace Quillane.LocalServer.Tests;

public class HeroineTests : ServerTest
{
    /// <summary>
    /// Waits and counts below are taken from these limits, so most board tests follow a change of
    /// the defaults; the test that sets the clock back among comments uses fixed seconds instead.
    /// </summary>
    static readonly BoardLimits Board = ServerLimits.Default.Board;

    /// <summary>
    /// The prepared account must hold a decked heroine besides the representative, at least three
    /// heroines that are neither, and one stigma; the setup indexes them without checking.
    /// </summary>
    [Fact]
    public void Breakup_is_all_or_nothing_and_pays_pieces_by_grade()
    {
        var caller = SignedIn(PreparedAccount.Veteran);
        List<ulong> spare = [];
        ulong locked = 0,
            inDeck = 0,
            representative = 0,
            worn = 0;
        // Grades are noted now because the heroines are gone by the time the payment is worked
        // out.
        var grades = new Dictionary<ulong, int>();
        Arrange(
            caller,
            player =>
            {
                var account = player.Account;
                var decked = account.Decks.SelectMany(deck => deck.Places).ToHashSet();
                representative = account.RepresentativeUid;
                // A place of 0 is empty. The representative is passed over so that being in a deck
                // is the reason tested for this heroine, not the other rule.
                inDeck = decked.First(uid => uid != 0 && uid != representative);
                // The first of these is locked and the next two become the spares, so no heroine
                // stands for two cases.
                var free = account.Characters.Where(c => !decked.Contains(c.Uid) && c.Uid != representative).ToList();
                free[0].IsLocked = true;
                locked = free[0].Uid;
                spare.AddRange(free.Skip(1).Take(2).Select(c => c.Uid));
                foreach (var c in free.Skip(1).Take(2))
                    grades[c.Uid] = c.Grade;
                // One spare wears a stigma when she is broken up, so the end of the test can see
                // that it outlives her and comes loose.
                var stigma = account.Stigmas[0];
                (stigma.WearerUid, stigma.Slot) = (spare[0], 101);
                worn = stigma.Uid;
            }
        );
        var pieces = PieceCount(caller);

        // Each request pairs a heroine who may be broken up with one who may not. The good one
        // must survive all of these refusals, or the real breakup further down would fail on her.
        foreach (
            var (key, bad) in new[]
            {
                (ErrorKey.Locked, locked),
                (ErrorKey.InDeck, inDeck),
                (ErrorKey.Representative, representative),
            }
        )
            caller.Refused(key, new CharacterBreakupRequestT { CharUID = [spare[0], bad] });
        caller.Refused(ErrorKey.NotOwned, new CharacterBreakupRequestT { CharUID = [spare[0], 999999] });
        // The same heroine named twice is refused whole, not paid once or twice.
        caller.Refused(ErrorKey.BadRequest, new CharacterBreakupRequestT { CharUID = [spare[0], spare[0]] });
        // Compared only after every refusal, so a piece paid by any one of them would show here.
        Assert.Equal(pieces, PieceCount(caller));

        var reply = caller.Ask<CharacterBreakupResponseT>(new CharacterBreakupRequestT { CharUID = [.. spare] });
        Assert.Equal(spare, reply.CharDeleted);
        // Each heroine pays the PieceCount of the first row for her grade; two of the same grade
        // count that row twice.
        var expected = spare.Sum(uid =>
            Rows.All<CharacterBreakupData>(rule => rule.Grade == grades[uid])[0].PieceCount
        );
        // Summed over the stacks, so the test fixes how many pieces are paid but not how they are
        // divided among kinds of material.
        Assert.Equal(expected, reply.MaterialsReceived.Sum(stack => stack.MaterialCount));
        Assert.Equal(pieces + expected, PieceCount(caller));
        var listed = caller.Ask<ListupCharacterResponseT>(new ListupCharacterRequestT()).Characters;
        Assert.DoesNotContain(listed, c => spare.Contains(c.CharId));
        // What she wore is free again, out of every socket.
        Arrange(
            caller,
            player =>
            {
                var stigma = player.Account.Stigmas.Owned(worn);
                Assert.Equal((0UL, 0), (stigma.WearerUid, stigma.Slot));
            }
        );
    }

    /// <summary>
    /// Level n of the skill is rows[n - 1], and a row's LevelUpCost is the price of leaving its
    /// level. Going from 1 to 3 therefore costs rows[0] plus rows[1] and ends on rows[2]. The chain
    /// must have at least four rows for the later requests to mean what they say.
    /// </summary>
    [Fact]
    public void A_skill_climbs_to_the_asked_level_for_the_gold_of_every_level_passed()
    {
        var caller = SignedIn();
        var (uid, skill, first) = (0UL, 0UL, 0);
        Arrange(
            caller,
            player =>
            {
                var heroine = player.Account.Characters[0];
                var owned = heroine.Skills.First(s => s.Type == eSkillType.NormalSkill);
                (uid, skill, first) = (heroine.Uid, owned.Uid, owned.RowId);
                // Grade 2 opens level 3 but not level 4, which the first refusal depends on.
                heroine.Grade = 2;
                player.Account.Balances[Currency.Gold] = 100000;
            }
        );
        var rows = Chain(first);
        var twoLevels = rows[0].LevelUpCost + rows[1].LevelUpCost;

        var raised = caller.Ask<LevelupSkillResponseT>(
            new LevelupSkillRequestT
            {
                SkillId = skill,
                SkillLevel = 3,
                Player = uid,
            }
        );
        Assert.Equal(rows[2].ID, raised.Character.Skill0.DatasetId);
        Assert.Equal(100000 - twoLevels, (int)raised.UserInfo.Softcoin);

        // Level 4 opens at a higher grade than hers, and nothing lies past the chain.
        caller.Refused(
            ErrorKey.GradeTooLow,
            new LevelupSkillRequestT
            {
                SkillId = skill,
                SkillLevel = 4,
                Player = uid,
            }
        );
        // The higher grade lifts the grade lock, leaving the end of the chain as the reason for
        // the next refusal.
        Arrange(caller, player => player.Account.Characters[0].Grade = 6);
        caller.Refused(
            ErrorKey.SkillAtMaximum,
            new LevelupSkillRequestT
            {
                SkillId = skill,
                SkillLevel = rows.Count + 1,
                Player = uid,
            }
        );
        // She already stands at level 3, so asking for it again is a malformed request, not a free
        // success.
        caller.Refused(
            ErrorKey.BadRequest,
            new LevelupSkillRequestT
            {
                SkillId = skill,
                SkillLevel = 3,
                Player = uid,
            }
        );
        // One gold short of the step from 3 to 4. Her grade now allows that level, so only the
        // price can refuse it.
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = rows[2].LevelUpCost - 1);
        caller.Refused(
            ErrorKey.LackGold,
            new LevelupSkillRequestT
            {
                SkillId = skill,
                SkillLevel = 4,
                Player = uid,
            }
        );
    }

    /// <summary>
    /// The board must already hold more than 21 comments before the player writes, as the first
    /// page is full and the second is not empty.
    /// </summary>
    [Fact]
    public void A_board_pages_by_21_then_20_and_keeps_votes_and_deletions_to_their_owners()
    {
        var caller = SignedIn();
        var version = Rows.All<CharacterVerData>()[0].ID;
        List<BulletinCharacterT> Page(int page, int type = 1) =>
            caller
                .Ask<BulletinCharacterListupResponseT>(
                    new BulletinCharacterListupRequestT
                    {
                        CharVersion = version,
                        CharElement = 2,
                        ReadType = type,
                        ReadPage = page,
                    }
                )
                .BulletinCharacters;

        Assert.Equal(21, Page(1).Count);
        // Only a range is asked of the second page, as it may be the last and run short.
        Assert.InRange(Page(2).Count, 1, 20);
        Assert.Equal(3, Page(1, type: 2).Count(post => post.Ranking > 0));

        caller.Refused(
            ErrorKey.ProhibitedWord,
            new BulletinCharacterWriteRequestT
            {
                CharVersion = version,
                CharElement = 2,
                Contents = "What the SHIT",
            }
        );
        // Sent at the same moment as the refused comment, so a refusal must not start the wait
        // between comments.
        var written = caller
            .Ask<BulletinCharacterWriteResponseT>(
                new BulletinCharacterWriteRequestT
                {
                    CharVersion = version,
                    CharElement = 2,
                    Contents = "She is great.",
                }
            )
            .BulletinCharacters;
        // The reply lists the new comment first; the one after it serves as another player's.
        var mine = written[0];
        Assert.Equal(("She is great.", caller.UserId), (mine.Contents, mine.UserUID));

        var other = written[1];
        BulletinCharacterLikeResponseT Vote(int kind) =>
            caller.Ask<BulletinCharacterLikeResponseT>(
                new BulletinCharacterLikeRequestT { BbsID = other.BBSID, Likes = kind }
            );
        // The count in other was read before any vote and stays the base throughout. If it was 7,
        // the first vote gives 8, a second vote of another kind is turned down with the first
        // still standing at 8, and kind 3 takes the vote back to 7.
        var liked = Vote(1);
        Assert.Equal((0, other.CountLike + 1), (liked.ErrorCode, liked.CountLike));
        var again = Vote(2);
        Assert.Equal((1, 1, other.CountLike + 1), (again.ErrorCode, again.Likes, again.CountLike));
        Assert.Equal(other.CountLike, Vote(3).CountLike);

        // A deletion that is not allowed still comes back as an ordinary reply with a non-zero
        // ErrorCode, hence Ask and not Refused.
        Assert.NotEqual(
            0,
            caller
                .Ask<BulletinCharacterDeleteResponseT>(new BulletinCharacterDeleteRequestT { BbsID = other.BBSID })
                .ErrorCode
        );
        Assert.Equal(
            0,
            caller
                .Ask<BulletinCharacterDeleteResponseT>(new BulletinCharacterDeleteRequestT { BbsID = mine.BBSID })
                .ErrorCode
        );
        Assert.DoesNotContain(Page(1), post => post.BBSID == mine.BBSID);
    }

    /// <summary>
    /// The board keeps only what the game's own entry sends, a comment that every player's game draws as written:
    /// none with a letter that no typeface the game carries draws, a mark beside its letter, or a control or format
    /// character; a bracket is taken, shown as itself.
    /// </summary>
    [Theory]
    [InlineData("Sakura\U0001F338", false)]
    [InlineData("abc \u05E9\u05DC\u05D5\u05DD", false)]
    [InlineData("E\u0301cole", false)]
    [InlineData("line\u0007bell", false)]
    [InlineData("tab\there", false)]
    [InlineData("right\u202Eleft", false)]
    [InlineData("[Lv30] École, がんばる, 안녕, Привет ★", true)]
    public void A_board_takes_a_comment_only_as_every_game_draws_it(string words, bool taken)
    {
        var caller = SignedIn();
        var comment = new BulletinCharacterWriteRequestT
        {
            CharVersion = Rows.All<CharacterVerData>()[0].ID,
            CharElement = 1,
            Contents = words,
        };
        // A comment that is taken must come back character for character. An accent held within
        // its letter passes, while the same word with the accent as a separate mark after the E is
        // refused.
        if (taken)
            Assert.Equal(words, caller.Ask<BulletinCharacterWriteResponseT>(comment).BulletinCharacters[0].Contents);
        else
            caller.Refused(ErrorKey.BoardLetter, comment);
    }

    /// <summary>
    /// An older server kept a comment as it was written, an accent or a voiced mark apart after its letter, which the
    /// typefaces would draw beside the letter: the board shows it as the letters that hold them, as a comment goes
    /// now.
    /// </summary>
    [Fact]
    public void A_comment_kept_by_an_older_server_with_its_marks_apart_shows_each_mark_on_its_letter()
    {
        var caller = SignedIn();
        var version = Rows.All<CharacterVerData>()[0].ID;
        // Put straight into the save, because the write request refuses text with its marks apart.
        Arrange(
            caller,
            player =>
                OlderComment(
                    player,
                    version,
                    3,
                    "Tre\u0300s bien, E\u0301lodie! か\u3099んは\u309Aれ",
                    Clock.Now - TimeSpan.FromDays(30)
                )
        );

        var page = caller
            .Ask<BulletinCharacterListupResponseT>(
                new BulletinCharacterListupRequestT
                {
                    CharVersion = version,
                    CharElement = 3,
                    ReadType = 1,
                    ReadPage = 1,
                }
            )
            .BulletinCharacters;

        // Each pair becomes one letter: e with U+0300 gives è, か with U+3099 gives が, and は with
        // U+309A gives ぱ.
        Assert.Contains("Très bien, Élodie! がんぱれ", page.Select(post => post.Contents));
    }

    /// <summary>
    /// The pace is tested first and the bound second, and the clock is moved before each bound
    /// check so that the two refusals can't be confused.
    /// </summary>
    [Fact]
    public void A_board_takes_one_comment_at_a_time_and_keeps_a_bounded_number_of_them()
    {
        var caller = SignedIn();
        var version = Rows.All<CharacterVerData>()[0].ID;
        BulletinCharacterWriteRequestT Comment(string words) =>
            new()
            {
                CharVersion = version,
                CharElement = 1,
                Contents = words,
            };

        var first = caller.Ask<BulletinCharacterWriteResponseT>(Comment("First!")).BulletinCharacters[0];
        caller.Refused(ErrorKey.BoardTooSoon, Comment("Second!"));
        // One second short of the wait is still too soon; the further second reaches it exactly,
        // and that is enough.
        Clock.Now += Board.CommentsApart - TimeSpan.FromSeconds(1);
        caller.Refused(ErrorKey.BoardTooSoon, Comment("Second!"));
        Clock.Now += TimeSpan.FromSeconds(1);
        caller.Ask<BulletinCharacterWriteResponseT>(Comment("Second!"));

        Arrange(
            caller,
            player =>
            {
                // The filling comments go to element 2 while the test writes to element 1, so the
                // bound counts the player's comments across boards, not per board. Adding them
                // directly avoids a wait for each.
                while (player.Account.Board.Posts.Count < Board.Comments)
                    OlderComment(player, version, 2, "More.", player.Now);
            }
        );
        Clock.Now += Board.CommentsApart;
        caller.Refused(ErrorKey.BoardFull, Comment("Third!"));
        // Deleting any one comment frees a place, here one from the board being written to.
        caller.Ask<BulletinCharacterDeleteResponseT>(new BulletinCharacterDeleteRequestT { BbsID = first.BBSID });
        caller.Ask<BulletinCharacterWriteResponseT>(Comment("Third!"));
    }

    /// <summary>The server before the bound kept any number of comments, and a save keeps them.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void A_save_from_before_the_bound_writes_again_after_one_deletion(int beyond)
    {
        // The save starts over the bound by 1 or by 50, which the write request itself would not
        // allow.
        var kept = Board.Comments + beyond;
        var caller = SignedIn();
        var version = Rows.All<CharacterVerData>()[0].ID;
        // Dated long past, so the pace plays no part in the first refusal.
        var written = Clock.Now - TimeSpan.FromDays(30);
        ulong oldest = 0;
        Arrange(
            caller,
            player =>
            {
                // Overwritten on every round, so it ends as the id of the comment added last; all
                // of them carry the same date.
                while (player.Account.Board.Posts.Count < kept)
                    oldest = OlderComment(player, version, 1, "Older.", written);
            }
        );
        BulletinCharacterWriteRequestT Comment(string words) =>
            new()
            {
                CharVersion = version,
                CharElement = 1,
                Contents = words,
            };

        caller.Refused(ErrorKey.BoardFull, Comment("One more."));
        caller.Ask<BulletinCharacterDeleteResponseT>(new BulletinCharacterDeleteRequestT { BbsID = oldest });
        // Even after the deletion the save held as many comments as the bound, or 49 more, so a
        // plain count would still refuse this one. One deletion must earn one new comment.
        caller.Ask<BulletinCharacterWriteResponseT>(Comment("One more."));
        // With the wait over, the refusal that follows can only come from the bound: the deletion
        // earned a single comment, not a lasting exemption.
        Clock.Now += Board.CommentsApart;
        caller.Refused(ErrorKey.BoardFull, Comment("And another."));
    }

    /// <summary>
    /// The bound of comments is the server's, not the save's: a server of more places leaves none of them behind in
    /// the saved games, and the next server on them holds the player to its own.
    /// </summary>
    [Fact]
    public void A_server_of_more_places_leaves_the_next_one_on_the_same_saves_its_own_bound()
    {
        using var data = new TemporaryFolder();
        // No wait between comments, so that only their number can cause a refusal.
        ServerLimits Comments(int most) =>
            ServerLimits.Default with
            {
                Board = Board with { Comments = most, CommentsApart = TimeSpan.Zero },
            };
        Restart(Options with { DataFolder = data.Path, Limits = Comments(5) });
        // The token outlives the restart, and with the shared data folder it leads the second
        // caller to the same account.
        var token = Server.Prepare(PreparedAccount.Lobby).GuestToken;
        var comment = BoardComment(Rows.All<CharacterVerData>()[0].ID, 1);
        var caller = new Caller(Server.Address);
        caller.Link(token);
        caller.Ask<BulletinCharacterWriteResponseT>(comment);

        Restart(Options with { DataFolder = data.Path, Limits = Comments(2) });
        caller = new Caller(Server.Address);
        caller.Link(token);

        // One comment remains from the first server, so this one fills the second of two places
        // and the next is refused. Had the bound of 5 been saved with the game, that next one
        // would be taken.
        caller.Ask<BulletinCharacterWriteResponseT>(comment);
        caller.Refused(ErrorKey.BoardFull, comment);
    }

    /// <summary>
    /// Measured from a date two days ahead, the time passed is negative and would stay below the
    /// wait for two days. The player must be able to write at once, and the ordinary pace must then
    /// run from that new comment.
    /// </summary>
    [Fact]
    public void A_comment_dated_ahead_of_the_clock_leaves_the_board_open_and_paced()
    {
        var caller = SignedIn();
        var version = Rows.All<CharacterVerData>()[0].ID;
        Arrange(
            caller,
            player =>
                OlderComment(
                    player,
                    version,
                    3,
                    "Written before the clock was set back.",
                    player.Now + TimeSpan.FromDays(2)
                )
        );
        BulletinCharacterWriteRequestT Comment(string words) =>
            new()
            {
                CharVersion = version,
                CharElement = 3,
                Contents = words,
            };

        var page = caller.Ask<BulletinCharacterWriteResponseT>(Comment("Now.")).BulletinCharacters;
        Assert.Contains(page, post => post.Contents == "Now.");
        caller.Refused(ErrorKey.BoardTooSoon, Comment("Again."));
        Clock.Now += Board.CommentsApart;
        caller.Ask<BulletinCharacterWriteResponseT>(Comment("Again."));
    }

    /// <summary>
    /// A clock set back into the span of the player's comments leaves a comment dated after the new time: the pace
    /// counts from the comment written last, so that one dated between it and now holds nothing back.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(17)]
    public void A_clock_set_back_among_the_players_comments_paces_from_the_last_written(int quiet)
    {
        var caller = SignedIn();
        var comment = BoardComment(Rows.All<CharacterVerData>()[0].ID, 1);
        var start = Clock.Now;
        // Comments fall at 0, 20 and 40 s, so the wait between comments may not be longer than 20
        // s here.
        for (var i = 0; i < 3; i++, Clock.Now += TimeSpan.FromSeconds(20))
            caller.Ask<BulletinCharacterWriteResponseT>(comment);

        // Set back to between the second comment and the third, which now stands 9 s ahead.
        Clock.Now = start + TimeSpan.FromSeconds(31);
        // Taken at 31 s, although the comment written before it is dated 40 s.
        caller.Ask<BulletinCharacterWriteResponseT>(comment);
        caller.Refused(ErrorKey.BoardTooSoon, comment);
        // The clock now reads 44 or 48 s: 13 or 17 s after the comment written last, but only 4 or
        // 8 s after the one dated 40 s. Counting from the latest date would refuse a wait longer
        // than that. The limit must be at most 13 s for both cases to pass.
        Clock.Now += TimeSpan.FromSeconds(quiet);

        caller.Ask<BulletinCharacterWriteResponseT>(comment);
        caller.Refused(ErrorKey.BoardTooSoon, comment);
    }

    /// <summary>The pace is for flooding one board: a player who praises two heroines writes on each at once.</summary>
    [Fact]
    public void A_comment_on_one_board_holds_back_only_that_board()
    {
        var caller = SignedIn();
        var versions = Rows.All<CharacterVerData>();
        // A board is a version together with an element: the second differs from the first by
        // version, the third by element alone.
        var (first, second, otherTab) = (
            BoardComment(versions[0].ID, 1),
            BoardComment(versions[1].ID, 1),
            BoardComment(versions[0].ID, 2)
        );

        caller.Ask<BulletinCharacterWriteResponseT>(first);
        caller.Ask<BulletinCharacterWriteResponseT>(second);
        caller.Ask<BulletinCharacterWriteResponseT>(otherTab);

        // Writing elsewhere in between has not cleared the first board's wait; each board keeps
        // its own.
        caller.Refused(ErrorKey.BoardTooSoon, first);
        caller.Refused(ErrorKey.BoardTooSoon, second);
        Clock.Now += Board.CommentsApart;
        caller.Ask<BulletinCharacterWriteResponseT>(first);
    }

    static BulletinCharacterWriteRequestT BoardComment(int version, int element) =>
        new()
        {
            CharVersion = version,
            CharElement = element,
            Contents = "Well fought!",
        };

    /// <summary>
    /// Follows NextLevelID from the given row until it is 0 or less or names no row, so the list is
    /// in level order starting at that row. An unknown first id gives an empty list.
    /// </summary>
    static List<SkillData> Chain(int first)
    {
        List<SkillData> rows = [];
        for (
            var row = Rows.Find<SkillData>(first);
            row is not null;
            row = row.NextLevelID > 0 ? Rows.Find<SkillData>(row.NextLevelID) : null
        )
            rows.Add(row);
        return rows;
    }

    /// <summary>
    /// Adds up every kind of stigma material in the stored account, not in a reply, so it also
    /// shows whether a refused request changed anything.
    /// </summary>
    int PieceCount(Caller caller)
    {
        var total = 0;
        Arrange(caller, player => total = player.Account.StigmaMaterials.Values.Sum());
        return total;
    }

    /// <summary>Adds a comment to the player's board as an older server kept it; its id.</summary>
    static ulong OlderComment(
        Accounts.Player player,
        int version,
        int element,
        string contents,
        DateTimeOffset writtenAt
    )
    {
        // The id comes from the account's own counter, so a deletion request can name this comment
        // like any other. Adding to the list directly passes by the checks on letters, pace and
        // number, which lets a test build saves that the write request would refuse.
        var uid = player.Account.NextUid();
        player.Account.Board.Posts.Add(
            new()
            {
                Uid = uid,
                Version = version,
                Element = element,
                Contents = contents,
                WrittenAt = writtenAt,
            }
        );
        return uid;
    }
}
