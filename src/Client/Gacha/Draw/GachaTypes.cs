namespace Quillane.Client.Gacha;

/// <summary>The kind of a draw: 0-3 grant characters, 4-7 equipment; even ones are single draws, odd ones multi draws.</summary>
public enum eGachaType
{
    SingleHighCharacter = 0,
    MultiHighCharacter = 1,
    SingleNormalCharacter = 2,
    MultiNormalCharacter = 3,
    SingleHighEquipment = 4,
    MultiHighEquipment = 5,
    SingleNormalEquipment = 6,
    MultiNormalEquipment = 7,
}

/// <summary>Where a draw comes from, which chooses the buttons that lead on from its presentation.</summary>
public enum eGachaEntryType
{
    Summons = 0,
    Mail = 1,
    Event = 2,
}

/// <summary>The price of one draw button, and the input of every purchase.</summary>
public sealed class SummonsCostInfo
{
    public int ItemId;
    public eShopItemType CostType;
    public eShopItemCellLabelType LabelType;
    public int ItemDatasetId;
    public int CostValue;
    public bool IsFree;
}
