/*
 * Keeps unsaved raises of the attribute tree in a list on the client and shows the tree as if they
 * were already learned. A tapped node opens the upgrade popup, whose OK comes back to Raise; that
 * adds the id and calls InitInformation, which works out points, levels and locks from the server
 * data plus the list. Saving sends the list in one request and empties it on success; a reset is
 * confirmed, checked against the gem price and then sent. Code that changes the list must call
 * InitInformation afterwards, or the nodes show old levels.
 */
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>
/// The attribute tab of the limiter screen: the tree, the points left, and raises kept here until they are saved in
/// one request or discarded. A reset forgets the whole tree on the server for gems.
/// </summary>
public sealed partial class LimiterAttributeTap : Script
{
    readonly List<int> m_SaveUpgradeAttributeIds = [];
    int m_AttributePoint;
    /// <summary>
    /// True from the sending of a save until its answer; Raise, a second save and the local discard
    /// return at once meanwhile.
    /// </summary>
    bool m_IsSaving;

    /// <summary>The raises not yet saved, in the order tapped: one entry for each point.</summary>
    public List<int> SaveUpgradeAttributeIds => m_SaveUpgradeAttributeIds;

    public int AttributePoint
    {
        get => m_AttributePoint;
        set => m_AttributePointLabel.Text = $"{m_AttributePoint = value}";
    }

    /// <summary>The points, the nodes and their locks afresh, pending raises included.</summary>
    public void InitInformation()
    {
        // If the manager reports 5 points left and two raises are pending, 3 are shown.
        AttributePoint = LimiterAttributeDataManager.RemainLimiterAttributePoint() - m_SaveUpgradeAttributeIds.Count;
        var learned = Networker.Data.FindOrEmpty(DataKeys.VantorelAttributes);
        foreach (var row in DataStorage.FindAll<VantorelAttributeData>(_ => true) ?? [])
        {
            // A table row without a node on this tab is passed over.
            if (FindAttributeItem(row.ID) is not { } item)
                continue;
            item.AttributeData = row;
            item.NeedLevel = row.OpenLevel;
            item.MaxLevelPoint = row.MaxLevel;
            // The saved level, 0 for a node not yet learned, plus one for each time its id is
            // pending: saved 2 with two pending entries gives 4.
            item.NowLevelPoint =
                (learned.FirstOrDefault(node => node.DatasetId == row.ID)?.Level ?? 0)
                + m_SaveUpgradeAttributeIds.Count(id => id == row.ID);
            item.AttributeIcon = row.Icon;
            item.OnClickItem = OnClickItem;
            item.UpdateLinkInformation();
        }
        // A second pass, because the checks receive the whole array: inside the loop above they
        // would see some nodes still at their old levels.
        ILimiterAttributeNode[] nodes = m_AttributeItems;
        foreach (var item in m_AttributeItems)
        {
            item.IsNeedAboveSteps = !LimiterAttributeDataManager.CheckAboveStepsPoint(nodes, item);
            item.IsSelectedSameType = !LimiterAttributeDataManager.CheckPossibleSameType(nodes, item);
            item.IsSelectLocked = !LimiterAttributeDataManager.CheckPossibleUpgrade(nodes, item);
        }
    }

    public void Show()
    {
        Object.Activate();
        m_AttributePointObject.ResetTweenAndPlay();
    }

    public void Hide() => Object.Deactivate();

    public LimiterAttributeItem? FindAttributeItem(int attributeId) =>
        m_AttributeItems.FirstOrDefault(item => item.AttributeId == attributeId);

    /// <summary>
    /// A missing balance counts as 0. A negative price is raised to 0 before the cast, since -1 as
    /// ulong would become a number that no balance could meet.
    /// </summary>
    public bool EnoughResetPrice() =>
        (Networker.Data.HasEntry(DataKeys.UserHardCoin) ? Networker.Data.Find(DataKeys.UserHardCoin) : 0ul)
        >= (ulong)Math.Max(DataStorage.Setting("reset_vantorel_attribute_cash"), 0);

    public void OnClickItem(LimiterAttributeItem item)
    {
        Debug.Log("OnClickItem");
        // The id handed to the callback is ignored, as the tapped node is captured here. It is set
        // before Show so that the popup has its handler when OK is pressed.
        LimiterAttributeUpgradePopupScene.OnUpgradeSuccess = _ => Raise(item);
        LimiterAttributeUpgradePopupScene.Show(item, AttributePoint);
    }

    /// <summary>One pending point more, or, for a node whose tier holds points elsewhere, the way to free that tier.</summary>
    void Raise(LimiterAttributeItem item)
    {
        if (m_IsSaving)
            return;
        // No raise is added in this case. Pending raises can be dropped locally without a request;
        // with none pending, the way out is the reset on the server, which costs gems.
        if (item.IsSelectedSameType)
        {
            if (m_SaveUpgradeAttributeIds.Count == 0)
            {
                LimiterManagementPopupScene.OnClickOk = ResetAttributePoint;
                LimiterManagementPopupScene.Show(eLimiterManagementPopupType.Reset, 0);
            }
            else
            {
                LimiterManagementPopupScene.OnClickOk = OnClickResetSaveAttributePoint;
                LimiterManagementPopupScene.Show(eLimiterManagementPopupType.ResetSavePoints, 0);
            }
            return;
        }
        m_SaveUpgradeAttributeIds.Add(item.AttributeId);
        InitInformation();
        // Only hands over the new point count; the popup redraws itself once this callback has
        // returned.
        LimiterAttributeUpgradePopupScene.UpdateInformation(item, AttributePoint);
    }

    /// <summary>Sends the pending raises once: until the answer comes, neither a second save nor a raise is taken.</summary>
    public void OnClickSaveAttributePoint()
    {
        if (m_SaveUpgradeAttributeIds.Count == 0 || m_IsSaving)
            return;
        m_IsSaving = true;
        // A copy, so that the ids sent stay apart from the list, which is emptied later.
        int[] sent = [.. m_SaveUpgradeAttributeIds];
        SimpleLoading.Show();
        Networker.Do.LevelupVantorelAttribute(
            sent,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                // Released before the result is looked at, so a failed save can be tried again
                // with the raises still pending.
                m_IsSaving = false;
                if (!ok)
                {
                    Replies.ShowFailure(response, "levelup vantorel attribute request is failure");
                    return;
                }
                Notice.DisplayMessage("ui_limiter_vantorel_save_msg_2".FindDescription());
                // Emptied before the refresh, which would otherwise still take these raises off
                // the points and add them to the levels.
                m_SaveUpgradeAttributeIds.Clear();
                InitInformation();
            }
        );
    }

    public void OnClickResetSaveAttributePoint()
    {
        if (m_IsSaving)
            return;
        m_SaveUpgradeAttributeIds.Clear();
        InitInformation();
    }

    public void OnClickResetAttributePoint()
    {
        Debug.Log("OnResetAttributePoint");
        if (!LimiterAttributeDataManager.PossibleResetAttibutePoint())
        {
            Notice.DisplayMessage("ui_limiter_vantorel_reset_msg_2".FindDescription());
            return;
        }
        LimiterManagementPopupScene.OnClickOk = ResetAttributePoint;
        LimiterManagementPopupScene.Show(eLimiterManagementPopupType.Reset, 0);
    }

    void ResetAttributePoint()
    {
        // The price is checked when the confirmation is accepted; if the gems fall short, the same
        // popup is shown again with a callback that leads to the shop's gem tab.
        if (!EnoughResetPrice())
        {
            LimiterManagementPopupScene.OnClickOk = () =>
            {
                ShopScene.CurrentTap = eShopTapType.Gem;
                SceneLoader.LoadLevel(ShopScene.SceneName);
            };
            LimiterManagementPopupScene.Show(eLimiterManagementPopupType.MoveShop_HardCoin, 0);
            return;
        }
        SimpleLoading.Show();
        Networker.Do.ResetVantorelAttribute(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "reset vantorel attribute request is failure");
                    return;
                }
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
                // The pending raises were made on top of the tree just reset, so they go with it.
                m_SaveUpgradeAttributeIds.Clear();
                InitInformation();
            }
        );
    }

    protected override void OnFrame()
    {
        // Read from the list in each frame, so code that adds or clears raises need not switch the
        // save buttons itself.
        var pending = m_SaveUpgradeAttributeIds.Count > 0;
        m_OnButton.Active = pending;
        m_OffButton.Active = !pending;
    }
}
