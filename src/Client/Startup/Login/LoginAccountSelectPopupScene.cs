/*
 * Offers the sign-in services and runs the chosen one through SocialManager. A caller sets the
 * static OnOK and OnCancel, and KeepOpenOnCancel where needed, and then calls Show or ShowToLink.
 * A button's handler initialises the platform and, except for a guest, signs in; only a success
 * reaches Hide(true), which closes the popup and runs the caller's action. A failure leaves the
 * popup open for another choice. The caller's settings are static and so outlive a single popup.
 */
using Quillane.Client.Core;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>Lets the player choose how to sign in, signs that platform in, and reports a success to whoever opened it.</summary>
public sealed partial class LoginAccountSelectPopupScene : AdditiveScene
{
    public const string SceneName = "99.LoginAccountSelect";

    static Action? m_OnOK;
    static Action? m_OnCancel;

    /// <summary>Set while the choice links the guest account that is signed in, which has no guest to choose.</summary>
    static bool m_ForLink;

    EventCamera m_Camera = null!;
    Button m_GoogleButton = null!;
    Button m_AppleButton = null!;
    Button m_GuestButton = null!;
    Label m_Info = null!;

    public static Action? OnOK
    {
        set => m_OnOK = value;
    }

    public static Action? OnCancel
    {
        set => m_OnCancel = value;
    }

    /// <summary>While set, Cancel leaves the choice open: the start of the game has no other way on.</summary>
    public static bool KeepOpenOnCancel { get; set; }

    /// <summary>
    /// Hands Runtime the values that the static state goes back to, so that no action of an earlier
    /// run is left behind. A new static field that callers can set belongs here too.
    /// </summary>
    static LoginAccountSelectPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_OnOK = null;
            m_OnCancel = null;
            KeepOpenOnCancel = false;
            m_ForLink = false;
        });

    public override string AdditiveName => SceneName;

    static SocialManager Social => SocialManager.GetInstance;

    public static void Show()
    {
        // Set before the scene opens, because OnStart reads it to choose the text and the guest
        // button. It also undoes an earlier ShowToLink.
        m_ForLink = false;
        Show(SceneName);
    }

    /// <summary>The choice of a sign-in service for the guest account that is signed in: a guest is not offered again.</summary>
    public static void ShowToLink()
    {
        m_ForLink = true;
        Show(SceneName);
    }

    /// <summary>
    /// Closes the popup and runs the one action that fits the outcome. The other action stays set
    /// until it is used or replaced.
    /// </summary>
    public void Hide(bool success)
    {
        Hide(SceneName);
        m_ForLink = false;
        // A cancel keeps the flag; a success ends the need for it, so the next opening can be
        // cancelled unless its caller sets it again.
        if (success)
            KeepOpenOnCancel = false;
        // The action is copied and its field cleared before the call, so an action that sets a new
        // one or opens this popup again does not have its setting wiped afterwards.
        var action = success ? m_OnOK : m_OnCancel;
        if (success)
            m_OnOK = null;
        else
            m_OnCancel = null;
        action?.Invoke();
    }

    public void OnClickCancel()
    {
        Debug.Log("OnClickCancel");
        // Nothing happens at all here: the popup stays and m_OnCancel is neither run nor cleared.
        if (KeepOpenOnCancel)
            return;
        Hide(false);
    }

    public void OnGuestLogin()
    {
        Debug.Log("Click OnGuestLogin");
        // A guest has no service to sign in to, so a successful Init is already enough to close
        // with success.
        Social.Init(
            eSocialPlatform.Guest,
            success =>
            {
                if (!success)
                {
                    Debug.LogError("Guest Init is failure");
                    return;
                }
                Debug.Log("Success Init GuestLogin");
                Hide(true);
            }
        );
    }

    public void OnGooglePlayLogin() =>
        SignIn(
            "Click OnGooglePlayLogin",
            eSocialPlatform.GooglePlay,
            "GooglePlayLogin Init is failure",
            "GooglePlayLogin Information is Null",
            "Success GooglePlayLogin"
        );

    public void OnGameCenterLogin() =>
        SignIn(
            "Click OnGameCenterLogin",
            eSocialPlatform.GameCenter,
            "GameCenterLogin Init is failure",
            "GameCenterLogin Information is Null",
            "Success GameCenterLogin"
        );

    public void OnFacebookLogin()
    {
        // With a social network user already present, the sign-in runs without the loading
        // overlay; otherwise the overlay covers the wait.
        if (OutsideServices.Current.SocialNetwork.User is not null)
            OnFacebookLoginWithoutLoding();
        else
            OnFacebookLoginWithLoding();
    }

    public void OnFacebookLoginWithLoding() =>
        SignIn(
            "Click OnFacebookLogin",
            eSocialPlatform.Facebook,
            "Facebook Init is failure",
            "FacebookLogin Information is Null",
            "Success FacebookLogin"
        );

    public void OnFacebookLoginWithoutLoding() =>
        SignIn(
            "Click OnFacebookLogin",
            eSocialPlatform.Facebook,
            "Facebook Init is failure",
            "FacebookLogin Information is Null",
            "Success FacebookLogin",
            overlay: false
        );

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_GoogleButton.Object.Active = true;
        m_AppleButton.Object.Active = DevicePlatform.IsApple;
        // Linking starts from a guest account, so the guest button is taken away and the text
        // below changes to match.
        m_GuestButton.Object.Active = !m_ForLink;
        m_Info.Text = (m_ForLink ? "login_link_info" : "login_select_info").FindSystemDescription();
    }

    /// <summary>
    /// Runs the two stages shared by the services: Init, then OnSignIn once Init has succeeded. The
    /// texts are for the log only. The overlay is shown once, so each way out must hide it, and
    /// only if it was shown.
    /// </summary>
    void SignIn(
        string click,
        eSocialPlatform platform,
        string initFailure,
        string signInFailure,
        string success,
        bool overlay = true
    )
    {
        Debug.Log(click);
        if (overlay)
            SimpleLoading.Show();
        Social.Init(
            platform,
            initialized =>
            {
                if (!initialized)
                {
                    // OnSignIn is not reached on this path, so the overlay has to be hidden here.
                    if (overlay)
                        SimpleLoading.Hide();
                    Debug.LogError(initFailure);
                    return;
                }
                Social.OnSignIn(signedIn =>
                {
                    // Hidden before the outcome is looked at, which covers success, failure and a
                    // declined sign-in alike.
                    if (overlay)
                        SimpleLoading.Hide();
                    if (!signedIn)
                    {
                        // The player's own No is no failure: the choice stays open, and nothing is logged.
                        if (!Social.SignInDeclined)
                            Debug.LogError(signInFailure);
                        return;
                    }
                    Debug.Log(success);
                    Hide(true);
                });
            }
        );
    }
}
