using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>One limiter in the list: his icon, whether he is chosen, bound, to be bought or locked by the player's level.</summary>
public sealed partial class LimiterInformationItem : Script
{
    static readonly Color LockedTint = new(158 / 255f, 30 / 255f, 30 / 255f, 1f);

    Action<LimiterInformationItem>? m_OnSelectItem;
    int m_LimiterId;
    bool m_IsSelected;
    bool m_IsLocked;
    bool m_IsPossibleBuy;
    bool m_IsUsed;

    public Action<LimiterInformationItem>? OnSelectItem
    {
        set => m_OnSelectItem = value;
    }

    public int LimiterId
    {
        get => m_LimiterId;
        set
        {
            m_LimiterId = value;
            m_LimiterIcon.ChangeTexture($"Textures/LimiterIcon/{DataStorage.Find<LimiterData>(value)?.Icon}");
        }
    }

    public bool IsSelected
    {
        get => m_IsSelected;
        set => m_SelectObject.Active = m_IsSelected = value;
    }

    /// <summary>The player's level is below his; the lock shows red.</summary>
    public bool IsLocked
    {
        get => m_IsLocked;
        set
        {
            m_IsLocked = value;
            m_LockSprite.Object.Active = value;
            if (value)
                m_LockSprite.Color = LockedTint;
        }
    }

    /// <summary>He may be bought; the lock shows white.</summary>
    public bool IsPossibleBuy
    {
        get => m_IsPossibleBuy;
        set
        {
            m_IsPossibleBuy = value;
            m_LockSprite.Object.Active = value;
            if (value)
                m_LockSprite.Color = Color.White;
        }
    }

    public bool IsUsed
    {
        get => m_IsUsed;
        set => m_UseObject.Active = m_IsUsed = value;
    }

    public void ShowBuyEffect()
    {
        m_BuyEffect.Deactivate();
        m_BuyEffect.Activate();
        m_BuyEffect.ResetTweenAndPlay();
    }

    public void OnClickItem() => m_OnSelectItem?.Invoke(this);
}
