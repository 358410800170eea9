using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.UI;

/// <summary>The usual ways in which a screen meets a server's reply.</summary>
public static class Replies
{
    /// <summary>Runs the action on success. A failure logs the line, if any, and shows the server's text.</summary>
    public static ReplyCallback OrPopup(Action succeeded, string? failureLine = null) =>
        (ok, response) =>
        {
            if (ok)
                succeeded();
            else
                ShowFailure(response, failureLine);
        };

    /// <summary><see cref="OrPopup"/> with the busy overlay up until the reply.</summary>
    public static void BehindOverlay(Action<ReplyCallback> send, Action succeeded, string? failureLine = null)
    {
        SimpleLoading.Show();
        send(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                OrPopup(succeeded, failureLine)(ok, response);
            }
        );
    }

    /// <summary>The server's refusal in the message popup, after the line, if any, in the log.</summary>
    public static void ShowFailure(Response response, string? failureLine = null) =>
        ShowFailure(response.Text, failureLine);

    /// <summary>The server-message text of a refusal's key in the message popup, after the line, if any, in the log.</summary>
    public static void ShowFailure(string? messageKey, string? failureLine = null)
    {
        if (failureLine is not null)
            Debug.LogError(failureLine);
        CommonPopupScene.DisplaySingleMessagePopup(messageKey.FindDescription(eStringType.Server));
    }

    /// <summary>Runs part of a reply handler; an exception becomes a warning with its message as {0}.</summary>
    public static void Try(string warningFormat, Action handle)
    {
        try
        {
            handle();
        }
        catch (Exception exception)
        {
            Debug.LogWarningFormat(warningFormat, exception.Message);
        }
    }
}
