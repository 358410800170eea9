/*
 * Buys one friendship draw and plays its effect before the reward is shown. OnClickOKButton checks
 * the point balance, locks the button and sends the request; on success PostProcessBuyProduct runs
 * as a routine, shows the effect, refreshes the displayed balance and opens the reward popup. The
 * button is unlocked when a failure is reported or when the reward popup runs its callback.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>The friendship summons, paid with friendship points, and the reward it brings.</summary>
public sealed class SummonsShopGroupFriend : Script
{
    public Button m_CenterOKButton = null!;
    public Label m_CasualCoinPossessionText = null!;
    public Label m_CasualCoinCostText = null!;
    public int m_SummonItemId = 213001;
    public SceneObject m_SummonEffect = null!;
    public float m_SummonEffectDuration = 1.8f;

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        // An empty balance has its own message; the price check below would show another one.
        if (Balance() == 0)
        {
            CommonPopupScene.DisplaySingleMessagePopup("Uo_Gacha_10".FindDescription());
            return;
        }
        // Fewer points than the draw costs are told at once: nothing is sent that cannot be paid.
        if (DataStorage.Find<StoreData>(m_SummonItemId) is { Price: > 0 } row && Balance() < (ulong)row.Price)
        {
            // Reached with 7 points and a price of 10, for example. The pattern demands a price
            // above 0, so the cast to ulong cannot wrap; with no row or no price the check is
            // skipped and the request goes out.
            DevelopExtensions.DisplayServerErrorMessage("server_error_lack_casualcoin");
            return;
        }
        // Locked before sending, so a second click cannot start another purchase while this one is
        // open.
        SetCollider(false);
        SimpleLoading.Show();
        Networker.Do.BuyProductIapQuery(
            m_SummonItemId,
            (ok, product, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "BuyProduct friends request is failure.");
                    SetCollider(true);
                    return;
                }
                // An exception from the logging or from starting the routine is logged here and
                // does not leave the network callback.
                try
                {
                    if (DataStorage.Find<ItemData>(product.ProductID) is { ID: > 0 } row)
                        AnalyticsManager.LogEvent(
                            "buy",
                            new()
                            {
                                ["item"] = $"ID:{m_SummonItemId}, Name:{Markup.Strip(row.IDName.FindDescription())}",
                            }
                        );
                    StartRoutine(PostProcessBuyProduct(product));
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("BuyProduct friends exception. [{0}]", error.Message);
                }
            }
        );
    }

    public void DisplayCasualCoin() => m_CasualCoinPossessionText.Text = $"{Balance()}";

    public IEnumerator PostProcessBuyProduct(BuyProductPacket product)
    {
        m_SummonEffect.Active = true;
        yield return Wait.Seconds(m_SummonEffectDuration);
        m_SummonEffect.Active = false;
        Lobby.TopMainMenu.UpdateInformation();
        DisplayCasualCoin();
        // The popup gets the unlocking as its callback; DoComplete is called right after Show,
        // without waiting for it.
        RewardItemPopupScene.Show(product.ProductID, (int)product.ProductValue, () => SetCollider(true));
        Modes.CompletePopupManager.DoComplete();
    }

    void SetCollider(bool enabled) => m_CenterOKButton.Get<Collider>()?.Enabled = enabled;

    /// <summary>
    /// Without an entry the balance is 0, which the click handler treats as having no points.
    /// </summary>
    static ulong Balance() =>
        Networker.Data.HasEntry(DataKeys.UserCasualCoin) ? Networker.Data.Find(DataKeys.UserCasualCoin) : 0;

    protected override void OnWake() => m_SummonEffect.Active = false;

    protected override void OnFirstFrame()
    {
        if (DataStorage.Find<StoreData>(m_SummonItemId) is { ID: > 0 })
            m_CasualCoinCostText.Text = m_SummonItemId.FindDisplayPrice();
        DisplayCasualCoin();
    }
}
