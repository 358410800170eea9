/*
 * Shows one of several confirmations and runs a callback when the player presses OK. The caller
 * sets OnClickOk and then calls Show, which leaves the type and limiter id in static fields, and
 * OnStart reads those to choose the message and the price. A purchase is sent from here and its
 * callback waits for a successful reply; the other types close the popup and run the callback at
 * once.
 */
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>
/// The confirmation of the limiter screens: a purchase, which it sends itself, a paid reset, leaving or discarding
/// unsaved points, and the way to the shop for lack of gold or gems.
/// </summary>
public sealed partial class LimiterManagementPopupScene : AdditiveScene
{
    public const string SceneName = "LimiterManagement_Popup";

    /// <summary>
    /// Static because the caller sets it before the popup's own object exists. Cancel does not run
    /// it.
    /// </summary>
    static Action? m_OnOk;

    /// <summary>The limiter row of a purchase.</summary>
    public static int LimiterId;

    public static eLimiterManagementPopupType PopupType;

    /// <summary>
    /// Registers how the three static values return to empty. A further static field in this class
    /// needs its own line in the action.
    /// </summary>
    static LimiterManagementPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_OnOk = null;
            LimiterId = 0;
            PopupType = default;
        });

    public static Action? OnClickOk
    {
        set => m_OnOk = value;
    }

    public override string AdditiveName => SceneName;

    /// <summary>
    /// The statics are written before the scene opens because OnStart depends on them. The id is
    /// read only for BuyLimiter, so other types can pass 0.
    /// </summary>
    public static void Show(eLimiterManagementPopupType type, int limiterId)
    {
        (PopupType, LimiterId) = (type, limiterId);
        Show(SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        if (PopupType == eLimiterManagementPopupType.BuyLimiter)
        {
            // The popup stays open behind the loading indicator until the reply comes; the return
            // further down keeps the shared path from closing it early.
            SimpleLoading.Show();
            Networker.Do.PurchaseLimiter(
                LimiterId,
                (ok, response) =>
                {
                    // Both are closed before the result is looked at, so a refused purchase also
                    // ends with the popup gone and only the failure shown.
                    SimpleLoading.Hide();
                    Hide();
                    if (!ok)
                    {
                        Debug.Log(response.Text);
                        Replies.ShowFailure(response);
                        return;
                    }
                    // Taken out and cleared before the call, so a callback that sets OnClickOk for
                    // a following popup does not have its new value wiped.
                    var action = m_OnOk;
                    m_OnOk = null;
                    action?.Invoke();
                    CompletePopupManager.DoComplete();
                }
            );
            return;
        }
        Hide();
        var ok = m_OnOk;
        // A Reset keeps its callback after OK; the other types let go of theirs before it runs,
        // for the same reason as in the purchase.
        if (PopupType != eLimiterManagementPopupType.Reset)
            m_OnOk = null;
        ok?.Invoke();
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
    }

    public void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // Layout leaves all seven optional pieces on, so they are cleared here and each case below
        // only has to turn on its own.
        foreach (
            var label in (SceneObject[])
                [
                    m_LimiterBuyTitle,
                    m_PriceRootObject,
                    m_ResetMessage.Object,
                    m_QuestionDontSave.Object,
                    m_MoveShopMessage_SoftCoin.Object,
                    m_MoveShopMessage_HardCoin.Object,
                    m_ResetSavePointsMessage.Object,
                ]
        )
            label.Deactivate();
        switch (PopupType)
        {
            case eLimiterManagementPopupType.MoveShop_SoftCoin:
                m_MoveShopMessage_SoftCoin.Object.Activate();
                break;
            case eLimiterManagementPopupType.MoveShop_HardCoin:
                m_MoveShopMessage_HardCoin.Object.Activate();
                break;
            case eLimiterManagementPopupType.ResetSavePoints:
                m_ResetSavePointsMessage.Object.Activate();
                break;
            case eLimiterManagementPopupType.BuyLimiter:
                m_LimiterBuyTitle.Activate();
                m_PriceRootObject.Activate();
                // A row that is not found gives an empty name, a price of 0 and the icon from
                // Layout.
                var row = DataStorage.Find<LimiterData>(LimiterId);
                m_LimiterName.Text = row?.Name.FindDescription() ?? "";
                // The cast to a nullable enum lets a missing row reach the last arm, which assigns
                // the icon its own current sprite.
                m_PriceIcon.SpriteName = (eLimiterBuyType?)row?.BuyType switch
                {
                    eLimiterBuyType.SoftCoin => "ui_icon_gold",
                    eLimiterBuyType.HardCoin => "ui_icon_rubi",
                    _ => m_PriceIcon.SpriteName,
                };
                m_Price.Text = $"{row?.BuyValue ?? 0}";
                break;
            // Takes Reset and the types without a case above, such as Save. The price is filled in
            // for both, but only Reset shows the price row; Save gets the question alone.
            default:
                m_PriceIcon.SpriteName = "ui_icon_rubi";
                m_Price.Text = $"{DataStorage.Setting("reset_vantorel_attribute_cash")}";
                if (PopupType == eLimiterManagementPopupType.Reset)
                {
                    m_PriceRootObject.Activate();
                    m_ResetMessage.Object.Activate();
                }
                else
                    m_QuestionDontSave.Object.Activate();
                break;
        }
    }
}
