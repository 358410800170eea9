namespace Quillane.Client.Services;

/// <summary>One sign-in platform, as the client drives it.</summary>
public interface ISocialPlatform
{
    eSocialPlatform PlatformType { get; }

    /// <summary>The last access token; empty until there is one.</summary>
    string Token { get; }

    void Init(Action<bool>? callback);

    void SignIn(Action<bool>? callback);

    /// <summary>Whether the last sign-in failed because the player turned it down, which is no fault.</summary>
    bool Declined => false;

    void GetAccessToken(Action<string> callback);

    /// <summary>Reports "Success" with the adapter's own record, or an error text with none.</summary>
    void UserInfo(Action<string, SocialUserInfo?> callback);

    IEnumerator UserImage(Picture texture);

    void SignOut();
}
