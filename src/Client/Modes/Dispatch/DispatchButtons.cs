using System.Globalization;
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Modes;

/// <summary>
/// The chosen city's buttons: send a team, call it back or collect it, finish a mission now for gems, and the rewards.
/// </summary>
public sealed partial class DispatchButtons : Script
{
    public const int OneHour = DispatchOdds.OneHour;

    /// <summary>The main button's text: a ready or locked city, one with a team out, and one whose team is back.</summary>
    public List<string> m_StartButtonTexts = ["dispatch_start", "dispatch_cancel", "dispatch_collect"];
    public DispatchTime m_DispatchTime = null!;
    public Label m_FastClearPriceText = null!;
    public Label m_MainButtonText = null!;
    public SceneObject m_DisableFastClear = null!;
    public SceneObject m_DisableStart = null!;
    DispatchCityItemInfo? m_CurrentInfo;
    int m_FastClearPriceHandler = 1;
    string m_TimeKey = "";
    int m_Price;

    public int Price => m_Price;

    public void Hide()
    {
        m_DisableFastClear.Activate();
        m_DisableStart.Activate();
        m_MainButtonText.Text = m_StartButtonTexts[0].FindDescription();
    }

    public void ApplyInfo(DispatchCityItemInfo? info)
    {
        m_CurrentInfo = info;
        if (info is null)
            return;
        m_TimeKey = DispatchModeScene.FindTimeKey(info.City.CountryId);
        m_FastClearPriceHandler = info.CityData.QuickValue;
        // The price is the one of the time left from the frame the city shows, not from the next.
        if (info.City.CityState == DispatchState.Proceeding)
            DisplayFastClearPrice(TimeLeft(info));
        else
            DisplayFastClearPrice(0);
        DisplayButton();
    }

    /// <summary>
    /// The country's countdown once it runs; before that, as the server last said, so that a countdown not yet started
    /// is never taken for a team back.
    /// </summary>
    double TimeLeft(DispatchCityItemInfo info) =>
        m_DispatchTime.FindTimeSecond(m_TimeKey, fallback: info.City.RemainTime);

    public void DisplayButton()
    {
        m_MainButtonText.Text = m_StartButtonTexts[0].FindDescription();
        m_DisableFastClear.Deactivate();
        m_DisableStart.Deactivate();
        if (m_CurrentInfo is not { } info)
            return;
        if (info.IsDisable)
        {
            m_DisableFastClear.Activate();
            m_DisableStart.Activate();
        }
        else if (info.IsComplete || info.City.CityState == DispatchState.Complete)
        {
            m_DisableFastClear.Activate();
            m_MainButtonText.Text = m_StartButtonTexts[2].FindDescription();
        }
        else if (info.City.CityState != DispatchState.Proceeding)
            m_DisableFastClear.Activate();
        else
            m_MainButtonText.Text = m_StartButtonTexts[1].FindDescription();
    }

    public void DisplayFastClearPrice(int price)
    {
        m_Price = price;
        m_FastClearPriceText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", price);
    }

    /// <summary>Each started hour of what is left costs the city's price once; below a second the team is back.</summary>
    public void DisplayFastClearPrice(double seconds)
    {
        if (seconds < 1.0)
        {
            m_CurrentInfo?.IsComplete = true;
            DisplayFastClearPrice(0);
            DisplayButton();
            return;
        }
        DisplayFastClearPrice(DispatchOdds.FastClearPrice(m_FastClearPriceHandler, seconds));
    }

    protected override void OnFrame()
    {
        if (m_CurrentInfo is not { IsDisable: false, IsComplete: false } info)
            return;
        if (info.City.CityState == DispatchState.Proceeding)
            DisplayFastClearPrice(TimeLeft(info));
    }

    public void OnClickBegin()
    {
        if (m_CurrentInfo is not { } info || info.IsDisable)
            return;
        if (info.IsComplete || info.City.CityState == DispatchState.Complete)
            DispatchModeScene.Instance?.RequestComplete(info.City.CityId, false);
        else if (info.City.CityState == DispatchState.Proceeding)
        {
            CommonPopupScene.OnClickOK = () => DispatchModeScene.Instance?.RequestCancel(info.City.CityId);
            CommonPopupScene.DisplayMultiMessagePopup("dispatch_25".FindDescription());
        }
        else
        {
            DispatchBattleScene.CityItemInfo = info;
            SceneLoader.LoadLevel(DispatchBattleScene.SceneName);
        }
    }

    public void OnClickCompleteFast()
    {
        if (m_CurrentInfo is not { } info)
            return;
        if ((long)Networker.Data.Find(DataKeys.UserHardCoin) < m_Price)
        {
            ShowPopupLack(eShopTapType.Gem, eLackCoinType.LackHardCoin);
            return;
        }
        CommonSellPopupScene.OnClickOK = () => DispatchModeScene.Instance?.RequestComplete(info.City.CityId, true);
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "SellPopupScene",
            "dispatch_24".FindDescription(),
            m_Price,
            eSellType.Ruby
        );
    }

    public void OnClickRewardList()
    {
        if (m_CurrentInfo is { } info)
            DispatchPopupRewardList.Show(info.CityData.ID);
    }

    public static void ShowPopupLack(eShopTapType tabType, eLackCoinType coinType) =>
        DispatchCountryButton.ShowPopupLack(tabType, coinType);
}
