namespace QuillaneGames.DataSet;

/// <summary>A slot of the arena shop.</summary>
public sealed class CarnivalShopSlotData : PointShopSlotColumns;
