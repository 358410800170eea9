using Quillane.Client.Net;

namespace Quillane.Client.Characters;

/// <summary>One node of the attribute tree on screen: its icon, the level that it needs, its level, its locks and links.</summary>
public sealed partial class LimiterAttributeItem : Script, ILimiterAttributeNode
{
    LinkInformation[] m_LinkInformations = [];
    VantorelAttributeData m_AttributeData = new();
    Action<LimiterAttributeItem>? m_OnClickItem;
    bool m_IsSelectLocked;
    int m_NeedLevel;
    int m_MaxLevelPoint;
    int m_NowLevelPoint;
    int m_AttributeId;
    bool m_IsSelectedSameType;
    bool m_IsNeedAboveSteps;

    /// <summary>The node's id, which is its row of the attribute table.</summary>
    public int AttributeId
    {
        get => m_AttributeId;
        init => m_AttributeId = value;
    }

    public VantorelAttributeData AttributeData
    {
        get => m_AttributeData;
        set => m_AttributeData = value;
    }

    public Action<LimiterAttributeItem>? OnClickItem
    {
        set => m_OnClickItem = value;
    }

    public string AttributeIcon
    {
        set => m_AttibuteIcon.SpriteName = value;
    }

    public LinkInformation[] LinkInformations
    {
        get => m_LinkInformations;
        set => m_LinkInformations = value;
    }

    /// <summary>It may not be raised now.</summary>
    public bool IsSelectLocked
    {
        get => m_IsSelectLocked;
        set => m_SelectLock.Active = m_IsSelectLocked = value;
    }

    /// <summary>Another node of its tier holds points.</summary>
    public bool IsSelectedSameType
    {
        get => m_IsSelectedSameType;
        set => m_IsSelectedSameType = value;
    }

    public bool IsNeedAboveSteps
    {
        get => m_IsNeedAboveSteps;
        set => m_IsNeedAboveSteps = value;
    }

    public int NeedLevel
    {
        get => m_NeedLevel;
        set
        {
            m_NeedLevel = value;
            m_NeedLevelLabel.Text = string.Format("Lv.{0}", value);
            m_LevelLock.Active = Networker.Data.Find(DataKeys.UserLevel) < value;
        }
    }

    public int MaxLevelPoint
    {
        get => m_MaxLevelPoint;
        set => m_AttibuteMaxPoint.Text = $"{m_MaxLevelPoint = value}";
    }

    /// <summary>The learned level and the points that are spent on it but not yet saved.</summary>
    public int NowLevelPoint
    {
        get => m_NowLevelPoint;
        set
        {
            m_AttibuteNowPoint.Text = $"{m_NowLevelPoint = value}";
            m_Learned.Active = value > 0;
        }
    }

    /// <summary>A link is drawn where both of its nodes hold a level.</summary>
    public void UpdateLinkInformation()
    {
        foreach (var link in m_LinkInformations)
            if (link.Item is not null)
                link.LineEffectObject?.Active = NowLevelPoint >= 1 && link.Item.NowLevelPoint >= 1;
    }

    public void OnClickAttributeItem() => m_OnClickItem?.Invoke(this);
}
