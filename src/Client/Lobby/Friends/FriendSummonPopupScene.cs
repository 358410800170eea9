/*
 * Sells one summon at a time for friendship coins. OnStart shows the price and the coins held;
 * OnClickOKButton checks the cached coins, sends the purchase and, on success, starts ShowResult,
 * which plays the effect, refreshes the coins and opens the reward popup. The OK button is
 * disabled from the request until a refusal or the reward popup's callback enables it, so
 * purchases cannot overlap.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>One summon for friendship coins, which stays open for the next.</summary>
public sealed partial class FriendSummonPopupScene : AdditiveScene
{
    public const string SceneName = "FriendSummons";

    /// <summary>
    /// Static, so a caller can set it without holding the popup's instance. Each assignment
    /// replaces the callback before it.
    /// </summary>
    static Action? s_OnClickCancel;

    static FriendSummonPopupScene() => Runtime.Defaults(() => s_OnClickCancel = null);

    /// <summary>Runs once after the popup is closed with its cancel button.</summary>
    public static Action? OnClickCancel
    {
        set => s_OnClickCancel = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void DisplayMessagePopup() => DisplayMessage();

    public static void DisplayMessage() => Show(SceneName);

    public void Hide()
    {
        this.Deactivate();
        Hide(SceneName);
    }

    /// <summary>
    /// Reads the cached purse, so it has to be called again after a purchase; a missing entry shows
    /// 0.
    /// </summary>
    public void DisplayCasualCoin() =>
        m_CasualCoinPossessionText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}",
            Networker.Data.HasEntry(DataKeys.UserCasualCoin) ? Networker.Data.Find(DataKeys.UserCasualCoin) : 0
        );

    /// <summary>No coins at all, or fewer than the summon costs, are told at once: nothing is sent that cannot be paid.</summary>
    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        var coins = Networker.Data.HasEntry(DataKeys.UserCasualCoin) ? Networker.Data.Find(DataKeys.UserCasualCoin) : 0;
        // Tested before the price, so an empty purse gets its own message even when the store row
        // is missing.
        if (coins == 0)
        {
            CommonPopupScene.DisplaySingleMessagePopup("Uo_Gacha_10".FindDescription());
            return;
        }
        // At a price of 100, 60 coins stop here and 100 go through. Requiring Price > 0 also keeps
        // a negative price from turning into a huge number in the ulong cast. Without a row, the
        // decision is left to the server.
        if (DataStorage.Find<StoreData>(m_SummonItemId) is { Price: > 0 } row && coins < (ulong)row.Price)
        {
            DevelopExtensions.DisplayServerErrorMessage("server_error_lack_casualcoin");
            return;
        }
        m_CenterOKButton.IsEnabled = false;
        SimpleLoading.Show();
        Networker.Do.BuyProductIapQuery(
            m_SummonItemId,
            (ok, product, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "BuyProduct friends request is failure.");
                    m_CenterOKButton.IsEnabled = true;
                    return;
                }
                Replies.Try(
                    "BuyProduct friends exception. [{0}]",
                    () =>
                    {
                        // The item row is needed only for the log entry; without it the result is
                        // still shown.
                        if (DataStorage.Find<ItemData>(product.ProductID) is { } item)
                            AnalyticsManager.LogEvent(
                                AnalyticsManager.EventBuy,
                                new()
                                {
                                    ["item"] = string.Format(
                                        CultureInfo.InvariantCulture,
                                        "ID:{0}, Name:{1}",
                                        m_SummonItemId,
                                        Markup.Strip(item.IDName.FindDescription())
                                    ),
                                }
                            );
                        StartRoutine(ShowResult(product));
                    }
                );
            }
        );
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
        // Copied and cleared before the call, so the callback runs once and may set a new one
        // without having it wiped afterwards.
        var cancel = s_OnClickCancel;
        s_OnClickCancel = null;
        cancel?.Invoke();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_SummonEffect.Deactivate();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (DataStorage.Find<StoreData>(m_SummonItemId) is { } row)
            m_CasualCoinCostText.Text = row.ID.FindDisplayPrice();
        DisplayCasualCoin();
        m_Camera.Enabled = true;
    }

    /// <summary>
    /// Coins and top bar are refreshed only after the effect, so the new figures appear together
    /// with the reward and not while the effect is still playing.
    /// </summary>
    IEnumerator ShowResult(BuyProductPacket product)
    {
        m_SummonEffect.Activate();
        yield return Wait.Seconds(m_SummonEffectDuration);
        m_SummonEffect.Deactivate();
        TopMainMenu.UpdateInformation();
        DisplayCasualCoin();
        // The popup stays open beneath the reward, and this callback makes the OK button ready for
        // the next summon.
        RewardItemPopupScene.Show(
            product.ProductID,
            (int)product.ProductValue,
            () => m_CenterOKButton.IsEnabled = true
        );
        CompletePopupManager.DoComplete();
    }
}
