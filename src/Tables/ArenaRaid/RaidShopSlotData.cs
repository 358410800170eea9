namespace QuillaneGames.DataSet;

/// <summary>A slot of the raid shop.</summary>
public sealed class RaidShopSlotData : PointShopSlotColumns;
