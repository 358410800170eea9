/*
 * Builds the sign-in choice and wires each button to its handler. The buttons and the text that
 * OnStart shows, hides or rewords are kept in fields, so Layout must have run before it. The Apple
 * button starts hidden until OnStart has looked at the device.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class LoginAccountSelectPopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "login_select_title",
            m_Info = Caption("login_select_info", wrap: true).Fill(),
            m_GuestButton = PrimaryButton("GuestButton", "login_guest", OnGuestLogin, icon: "glyph_user").Fill(),
            m_GoogleButton = SecondaryButton("GoogleButton", "login_games", OnGooglePlayLogin, icon: "glyph_play")
                .Fill(),
            SecondaryButton("FacebookButton", "login_social", OnFacebookLogin, icon: "glyph_chat").Fill(),
            m_AppleButton = SecondaryButton("AppleButton", "login_game_centre", OnGameCenterLogin, icon: "glyph_crown")
                .Fill()
                .Hidden(),
            Footer(SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true))
        );
}
