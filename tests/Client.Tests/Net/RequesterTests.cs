/*
 * Checks how requests are sent and replies judged: sessions and their tokens, status codes,
 * time-outs, compression and the separation of caches. Most tests go through Call, which returns
 * the outcome the callback saw, and then look at the request the stub recorded, at the log or at
 * the requester's state. Tests of replies that bypass the callback step the host themselves,
 * because Call insists on exactly one callback.
 */
using System.IO.Compression;
using protocols;
using Quillane.Client.Net;
using Quillane.Engine.Storage;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Net;

public class RequesterTests : NetworkerTest
{
    const string Token = "secret-session-token";

    /// <summary>
    /// Authorization occurs twice on purpose: the later value is the one that the session must use.
    /// </summary>
    static readonly string[] SessionHeaders = ["userid: 77", "Authorization: stale", $"Authorization: {Token}"];

    [Fact]
    public void Signing_in_starts_a_fresh_cache_and_a_session_whose_token_is_sent_but_never_logged()
    {
        // This entry belongs to the time before the sign-in and must be gone afterwards.
        Data.Store(DataKeys.BattlePoint, 5);
        var reply = new SigninResponse01T
        {
            UserName = "Mira",
            UserInfo = new() { Softcoin = 15, Hardcoin = 7 },
        };

        Assert.True(Call(Accepted(reply, SessionHeaders) with { Status = 201 }, done => Net.Signin01(77, done)).Ok);

        Assert.Equal("GET /api/signin01", LastRequest.Line);
        Assert.Equal("application/x-flatbuffers", LastRequest.Headers["Content-Type"]);
        // The sign-in request itself goes out without a token.
        Assert.DoesNotContain("Authorization", LastRequest.Headers.Keys);
        Assert.Equal(77ul, Sent<SigninRequest01T>().UserId);
        Assert.True(Net.SignedIn);
        Assert.Equal(77ul, Net.Requester.UserId);
        Assert.False(Data.HasEntry(DataKeys.BattlePoint));
        Assert.Equal(15u, Data.Find<uint>("user.softcoin"));
        Assert.Equal(7ul, Data.Find<ulong>("user.hardcoin"));
        Assert.Empty(Data.Find(DataKeys.Characters));

        // The refusals do not matter here; the calls only produce requests to inspect. The mail
        // request carries the token, while the cheat request goes out without one.
        Call(Refusal(500, "broken"), Net.ListupMail);
        Assert.Equal(Token, LastRequest.Headers["Authorization"]);
        Call(Refusal(500, "broken"), done => Net.ItemEnergyCheat(77, 1, done));
        Assert.DoesNotContain("Authorization", LastRequest.Headers.Keys);
        // The header still appears in the log, but with its value masked.
        Assert.Contains(Logged, line => line.Text.Contains("Authorization: ***"));
        Assert.DoesNotContain(Logged, line => line.Text.Contains(Token));
    }

    /// <summary>
    /// The reply has a token but no userid header. The sign-in must then fail as a whole: no token
    /// is kept and the character list is not even created in the cache.
    /// </summary>
    [Fact]
    public void A_sign_in_without_a_user_id_fails_and_opens_no_session()
    {
        var (ok, response) = Call(
            Accepted(new SigninResponseT(), $"Authorization: {Token}"),
            done => Net.Signin(1, done)
        );

        Assert.Equal((false, "unknown_error"), (ok, response.Text));
        Assert.Equal((false, ""), (Net.SignedIn, Net.Requester.UserToken));
        Assert.False(Data.HasEntry(DataKeys.Characters));
    }

    /// <summary>
    /// The headers say user 77 and the body says 5, so an id of 5 proves that the body is used.
    /// With status 200 the id stays 0, and even a successful sign-up does not count as signed in,
    /// although a token came with it.
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(201, true)]
    public void Signing_up_succeeds_only_as_created_and_takes_the_id_from_the_body(int status, bool expected)
    {
        var reply = Accepted(new SignupResponseT { UserId = 5 }, SessionHeaders) with { Status = status };

        Assert.Equal(expected, Call(reply, done => Net.Signup("Mira", done)).Ok);
        Assert.Equal((expected ? 5ul : 0, false), (Net.Requester.UserId, Net.SignedIn));
    }

    /// <summary>
    /// This operation treats 201 as a refusal too, so success depends on the operation and not on
    /// the 2xx range. 499 has no name in the status enumeration and is logged as its number.
    /// </summary>
    [Theory]
    [InlineData(500, "InternalServerError")]
    [InlineData(201, "Created")]
    [InlineData(499, "499")]
    public void A_refusal_is_logged_by_its_status_name_and_reaches_the_caller(int status, string name)
    {
        var (ok, response) = Call(Refusal(status, "server_error_busy"), Net.ListupMail);

        Assert.Equal((false, status, "server_error_busy"), (ok, response.Status, response.Text));
        Assert.Contains(new(LogLevel.Error, $"listup mail query failure. [{name} / server_error_busy]"), Logged);
    }

    /// <summary>
    /// A time-out reaches the caller like a reply, with status 408 and a text of its own.
    /// </summary>
    [Fact]
    public void A_silent_server_ends_in_one_time_out_without_a_second_attempt()
    {
        Net.Requester.ReplyTimeout = TimeSpan.FromSeconds(1.5);

        var (ok, response) = Call(null, Net.ListupMail);

        Assert.Equal((false, 408, "request_timeout"), (ok, response.Status, response.Text));
        // On a crowded machine the stub's thread may come to the request only after the client has given up on it.
        Assert.True(SpinWait.SpinUntil(() => !Server.Requests.IsEmpty, TimeSpan.FromMinutes(1)));
        Assert.Single(Server.Requests);
    }

    /// <summary>
    /// Both handlers write to one list, so a callback that ran by mistake would show up as
    /// "callback". The server is disposed between the two requests, which makes the second one fail
    /// to connect.
    /// </summary>
    [Fact]
    public void Status_407_and_a_refused_connection_bypass_the_callback()
    {
        List<string> fatal = [];
        Net.Requester.OnFatalReply = response => fatal.Add(response.Text);
        Server.Answer = Refusal(407, "session_expired");

        Net.ListupMail((_, _) => fatal.Add("callback"));
        Host.Step();
        Server.Dispose();
        Net.ListupMail((_, _) => fatal.Add("callback"));
        Host.Step();

        Assert.Equal(["session_expired", "socket_notconnected"], fatal);
    }

    /// <summary>
    /// Both requests start before the host is stepped, so they overlap. They may arrive in either
    /// order, hence the sorting before the uids are compared.
    /// </summary>
    [Fact]
    public void Paths_are_normalised_and_overlapping_requests_keep_their_own_bodies()
    {
        Server.Answer = Accepted(new ContactActivateResponseT());

        Net.ContactActivate(1, 1, null);
        Net.ContactActivate(2, 0, null);
        Host.Step();

        Assert.All(Server.Requests, request => Assert.Equal("POST /api/contact/activate", request.Line));
        Assert.Equal(
            [1ul, 2ul],
            Server.Requests.Select(request => Wire.Unpack<ContactActivateRequestT>(request.Body)!.ContactUid).Order()
        );
    }

    [Fact]
    public void A_compressed_reply_is_unpacked()
    {
        var packed = new MemoryStream();
        // The gzip stream writes its last block only when disposed, so it has to be closed before
        // the bytes are taken. MemoryStream.ToArray still works after that.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Wire.Pack(new WaitCountersResponseT { WaitReceiveMails = 3 }));

        Call(new(200, packed.ToArray(), "Content-Encoding: gzip"), Net.WaitCounters);

        Assert.Equal(3, Data.Find(DataKeys.MailCount));
    }

    [Fact]
    public void Each_networker_fills_only_its_own_cache()
    {
        var other = new Networker(Server.Address, Server.Address);

        Succeed(new WaitCountersResponseT(), other.WaitCounters);

        Assert.True(other.Repository.HasEntry(DataKeys.MailCount));
        // The static Networker.Data is checked as well, so a reply that leaked into the shared
        // cache would be noticed.
        Assert.False(Data.HasEntry(DataKeys.MailCount) || Networker.Data.HasEntry(DataKeys.MailCount));
    }

    [Fact]
    public void The_localhost_setting_redirects_both_requesters()
    {
        // The setting must be stored before Init, which reads it and replaces the addresses given
        // to the constructor.
        StoredSettings.SetInt("Server/Use Localhost", 1);

        Net.Init(logRequest: false, verbose: false);

        Assert.Equal(Defines.DebugDevelopServerUri, Net.Requester.Address);
        Assert.Equal(Defines.DebugCheatServerUri, Net.Cheater.Address);
    }
}
