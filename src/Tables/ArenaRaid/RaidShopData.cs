namespace QuillaneGames.DataSet;

/// <summary>A product of the raid shop.</summary>
public sealed class RaidShopData : PointShopColumns;
