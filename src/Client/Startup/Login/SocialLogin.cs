using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>The sign-in of the "jp" edition: as a guest, or through a social platform.</summary>
public sealed class SocialLogin : Login
{
    const int RenewSession = 511;

    /// <summary>A server that keeps asking for a new session is answered once, and then refused like any other.</summary>
    bool m_RenewedSession;

    static SocialManager Social => SocialManager.GetInstance;

    public override void StartLoginProcess()
    {
        Debug.Log("SocialLogin StartLoginProcess()");
        if (m_LastLoginPlatform == eSocialPlatform.None)
        {
            LoginAccountSelectPopupScene.OnOK = AccountChosen;
            // The start has no way round the choice, so its Cancel keeps it open.
            LoginAccountSelectPopupScene.KeepOpenOnCancel = true;
            LoginAccountSelectPopupScene.Show();
        }
        else
            Social.Init(m_LastLoginPlatform, PlatformInitialized);
    }

    public override void SendLoginSnsLink() => Social.GetAccessToken(TokenReceived);

    void AccountChosen()
    {
        if (Social.SocialType != eSocialPlatform.Guest)
        {
            SendLoginSnsLink();
            return;
        }
        LoginCommonPopupScene.OnClickOK = SendLoginSnsLink;
        LoginCommonPopupScene.OnClickCancel = StartLoginProcess;
        LoginCommonPopupScene.Show(eLoginCautionType.GUEST_LOGIN);
    }

    void PlatformInitialized(bool success)
    {
        if (!success)
        {
            Debug.LogError("SocialManager Init is failure.");
            Restart(eSocialPlatform.None);
        }
        else if (Social.SocialType == eSocialPlatform.Guest)
            SendLoginSnsLink();
        else
        {
            SimpleLoading.Show();
            Social.OnSignIn(SignedIn);
        }
    }

    void SignedIn(bool success)
    {
        SimpleLoading.Hide();
        if (success)
            SendLoginSnsLink();
        else
        {
            Debug.LogError("SocialManager OnSignIn is failure.");
            Restart(eSocialPlatform.None);
        }
    }

    void TokenReceived(string? token)
    {
        // No token: the player turned the service's sign-in down, which is no failure. Nothing was sent, and the choice
        // of a sign-in comes again.
        if (string.IsNullOrEmpty(token))
        {
            SignOutAndChoose();
            return;
        }

        Debug.LogFormat("SendLoginSnsLink : {0}", Social.SocialType);
        if (Social.SocialType == eSocialPlatform.Guest)
        {
            // The guest's only credential: it is stored once and never written to the log.
            if (string.IsNullOrEmpty(PrefsStore.GetString("GuestUDID")))
                PrefsStore.SetString(
                    "GuestUDID",
                    token + DateTime.Now.ToBinary().ToString(CultureInfo.InvariantCulture)
                );
            token = PrefsStore.GetString("GuestUDID");
        }

        SimpleLoading.Show();
        Networker.Do.LoginSnsLink01(Social.SocialType, token, Defines.ServerInfomations.Version, Answered);
    }

    void Answered(bool ok, Response response)
    {
        SimpleLoading.Hide();
        if (ok)
        {
            m_RenewedSession = false;
            PrefsStore.SetInt("LastSocialPlatform", (int)Social.SocialType);
            CheckVersionState();
            return;
        }

        Debug.LogError("LoginSnsLink request is failure.");
        if (response.Status == RenewSession && !m_RenewedSession)
        {
            m_RenewedSession = true;
            var platform = Social.SocialType;
            Social.OnSignOut();
            Restart(platform);
            return;
        }

        m_RenewedSession = false;
        CommonPopupScene.OnClickOK = SignOutAndChoose;
        Replies.ShowFailure(response);
    }

    void SignOutAndChoose()
    {
        Social.OnSignOut();
        Restart(eSocialPlatform.None);
    }

    void Restart(eSocialPlatform platform)
    {
        m_LastLoginPlatform = platform;
        StartLoginProcess();
    }
}
