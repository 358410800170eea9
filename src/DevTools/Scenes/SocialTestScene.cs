/*
 * Turns each button press into a call on the shared SocialManager and writes the outcome to a text
 * list through Add. Sign-in, init and user info report through callbacks, so their result lines
 * appear when the service answers, not necessarily straight after the press. Sign-out and user
 * image have no callback here, and their lines say only that the call was made.
 */
using Quillane.Client.Core;
using Quillane.Client.Services;

namespace Quillane.DevTools;

/// <summary>
/// The sign-in test: each button calls one operation of the sign-in service, and the list shows what happened. Exit
/// leaves for the title scene.
/// </summary>
public sealed partial class SocialTestScene : MonoBase
{
    public const string SceneName = "SocialTest";
    const string TitleSceneName = "2.Title";

    public TextList m_TextList = null!;
    public Picture m_Texture = null!;

    static SocialManager Social => SocialManager.GetInstance;

    public void OnClickGoogleInit() => Init(eSocialPlatform.GooglePlay, "OnClickGooglePlayInit");

    public void OnClickGameCenterInit() => Init(eSocialPlatform.GameCenter, "OnClickGameCenterInit");

    public void OnClickFacebookInit() => Init(eSocialPlatform.Facebook, "OnClickFacebookPlayInit");

    public void OnClickSignIn()
    {
        Add("OnClickSignIn");
        // The press is logged first, so its line stands above the result even if the callback runs
        // at once.
        Social.OnSignIn(success => Add($"SignIn : {(success ? "True" : "False")}"));
    }

    public void OnClickSignOut()
    {
        Social.OnSignOut();
        Add("OnClickSignOut");
    }

    public void OnClickUserInfo()
    {
        Add("OnClickUserInfo");
        Social.UserInfo(
            (text, info) =>
            {
                // The text is logged whether or not there is an info, which may be null.
                Add($"GetUserInfo : {text}");
                Add(
                    info is null ? "info is null" : $"id : {info.Id} / name : {info.Name} / imegeUrl : {info.ImageUrl}"
                );
            }
        );
    }

    public void OnClickUserImage()
    {
        Social.UserImage(m_Texture);
        Add("OnClickUserImage");
    }

    /// <summary>Straight to the title, past the level stack.</summary>
    public void OnClickExit() => SceneDirector.Load(TitleSceneName);

    /// <summary>
    /// Only a success adds the line; after a failure the log stays as it was.
    /// </summary>
    void Init(eSocialPlatform platform, string line) =>
        Social.Init(
            platform,
            success =>
            {
                if (success)
                    Add(line);
            }
        );

    void Add(string line) => m_TextList.Add(line);
}
