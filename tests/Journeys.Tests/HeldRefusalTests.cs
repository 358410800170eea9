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

    [Theory]
    [InlineData("api/mail/receive query failure. [InternalServerError / unknown_error]", true)]
    [InlineData("Signin query failure. [0 / request_timeout]", true)]
    [InlineData("find friend query failure. [BadRequest / server_error_no_such_player]", true)]
    // The screen's own lines beside a refusal.
    [InlineData("find friend request is failure.", false)]
    [InlineData("sell character request is failure. [server_error_locked]", false)]
    public void A_requests_own_failure_line_is_told_from_the_screens_lines(string line, bool isRequests) =>
        Assert.Equal(isRequests, HeldRefusal.IsRequestLine(line));
}
