/*
 * Wraps the device's game centre: Init succeeds at once, SignIn passes on the result of
 * Authenticate, and the profile and picture come from the centre's own state.
 */
namespace Quillane.Client.Services;

/// <summary>Signs in through the device's game centre, which has no token and no way to sign out.</summary>
public sealed class GameCenterPlatform : ISocialPlatform
{
    readonly IGameCentre m_Centre = OutsideServices.Current.GameCentre;
    readonly SocialUserInfo m_UserInfo = new();

    public eSocialPlatform PlatformType => eSocialPlatform.GameCenter;
    public string Token => "";

    public void Init(Action<bool>? callback) => callback?.Invoke(true);

    public void SignIn(Action<bool>? callback) => m_Centre.Authenticate(success => callback?.Invoke(success));

    /// <summary>
    /// The name is empty until UserInfo has filled the record, so the text depends on whether that
    /// ran before.
    /// </summary>
    public void GetAccessToken(Action<string> callback) => callback($"{m_Centre.User?.Token}{m_UserInfo.Name}");

    public void UserInfo(Action<string, SocialUserInfo?> callback)
    {
        // With no user the record is blanked, and the answer is still "Success".
        m_UserInfo.Fill(m_Centre.User?.Id ?? "", m_Centre.User?.Name ?? "");
        callback("Success", m_UserInfo);
    }

    public IEnumerator UserImage(Picture texture)
    {
        yield return Wait.EndOfFrame;
        texture.OrNull()?.Texture = m_Centre.UserImage;
    }

    public void SignOut() { }
}
