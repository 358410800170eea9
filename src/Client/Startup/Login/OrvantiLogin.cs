/*
 * Signs in through the publisher's plugin and presents the result to the game server.
 * StartLoginProcess opens the plugin's login, LoginCallback reads its JSON answer into
 * m_LoginResult, and SendLoginSnsLink checks that answer and sends it on. Success leads to the
 * inherited CheckVersionState; a refused answer or a failed request shows a popup whose OK starts
 * the login over.
 */
using System.Globalization;
using System.Text.Json;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>The publisher platform's answer to its login.</summary>
public sealed class OrvantiLoginResult
{
    public string Request { get; set; } = "";
    public string Result { get; set; } = "";
    public string UserID { get; set; } = "";
    public string OrvantiBindType { get; set; } = "";
    public string FbID { get; set; } = "";
    public string OrvantiKey { get; set; } = "";

    /// <summary>Null for a text that is no such answer.</summary>
    public static OrvantiLoginResult? Read(string? text)
    {
        try
        {
            // A null text is read as an empty one, which is not valid JSON and so ends in the
            // catch as null.
            return JsonSerializer.Deserialize<OrvantiLoginResult>(text ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>The sign-in of every edition but "jp": the publisher's own login, presented to the game server.</summary>
public sealed class OrvantiLogin : Login
{
    OrvantiLoginResult? m_LoginResult = new();
    public bool m_LoginSuccess;

    public OrvantiLoginResult? LoginResult => m_LoginResult;

    public override void StartLoginProcess()
    {
        Debug.Log("OrvantiLogin StartLoginProcess()");
        OrvantiPlugin.GetInstance.OrvantiLogin(LoginCallback);
    }

    public void LoginCallback(string result)
    {
        // An unreadable answer becomes an empty one, whose empty Result fails the check in
        // SendLoginSnsLink. The player therefore gets the failure popup and not silence.
        m_LoginResult = OrvantiLoginResult.Read(result) ?? new();
        SendLoginSnsLink();
    }

    public override void SendLoginSnsLink()
    {
        Debug.Log("SendLoginSnsLink");
        if (m_LoginResult is not { } login)
            return;
        Debug.Log("m_LoginResult is IsNotNull");
        Debug.LogFormat("result : {0} / bind type : {1}", login.Result, login.OrvantiBindType);

        // Result must be the number 1 or -1, and the bind type a whole number from -128 to 127.
        // "1" with "3" passes; "0" with "3", or "1" with "200", does not. The parsed bind type is
        // dropped, as the request takes the text.
        var accepted =
            int.TryParse(login.Result, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code)
            && code is 1 or -1
            && sbyte.TryParse(login.OrvantiBindType, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        if (!accepted)
        {
            Debug.Log("m_LoginResult is Null");
            CommonPopupScene.OnClickOK = StartLoginProcess;
            CommonPopupScene.DisplaySingleMessagePopup("account_link_failure".FindDescription(eStringType.Server));
            return;
        }

        SimpleLoading.Show();
        Networker.Do.LoginOrvantiLink(
            login.OrvantiBindType,
            login.UserID,
            login.FbID,
            login.OrvantiKey,
            Defines.ServerInfomations.Version,
            (ok, response) =>
            {
                // Hidden before the outcome is looked at, so that no popup of either path comes up
                // under the overlay.
                SimpleLoading.Hide();
                if (ok)
                {
                    CheckVersionState();
                    return;
                }
                // Set before the failure is shown, so that OK leads back to the publisher's login.
                CommonPopupScene.OnClickOK = StartLoginProcess;
                Replies.ShowFailure(response, "LoginSnsLink request is failure.");
            }
        );
    }
}
