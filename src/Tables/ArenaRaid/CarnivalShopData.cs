namespace QuillaneGames.DataSet;

/// <summary>A product of the arena shop.</summary>
public sealed class CarnivalShopData : PointShopColumns;
