/*
 * Runs one country button in its closed or open look. Link must come first: it saves the index,
 * the callback and the resting position that DisplayBody later restores. Init takes the server's
 * record and picks the look. A country with a team out registers its remaining time under a key,
 * and OnFrame reads the clock by that key until the time runs out, when the collect mark and the
 * end banner follow. A press on the lock passes through EnableUnlock and a price popup before the
 * unlock is requested.
 */
using System.Globalization;
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The two looks of a country button: closed, or open.</summary>
public enum eDispatchCountryButtonState
{
    /// <summary>
    /// The values index m_States, which Layout fills with the lock first and the open look second,
    /// so the two orders must change together.
    /// </summary>
    Lock = 0,
    Open = 1,
}

/// <summary>A country button's frame: resting, or chosen.</summary>
public enum eDispatchCountryButtonBody
{
    /// <summary>
    /// The values index m_Bodys in the same way: the resting frame first, the chosen one second.
    /// </summary>
    Default = 0,
    Select = 1,
}

/// <summary>One country under the globe: its lock with level and price, or its name, countdown and the mark of a return.</summary>
public sealed partial class DispatchCountryButton : Script
{
    public SceneObject[] m_States = [];
    public SceneObject[] m_Bodys = [];
    public DispatchTime m_DispatchTime = null!;
    public Label m_ConditionText = null!;
    public SceneObject m_Price = null!;
    public Sprite m_PriceType = null!;
    public Label m_PriceValueText = null!;
    public SceneObject m_Effect = null!;
    public Label m_CountryNameText = null!;
    public Label m_LockNameText = null!;
    public SceneObject m_Complete = null!;
    public Label m_RemainTimeText = null!;
    public PositionTween m_TweenPosition = null!;
    string m_TimeKey = "";
    bool m_IsRegisterTime;
    DispatchCountry? m_Info;
    Vector3 m_Pos;
    Vector3 m_Scale;
    int m_PriceValue;
    int m_Index;
    Action<int, bool>? m_ClickAction;

    /// <summary>The lack popup's OK: the shop's tab of the missing coin.</summary>
    static eShopTapType s_LackTab;

    static DispatchCountryButton() => Runtime.Defaults(() => s_LackTab = default);

    public DispatchCountry? Info => m_Info;
    public int Index => m_Index;

    public void Link(int index, Action<int, bool> clickAction)
    {
        (m_Index, m_ClickAction) = (index, clickAction);
        // The resting place must be read while the tween is off, because DisplayBody puts the
        // button back to it when another country is chosen. A button resting at Y 10 swings
        // between 10 and 18.
        var open = m_States[(int)eDispatchCountryButtonState.Open];
        (m_Pos, m_Scale) = (open.LocalPosition, open.LocalScale);
        m_TweenPosition.From = m_Pos with { Y = m_Pos.Y };
        m_TweenPosition.To = m_Pos with { Y = m_Pos.Y + 8 };
        foreach (var state in m_States)
            state.Deactivate();
        foreach (var body in m_Bodys)
            body.Deactivate();
        m_Bodys[(int)eDispatchCountryButtonBody.Default].Activate();
    }

    public void Init(DispatchCountry info)
    {
        m_Info = info;
        foreach (var state in m_States)
            state.Deactivate();
        // Any state other than Locked takes the open look; DisplayOpen then tells a team out from
        // a team back.
        if (info.CountryState != DispatchState.Locked)
        {
            m_States[(int)eDispatchCountryButtonState.Open].Activate();
            DisplayOpen();
        }
        else
        {
            m_States[(int)eDispatchCountryButtonState.Lock].Activate();
            DisplayLock();
        }
    }

    public static DispatchCountryData? FindCountryData(int id) => DataStorage.Find<DispatchCountryData>(id);

    public void DisplayLock()
    {
        if (m_Info is not { } info || FindCountryData(info.CountryId) is not { } row)
            return;
        m_IsRegisterTime = false;
        m_LockNameText.Text = row.CountryName.FindDescription();
        m_ConditionText.Text = row.OpenDescription;
        // A price type of 0 means there is no price. The hidden tag is also what OnClickButtonLock
        // checks: without it, a press only shows the opening condition and never reaches the
        // popup.
        if (row.PriceType == 0)
        {
            m_Price.Deactivate();
            return;
        }
        m_Price.Activate();
        m_PriceType.SpriteName = row.PriceType == 1 ? "ui_icon_gold" : "ui_icon_rubi";
        m_PriceValue = row.PriceTypeValue;
        m_PriceValueText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_PriceValue);
    }

    public void DisplayOpen()
    {
        if (m_Info is not { } info || FindCountryData(info.CountryId) is not { } row)
            return;
        // Cleared first, so that a country which is no longer proceeding stops its countdown. The
        // flag goes up again only after RegisterTime has given the clock the key that OnFrame asks
        // for.
        m_IsRegisterTime = false;
        m_Complete.Deactivate();
        m_RemainTimeText.Object.Deactivate();
        if (info.CountryState == DispatchState.Proceeding)
        {
            m_TimeKey = DispatchModeScene.FindTimeKey(info.CountryId);
            m_DispatchTime.RegisterTime(m_TimeKey, info.RemainTime);
            m_IsRegisterTime = true;
            m_RemainTimeText.Object.Activate();
            m_RemainTimeText.Text = m_DispatchTime.FindTime(m_TimeKey);
        }
        else if (info.CountryState == DispatchState.Complete)
            m_Complete.Activate();
        m_CountryNameText.Text = row.CountryName.FindDescription();
    }

    public void DisplayBody(eDispatchCountryButtonBody body)
    {
        foreach (var each in m_Bodys)
            each.Deactivate();
        m_Bodys[(int)body].Activate();
        var open = m_States[(int)eDispatchCountryButtonState.Open];
        if (body == eDispatchCountryButtonBody.Default)
        {
            // Stopping the tween can leave the button anywhere in its swing, so the saved position
            // and scale are put back by hand.
            m_TweenPosition.Enabled = false;
            (open.LocalPosition, open.LocalScale) = (m_Pos, m_Scale);
        }
        else
        {
            m_TweenPosition.Enabled = true;
            m_TweenPosition.Restart();
        }
    }

    protected override void OnFrame()
    {
        if (!m_IsRegisterTime)
            return;
        m_RemainTimeText.Text = m_DispatchTime.FindTime(m_TimeKey);
        // The countdown ends within its last second: at 0.9 seconds left the collect mark already
        // replaces the text. UpdateTimeObject clears m_IsRegisterTime, so the banner is asked for
        // once and not on every frame.
        if (m_DispatchTime.FindTimeSecond(m_TimeKey) < 1.0)
            UpdateTimeObject(isComplete: true);
    }

    public void UpdateTimeObject(bool isComplete)
    {
        if (!isComplete)
            return;
        m_IsRegisterTime = false;
        m_Complete.Activate();
        m_RemainTimeText.Object.Deactivate();
        Alarm();
    }

    /// <summary>The end banner of the first city of this country with a team out or back.</summary>
    public void Alarm()
    {
        if (m_Info is not { } info || !Networker.Data.HasEntry(DataKeys.DispatchCities))
            return;
        foreach (var city in Networker.Data.Find(DataKeys.DispatchCities))
        {
            if (city.CountryId != info.CountryId)
                continue;
            if (city.CityState is DispatchState.Proceeding or DispatchState.Complete)
            {
                DispatchModeScene.Instance?.Alarm.End(city.CityId);
                return;
            }
        }
    }

    public void OnClickButton() => m_ClickAction?.Invoke(m_Index, true);

    public void OnClickButtonLock()
    {
        Debug.Log("on click button lock");
        if (!m_Price.Active)
        {
            Notice.DisplayMessage(m_ConditionText.Text);
            return;
        }
        if (!EnableUnlock() || m_Info is not { } info)
            return;
        var row = FindCountryData(info.CountryId);
        // OK is pressed later, so the handler keeps the index and record as they were when the
        // popup was opened.
        var index = m_Index;
        CommonSellPopupScene.OnClickOK = () => DispatchModeScene.Instance?.RequestUnlock(info.CountryId, index);
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "SellPopupScene",
            "dispatch_23".FindDescription(),
            m_PriceValue,
            row?.PriceType == 2 ? eSellType.Ruby : eSellType.Gold
        );
    }

    /// <summary>Checks the level first and then the coins; each shortfall is told, and nothing is asked.</summary>
    public bool EnableUnlock()
    {
        // With no record, no data row or a price type of 0 there is nothing to compare, and the
        // answer is true without the level being looked at.
        if (m_Info is not { } info || FindCountryData(info.CountryId) is not { PriceType: not 0 } row)
            return true;
        if (Networker.Data.Find(DataKeys.UserLevel) < row.OpenTypeValue)
        {
            Notice.DisplayMessage(string.Format("dispatch_notice".FindDescription(), row.OpenDescription));
            return false;
        }
        var (coins, tab, lack) =
            row.PriceType == 1
                ? ((long)Networker.Data.Find(DataKeys.UserSoftCoin), eShopTapType.Gold, eLackCoinType.LackSoftCoin)
                : ((long)Networker.Data.Find(DataKeys.UserHardCoin), eShopTapType.Gem, eLackCoinType.LackHardCoin);
        // Having exactly the price is enough: 500 coins pass against a price of 500, while 499
        // open the lack popup.
        if (coins >= row.PriceTypeValue)
            return true;
        ShowPopupLack(tab, lack);
        return false;
    }

    public static void ShowPopupLack(eShopTapType tabType, eLackCoinType coinType)
    {
        s_LackTab = tabType;
        // The handler reads s_LackTab when OK is pressed, not when it is made, so the shop opens
        // at the tab set by the latest call.
        ShopBuyPopupScene.OnClickOK = () =>
        {
            ShopScene.CurrentTap = s_LackTab;
            SceneLoader.LoadLevel(ShopScene.SceneName);
        };
        ShopBuyPopupScene.Show(0, coinType);
    }
}
