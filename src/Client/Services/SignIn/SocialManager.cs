using protocols;
using Quillane.Client.Core;

namespace Quillane.Client.Services;

/// <summary>The client's one way into the sign-in services. A guest has no adapter: the device's identifier is its token.</summary>
public sealed class SocialManager : Script
{
    ISocialPlatform? m_Social;

    public static SocialManager GetInstance => Placed<SocialManager>.Instance!;

    public eSocialPlatform SocialType { get; private set; }

    /// <summary>The operating system as the server is told it; every device reports the same one.</summary>
    public static Platform FindPlatform() => Platform.Android;

    /// <summary>A platform without an adapter of its own starts the previous adapter again.</summary>
    public void Init(eSocialPlatform platform, Action<bool>? callback)
    {
        SocialType = platform;
        m_Social = platform switch
        {
            eSocialPlatform.Guest => null,
            eSocialPlatform.GooglePlay => new GooglePlay(),
            eSocialPlatform.Facebook => new FacebookPlatform(),
            eSocialPlatform.GameCenter => new GameCenterPlatform(),
            _ => m_Social,
        };

        if (platform == eSocialPlatform.Guest)
            callback?.Invoke(true);
        else if (Adapter() is { } adapter)
            adapter.Init(callback);
        else
            callback?.Invoke(false);
    }

    public void OnSignIn(Action<bool>? callback) => Adapter()?.SignIn(callback);

    /// <summary>Whether the last sign-in was turned down by the player rather than failed.</summary>
    public bool SignInDeclined => m_Social?.Declined ?? false;

    public void GetAccessToken(Action<string> callback)
    {
        if (m_Social is null)
            callback(DeviceIdentity.UniqueId);
        else
            m_Social.GetAccessToken(callback);
    }

    public void OnSignOut()
    {
        m_Social?.SignOut();
        SocialType = eSocialPlatform.None;
    }

    public void UserInfo(Action<string, SocialUserInfo?> callback) => m_Social?.UserInfo(callback);

    public void UserImage(Picture texture)
    {
        if (m_Social is not null)
            StartRoutine(m_Social.UserImage(texture));
    }

    ISocialPlatform? Adapter()
    {
        if (m_Social is null)
            Debug.Log("m_Social is Null");
        return m_Social;
    }
}
