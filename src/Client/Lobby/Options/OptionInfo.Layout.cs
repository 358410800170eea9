/*
 * Builds the edition-dependent information tab and hands its live parts to the rest of the class.
 * Layout creates the account chips, the version and name labels and the coupon button, and stores
 * them in fields that DisplayInfo and DisplayAccount later fill or switch, so it must run before
 * InitData. The page buttons come from TwButtons when Edition is "tw" and from JpButtons
 * otherwise, while the card and the account actions are shared. TwButtons also attaches the
 * OptionInfoFlags script, which switches its first buttons by position.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class OptionInfo : ILayout
{
    /// <summary>The edition whose buttons the tab shows: "jp" or "tw".</summary>
    public string Edition { get; init; } = "jp";

    /// <summary>The server-switched buttons of the "tw" tab.</summary>
    public OptionInfoFlags? Flags { get; private set; }

    /// <summary>
    /// Edition must be set before this runs, as it is read once to choose the page buttons; the
    /// object initializer in OptionPopup.Layout does so.
    /// </summary>
    public void Layout()
    {
        // The order is a contract with DisplayAccount, which shows the chip at the platform number
        // less one: number 1 shows the guest chip at index 0, number 2 the google chip at index 1.
        // Moving an entry would put the wrong account kind on the screen.
        string[] accounts =
        [
            "ui_option_account_guest",
            "ui_option_account_google",
            "ui_option_account_facebook",
            "ui_option_account_gamecenter",
            "ui_option_account_onestore",
        ];
        // The spread runs the Select once and keeps its results, so the objects grouped in the
        // card below are the same ones that DisplayAccount switches. All start hidden until
        // InitData picks one.
        m_AccountObjects = [.. accounts.Select(text => Chip(Icon("glyph_user", 28), Caption(text)).Hidden().Object)];
        // Created ahead of the edition's list because both lists place this one button, and
        // DisplayInfo needs its object to switch it by device platform.
        var coupon = SecondaryButton("CouponButton", "ui_option_coupon", OnClickCoupon);
        m_CouponButton = coupon.Object;
        // Any edition other than "tw" falls to the "jp" buttons, and then Flags stays null.
        Piece[] pages = Edition == "tw" ? TwButtons(coupon) : JpButtons(coupon);
        this.Holding(
            ScrollColumn(
                    Card(
                            StatRow("ui_option_version", m_GameVersionText = Number()),
                            StatRow("ui_option_name", m_UserIDText = Number()),
                            StatRow("ui_option_account", Group(m_AccountObjects))
                        )
                        .Fill(),
                    Section("ui_option_pages"),
                    Grid(2, pages).Cells(280, 80).Centered(),
                    Section("ui_option_account_actions"),
                    Grid(
                            2,
                            SecondaryButton("RubyButton", "ui_option_ruby", OnClickDetailRuby).Fill(),
                            SecondaryButton("StaffButton", "ui_option_staff", OnClickStaff).Fill(),
                            SecondaryButton("PrologueButton", "ui_option_prologue", OnClickReplayPrologue).Fill(),
                            SecondaryButton("AccountButton", "ui_option_link", OnClickAccount).Fill(),
                            DangerButton("LogoutButton", "ui_option_logout", OnClickLogout).Fill(),
                            DangerButton("ShutdownButton", "ui_option_shutdown", OnClickShutdown).Fill()
                        )
                        .Cells(280, 80)
                        .Centered()
                )
                .FillBoth()
        );
    }

    /// <summary>
    /// The mail lambda reads SupportAddress when pressed, not when laid out, so an address assigned
    /// after the layout still counts.
    /// </summary>
    Piece[] JpButtons(Button coupon) =>
        [
            SecondaryButton("NoticeButton", "ui_option_notice", OnClickNotice).Fill(),
            SecondaryButton("CafeButton", "ui_option_cafe", OnClickCafe).Fill(),
            SecondaryButton("CenterButton", "ui_option_center", OnClickCenter).Fill(),
            SecondaryButton("TermsButton", "ui_option_terms", OnClickTermsAgree).Fill(),
            SecondaryButton("PrivacyButton", "ui_option_privacy", OnClickTermsPrivate).Fill(),
            SecondaryButton("MethodPaymentButton", "ui_option_payment", OnClickMethodPayment).Fill(),
            SecondaryButton("CommercialButton", "ui_option_commercial", OnClickCommercialTransaction).Fill(),
            SecondaryButton("EmailButton", "ui_option_email", () => ShowEmail(SupportAddress)).Fill(),
            coupon.Fill().Hidden(),
        ];

    /// <summary>The server's switches decide which of the eight first buttons show.</summary>
    Piece[] TwButtons(Button coupon)
    {
        // Position is meaning here: OptionInfoFlags.Apply pairs entry i of the server's list with
        // button i. A list of 0, 1, 1, 1, 1, 1, 1, 1 hides the coupon and shows the other seven.
        // Adding or removing a button changes the length that the server's list must match, or
        // none of the switches is applied.
        Button[] switched =
        [
            coupon.Fill(),
            SecondaryButton("FacebookButton", "ui_option_facebook", () => OpenURL("tw_link_reward_facebook")).Fill(),
            SecondaryButton("CenterButton", "ui_option_center", OnClickCenter).Fill(),
            SecondaryButton("SiteButton", "ui_option_site", OnClickCafe).Fill(),
            SecondaryButton("MethodPaymentButton", "ui_option_payment", OnClickMethodPayment).Fill(),
            SecondaryButton("LobbyLinkButton", "ui_option_lobby_link", () => OpenURL("game_lobby_link")).Fill(),
            SecondaryButton("LikeButton", "ui_option_like", () => OpenURL("tw_link_reward_facebook")).Fill(),
            SecondaryButton("ReviewButton", "ui_option_review", () => OpenURL("store_review")).Fill(),
        ];
        // The script gets the button objects before anything can call Display or Apply.
        // OptionPopup.Layout picks Flags up right after building the tab.
        Flags = Object.Add(new OptionInfoFlags { m_FlagObjects = [.. switched.Select(button => button.Object)] });
        return
        [
            .. switched,
            SecondaryButton("NoticeButton", "ui_option_notice", OnClickNotice).Fill(),
            SecondaryButton("TermsButton", "ui_option_terms", OnClickTermsAgree).Fill(),
            SecondaryButton("PrivacyButton", "ui_option_privacy", OnClickTermsPrivate).Fill(),
            SecondaryButton("EmailButton", "ui_option_email", () => ShowEmail(SupportAddress)).Fill(),
        ];
    }
}
