/*
 * Signs in by one of two services, with DevicePlatform.IsApple choosing the device sign-in or the
 * games service. On Apple the token arrives with the user in OnAuthenticationFinished, and
 * GetAccessToken just returns it. Elsewhere SignIn may report true with nobody authenticated, and
 * the real outcome shows in GetAccessToken, which asks for a server code and stores it as Token.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Services;

/// <summary>Signs in through the store's games service, or through its device sign-in on an iPhone.</summary>
public sealed class GooglePlay : ISocialPlatform
{
    readonly IGamesService m_Games = OutsideServices.Current.Games;
    readonly IDeviceSignIn m_DeviceSignIn = OutsideServices.Current.DeviceSignIn;
    readonly SocialUserInfo m_UserInfo = new();

    public eSocialPlatform PlatformType => eSocialPlatform.GooglePlay;
    public string Token { get; private set; } = "";

    public void Init(Action<bool>? callback)
    {
        if (DevicePlatform.IsApple)
            m_DeviceSignIn.Configure(ServiceKeys.WebClientId);
        else
            m_Games.Activate(requestServerAuthCode: true, requestEmail: true, requestIdToken: true);
        callback?.Invoke(true);
    }

    public void SignIn(Action<bool>? callback)
    {
        if (DevicePlatform.IsApple)
            m_DeviceSignIn.SignIn((user, error) => OnAuthenticationFinished(user, error, callback));
        else if (m_Games.User is not null)
            callback?.Invoke(true);
        else
            m_Games.AuthenticateSilently(success =>
            {
                // A silent failure is no failure yet: asking for the token signs in openly.
                Debug.LogFormat("Authenticate : {0}", success);
                callback?.Invoke(true);
            });
    }

    public void GetAccessToken(Action<string> callback)
    {
        // Off Apple, an empty code means that the sign-in failed, and it replaces the Token held
        // before.
        if (DevicePlatform.IsApple)
            callback(Token);
        else
            m_Games.RequestServerAuthCode(code => callback(Token = code));
    }

    public void UserInfo(Action<string, SocialUserInfo?> callback)
    {
        // With no user the record keeps what it had, and "Success" is reported all the same.
        if (m_Games.User is { } user)
            m_UserInfo.Fill(user.Id, user.Name, user.Email, user.ImageUrl);
        callback("Success", m_UserInfo);
    }

    public IEnumerator UserImage(Picture texture) => WebPicture.Download(texture, m_Games.User?.ImageUrl);

    public void SignOut()
    {
        if (DevicePlatform.IsApple)
            m_DeviceSignIn.SignOut();
        else if (m_Games.User is not null)
        {
            m_Games.SignOut();
            // Blanked because UserInfo leaves the record alone while nobody is signed in, and
            // would go on reporting the former player.
            m_UserInfo.Fill();
            Token = "";
        }
    }

    void OnAuthenticationFinished(ServiceUser? user, Exception? error, Action<bool>? callback)
    {
        Debug.Log("Call OnAuthenticationFinished");
        // An inner exception is logged in place of its wrapper. Errors and a cancel both leave
        // Token as it was.
        if (error?.InnerException is { } cause)
            Debug.LogFormat("Got Error: {0} {1}", cause.HResult, cause.Message);
        else if (error is not null)
            Debug.LogFormat("Got Unexpected Exception?!? {0}", error);
        else if (user is null)
            Debug.Log("Canceled");
        else
        {
            Debug.LogFormat("Welcome: {0}", user.Name);
            Token = user.Token;
        }
        // A cancel brings neither user nor error, so the absence of an error alone does not prove
        // success.
        callback?.Invoke(error is null && user is not null);
    }
}
