/*
 * Lists the limiters of the data table and drives purchase and binding of the chosen one.
 * InitLimiterList builds the entries and chooses the bound limiter; a tap reaches OnSelectItem,
 * and the SelectedItem setter then fills the labels, works out the button state and swaps the
 * model. Buying goes through the confirmation popup, binding straight to the server, and both end
 * in UpdateLimiterList. Two kinds of id are in play: an int names a row of the table, a ulong
 * names an owned limiter on the server.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>
/// The information tab of the limiter screen: every limiter in table order with his state, and the chosen one's name,
/// explanation, price and model, with the button to buy him or to take him into battle.
/// </summary>
public sealed partial class LimiterInformationTap : Script
{
    readonly List<LimiterInformationItem> m_LimiterItems = [];
    string m_SelectedLimiterName = "";
    string m_SelectedLimiterExplanation = "";
    eLimiterState m_SelectedLimiterState;
    int m_SelectedLimiterPrice;
    int m_SelectedLimiterBuyType;
    int m_SelectedLimiterNeedLevel;
    LimiterInformationItem? m_SelectedItem;

    public string SelectedLimiterName
    {
        get => m_SelectedLimiterName;
        set => m_LimiterNameLabel.Text = m_SelectedLimiterName = value;
    }

    public string SelectedLimiterExplanation
    {
        get => m_SelectedLimiterExplanation;
        set => m_LimiterExplanationLabel.Text = m_SelectedLimiterExplanation = value;
    }

    public eLimiterState SelectedLimiterState
    {
        get => m_SelectedLimiterState;
        set
        {
            m_SelectedLimiterState = value;
            // Clears the four buttons first, since they share one place; a state without a case of
            // its own, such as Locked, falls to the level button.
            foreach (var button in (SceneObject[])[m_UsedButton, m_NeedLevelButton, m_SelectButton, m_BuyButton])
                button.Deactivate();
            (
                value switch
                {
                    eLimiterState.Buy => m_BuyButton,
                    eLimiterState.Select => m_SelectButton,
                    eLimiterState.Used => m_UsedButton,
                    _ => m_NeedLevelButton,
                }
            ).Activate();
        }
    }

    public int SelectedLimiterPrice
    {
        set => m_LimiterPriceLabel.Text = $"{m_SelectedLimiterPrice = value}";
    }

    public int SelectedLimiterBuyType
    {
        set
        {
            m_SelectedLimiterBuyType = value;
            // The icons are tested separately, so a buy type that is neither coin shows no icon.
            m_SoftCoinIcon.Object.Active = value == (int)eLimiterBuyType.SoftCoin;
            m_HardCoinIcon.Object.Active = value == (int)eLimiterBuyType.HardCoin;
        }
    }

    public int SelectedLimiterNeedLevel
    {
        set
        {
            m_SelectedLimiterNeedLevel = value;
            m_LimiterPriceNeedLevel.Text = string.Format("ui_limiter_1".FindDescription(), value);
            // Provisional when set through SelectedItem, where the state is worked out right
            // after: for an owned limiter above the player's level this turns the button on, and
            // the state turns it off again.
            m_NeedLevelButton.Active = UserLevel < value;
        }
    }

    public LimiterInformationItem? SelectedItem
    {
        get => m_SelectedItem;
        // Takes the same item again without a shortcut, which UpdateLimiterList relies on to
        // redraw the details.
        set
        {
            // After the list is rebuilt the previous entry has been destroyed and is no longer in
            // it, so its mark must not be touched.
            if (m_SelectedItem is { } previous && m_LimiterItems.Contains(previous))
                previous.IsSelected = false;
            m_SelectedItem = value;
            // Null ends the choice but leaves the labels, the button and the model as they were.
            if (value is null)
                return;
            value.IsSelected = true;
            if (FindLimiterData(value.LimiterId) is not { } row)
                return;
            SelectedLimiterName = row.Name.FindDescription();
            SelectedLimiterExplanation = row.Description.FindDescription();
            SelectedLimiterPrice = row.BuyValue;
            SelectedLimiterBuyType = row.BuyType;
            SelectedLimiterNeedLevel = row.NeedLevel;
            // Has to follow the needed level, which it reads from the field set just above.
            UpdateSelectedLimiterState();
            DisplayModel();
        }
    }

    static int UserLevel => Networker.Data.Find(DataKeys.UserLevel);

    static ulong BoundUid => Networker.Data.Find(DataKeys.UserLimiterId);

    public void Show()
    {
        Object.Activate();
        m_ModelRoot.Activate();
    }

    public void Hide()
    {
        Object.Deactivate();
        m_ModelRoot.Deactivate();
    }

    public void InitLimiterList()
    {
        var rows = DataStorage.FindAll<LimiterData>(_ => true) ?? [];
        m_LimiterItems.Clear();
        // Walks a copy, because destroying a child changes the collection being read.
        foreach (var child in m_Grid.Children.ToList())
            child.Destroy();
        foreach (var row in rows)
            if (CreateItem(row) is { } item)
            {
                item.Object.Activate();
                m_LimiterItems.Add(item);
            }
        m_ScrollView.ResetPosition();
        // The bound id is a server id, so it is looked up among the owned limiters to get the
        // table id that the entries carry. With none bound, no entry is chosen here.
        if (FindLimiterInfo(BoundUid) is { } bound)
            UpdateSelectInformation(bound.DatasetId);
        m_UserName.Text = Networker.Data.Find(DataKeys.UserName);
    }

    /// <summary>After a purchase or a bind: the states anew, and the chosen limiter's details again.</summary>
    public void UpdateLimiterList()
    {
        foreach (var row in DataStorage.FindAll<LimiterData>(_ => true) ?? [])
            if (FindItem(row.ID) is { } item)
                ApplyState(item, row);
        // Assigned to itself on purpose: the setter reads name, price, state and model afresh.
        SelectedItem = m_SelectedItem;
    }

    /// <summary>
    /// An id without an entry gives null and so ends the current choice.
    /// </summary>
    public void UpdateSelectInformation(int limiterId) => SelectedItem = FindItem(limiterId);

    public void UpdateSelectedLimiterState()
    {
        if (m_SelectedItem is not { } item)
            return;
        var owned = FindLimiterInfo(item.LimiterId);
        // Ownership comes before level: an owned limiter stays selectable even if the player is
        // below its needed level. One not owned with need 12 is Locked at level 11 and for sale at
        // 12.
        SelectedLimiterState =
            owned is not null && owned.LimiterId == BoundUid ? eLimiterState.Used
            : owned is not null ? eLimiterState.Select
            : UserLevel < m_SelectedLimiterNeedLevel ? eLimiterState.Locked
            : eLimiterState.Buy;
    }

    /// <summary>The chosen limiter's model in place of the last one, turned to face the player.</summary>
    public void DisplayModel()
    {
        // Removes only children that hold a Limiter, inactive ones included, so other objects
        // under the root stay.
        foreach (
            var old in m_ModelInstantiateRoot
                .Children.Where(child => child.GetInChildren<Limiter>(includeInactive: true) is not null)
                .ToList()
        )
            old.Destroy();
        // A missing resource is logged rather than thrown on, so a bad table row leaves the room
        // empty while the tab goes on working.
        try
        {
            if (m_SelectedItem is { } item && FindLimiterData(item.LimiterId) is { } row)
            {
                var template =
                    Resources.Load<SceneObject>(row.Resource)
                    ?? throw new InvalidOperationException($"Resource reference not found. [{row.Resource}]");
                var model = template.Copy();
                model.SetParent(m_ModelInstantiateRoot);
                model.ResetTransform();
                // Half a turn about the vertical axis, as pi radians are 180 degrees.
                model.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
                // A copied model may carry the battle display, which has no place here; the list
                // is copied before its objects are destroyed.
                foreach (var hud in model.GetAllInChildren<HUDDisplayer>(includeInactive: true).ToList())
                    hud.Object.Destroy();
            }
        }
        catch (Exception error)
        {
            Debug.LogError(error.Message);
        }
        // The root is set to the same slant for each model: 0.24 against 1 is twice the arctangent
        // of 0.24, about 27 degrees about the vertical axis.
        m_ModelInstantiateRoot.Rotation = Quaternion.Normalize(new Quaternion(0, 0.24f, 0, 1));
        m_ModelRoot.Activate();
    }

    public LimiterInformationItem? CreateItem(LimiterData row)
    {
        var item = m_LimiterInformationItemTemplate();
        item.Object.Name = $"{row.ID}";
        item.Object.SetParent(m_Grid);
        item.LimiterId = row.ID;
        item.IsSelected = false;
        ApplyState(item, row);
        item.OnSelectItem = OnSelectItem;
        return item;
    }

    public LimiterInformationItem? FindItem(int limiterId) =>
        m_LimiterItems.FirstOrDefault(item => item.LimiterId == limiterId);

    /// <summary>
    /// Searches by server id. The overload below takes an int and searches by table id, so the type
    /// of the argument decides which id is compared, and a cast would change the meaning.
    /// </summary>
    public LimiterPacket? FindLimiterInfo(ulong serverId) =>
        Networker.Data.FindOrEmpty(DataKeys.Limiters).FirstOrDefault(limiter => limiter.LimiterId == serverId);

    public LimiterPacket? FindLimiterInfo(int limiterId) =>
        Networker.Data.FindOrEmpty(DataKeys.Limiters).FirstOrDefault(limiter => limiter.DatasetId == limiterId);

    public LimiterData? FindLimiterData(int limiterId) => DataStorage.Find<LimiterData>(limiterId);

    /// <summary>
    /// Compares the coin that the chosen limiter costs with its price; an unknown buy type counts
    /// as 0 held, so it passes only for a price of 0 or less.
    /// </summary>
    public bool PossibleBuyLimiter()
    {
        var data = Networker.Data;
        long held = (eLimiterBuyType)m_SelectedLimiterBuyType switch
        {
            eLimiterBuyType.SoftCoin => (int)data.Find(DataKeys.UserSoftCoin),
            eLimiterBuyType.HardCoin => (int)data.Find(DataKeys.UserHardCoin),
            _ => 0,
        };
        return held >= m_SelectedLimiterPrice;
    }

    /// <summary>
    /// A tap on the entry already chosen stops here, which spares rebuilding its model.
    /// </summary>
    public void OnSelectItem(LimiterInformationItem? item)
    {
        Debug.Log("OnSelectItem");
        if (item is null)
            Debug.Log("select item's information is null");
        else if (item == m_SelectedItem)
            Debug.Log("select item is already selected");
        else
            SelectedItem = item;
    }

    public void OnBuyLimiter()
    {
        Debug.Log("OnBuyLimiter");
        if (m_SelectedItem is not { } item)
            return;
        if (PossibleBuyLimiter())
        {
            // Captures the entry, so the effect plays on the limiter that was bought even if
            // another is chosen by then.
            LimiterManagementPopupScene.OnClickOk = () =>
            {
                TopMainMenu.UpdateInformation();
                item.ShowBuyEffect();
                UpdateLimiterList();
            };
            LimiterManagementPopupScene.Show(eLimiterManagementPopupType.BuyLimiter, item.LimiterId);
            return;
        }
        var type = (eLimiterBuyType)m_SelectedLimiterBuyType;
        // Replaces the purchase callback: with too little held, OK leads to the shop, on the tab
        // for the coin that is lacking.
        LimiterManagementPopupScene.OnClickOk = () =>
        {
            ShopScene.CurrentTap = type == eLimiterBuyType.HardCoin ? eShopTapType.Gem : eShopTapType.Gold;
            SceneLoader.LoadLevel(ShopScene.SceneName);
        };
        if (type == eLimiterBuyType.SoftCoin)
            LimiterManagementPopupScene.Show(eLimiterManagementPopupType.MoveShop_SoftCoin, 0);
        else if (type == eLimiterBuyType.HardCoin)
            LimiterManagementPopupScene.Show(eLimiterManagementPopupType.MoveShop_HardCoin, 0);
    }

    public void OnSelectLimiter()
    {
        Debug.Log("OnSelectLimiter");
        // Binding needs the server id, which only an owned limiter has, so without one no request
        // is sent.
        if (m_SelectedItem is null || FindLimiterInfo(m_SelectedItem.LimiterId) is not { } owned)
            return;
        SimpleLoading.Show();
        Networker.Do.BindLimiter(
            owned.LimiterId,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.Log(response.Text);
                    Replies.ShowFailure(response);
                    return;
                }
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
                UpdateLimiterList();
            }
        );
    }

    void ApplyState(LimiterInformationItem item, LimiterData row)
    {
        // Must come before IsPossibleBuy, as both drive the same lock sprite. With need 12, level
        // 11 shows it red; at 12 this hides it and the line below brings it back white; once
        // bought, it stays hidden.
        item.IsLocked = UserLevel < row.NeedLevel;
        item.IsUsed = FindLimiterInfo(row.ID) is { } owned && owned.LimiterId == BoundUid;
        // Never set back: a bought one's lock goes with IsLocked above.
        if (!item.IsUsed && !item.IsLocked && FindLimiterInfo(row.ID) is null)
            item.IsPossibleBuy = true;
    }
}
