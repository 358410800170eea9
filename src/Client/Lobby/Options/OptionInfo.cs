/*
 * Fills the information tab and carries out its buttons: web pages, support mail, popups, sign-out
 * and the linking of a guest account. InitData must follow Layout, since it writes to labels made
 * there, and it records the current platform in m_SavePlatform. Linking runs from OnClickAccount
 * through the selection popup and the token request to SendGuestToSns, which may ask about
 * overwriting and then call itself again. Until the server accepts, m_SavePlatform keeps the
 * former platform, so that a cancelled token or the tab's destruction can restore it.
 */
using System.Globalization;
using System.Net;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>
/// The information tab: version and name, the account kind, the information pages, the gems, the credits, a replay of
/// the prologue, sign-out, quitting and the link of a guest account.
/// </summary>
public sealed partial class OptionInfo : Script
{
    /// <summary>
    /// The aliases name link rows: the notice and web view ones are looked up in StringURLData
    /// here, the others go through WebLinks.OpenAlias.
    /// </summary>
    public string KeyNotice = "notice";
    public string KeyCafe = "cafe";
    public string KeyCustomerCenter = "customer_center";
    public string KeyTerms = "terms";
    public string KeyPersonalInformation = "personal_information";
    public string KeyMethodPayment = "webview_methodpayment";
    public string KeyCommercialTransaction = "webview_commercialtransaction";

    /// <summary>The support address of the edition's build.</summary>
    public string SupportAddress = "support@vantorel.example";

    /// <summary>
    /// Null until Layout assigns it, so nothing may display before then.
    /// </summary>
    Label m_GameVersionText = null!;
    Label m_UserIDText = null!;

    /// <summary>By platform number less one.</summary>
    SceneObject[] m_AccountObjects = [];
    SceneObject? m_CouponButton;
    /// <summary>
    /// The last platform known to be in force, as opposed to Social.SocialType, which already
    /// changes while a link is being tried. None means that InitData has not run or that nobody was
    /// signed in, and OnDestroyed then restores nothing.
    /// </summary>
    eSocialPlatform m_SavePlatform = eSocialPlatform.None;

    static SocialManager Social => SocialManager.GetInstance;

    /// <summary>
    /// Runs when the popup starts and again after a successful link, to show the new account kind.
    /// Calling it in the middle of a link would record the untested platform as the one to return
    /// to.
    /// </summary>
    public void InitData()
    {
        DisplayInfo();
        DisplayAccount();
        m_SavePlatform = Social.SocialType;
    }

    public void DisplayInfo()
    {
        m_GameVersionText.Text = Defines.ServerInfomations.Version;
        // The entry is checked before it is read, and a missing name leaves the label blank.
        m_UserIDText.Text = Networker.Data.HasEntry(DataKeys.UserName) ? Networker.Data.Find(DataKeys.UserName) : "";
        m_CouponButton.ApplyActive(!DevicePlatform.IsApple);
    }

    public void DisplayAccount()
    {
        m_AccountObjects.Deactivates();
        // The chips are stored by platform number less one. A number of 0 gives index -1, for
        // which ElementAtOrDefault yields null instead of throwing, so no chip is chosen.
        m_AccountObjects.ElementAtOrDefault((int)Social.SocialType - 1).Activate();
    }

    public void OnClickNotice()
    {
        // The pattern covers a missing row and one whose ID is not positive; both open nothing.
        if (DataStorage.Find<StringURLData>(KeyNotice) is { ID: > 0 } row)
            WebLinks.Open(WebLinks.Resolve(row.Description));
    }

    public void OnClickCafe() => OpenURL(KeyCafe);

    public void OnClickCenter() => OpenURL(KeyCustomerCenter);

    public void OnClickTermsAgree() => OpenURL(KeyTerms);

    public void OnClickTermsPrivate() => OpenURL(KeyPersonalInformation);

    /// <summary>A missing row, or one that is no web address, opens nothing.</summary>
    public void OpenURL(string alias) => WebLinks.OpenAlias(alias);

    public void OnClickMethodPayment()
    {
        Debug.Log("option / MethodPayment");
        OpenWebView(KeyMethodPayment);
    }

    public void OnClickCommercialTransaction()
    {
        Debug.Log("option / CommercialTransaction");
        OpenWebView(KeyCommercialTransaction);
    }

    public void OnClickCoupon()
    {
        Debug.Log("OnClickCoupon");
        if (DataStorage.Find<StringURLData>("tw_coupon_userid") is not { ID: > 0 } row)
            return;
        // The row's text is a format string that takes the user id as {0}: with id 42, "user={0}"
        // becomes "user=42". A player without a cached id is sent as 0, and the invariant culture
        // keeps the number free of regional formatting.
        var id = Networker.Data.HasEntry(DataKeys.UserId) ? Networker.Data.Find(DataKeys.UserId) : 0;
        CommonWebviewPopupScene.ShowURL(
            WebLinks.Resolve(string.Format(CultureInfo.InvariantCulture, row.Description, id))
        );
    }

    public void OnClickDetailRuby()
    {
        Debug.Log("option / DetailRuby");
        OptionRuby.Show();
    }

    public void OnClickStaff()
    {
        Debug.Log("OnClickStaff");
        OptionCreditPopup.Show();
    }

    public void OnClickReplayPrologue()
    {
        Debug.Log("OnClickReplayPrologue");
        // Stored before the load, so the mark is already in place when the prologue scene starts.
        PrefsStore.SetInt("UseReplayPrologue", 1);
        SceneLoader.LoadLevel("Prologue");
    }

    public void OnClickShutdown() => GameClosePopupScene.Show();

    public void OnClickLogout()
    {
        Debug.Log("OnClickLogout");
        // Only the popup's OK runs this, so closing the question keeps the session. The remembered
        // platform and the static state are reset, and the login variant of the scene is chosen,
        // before the load that leaves this screen.
        CommonPopupScene.OnClickOK = () =>
        {
            Social.OnSignOut();
            PrefsStore.SetInt("LastSocialPlatform", (int)eSocialPlatform.None);
            Defines.BattleSpeedStep = 0;
            DisplayCase.CurrentIndex = 0;
            CoverFlowScene.SceneType = eCoverFlowSceneType.Login;
            SceneLoader.LoadLevel("1.CoverFlow");
        };
        CommonPopupScene.DisplayMultiMessagePopup("ui_option_information_10".FindDescription());
    }

    public void OnClickAccount()
    {
        Debug.Log("OnClickAccount");
        // The handler must be in place before ShowToLink opens the popup. It reads the platform
        // when OK is pressed, because the player's choice is only known then.
        LoginAccountSelectPopupScene.OnOK = () =>
        {
            var platform = Social.SocialType;
            // Guest and None are no services to link with, so no token is asked for.
            if (platform is eSocialPlatform.Guest or eSocialPlatform.None)
                return;
            Social.GetAccessToken(token =>
            {
                // No token: the player turned the service down, and the guest account stays as it was.
                if (string.IsNullOrEmpty(token))
                {
                    // Signs back in to the recorded platform, undoing the switch made for the
                    // attempt.
                    Social.Init(m_SavePlatform, null);
                    return;
                }
                // The first request never overwrites; only the player's consent to the server's
                // question sends true.
                SendGuestToSns(false, platform, token, PrefsStore.GetString("GuestUDID"));
            });
        };
        LoginAccountSelectPopupScene.ShowToLink();
    }

    /// <summary>The request always names the platform signed in with now; the token is never logged.</summary>
    public void SendGuestToSns(bool overwrite, eSocialPlatform platform, string token, string deviceId)
    {
        Debug.Log($"SendGuestToSns platform: {Social.SocialType}");
        // Shown before the request and hidden first thing in the reply, so that failure, question
        // and success all clear it.
        SimpleLoading.Show();
        Networker.Do.GuestToSns(
            overwrite,
            Social.SocialType,
            token,
            deviceId,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    // m_SavePlatform is left alone on failure, so OnDestroyed can still give the
                    // former sign-in back.
                    Replies.ShowFailure(response, "GuestToSns request is failure.");
                    return;
                }
                // The server answers successfully but asks whether existing data may be replaced.
                // Consent repeats the request with the same token and device id, held by the
                // lambda; refusal sends nothing and leaves the link unfinished.
                if (Networker.Data.HasEntry(DataKeys.OverWrite) && Networker.Data.Find(DataKeys.OverWrite))
                {
                    CommonPopupScene.OnClickOK = () => SendGuestToSns(true, platform, token, deviceId);
                    CommonPopupScene.DisplayMultiMessagePopup(
                        SystemTableManager.Instance.FindSystemStringDescription("Login_string_13")
                    );
                    return;
                }
                PrefsStore.SetInt("LastSocialPlatform", (int)Social.SocialType);
                // From here the new platform is the one in force, so OnDestroyed finds no
                // difference and leaves it signed in.
                m_SavePlatform = Social.SocialType;
                Notice.DisplayTableText("ui_option_linked");
                InitData();
                DisplayCase.CurrentIndex = 0;
                // The guest's device id is dropped only once the link has succeeded, since another
                // attempt from OnClickAccount reads it again.
                PrefsStore.DeleteKey("GuestUDID");
                Defines.IsViewNotice = false;
                Defines.BattleSpeedStep = 0;
                Defines.ReceivedAttendDailyReward = false;
            }
        );
    }

    /// <summary>Opens the support mail with the player's id and platform in its body.</summary>
    public void ShowEmail(string address)
    {
        // Both texts are escaped because a raw "&" or line break would cut the mail link short.
        // EscapeURL turns "a b+c" into "a%20b%2Bc": a real plus is already "%2B" before the
        // replacement, so only spaces are affected.
        var subject = EscapeURL("ui_option_Guide_Info_22".FindDescription());
        var id = Networker.Data.HasEntry(DataKeys.UserId) ? Networker.Data.Find(DataKeys.UserId) : 0;
        var body = EscapeURL(
            string.Format(
                CultureInfo.InvariantCulture,
                "ui_option_Guide_Info_23".FindDescription(),
                id,
                SocialManager.FindPlatform()
            )
        );
        App.OpenAddress($"mailto:{address}?subject={subject}&body={body}");
    }

    /// <summary>Percent-encodes the text as UTF-8, a space as "%20".</summary>
    public static string EscapeURL(string text) =>
        WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    void OpenWebView(string alias)
    {
        // Stricter than OnClickNotice: an empty description is refused as well, so the web view
        // never opens without a link text.
        if (DataStorage.Find<StringURLData>(alias) is { ID: > 0, Description: { Length: > 0 } text })
            CommonWebviewPopupScene.ShowURL(WebLinks.Resolve(text));
    }

    /// <summary>A link left unfinished gives the sign-in back to the platform that was in force.</summary>
    protected override void OnDestroyed()
    {
        // OptionPopup builds a tab for each edition but initialises just one. The other still
        // holds None here and so cannot disturb the sign-in.
        if (Social.SocialType != m_SavePlatform && m_SavePlatform != eSocialPlatform.None)
            Social.Init(m_SavePlatform, null);
    }
}
