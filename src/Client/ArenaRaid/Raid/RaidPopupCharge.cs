using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.ArenaRaid;

/// <summary>What the raid's charge popup asks the player to pay gems for.</summary>
public enum eRaidPopupChargeType
{
    /// <summary>The day's battles of a solo boss once more.</summary>
    SimulationResetCount = 0,

    /// <summary>New goods in the raid shop before its countdown has run out.</summary>
    RefreshShop = 1,
}

/// <summary>Confirms a payment in gems of raid mode; a reset tests the gems itself first.</summary>
public sealed class RaidPopupCharge : GemChargePopup, ILayout
{
    public const string SceneName = "RaidPopupCharge";

    static Action? m_ResponseAction;
    static eRaidPopupChargeType m_Type;

    /// <summary>The lack popup's OK: the shop's gem tab.</summary>
    static Action? s_ShopGems;

    static RaidPopupCharge() =>
        Runtime.Defaults(() =>
        {
            m_ResponseAction = null;
            m_Type = default;
            s_ShopGems = null;
        });

    Label m_ChargeValueText = null!;

    public override string AdditiveName => SceneName;

    public static void Show(Action? responseAction, eRaidPopupChargeType type)
    {
        (m_ResponseAction, m_Type) = (responseAction, type);
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout() => LayOutCharge("ui_raid_charge_title", out m_ChargeValueText);

    protected override void DisplayCharge()
    {
        switch (m_Type)
        {
            case eRaidPopupChargeType.RefreshShop:
                m_InfoText.Text = "ui_raid_77".FindDescription();
                m_ChargeValueText.Text = Figure(RaidManager.RubyRefreshCost);
                break;
            case eRaidPopupChargeType.SimulationResetCount:
                m_InfoText.Text = "ui_raid_76".FindDescription();
                m_ChargeValueText.Text = Figure(RaidManager.SimulationResetCost);
                break;
        }
    }

    public override void OnClickOK()
    {
        Hide();
        switch (m_Type)
        {
            case eRaidPopupChargeType.RefreshShop:
                RunAction();
                break;
            case eRaidPopupChargeType.SimulationResetCount:
                if ((int)Networker.Data.Find(DataKeys.UserHardCoin) < RaidManager.SimulationResetCost)
                {
                    ShopBuyPopupScene.OnClickOK = s_ShopGems ??= () =>
                    {
                        ShopScene.CurrentTap = eShopTapType.Gem;
                        SceneLoader.LoadLevel(ShopScene.SceneName);
                    };
                    ShopBuyPopupScene.Show(0, eLackCoinType.LackHardCoin);
                    return;
                }
                RunAction();
                break;
        }
    }

    static void RunAction()
    {
        var action = m_ResponseAction;
        m_ResponseAction = null;
        action?.Invoke();
    }
}
