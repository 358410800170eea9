/*
 * Lays out the sign-in test as a picture beside a grid of buttons, with a log below. Building the
 * tree also sets m_Texture, which the user image button hands to the service, and m_TextList,
 * which takes the log lines, so Layout has to run before any handler does.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

public sealed partial class SocialTestScene : ILayout
{
    /// <summary>
    /// OnClickExit is given both to the frame and to the footer button, so the two ways out share
    /// one path.
    /// </summary>
    public void Layout() =>
        ScreenFrame(
            this,
            "Sign-in test",
            OnClickExit,
            Card(
                Row(
                    CardFrame(120, 120, m_Texture = Art(fit: ImageFit.Cover)),
                    Grid(
                            2,
                            SmallButton("GoogleInitButton", "Google init", OnClickGoogleInit),
                            SmallButton("GameCenterInitButton", "Game Center init", OnClickGameCenterInit),
                            SmallButton("FacebookInitButton", "Facebook init", OnClickFacebookInit),
                            SmallButton("SignInButton", "Sign in", OnClickSignIn),
                            SmallButton("SignOutButton", "Sign out", OnClickSignOut),
                            SmallButton("UserInfoButton", "User info", OnClickUserInfo),
                            SmallButton("UserImageButton", "User image", OnClickUserImage)
                        )
                        .Cells(228, 72)
                        .Fill()
                )
            ),
            Section("Log"),
            TextLog(out m_TextList).FillBoth(),
            Footer(SecondaryButton("ExitButton", "Exit", OnClickExit))
        );
}
