using Quillane.Pilot;

namespace Quillane.Journeys.Tests;

public class HeldRefusalTests
{
    [Theory]
    [InlineData("find friend query failure. [BadRequest / server_error_no_such_player]", "server_error_no_such_player")]
    [InlineData(
        "api/battle/sweep query failure. [BadRequest / server_error_invalid_deck]",
        "server_error_invalid_deck"
    )]
    // A fault of the server, a transport's failure, a reply that cannot be read, a path that nothing answers.
    [InlineData("api/mail/receive query failure. [InternalServerError / unknown_error]", null)]
    [InlineData("api/mail/receive query failure. [InternalServerError / server_error_unreadable_account]", null)]
    [InlineData("api/mail/receive query failure. [RequestTimeout / request_timeout]", null)]
    [InlineData("api/mail/receive query failure. [BadRequest / unknown_error]", null)]
    [InlineData("api/mail/receive query failure. [NotFound / server_error_not_available]", null)]
    [InlineData("api/mail/receive query failure. [OK / unknown_error]", null)]
    // A request that the server could not make sense of is a fault of the game.
    [InlineData("api/mail/receive query failure. [BadRequest / server_error_bad_request]", null)]
    // Only the request's own line names the status; the screen's line comes with it.
    [InlineData("sell character request is failure. [server_error_locked]", null)]
    [InlineData("find friend query failure. [BadRequest / server_error_no_such_player] and then", null)]
    public void Only_a_refusal_for_one_of_the_servers_own_reasons_is_held_for_its_text(string line, string? key) =>
        Assert.Equal(key, HeldRefusal.KeyOf(line));

    public enum Written
    {
        InTheSameReply,
        InAnotherReply,
        OutsideAnyReply,
    }

    [Theory]
    [InlineData(Written.InTheSameReply, "find friend request is failure.", true)]
    // Where the reply stands, its reason or the reason's text, and never another: another reply's, another request's
    // status, an exception's message.
    [InlineData(Written.InTheSameReply, "sell character request is failure. [There is no Limiter by that name.]", true)]
    [InlineData(Written.InTheSameReply, "sell character request is failure. [server_error_no_such_player]", true)]
    [InlineData(Written.InTheSameReply, "sell character request is failure. [There is no such heroine.]", false)]
    [InlineData(
        Written.InTheSameReply,
        "extend character request is failure. [InternalServerError / unknown_error]",
        false
    )]
    [InlineData(Written.InTheSameReply, "sell character request is failure. [Object reference not set]", false)]
    [InlineData(Written.InTheSameReply, "character listup request is failure.", true)]
    [InlineData(Written.InTheSameReply, "request AttendRewardXmasQuery is failure.", true)]
    // Another request's failure is judged as a line of its own, whatever its handling.
    [InlineData(Written.InTheSameReply, "api/mail/receive query failure. [InternalServerError / unknown_error]", false)]
    // What else the handler logs: a line of something else, an exception's message, a picture not found by its path,
    // and a listed line with more after it or a line break in what stands for the reply.
    [InlineData(Written.InTheSameReply, "find friend request is failure. [server_error_no_such_player]", false)]
    [InlineData(Written.InTheSameReply, "Logged on purpose", false)]
    [InlineData(Written.InTheSameReply, "Object reference not set to an instance of an object.", false)]
    [InlineData(Written.InTheSameReply, "not found resource path [never_found]", false)]
    [InlineData(Written.InTheSameReply, "find friend request is failure. and then", false)]
    [InlineData(Written.InTheSameReply, "sell character request is failure. [a\nb]", false)]
    // The screen's line after the reply, another reply's and the server's from its own thread, though in the frame.
    [InlineData(Written.InAnotherReply, "find friend request is failure.", false)]
    [InlineData(Written.OutsideAnyReply, "find friend request is failure.", false)]
    public void Only_a_line_that_a_handler_logs_for_a_refusal_written_in_the_refused_replys_own_handling_is_its_own(
        Written written,
        string line,
        bool owned
    )
    {
        var reply = new object();
        var refusal = new HeldRefusal(
            "server_error_no_such_player",
            reply,
            0,
            "find friend query failure.",
            ["server_error_no_such_player", "There is no Limiter by that name."]
        );
        var source = written switch
        {
            Written.InTheSameReply => reply,
            Written.InAnotherReply => new object(),
            _ => null,
        };

        Assert.Equal(owned, refusal.Owns(source, line));
    }

    [Fact]
    public void A_refusal_written_outside_any_reply_owns_no_line() =>
        Assert.False(new HeldRefusal("server_error_no_such_player", null, 0, "").Owns(null, "a line outside too"));
}
