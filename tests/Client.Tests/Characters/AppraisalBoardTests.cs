/*
 * Drives the heroine comment board through its widgets while a stub server gives canned replies.
 * The constructor points a new Networker at the stub and sets a first page of 21 comments; a test
 * may then swap the reply for any path before its next click. OpenBoard shows the popup and
 * returns it once the first page has had time to load. The tests check both what the player reads
 * and what was sent, the latter from the requests that the stub recorded. They cover paging,
 * refused deletion, the letters a comment may hold and the barred words.
 */
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Engine.Input;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Characters;

/// <summary>The board against a server that answers as each test tells it.</summary>
public sealed class AppraisalBoardTests : GameTest, IDisposable
{
    const ulong Me = 7;

    readonly StubServer m_Server = new();
    readonly Dictionary<string, StubServer.Reply> m_Replies = [];

    public AppraisalBoardTests()
    {
        Networker.Do = new Networker(m_Server.Address, m_Server.Address) { SignedIn = true };
        Networker.Do.Requester.UserId = Me;
        // The request line is cut down to the bare path used as the key: "POST /api/x?y=1
        // HTTP/1.1" gives "api/x". The lookup happens at each request, so a reply changed halfway
        // through a test counts from then on, and a path without a reply yields null.
        m_Server.Route = line => m_Replies.GetValueOrDefault(line.Split(' ')[1].Split('?')[0].TrimStart('/'));
        Answer("api/bulletin/char/listup", Page(21, first: 1));
    }

    void IDisposable.Dispose()
    {
        // This calls the inherited Dispose, not this method, since an explicit interface
        // implementation cannot be reached by its simple name. The game is taken down before the
        // server it talks to.
        Dispose();
        m_Server.Dispose();
    }

    /// <summary>
    /// The status is 200 even for a refusal, which travels as an error code in the body. A failed
    /// request needs a reply written to m_Replies directly.
    /// </summary>
    void Answer(string path, IMessage reply) => m_Replies[path] = new(200, Wire.Pack(reply));

    /// <summary>
    /// Ids run upwards from first, and only id 1 belongs to the player. Page(21, first: 1)
    /// therefore holds one comment of the player's own, and Page(20, first: 22) holds ids 22 to 41
    /// and none.
    /// </summary>
    static BulletinCharacterListupResponseT Page(int count, int first) =>
        new()
        {
            BulletinCharacters =
            [
                .. Enumerable
                    .Range(first, count)
                    .Select(id => new BulletinCharacterT
                    {
                        BBSID = (ulong)id,
                        UserUID = id == 1 ? Me : 100,
                        UserName = id == 1 ? "Me" : "Bot Wren",
                        Contents = $"Comment {id}",
                        CreateTime = 0,
                    }),
            ],
        };

    CharacterAppraisalPopupScene OpenBoard()
    {
        Networker.Data.Store(DataKeys.Characters, []);
        CharacterAppraisalPopupScene.Show("UserAppraisalPopup", new CharacterInformation(10011.FindCharacterData()));
        Settle();
        Host.Run(1);
        return SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .Select(r => r.GetInChildren<CharacterAppraisalPopupScene>())
            .First(p => p is not null)!;
    }

    [Fact]
    public void A_more_row_follows_a_full_first_page_and_a_failed_page_is_asked_for_again()
    {
        var board = OpenBoard();
        Assert.Equal(21, board.AppraisalItems.Count);
        ToTheEnd(board);
        Assert.Contains("ui_character_bbs_more".FindDescription(), Texts);

        // The first request for page 2 fails. The board must keep its page number, so that the
        // next click asks for page 2 again rather than page 3.
        m_Replies["api/bulletin/char/listup"] = new(500, []);
        Click("AddtiveButton");
        Popup<CommonPopupScene>();
        TakeErrors();
        Click("OK");

        Answer("api/bulletin/char/listup", Page(20, first: 22));
        ToTheEnd(board);
        Click("AddtiveButton");
        // The 21 comments of the first page and the 20 of the second; the failed request added
        // none.
        Assert.Equal(41, board.AppraisalItems.Count);
        var pages = m_Server
            .Requests.Where(r => r.Line.Contains("listup"))
            .Select(r => BulletinCharacterListupRequest.GetRootAsBulletinCharacterListupRequest(new(r.Body)).ReadPage)
            .ToList();
        Assert.Equal([1, 2, 2], pages);
    }

    void ToTheEnd(CharacterAppraisalPopupScene board)
    {
        // An Amount of 1 is the end of the scroll. The steps let the board react before the caller
        // looks for the row there.
        board.Object.GetInChildren<ScrollView>()!.Amount = 1;
        Host.Step(3);
    }

    [Fact]
    public void A_refused_deletion_keeps_the_comment_and_says_so()
    {
        var board = OpenBoard();
        Answer("api/bulletin/char/delete", new BulletinCharacterDeleteResponseT { ErrorCode = 3 });
        Click("DeleteButton");
        Click("OK");

        // Comment 1 is the player's own, and the board must not drop it before the server has
        // agreed.
        Assert.Contains(board.AppraisalItems, item => item.Id == 1);
        Assert.Contains("unknown_error".FindDescription(eStringType.Server), Texts);
        TakeErrors();
    }

    /// <summary>The board's input takes only the letters that the board can show, as the chat's does, and says so.</summary>
    [Fact]
    public void The_boards_input_leaves_out_a_letter_that_it_cannot_show_and_says_so()
    {
        OpenBoard();
        var input = SceneDirector.FindAll<TextInput>()[0];
        Click("AppraisalInput");

        // The flower is one letter but two UTF-16 units, and both must go. The plain brackets must
        // stay.
        Keys.ReportText("Sakura\U0001F338 [x]");
        Settle();

        Assert.Equal("Sakura [x]", input.Value);
        Assert.Contains("The board cannot show that letter, so it was left out.", Texts);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(" \t ")]
    public void A_comment_of_nothing_but_spaces_asks_for_words_and_is_not_sent(string typed)
    {
        OpenBoard();
        SceneDirector.FindAll<TextInput>()[0].Value = typed;
        Click("SubmitButton");

        Assert.Contains("ui_character_bbs_msg_8".FindDescription(), Texts);
        Assert.DoesNotContain(m_Server.Requests, request => request.Line.Contains("api/bulletin/char/write"));
    }

    /// <summary>
    /// A comment is shown as written, from the typefaces that the game carries: one with a letter that none draws is
    /// told and not sent, a letter typed with its mark goes as the one letter that holds both, and a bracket shows as
    /// itself rather than colouring what follows.
    /// </summary>
    [Fact]
    public void A_comment_goes_as_the_board_can_show_it_and_shows_as_written()
    {
        OpenBoard();
        var input = SceneDirector.FindAll<TextInput>()[0];
        // In turn: a pictograph, a script the typefaces lack, a letter and mark with no single
        // combined form, and an invisible space.
        foreach (
            var unshown in new[] { "Sakura\U0001F338", "abc \u05E9\u05DC\u05D5\u05DD", "Q\u0301", "hidden\u200Bspace" }
        )
        {
            // Setting Value skips the filter on typed text, so here it is the check on submitting
            // that must catch the letter.
            input.Value = unshown;
            Click("SubmitButton");
            Assert.Contains("ui_character_bbs_msg_9".FindDescription(), Texts);
            Click("OK");
        }
        Assert.DoesNotContain(m_Server.Requests, request => request.Line.Contains("api/bulletin/char/write"));

        Answer(
            "api/bulletin/char/write",
            new BulletinCharacterWriteResponseT
            {
                BulletinCharacters =
                [
                    new()
                    {
                        BBSID = 99,
                        UserUID = Me,
                        UserName = "Me",
                        Contents = "[FF0000]red[-] École",
                    },
                ],
            }
        );
        input.Value = "[FF0000]red[-] E\u0301cole";
        Click("SubmitButton");
        Assert.True(Host.RunUntil(() => Texts.Contains("[FF0000]red[-] École")), string.Join(" | ", Texts));
        // The board shows the server's canned reply, so only the request body proves that E and
        // its mark were joined before sending. The two spellings differ in UTF-8, so the
        // uncombined one would not match.
        Assert.Contains(m_Server.Requests, request => request.Body.AsSpan().IndexOf("École"u8) >= 0);
    }

    /// <summary>A word listed in capitals bars a comment in small letters, as the chat masks it.</summary>
    [Theory]
    [InlineData("A fine heroine", false)]
    [InlineData("What the SHIT", true)]
    [InlineData("what a dud", true)]
    public void A_listed_word_is_found_whatever_the_case_of_the_comment_or_of_the_list(string text, bool refused)
    {
        // One entry is in small letters and one in capitals, so the comparison has to ignore case
        // on both sides.
        SetRows<BadWordData>([new() { ID = 1, Badword = "shit" }, new() { ID = 2, Badword = "DUD" }]);
        Assert.Equal(refused, CharacterAppraisalPopupScene.CheckUnavailableWord(text));
    }
}
