/*
 * Offers the player a link and claims the reward for following it. OfferUnlessTaken asks the
 * server first and goes on to Show unless the reward is already recorded; Show keeps the type in a
 * static field for the scene it opens. OnStart then picks the text, and OnClickOK opens the
 * address, requests the reward and closes. The type's number indexes both m_URLKeys and the labels
 * made in Layout, so these two and the enum must keep the same order.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public enum eCommonLinkPopupType
{
    /// <summary>
    /// Sits at -1 so that the real types count from 0 and can serve as array indexes. It has no
    /// address or text, so the popup must not be opened with it.
    /// </summary>
    None = -1,
    GameClear17Facebook,
    UserLevelup6StoreReviewGoogle,
    UserLevelup6StoreReviewIOS,
    Max,
}

/// <summary>Invites the player to an outside page, and asks the server for the reward of the visit.</summary>
public sealed class CommonLinkPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "CommonLinkPopup";

    /// <summary>
    /// Both review types share one alias: UserLevelup6StoreReviewIOS is 2 and finds the same key as
    /// UserLevelup6StoreReviewGoogle at 1.
    /// </summary>
    static readonly string[] m_URLKeys = ["tw_link_reward_facebook", "store_review", "store_review"];
    static eCommonLinkPopupType m_Type;

    static CommonLinkPopupScene() => Runtime.Defaults(() => m_Type = eCommonLinkPopupType.None);

    Label[] m_Texts = null!;

    protected override bool CanOverlay => true;

    public static void Show(eCommonLinkPopupType type)
    {
        // Set before the scene opens, because OnStart reads it to choose the text.
        m_Type = type;
        Show(SceneName);
    }

    /// <summary>
    /// Asks the server whether the player has had the reward of this visit, and invites them unless they have. With
    /// <paramref name="withLoading"/> the loading mark stands while the question is under way.
    /// </summary>
    public static void OfferUnlessTaken(
        PlatformInteractionType interaction,
        eCommonLinkPopupType type,
        bool withLoading
    )
    {
        if (withLoading)
            SimpleLoading.Show();
        Networker.Do.PlatformInteractionCheckQuery(
            interaction,
            SocialManager.FindPlatform(),
            (ok, _) =>
            {
                // Comes before the test of ok, so that the loading mark also goes after a failed
                // query.
                if (withLoading)
                    SimpleLoading.Hide();
                if (!ok)
                    return;
                Replies.Try(
                    "tw link exception. [{0}]",
                    () =>
                    {
                        // An entry under this key means that the reward was already given, so no
                        // popup opens.
                        if (Networker.Data.Find(DataKeys.PlatformInteractionCheck))
                            Debug.Log("already received");
                        else
                            Show(type);
                    }
                );
            }
        );
    }

    public void OnClickOK()
    {
        WebLinks.OpenAlias(m_URLKeys[(int)m_Type]);
        RequestReward();
        Hide();
    }

    public void Hide() => Hide(SceneName);

    /// <summary>
    /// Both review types claim Review, and any other type claims FacebookLike. The main menu is
    /// refreshed only after a successful reply.
    /// </summary>
    public void RequestReward() =>
        Networker.Do.PlatformInteractionRewardQuery(
            m_Type
                is eCommonLinkPopupType.UserLevelup6StoreReviewGoogle
                    or eCommonLinkPopupType.UserLevelup6StoreReviewIOS
                ? PlatformInteractionType.Review
                : PlatformInteractionType.FacebookLike,
            SocialManager.FindPlatform(),
            (ok, _) =>
            {
                if (ok)
                    Replies.Try("tw link exception. [{0}]", TopMainMenu.UpdateInformation);
            }
        );

    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_link_title",
            Icon("gift", 128),
            m_Texts = [
                Body("ui_link_community", wrap: true),
                Body("ui_link_review", wrap: true),
                Body("ui_link_review", wrap: true),
            ],
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", Hide, backKey: true),
                PrimaryButton("OKButton", "ui_link_visit", OnClickOK)
            )
        );

    protected override void OnStart()
    {
        base.OnStart();
        m_Texts.Deactivates();
        m_Texts[(int)m_Type].Activate();
    }
}
