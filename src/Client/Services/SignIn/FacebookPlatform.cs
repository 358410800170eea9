/*
 * Drives the social network's login behind ISocialPlatform and keeps the token and profile that it
 * yields. Init comes first, then SignIn, which fills the Token that GetAccessToken hands out
 * without a new request. UserInfo fetches the profile into the record from which UserImage later
 * takes its address. Init and SignIn both answer through a local Report, so a caller gets the same
 * reply whether the network was ready at once or had to be asked.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Services;

/// <summary>Signs in through the social network.</summary>
public sealed class FacebookPlatform : ISocialPlatform
{
    readonly ISocialNetwork m_Network = OutsideServices.Current.SocialNetwork;
    readonly SocialUserInfo m_UserInfo = new();

    public eSocialPlatform PlatformType => eSocialPlatform.Facebook;
    public string Token { get; private set; } = "";

    public bool Declined { get; private set; }

    public void Init(Action<bool>? callback)
    {
        if (m_Network.IsInitialized)
        {
            Report();
            return;
        }
        // Report waits for the network's answer here, so a failed start reaches the callback as
        // false.
        m_Network.Initialize(
            () =>
            {
                Debug.Log(
                    m_Network.IsInitialized
                        ? "Success to Initialize the Facebook SDK"
                        : "Failed to Initialize the Facebook SDK"
                );
                Report();
            },
            gameShown => Clock.Scale = gameShown ? 1 : 0
        );

        void Report()
        {
            if (m_Network.IsInitialized)
                m_Network.ActivateApp();
            callback?.Invoke(m_Network.IsInitialized);
        }
    }

    public void SignIn(Action<bool>? callback)
    {
        // Cleared before the shortcut below, so that a player who is already logged in does not
        // carry an earlier refusal.
        Declined = false;
        if (m_Network.User is not null)
        {
            Report();
            return;
        }
        m_Network.LogIn(
            ["public_profile", "email"],
            granted =>
            {
                Debug.Log(m_Network.User is { } user ? $"Success Login : {user.Id}" : "User Cancelled Login");
                Declined = m_Network.User is null;
                foreach (var permission in granted)
                    Debug.Log(permission);
                Report();
            }
        );

        void Report()
        {
            // Without a user the last token stays, so the callback's flag, and not Token, tells
            // whether this sign-in worked.
            Token = m_Network.User?.Token ?? Token;
            callback?.Invoke(m_Network.User is not null);
        }
    }

    public void GetAccessToken(Action<string> callback) => callback(Token);

    public void UserInfo(Action<string, SocialUserInfo?> callback) =>
        m_Network.RequestProfile(
            "me?fields=picture,name,email",
            (profile, error) =>
            {
                Debug.Log("UserInfo callback Start");
                if (profile is null)
                {
                    // An empty error text marks a cancel; the caller then receives that empty text
                    // and no record.
                    Debug.LogFormat("UserInfo callback : Error = {0}, Cancelled = {1}", error, error.IsNullOrEmpty());
                    callback(error, null);
                }
                else
                {
                    Debug.Log("In Get Data");
                    Debug.LogFormat("{0} : {1}", profile.Id, profile.Name);
                    m_UserInfo.Fill(profile.Id, profile.Name, profile.Email, profile.ImageUrl);
                    Debug.Log("In Get Data End");
                    callback("Success", m_UserInfo);
                }
                Debug.Log("UserInfo callback End");
            }
        );

    /// <summary>
    /// The address is empty until UserInfo has succeeded, so the profile must be asked for first.
    /// </summary>
    public IEnumerator UserImage(Picture texture) => WebPicture.Download(texture, m_UserInfo.ImageUrl);

    public void SignOut() => m_Network.LogOut();
}
