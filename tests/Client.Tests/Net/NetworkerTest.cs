/*
 * Gives the networker tests their common ground: a host, a stub server, a networker pointed at
 * that server for both of its addresses, and a record of the log. A test sets a canned reply
 * through Call or Succeed, which start the operation, step the host and hand back what the
 * callback received. Afterwards the test inspects the repository through Data or the request
 * through Sent and LastRequest.
 */
using System.Text;
using protocols;
using Quillane.Client.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Net;

/// <summary>A networker of its own that talks to a stub server under the headless host.</summary>
public abstract class NetworkerTest : IDisposable
{
    /// <summary>
    /// The property initialisers run before this body, so the server already has its address here.
    /// </summary>
    protected NetworkerTest()
    {
        Net = new Networker(Server.Address, Server.Address);
        Log.Written += Logged.Add;
    }

    protected HeadlessHost Host { get; } = new();
    protected StubServer Server { get; } = new();
    protected Networker Net { get; }
    protected List<LogLine> Logged { get; } = [];
    protected DataRepository Data => Net.Repository;
    protected StubServer.Request LastRequest => Server.Requests.Last();

    /// <summary>
    /// The handler must be removed because Log.Written outlives the test. The assertion comes last,
    /// so everything is released even when a logged exception makes the test fail.
    /// </summary>
    public void Dispose()
    {
        Log.Written -= Logged.Add;
        Server.Dispose();
        Host.Dispose();
        Assert.DoesNotContain(Logged, line => line.Exception is not null);
    }

    protected static StubServer.Reply Refusal(int status, string text) => new(status, Encoding.UTF8.GetBytes(text));

    protected static StubServer.Reply Accepted(IMessage message, params string[] headers) =>
        new(200, Wire.Pack(message), headers);

    protected static List<CharacterSegmentT> Characters(params ulong[] uids) =>
        [.. uids.Select(uid => new CharacterSegmentT { CharId = uid })];

    protected static List<EquipmentSegmentT> Equipments(params ulong[] uids) =>
        [.. uids.Select(uid => new EquipmentSegmentT { EquipId = uid })];

    protected static List<StigmaSegmentT> Stigmas(params ulong[] uids) =>
        [.. uids.Select(uid => new StigmaSegmentT { StigmaUid = uid })];

    protected T Sent<T>()
        where T : class, IMessage<T> => Wire.Unpack<T>(LastRequest.Body)!;

    /// <summary>Runs an operation and checks that its callback comes once, and not before the next frame.</summary>
    protected (bool Ok, T Value, Response Response) Call<T>(
        StubServer.Reply? answer,
        Action<ReplyCallback<T>> operation
    )
    {
        // The answer is set before the operation starts, since the request may reach the stub at
        // once; null leaves the request unanswered.
        Server.Answer = answer;
        List<(bool, T, Response)> calls = [];
        operation((ok, value, response) => calls.Add((ok, value, response)));
        Assert.Empty(calls);
        Host.Step(2);
        return Assert.Single(calls);
    }

    /// <summary>
    /// Wraps the callback without a value in one that passes a dummy 0, so both forms share the
    /// same checks.
    /// </summary>
    protected (bool Ok, Response Response) Call(StubServer.Reply? answer, Action<ReplyCallback> operation)
    {
        var (ok, _, response) = Call<int>(answer, done => operation((ok, response) => done(ok, 0, response)));
        return (ok, response);
    }

    protected void Succeed(IMessage reply, Action<ReplyCallback> operation) =>
        Assert.True(Call(Accepted(reply), operation).Ok);

    protected T Succeed<T>(IMessage reply, Action<ReplyCallback<T>> operation)
    {
        var (ok, value, _) = Call(Accepted(reply), operation);
        Assert.True(ok);
        return value;
    }
}
