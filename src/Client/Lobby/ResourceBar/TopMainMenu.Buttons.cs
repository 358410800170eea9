/*
 * Handles the presses on the resource bar, with an optional question before the player leaves a
 * screen. Each OnClick method goes through Click, which either runs the action from ActionOf at
 * once or, while the lock is set, passes it to ShowPopup to run on OK. The lock and its message
 * are static, so they outlast any one bar and hold until ApplyConfirm changes them.
 */
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

public sealed partial class TopMainMenu
{
    public enum eButtonType
    {
        ButtonLimiter,
        ButtonEnergyPlus,
        ButtonGold,
        ButtonGem,
        ButtonChat,
        ButtonMail,
    }

    /// <summary>
    /// A text key, not the text itself; ShowPopup looks it up when it asks.
    /// </summary>
    static string m_ConfirmMessage = null!;

    static bool m_IsConfirm;

    /// <summary>
    /// C# runs this before the first use of any static member or instance, so the defaults are
    /// registered ahead of any press or ApplyConfirm.
    /// </summary>
    static TopMainMenu() =>
        Runtime.Defaults(() =>
        {
            m_ConfirmMessage = "";
            m_IsConfirm = false;
            m_Instance = null;
        });

    /// <summary>While set, every button asks before it leaves the screen.</summary>
    public static bool IsConfirm => m_IsConfirm;

    /// <summary>
    /// Sets both values together. A screen that locks the bar has to call this again with false, or
    /// the question follows the player to later screens.
    /// </summary>
    public static void ApplyConfirm(bool isLock, string lockMessage) =>
        (m_IsConfirm, m_ConfirmMessage) = (isLock, lockMessage);

    public void OnClickLimiter() => Click("clicked Limiter button.", eButtonType.ButtonLimiter);

    public void OnClickEnergyPlusButton() => Click("clicked energyplus button.", eButtonType.ButtonEnergyPlus);

    public void OnClickGoldPlusButton() => Click("clicked goldplus button.", eButtonType.ButtonGold);

    public void OnClickGemPlusButton() => Click("clicked gemplus button.", eButtonType.ButtonGem);

    public void OnClickChat() => Click("clicked Chat button.", eButtonType.ButtonChat);

    public void OnClickMail() => Click("clicked Mail button.", eButtonType.ButtonMail);

    /// <summary>
    /// Asks whether or not the lock is set, as the check lies in Click.
    /// </summary>
    public void ShowPopup(eButtonType type)
    {
        // A type without an action returns before OnClickOK is replaced, so no question appears
        // that would lead nowhere.
        if (ActionOf(type) is not { } action)
            return;
        CommonPopupScene.OnClickOK = action;
        CommonPopupScene.DisplayMultiMessagePopup(m_ConfirmMessage.FindDescription());
    }

    void Click(string logLine, eButtonType type)
    {
        Debug.Log(logLine);
        if (IsConfirm)
            ShowPopup(type);
        else
            ActionOf(type)?.Invoke();
    }

    /// <summary>
    /// The single table behind both the direct and the confirmed path, so a new button needs an
    /// entry here to do anything; an unlisted type yields null and its press is only logged.
    /// </summary>
    static Action? ActionOf(eButtonType type) =>
        type switch
        {
            eButtonType.ButtonLimiter => ClickLimiter,
            eButtonType.ButtonEnergyPlus => ClickEnergyPlusButton,
            eButtonType.ButtonGold => ClickGoldPlusButton,
            eButtonType.ButtonGem => ClickGemPlusButton,
            eButtonType.ButtonChat => ClickChat,
            eButtonType.ButtonMail => ClickMail,
            _ => null,
        };

    /// <summary>
    /// The scene change is passed along with the request instead of being made at the press, as the
    /// attribute list is asked for first.
    /// </summary>
    static void ClickLimiter() =>
        Networker.Do.ListupVantorelAttribute(
            Replies.OrPopup(
                () => SceneLoader.LoadLevel("LimiterManagement"),
                "listup vantorel attribute request is failure."
            )
        );

    static void ClickEnergyPlusButton() => OpenShop(eShopTapType.Behavior);

    static void ClickGoldPlusButton() => OpenShop(eShopTapType.Gold);

    static void ClickGemPlusButton() => OpenShop(eShopTapType.Gem);

    static void ClickChat() => ChatWindow.Show();

    static void ClickMail()
    {
        // Pressing mail on the mail screen neither asks for the list again nor reloads the scene.
        if (SceneLoader.CurrentLevelName == MailManagementScene.SceneName)
            return;
        Replies.BehindOverlay(
            Networker.Do.ListupMail,
            () =>
            {
                // The tab is chosen before the load, so the new scene can find it when it starts.
                MailManagementScene.CurrentTap = eMailTapType.Goods;
                SceneLoader.LoadLevel(MailManagementScene.SceneName);
            },
            "listup Mail request is failure."
        );
    }

    static void OpenShop(eShopTapType tab)
    {
        // Static, and set before the load, to carry the choice into the shop: the energy button
        // passes Behavior, the gold button Gold and the gem button Gem.
        ShopScene.CurrentTap = tab;
        SceneLoader.LoadLevel(ShopScene.SceneName);
    }
}
