using System.Net;
using Google.FlatBuffers;
using Quillane.Protocol;

namespace Quillane.Client.Net;

/// <summary>One request on its way out, and the handling that every reply shares.</summary>
/// <remarks>
/// An operation names its endpoint, its body (an empty table when it names none) and its failure line, and ends
/// with a send whose lambda says what the reply table means. A reply that is refused or cannot be read leaves the
/// cache as it was and reaches the callback as a failure.
/// </remarks>
internal sealed class ServerCall(HttpRequester requester, DataRepository cache, Endpoint endpoint, PurseLedger purse)
{
    Func<FlatBufferBuilder, int> m_Build = BuildEmptyTable;
    bool m_ClearsBuilder = true;
    HttpStatusCode[] m_Accepted = [HttpStatusCode.OK];
    string m_FailureFormat = endpoint.Path + " query failure. [{0} / {1}]";
    Action<Response>? m_ReadHeaders;

    public ServerCall Body(IMessage request)
    {
        m_Build = request.Pack;
        return this;
    }

    /// <summary>For a request that is written in another order than its table's own.</summary>
    public ServerCall Body<TRequest>(Func<FlatBufferBuilder, Offset<TRequest>> build)
        where TRequest : struct
    {
        m_Build = builder => build(builder).Value;
        return this;
    }

    /// <summary>For a body that refers to something its caller has already written into the builder.</summary>
    public ServerCall KeepingBuilder()
    {
        m_ClearsBuilder = false;
        return this;
    }

    /// <summary>The statuses that mean success, when that is not 200 alone.</summary>
    public ServerCall Accepting(params HttpStatusCode[] statuses)
    {
        m_Accepted = statuses;
        return this;
    }

    /// <summary>The error line, with {0} for the status and {1} for the reply's text; by default it names the path.</summary>
    public ServerCall Failure(string format)
    {
        m_FailureFormat = format;
        return this;
    }

    /// <summary>Runs after the reply table has been read.</summary>
    public ServerCall WithHeaders(Action<Response> read)
    {
        m_ReadHeaders = read;
        return this;
    }

    public void Send<TReply>(ReplyCallback? onResponse, Action<TReply>? store = null)
        where TReply : struct, IMessageView =>
        SendChecked(
            onResponse,
            (TReply reply) =>
            {
                store?.Invoke(reply);
                return true;
            }
        );

    public void Send<TReply, T>(ReplyCallback<T>? onResponse, T fallback, Func<TReply, T> read)
        where TReply : struct, IMessageView => SendChecked(onResponse, fallback, (TReply reply) => (true, read(reply)));

    public void Send<TReply, T1, T2>(ReplyCallback<T1, T2>? onResponse, (T1, T2) fallback, Func<TReply, (T1, T2)> read)
        where TReply : struct, IMessageView =>
        Send((ok, pair, response) => onResponse?.Invoke(ok, pair.Item1, pair.Item2, response), fallback, read);

    /// <summary>For a reply that can be a refusal although its status is accepted; the lambda then returns false.</summary>
    public void SendChecked<TReply>(ReplyCallback? onResponse, Func<TReply, bool> store)
        where TReply : struct, IMessageView =>
        SendChecked((ok, _, response) => onResponse?.Invoke(ok, response), 0, (TReply reply) => (store(reply), 0));

    /// <inheritdoc cref="SendChecked{TReply}"/>
    public void SendChecked<TReply, T>(ReplyCallback<T>? onResponse, T fallback, Func<TReply, (bool Ok, T Value)> read)
        where TReply : struct, IMessageView
    {
        var builder = requester.Builder;
        if (m_ClearsBuilder)
            builder.Clear();
        builder.Finish(m_Build(builder));

        var ticket = purse.Take();
        requester.Send(
            endpoint.Verb,
            endpoint.Path,
            response =>
            {
                purse.BeginReading(ticket);
                try
                {
                    Handle(response);
                }
                finally
                {
                    purse.EndReading();
                }
            }
        );

        void Handle(Response response)
        {
            bool accepted = m_Accepted.Contains((HttpStatusCode)response.Status);
            var (ok, value) = accepted ? Read(response, fallback, read) : (false, fallback);
            // Callers show a failure's text, and the body of an accepted reply is binary.
            if (accepted && !ok)
                response = new Response(response.Status, Response.UnknownError) { Request = response.Request };
            if (!ok)
                Log.Error(string.Format(m_FailureFormat, (HttpStatusCode)response.Status, response.Text));
            onResponse?.Invoke(ok, value, response);
        }
    }

    (bool Ok, T Value) Read<TReply, T>(Response response, T fallback, Func<TReply, (bool, T)> read)
        where TReply : struct, IMessageView
    {
        if (!Wire.TryRead(response.Bytes, out TReply reply))
            return (false, fallback);

        var before = cache.Items.Snapshot();
        try
        {
            var result = read(reply);
            m_ReadHeaders?.Invoke(response);
            return result;
        }
        catch (Exception error)
        {
            // A well-formed reply can still lack a part that the operation needs, and its caller is waiting.
            cache.Items.Restore(before);
            Log.Warning($"The reply to {endpoint.Path} cannot be used: {error}");
            return (false, fallback);
        }
    }

    static int BuildEmptyTable(FlatBufferBuilder builder)
    {
        builder.StartTable(0);
        return builder.EndTable();
    }
}
