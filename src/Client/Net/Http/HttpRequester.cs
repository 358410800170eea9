using Google.FlatBuffers;
using Quillane.Client.Core;
using Quillane.Client.Startup;
using Quillane.Client.UI;
using Quillane.Engine.Web;
using Quillane.Protocol;

namespace Quillane.Client.Net;

/// <summary>Sends the table last finished in its builder to one server, with the session's token once there is one.</summary>
public class HttpRequester(string address, string token = "")
{
    public const string TokenHeader = "Authorization";

    /// <summary>The one status with which a server sends the player back to the start screen.</summary>
    const int FatalStatus = 407;

    /// <summary>The server's text for a session that a later sign-in to the same account has ended.</summary>
    const string EndedSession = "server_error_no_session";

    /// <summary>What every path is appended to, so it ends in a slash.</summary>
    public string Address { get; set; } = address;

    public ulong UserId { get; set; }

    public string UserToken { get; set; } = token;

    /// <summary>Shared by all requests: build and send without letting another request in between.</summary>
    public FlatBufferBuilder Builder { get; } = new(1);

    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromMilliseconds(5000);

    public TimeSpan ReplyTimeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Runs instead of a request's callback when the session cannot go on. A tool without screens sets its own.</summary>
    public Action<Response> OnFatalReply { get; set; } = ShowErrorPopup;

    /// <summary>Whether each finished request leaves a line in the log.</summary>
    public bool LogRequests { get; set; }

    /// <summary>Whether that line lists the headers and a refusal's text.</summary>
    public bool LogVerbose { get; set; }

    /// <summary>Attempts sent whose reply has not been handed on yet.</summary>
    public int Pending { get; private set; }

    /// <summary>Makes one attempt. The callback or <see cref="OnFatalReply"/> runs once, in a later frame.</summary>
    public virtual void Send(string method, string path, Action<Response> callback)
    {
        method = method.ToUpperInvariant();
        var request = new WebRequest(Normalize(Address + path), method, Builder.SizedByteArray())
        {
            ConnectTimeout = ConnectTimeout,
            ReplyTimeout = ReplyTimeout,
            Headers = { ["Content-Type"] = Wire.ContentType },
        };
        if (!string.IsNullOrEmpty(UserToken))
            request.Headers[TokenHeader] = UserToken;

        Pending++;
        request.Send(finished =>
        {
            Pending--;
            var response = ToResponse(finished);
            if (LogRequests)
                Log.Info(Describe(method, finished, response));
            (response.Status == FatalStatus ? OnFatalReply : callback)(response);
        });
    }

    /// <summary>Trims blanks and drops empty path segments, which some of the API's paths rely on.</summary>
    static string Normalize(string url)
    {
        string[] halves = url.Trim().Split("://", 2);
        halves[^1] = string.Join('/', halves[^1].Split('/', StringSplitOptions.RemoveEmptyEntries));
        return string.Join("://", halves);
    }

    static Response ToResponse(WebRequest request) =>
        request.Failure switch
        {
            WebFailure.None => new(request.Status, request.Bytes, request.ReplyHeaders) { Request = request },
            WebFailure.ConnectTimeout or WebFailure.ReplyTimeout => new(408, "request_timeout") { Request = request },
            WebFailure.Refused => new(FatalStatus, "socket_notconnected") { Request = request },
            WebFailure.SecureChannel => new(FatalStatus, "AUTHORIZATION_ERROR") { Request = request },
            _ => new(400, Response.UnknownError) { Request = request },
        };

    string Describe(string method, WebRequest request, Response response)
    {
        string line = $"{method} {request.Address} -> {response.Status}, {response.Bytes.Length} bytes";
        if (!LogVerbose)
            return line;

        string text = response.Status >= 400 ? $" {response.Text}" : "";
        return $"{line} (sent {List(request.Headers)}; received {List(request.ReplyHeaders)}){text}";

        static string List(Dictionary<string, string> headers) =>
            string.Join(
                ", ",
                headers.Select(header => $"{header.Key}: {(IsToken(header.Key) ? "***" : header.Value)}")
            );

        static bool IsToken(string name) => name.Equals(TokenHeader, StringComparison.OrdinalIgnoreCase);
    }

    static void ShowErrorPopup(Response response)
    {
        CommonPopupScene.OnClickOK =
            response.Text == EndedSession
                ? CoverFlowScene.ReturnAfterKickOut
                : () =>
                {
                    CoverFlowScene.SceneType = eCoverFlowSceneType.Login;
                    SceneLoader.LoadLevel(CoverFlowScene.SceneName);
                };
        Replies.ShowFailure(response);
    }
}
