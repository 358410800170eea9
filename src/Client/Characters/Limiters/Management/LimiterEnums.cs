namespace Quillane.Client.Characters;

public enum eLimiterManagementTap
{
    ImfomationTap = 0,
    AttibuteTap = 1,
}

/// <summary>What the selected limiter's button offers.</summary>
public enum eLimiterState
{
    Buy = 0,
    Select = 1,
    Used = 2,
    Locked = 3,
}

/// <summary>The question that the limiter screens' confirmation asks.</summary>
public enum eLimiterManagementPopupType
{
    BuyLimiter = 0,
    Reset = 1,
    Save = 2,
    MoveShop_SoftCoin = 3,
    MoveShop_HardCoin = 4,
    ResetSavePoints = 5,
}
