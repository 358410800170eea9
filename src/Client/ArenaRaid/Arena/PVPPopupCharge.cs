using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.ArenaRaid;

/// <summary>What the arena's charge popup asks the player to pay gems for.</summary>
public enum ePVPPopupChargeType
{
    /// <summary>One more set of challenges.</summary>
    ChallengeCount = 0,

    /// <summary>New opponents before the free refresh.</summary>
    RefreshBattleOpponent = 1,

    /// <summary>New goods in the shop before its free renewal.</summary>
    RefreshShop = 2,
}

/// <summary>Confirms the arena's three payments in gems.</summary>
public sealed class PVPPopupCharge : GemChargePopup, ILayout
{
    public const string SceneName = "PVPPopupCharge";

    static ePVPPopupChargeType s_Type;

    static PVPPopupCharge() => Runtime.Defaults(() => s_Type = default);

    Label m_CostText = null!;

    public override string AdditiveName => SceneName;

    public static void Show(ePVPPopupChargeType type)
    {
        s_Type = type;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout() => LayOutCharge("ui_pvp_charge_title", out m_CostText);

    protected override void DisplayCharge()
    {
        switch (s_Type)
        {
            case ePVPPopupChargeType.ChallengeCount:
                m_CostText.Text = Figure(PVPModeScene.Instance?.ResetCost ?? 0);
                m_InfoText.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "pvp_charge_info_count".FindDescription()
                );
                break;
            case ePVPPopupChargeType.RefreshBattleOpponent:
                int cost = 0;
                if (DataStorage.FindSetting("pvp_refresh_time_cash") is { } cash)
                    m_CostText.Text = Figure(cost = cash.Value1);
                if (DataStorage.FindSetting("pvp_refresh_time") is { } time)
                    m_InfoText.Text = string.Format(
                        CultureInfo.InvariantCulture,
                        "pvp_charge_info_refresh".FindDescription(),
                        time.Value1 / 60,
                        cost
                    );
                break;
            case ePVPPopupChargeType.RefreshShop:
                m_CostText.Text = Figure(DataStorage.FindSetting("pvp_refresh_time_cash")?.Value1 ?? 0);
                m_InfoText.Text = "ui_pvp_11".FindDescription();
                break;
        }
    }

    public override void OnClickOK()
    {
        Hide();
        var scene = PVPModeScene.Instance;
        switch (s_Type)
        {
            case ePVPPopupChargeType.ChallengeCount:
                scene?.RequestChargeChallengeCount();
                break;
            case ePVPPopupChargeType.RefreshBattleOpponent:
                scene?.RequestBattleRefresh();
                break;
            case ePVPPopupChargeType.RefreshShop:
                scene?.RequestStoreProductRefresh(isRuby: true);
                break;
        }
    }
}
